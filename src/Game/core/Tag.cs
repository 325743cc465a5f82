/// <summary>The tags scene objects carry.</summary>
public static class Tag
{
    /// <summary>
    /// Each value is spelled exactly like its constant, capitals and underscores included;
    /// comparisons by tag depend on the value, not the constant's name.
    /// </summary>
    public const string Player = "Player";
    public const string Dalgona_Out = "Dalgona_Out";
    public const string Dalgona_In = "Dalgona_In";
    public const string Hole = "Hole";
    public const string Dead_Zone = "Dead_Zone";
    public const string Ground = "Ground";
    public const string Player_Collect = "Player_Collect";
    public const string Check_Point = "Check_Point";
}
