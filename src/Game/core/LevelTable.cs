namespace Game.Core;

/// <summary>Level tables are played by a stored counter modulo the table's length; a negative counter (a damaged
/// store) still lands inside the table.</summary>
public static class LevelTable
{
    public static int Index(int counter, int count) => ((counter % count) + count) % count;
}
