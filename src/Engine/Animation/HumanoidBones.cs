namespace Engine.Animation;

/// <summary>The bones of the humanoid figure: the names of its pivot objects and their pose indices.</summary>
public static class HumanoidBones
{
    /// <summary>The whole figure, pivoting at the feet (falls, hops).</summary>
    public const int Root = 0;
    /// <summary>The hips, carrying torso, head and arms (lean, twist, bob).</summary>
    public const int Body = 1;
    public const int Head = 2;
    public const int ArmLeft = 3;
    public const int ArmRight = 4;
    public const int LegLeft = 5;
    public const int LegRight = 6;

    public const string RootName = "Model";
    public const string BodyName = "Hips";
    public const string HeadName = "Head";
    public const string ArmLeftName = "ArmL";
    public const string ArmRightName = "ArmR";
    public const string LegLeftName = "LegL";
    public const string LegRightName = "LegR";

    public static IReadOnlyList<string> Names { get; } = [RootName, BodyName, HeadName, ArmLeftName, ArmRightName, LegLeftName, LegRightName];
}
