namespace Engine.Animation;

/// <summary>The state machine of the humanoid figure: Idle (default), Run, Jump, Victory, Punch, Hit and Dead.
/// A trigger of each state's name (and "Die" for Dead) leads to it from any state, the bool "IsWin" leads to Victory,
/// and Punch and Hit return to Idle when they end.</summary>
public static class HumanoidController
{
    public static readonly string[] StateNames = ["Idle", "Run", "Jump", "Victory", "Punch", "Hit", "Dead"];

    private static readonly Lazy<AnimatorController> s_shared = new(Create);

    /// <summary>One controller shared by every figure (controllers hold no per-animator state).</summary>
    public static AnimatorController Shared => s_shared.Value;

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Humanoid", HumanoidBones.Names);
        c.AddState("Idle", HumanoidClips.Idle);
        c.AddState("Run", HumanoidClips.Run);
        c.AddState("Jump", HumanoidClips.Jump);
        c.AddState("Victory", HumanoidClips.Victory);
        c.AddState("Punch", HumanoidClips.Punch);
        c.AddState("Hit", HumanoidClips.Hit);
        c.AddState("Dead", HumanoidClips.Dead);
        c.AddTransition(null, "Dead", AnimatorCondition.Trigger("Dead"));
        c.AddTransition(null, "Dead", AnimatorCondition.Trigger("Die"));
        c.AddTransition(null, "Victory", AnimatorCondition.If("IsWin"));
        foreach (var name in StateNames)
            if (name != "Dead") c.AddTransition(null, name, AnimatorCondition.Trigger(name));
        c.AddExitTransition("Punch", "Idle");
        c.AddExitTransition("Hit", "Idle");
        return c;
    }
}
