namespace Engine.Audio;

/// <summary>Attack, decay and release in seconds, sustain as a level 0 to 1; the release ends the sound.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A click-free plain tone.</summary>
    public static Envelope Flat { get; } = new(0.005f, 0f, 1f, 0.01f);
    /// <summary>A quick pluck that dies away.</summary>
    public static Envelope Pluck { get; } = new(0.004f, 0.12f, 0.25f, 0.08f);
    /// <summary>Soft in and out, for pads and loops.</summary>
    public static Envelope Soft { get; } = new(0.04f, 0.05f, 0.85f, 0.06f);

    /// <summary>The level at <paramref name="t"/> seconds into a sound lasting <paramref name="duration"/> seconds.</summary>
    public float Level(float t, float duration)
    {
        if (t < 0f || t > duration) return 0f;
        float release = MathF.Min(Release, duration);
        float releaseStart = duration - release;
        float level;
        if (Attack > 0f && t < Attack) level = t / Attack;
        else if (Decay > 0f && t < Attack + Decay) level = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else level = Sustain;
        if (release > 0f && t > releaseStart) level *= (duration - t) / release;
        return level;
    }
}
