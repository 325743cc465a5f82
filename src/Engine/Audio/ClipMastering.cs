namespace Engine.Audio;

/// <summary>Makes a synthesised clip clean before it ships: DC removed, faded in and out (one-shots), brought to a
/// loudness, its peaks limited and its true peak kept at or under a ceiling. Works in place.</summary>
public static class ClipMastering
{
    public const float FadeInSeconds = 0.005f;
    public const float FadeOutSeconds = 0.010f;
    /// <summary>The true-peak ceiling of every clip, dBTP.</summary>
    public const float CeilingDbtp = -1f;
    private const int MaxPasses = 6;
    private const float SettledDb = 0.25f;

    /// <summary>Masters a one-shot to <paramref name="targetLufs"/> (loudest 400 ms block).</summary>
    public static float[] OneShot(float[] samples, float targetLufs, int sampleRate = Synth.SampleRate)
    {
        Sanitise(samples);
        BlockDc(samples, sampleRate);
        var shape = FadeShape(samples.Length, sampleRate);
        var raw = (float[])samples.Clone();
        // The fades go on after the limiter, so a limited clip still starts and ends on its full fade; limiting takes
        // loudness off a peaky clip, so the gain is raised by what is missing until it lands.
        float gainDb = 0f;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            float gain = AudioMeasure.FromDb(gainDb);
            for (int i = 0; i < raw.Length; i++) samples[i] = raw[i] * gain;
            Limit(samples, sampleRate);
            for (int i = 0; i < samples.Length; i++) samples[i] *= shape[i];
            RemoveDc(samples, shape);
            TrimToCeiling(samples);
            float lufs = AudioMeasure.MomentaryMaxLufs(samples, sampleRate);
            if (lufs < -150f || MathF.Abs(lufs - targetLufs) < SettledDb) break;
            gainDb += targetLufs - lufs;
        }
        return samples;
    }

    /// <summary>Masters a loop to <paramref name="targetLufs"/> (integrated). No fades and no filter state at the
    /// ends, so the seam stays as it was built.</summary>
    public static float[] Loop(float[] samples, float targetLufs, int sampleRate = Synth.SampleRate)
    {
        Sanitise(samples);
        RemoveDc(samples, null);
        var raw = (float[])samples.Clone();
        float gainDb = 0f;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            float gain = AudioMeasure.FromDb(gainDb);
            for (int i = 0; i < raw.Length; i++) samples[i] = raw[i] * gain;
            Limit(samples, sampleRate);
            RemoveDc(samples, null);
            TrimToCeiling(samples);
            float lufs = AudioMeasure.IntegratedLufs(samples, sampleRate);
            if (lufs < -150f || MathF.Abs(lufs - targetLufs) < SettledDb) break;
            gainDb += targetLufs - lufs;
        }
        return samples;
    }

    private static void TrimToCeiling(float[] samples)
    {
        float ceiling = AudioMeasure.FromDb(CeilingDbtp - 0.05f);
        float truePeak = AudioMeasure.TruePeak(samples);
        if (truePeak <= ceiling) return;
        float trim = ceiling / truePeak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= trim;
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

    /// <summary>Takes the mean out in the given shape (flat when null): a sum of zero with the shape's ends untouched.</summary>
    private static void RemoveDc(float[] samples, float[]? shape)
    {
        double sum = 0, weight = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i];
            weight += shape?[i] ?? 1f;
        }
        if (weight <= 0) return;
        float offset = (float)(sum / weight);
        for (int i = 0; i < samples.Length; i++) samples[i] -= offset * (shape?[i] ?? 1f);
    }

    /// <summary>Raised-cosine fades at both ends, 1 between.</summary>
    private static float[] FadeShape(int length, int sampleRate)
    {
        var shape = new float[length];
        Array.Fill(shape, 1f);
        int fadeIn = Math.Min(length / 2, (int)(FadeInSeconds * sampleRate));
        int fadeOut = Math.Min(length / 2, (int)(FadeOutSeconds * sampleRate));
        for (int i = 0; i < fadeIn; i++) shape[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        for (int i = 0; i < fadeOut; i++) shape[length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
        return shape;
    }

    /// <summary>The look-ahead limiter run over the clip with its delay taken back out.</summary>
    private static void Limit(float[] samples, int sampleRate)
    {
        float ceiling = AudioMeasure.FromDb(CeilingDbtp - 0.6f);
        if (AudioMeasure.SamplePeak(samples) <= ceiling) return;
        var limiter = new PeakLimiter(sampleRate, ceiling, lookAheadSeconds: 0.001f, releaseSeconds: 0.015f);
        int latency = limiter.Latency;
        var buffer = new float[samples.Length + latency];
        samples.CopyTo(buffer, 0);
        limiter.Process(buffer);
        Array.Copy(buffer, latency, samples, 0, samples.Length);
    }
}
