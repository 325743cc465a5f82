using Engine;

namespace Game.Core;

/// <summary>Level tables are played by a stored counter modulo the table's length; a negative counter (a damaged
/// store) still lands inside the table.</summary>
public static class LevelTable
{
    public static int Index(int counter, int count) => ((counter % count) + count) % count;

    /// <summary>The level the counter under <paramref name="counterKey"/> picks from <paramref name="levels"/>. A scene
    /// that brought no levels is said in the log and gets the built-in table, so the round still plays.</summary>
    public static T Pick<T>(World world, string counterKey, ref T[] levels, Func<T[]> builtIn, string noLevelsWarning)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (levels.Length == 0)
        {
            world.Log.Warning(noLevelsWarning);
            levels = builtIn();
        }
        return levels[Index(StoredCounter.Read(world, counterKey), levels.Length)];
    }
}
