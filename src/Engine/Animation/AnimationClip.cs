namespace Engine.Animation;

/// <summary>A procedural motion: <see cref="Length"/> seconds per cycle; a looping clip wraps, others hold their last pose.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, PoseSampler sampler)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "a clip lasts more than 0 seconds");
        Name = name;
        Length = length;
        Loop = loop;
        Sampler = sampler;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public PoseSampler Sampler { get; }

    /// <summary>Samples at <paramref name="normalizedTime"/>: wrapped into [0, 1) when looping, clamped to [0, 1] otherwise.</summary>
    public void Sample(float normalizedTime, Pose pose)
    {
        pose.Reset();
        float t = Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        Sampler(t, pose);
    }

    public override string ToString() => Name;
}
