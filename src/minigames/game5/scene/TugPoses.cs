using Engine.Animation;
using static Engine.Animation.HumanoidBones;

namespace Game5;

/// <summary>The humanoid states of a rope puller: the humanoid set plus "Pull" (the default: leaning back, heaving on
/// the rope). A thrown puller falls as a ragdoll, not through its animator.</summary>
public static class TugPoses
{
    public const string PullState = "Pull";

    private const float Tau = MathF.PI * 2f;

    private static readonly Lazy<AnimatorController> s_controller = new(Create);

    public static AnimationClip Pull { get; } = new(PullState, 0.8f, loop: true, SamplePull);

    /// <summary>Shared by every puller.</summary>
    public static AnimatorController Controller => s_controller.Value;

    private static AnimatorController Create()
    {
        var c = HumanoidController.Create();
        c.AddState(PullState, Pull);
        c.DefaultState = PullState;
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
}
