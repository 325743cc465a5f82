/*
 * Computes the humanoid figure's motions from formulas instead of stored keyframes. Each static
 * clip wraps one private sampler, which maps a normalised time to bone offsets and keeps no state,
 * so the same time gives the same pose. Samplers write into a pose that arrives at rest, so bones
 * they skip stay there. Pose.Move and Pose.Rotate overwrite rather than add, so all terms for a
 * bone must go into one call.
 */
using System.Numerics;
using static Engine.Animation.HumanoidBones;

namespace Engine.Animation;

/// <summary>Procedural motions for the humanoid figure. Limbs hang down from their pivots; a negative pitch
/// swings a limb forward (+Z), a negative roll lifts the left arm sideways and a positive roll the right one.</summary>
public static class HumanoidClips
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Looping clips need a sampler that gives the same pose at t = 0 and t = 1, or the figure
    /// jumps at the wrap.
    /// </summary>
    public static AnimationClip Idle { get; } = new("Idle", 2.4f, loop: true, SampleIdle);
    public static AnimationClip Run { get; } = new("Run", 0.62f, loop: true, SampleRun);
    public static AnimationClip Jump { get; } = new("Jump", 0.7f, loop: false, SampleJump);
    public static AnimationClip Victory { get; } = new("Victory", 0.9f, loop: true, SampleVictory);
    public static AnimationClip Punch { get; } = new("Punch", 0.45f, loop: false, SamplePunch);
    public static AnimationClip Hit { get; } = new("Hit", 0.45f, loop: false, SampleHit);
    public static AnimationClip Dead { get; } = new("Dead", 0.7f, loop: false, SampleDead);

    private static void SampleIdle(float t, Pose pose)
    {
        float s = MathF.Sin(t * Tau);
        pose.Move(Body, new Vector3(0f, 0.012f * s, 0f));
        // The yaw is half a sine wave, 0 at both ends, so the head turns to one side only and the
        // loop still closes.
        pose.Rotate(Head, 2.5f * MathF.Sin(t * Tau + 1f), 4f * MathF.Sin(t * Tau * 0.5f));
        pose.Rotate(ArmLeft, 2f * s, 0f, -4f - 2f * s);
        pose.Rotate(ArmRight, -2f * s, 0f, 4f + 2f * s);
    }

    private static void SampleRun(float t, Pose pose)
    {
        float s = MathF.Sin(t * Tau);
        // The absolute value gives two bounces per cycle, one per leg swing, lowest as the legs
        // pass each other.
        float bounce = MathF.Abs(MathF.Sin(t * Tau));
        pose.Move(Root, new Vector3(0f, 0.07f * bounce, 0f));
        pose.Rotate(Body, -10f, 6f * s);
        // The hips carry the head, so this yaw cancels most of the body's twist.
        pose.Rotate(Head, 6f, -5f * s);
        pose.Rotate(LegLeft, -42f * s);
        pose.Rotate(LegRight, 42f * s);
        pose.Rotate(ArmLeft, 48f * s, 0f, -8f);
        pose.Rotate(ArmRight, -48f * s, 0f, 8f);
    }

    private static void SampleJump(float t, Pose pose)
    {
        // Crouch, spring up with the arms thrown high, tuck the legs, then reach down for the landing.
        float crouch = t < 0.18f ? t / 0.18f : MathF.Max(0f, 1f - (t - 0.18f) / 0.12f);
        // Overlaps the crouch, which peaks at 0.18 and is gone by 0.3, so one blends into the
        // other.
        float air = SmoothPulse(t, 0.2f, 0.9f);
        pose.Move(Root, new Vector3(0f, -0.1f * crouch, 0f));
        pose.Rotate(Body, -12f * crouch + 4f * air);
        pose.Rotate(ArmLeft, -30f * crouch, 0f, -150f * air - 10f);
        pose.Rotate(ArmRight, -30f * crouch, 0f, 150f * air + 10f);
        pose.Rotate(LegLeft, -35f * air - 20f * crouch);
        pose.Rotate(LegRight, 15f * air - 20f * crouch);
        pose.Rotate(Head, -10f * air);
    }

    private static void SampleVictory(float t, Pose pose)
    {
        float s = MathF.Sin(t * Tau);
        float hop = MathF.Abs(MathF.Sin(t * Tau));
        pose.Move(Root, new Vector3(0f, 0.12f * hop, 0f));
        pose.Rotate(ArmLeft, 0f, 0f, -155f + 15f * s);
        // Adding the sway with the same sign on both arms swings them together instead of
        // mirroring them.
        pose.Rotate(ArmRight, 0f, 0f, 155f + 15f * s);
        pose.Rotate(Head, -12f, 0f, 6f * s);
        pose.Rotate(LegLeft, -8f * hop, 0f, -4f * hop);
        pose.Rotate(LegRight, -8f * hop, 0f, 4f * hop);
    }

    private static void SamplePunch(float t, Pose pose)
    {
        float strike = t < 0.35f ? t / 0.35f : MathF.Max(0f, 1f - (t - 0.35f) / 0.65f);
        // Smoothstep eases both ends of the strike: 0.25 becomes about 0.16, while 0, 0.5 and 1
        // stay put.
        strike = strike * strike * (3f - 2f * strike);
        pose.Rotate(Body, -6f * strike, -25f * strike);
        pose.Rotate(ArmRight, -95f * strike, 0f, 5f);
        pose.Rotate(ArmLeft, -40f + 20f * strike, 0f, -10f);
        pose.Rotate(LegLeft, -15f * strike);
        pose.Rotate(LegRight, 10f * strike);
    }

    private static void SampleHit(float t, Pose pose)
    {
        // Fast recoil, slow recovery: full at 0.15, half at 0.575, back to 0 at 1.
        float k = t < 0.15f ? t / 0.15f : MathF.Max(0f, 1f - (t - 0.15f) / 0.85f);
        pose.Move(Root, new Vector3(0f, 0f, -0.08f * k));
        pose.Rotate(Body, 16f * k, 0f, 5f * k);
        pose.Rotate(Head, 18f * k);
        pose.Rotate(ArmLeft, -25f * k, 0f, -35f * k);
        pose.Rotate(ArmRight, -25f * k, 0f, 35f * k);
    }

    private static void SampleDead(float t, Pose pose)
    {
        // Topples backwards around the feet and lies flat on the back, arms flung out.
        float fall = t * t;
        float settle = t < 0.85f ? 0f : (t - 0.85f) / 0.15f;
        pose.Rotate(Root, -88f * fall);
        pose.Move(Root, new Vector3(0f, 0.16f * fall, 0f));
        pose.Rotate(ArmLeft, -20f * fall, 0f, -70f * fall);
        pose.Rotate(ArmRight, -20f * fall, 0f, 70f * fall);
        pose.Rotate(LegLeft, 0f, 0f, -8f * fall);
        pose.Rotate(LegRight, 0f, 0f, 8f * fall);
        // Settling halves the head's tilt, ending at 5 degrees.
        pose.Rotate(Head, 10f * fall * (1f - 0.5f * settle));
    }

    /// <summary>0 before <paramref name="start"/>, rising to 1 and back to 0 at <paramref name="end"/>.</summary>
    private static float SmoothPulse(float t, float start, float end)
    {
        if (t <= start || t >= end) return 0f;
        // Half a sine wave: from 0.2 to 0.9 it peaks at 0.55.
        return MathF.Sin((t - start) / (end - start) * MathF.PI);
    }
}
