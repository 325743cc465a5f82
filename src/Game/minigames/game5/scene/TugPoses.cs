using System.Numerics;
using Engine.Animation;
using static Engine.Animation.HumanoidBones;

namespace Game5;

/// <summary>The humanoid states of a rope puller: the humanoid set plus "Pull" (the default: leaning back, heaving on
/// the rope) and "Fall" (arms and legs flailing in the air).</summary>
public static class TugPoses
{
    public const string PullState = "Pull";
    public const string FallTrigger = "Fall";

    private const float Tau = MathF.PI * 2f;

    private static readonly Lazy<AnimatorController> s_controller = new(Create);

    public static AnimationClip Pull { get; } = new(PullState, 0.8f, loop: true, SamplePull);
    public static AnimationClip Flail { get; } = new(FallTrigger, 0.5f, loop: true, SampleFall);

    /// <summary>Shared by every puller.</summary>
    public static AnimatorController Controller => s_controller.Value;

    private static AnimatorController Create()
    {
        var c = HumanoidController.Create();
        c.AddState(PullState, Pull);
        c.AddState(FallTrigger, Flail);
        c.DefaultState = PullState;
        c.AddTransition(null, FallTrigger, 0.08f, AnimatorCondition.Trigger(FallTrigger));
        return c;
    }

    private static void SamplePull(float t, Pose pose)
    {
        // A heave each cycle: lean further back and tug the arms in, then ease forward a little.
        float heave = 0.5f + 0.5f * MathF.Sin(t * Tau);
        pose.Move(Root, new Vector3(0f, -0.1f - 0.03f * heave, -0.05f * heave));
        pose.Rotate(Body, 24f + 8f * heave);
        pose.Rotate(Head, -20f - 6f * heave);
        pose.Rotate(ArmLeft, -78f + 10f * heave, 0f, -10f);
        pose.Rotate(ArmRight, -78f + 10f * heave, 0f, 10f);
        pose.Rotate(LegLeft, -32f - 4f * heave);
        pose.Rotate(LegRight, 8f + 4f * heave);
    }

    private static void SampleFall(float t, Pose pose)
    {
        float s = MathF.Sin(t * Tau);
        pose.Rotate(Body, -10f + 6f * s);
        pose.Rotate(Head, 18f);
        pose.Rotate(ArmLeft, 20f * s, 0f, -150f + 25f * s);
        pose.Rotate(ArmRight, -20f * s, 0f, 150f - 25f * s);
        pose.Rotate(LegLeft, -35f * s);
        pose.Rotate(LegRight, 35f * s);
    }
}
