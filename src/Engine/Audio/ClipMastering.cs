namespace Engine.Audio;

/// <summary>Makes a synthesised clip clean before it ships: DC removed, faded in and out (one-shots), brought to a
/// loudness, its peaks limited and its true peak kept at or under a ceiling. Works in place.</summary>
public static class ClipMastering
{
    public const float FadeInSeconds = 0.005f;
    public const float FadeOutSeconds = 0.010f;
    /// <summary>The true-peak ceiling of every clip, dBTP.</summary>
    public const float CeilingDbtp = -1f;

    /// <summary>Masters a one-shot to <paramref name="targetLufs"/> (loudest 400 ms block).</summary>
    public static float[] OneShot(float[] samples, float targetLufs, int sampleRate = Synth.SampleRate)
    {
        Sanitise(samples);
        BlockDc(samples, sampleRate);
        RemoveMean(samples);
        Fade(samples, sampleRate);
        float lufs = AudioMeasure.MomentaryMaxLufs(samples, sampleRate);
        Level(samples, lufs, targetLufs, sampleRate);
        return samples;
    }

    /// <summary>Masters a loop to <paramref name="targetLufs"/> (integrated). No fades and no filter state at the
    /// ends, so the seam stays as it was built.</summary>
    public static float[] Loop(float[] samples, float targetLufs, int sampleRate = Synth.SampleRate)
    {
        Sanitise(samples);
        RemoveMean(samples);
        float lufs = AudioMeasure.IntegratedLufs(samples, sampleRate);
        Level(samples, lufs, targetLufs, sampleRate);
        return samples;
    }

    private static void Level(float[] samples, float lufs, float targetLufs, int sampleRate)
    {
        if (lufs > -150f)
        {
            float gain = AudioMeasure.FromDb(targetLufs - lufs);
            for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        }
        Limit(samples, AudioMeasure.FromDb(CeilingDbtp - 0.6f), sampleRate);
        float ceiling = AudioMeasure.FromDb(CeilingDbtp - 0.05f);
        float truePeak = AudioMeasure.TruePeak(samples);
        if (truePeak > ceiling)
        {
            float trim = ceiling / truePeak;
            for (int i = 0; i < samples.Length; i++) samples[i] *= trim;
        }
    }

    private static void Sanitise(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) if (!float.IsFinite(samples[i])) samples[i] = 0f;
    }

    /// <summary>A 20 Hz high-pass: takes out offsets that drift inside the clip.</summary>
    private static void BlockDc(float[] samples, int sampleRate)
    {
        var filter = Biquad.HighPass(20, 0.7071, sampleRate);
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)filter.Next(samples[i]);
    }

    private static void RemoveMean(float[] samples)
    {
        float mean = AudioMeasure.Dc(samples);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>Raised-cosine fades at both ends.</summary>
    private static void Fade(float[] samples, int sampleRate)
    {
        int fadeIn = Math.Min(samples.Length / 2, (int)(FadeInSeconds * sampleRate));
        int fadeOut = Math.Min(samples.Length / 2, (int)(FadeOutSeconds * sampleRate));
        for (int i = 0; i < fadeIn; i++) samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
    }

    /// <summary>The look-ahead limiter run over the clip with its delay taken back out.</summary>
    private static void Limit(float[] samples, float ceiling, int sampleRate)
    {
        if (AudioMeasure.SamplePeak(samples) <= ceiling) return;
        var limiter = new PeakLimiter(sampleRate, ceiling, lookAheadSeconds: 0.002f, releaseSeconds: 0.05f);
        int latency = limiter.Latency;
        var buffer = new float[samples.Length + latency];
        samples.CopyTo(buffer, 0);
        limiter.Process(buffer);
        Array.Copy(buffer, latency, samples, 0, samples.Length);
    }
}
