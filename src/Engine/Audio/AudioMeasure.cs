namespace Engine.Audio;

/// <summary>Meters for clips and mixes: sample and true peak, RMS, K-weighted loudness (ITU-R BS.1770 blocks of
/// 400 ms every 100 ms), DC offset and the share of energy above a frequency. Levels in dB relative to full scale.</summary>
public static class AudioMeasure
{
    private const int Oversampling = 4;
    private const int SincHalfTaps = 8;
    private static readonly float[] s_sinc = BuildSinc();

    public static float ToDb(float linear) => linear <= 0f ? -200f : 20f * MathF.Log10(linear);

    public static float FromDb(float db) => MathF.Pow(10f, db / 20f);

    public static float SamplePeak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        for (int i = 0; i < s.Length; i++) peak = MathF.Max(peak, MathF.Abs(s[i]));
        return peak;
    }

    /// <summary>The peak of the signal between samples too, from 4x oversampling with a windowed sinc. Only
    /// neighbourhoods loud enough to matter are interpolated.</summary>
    public static float TruePeak(ReadOnlySpan<float> s)
    {
        float peak = SamplePeak(s);
        // Between-sample peaks rise only a few dB above the samples around them.
        float worth = peak * 0.5f;
        for (int i = 0; i + 1 < s.Length; i++)
        {
            if (MathF.Abs(s[i]) < worth && MathF.Abs(s[i + 1]) < worth) continue;
            for (int phase = 1; phase < Oversampling; phase++)
            {
                float v = 0f;
                for (int k = -SincHalfTaps + 1; k <= SincHalfTaps; k++)
                {
                    int at = i + k;
                    if (at < 0 || at >= s.Length) continue;
                    v += s[at] * s_sinc[(k + SincHalfTaps - 1) * Oversampling + phase];
                }
                peak = MathF.Max(peak, MathF.Abs(v));
            }
        }
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        if (s.Length == 0) return 0f;
        double sum = 0;
        for (int i = 0; i < s.Length; i++) sum += (double)s[i] * s[i];
        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>The mean sample, as a fraction of full scale.</summary>
    public static float Dc(ReadOnlySpan<float> s)
    {
        if (s.Length == 0) return 0f;
        double sum = 0;
        for (int i = 0; i < s.Length; i++) sum += s[i];
        return (float)(sum / s.Length);
    }

    /// <summary>The loudest 400 ms block, in LUFS; a clip shorter than a block counts as one block padded with silence.</summary>
    public static float MomentaryMaxLufs(ReadOnlySpan<float> s, int sampleRate)
    {
        var blocks = BlockPowers(s, sampleRate);
        double max = 0;
        foreach (double p in blocks) max = Math.Max(max, p);
        return PowerToLufs(max);
    }

    /// <summary>Gated integrated loudness in LUFS (absolute gate -70 LUFS, relative gate -10 LU).</summary>
    public static float IntegratedLufs(ReadOnlySpan<float> s, int sampleRate)
    {
        var blocks = BlockPowers(s, sampleRate);
        double abs = LufsToPower(-70f);
        double sum = 0;
        int n = 0;
        foreach (double p in blocks)
        {
            if (p <= abs) continue;
            sum += p;
            n++;
        }
        if (n == 0) return -200f;
        double relative = sum / n * Math.Pow(10, -1.0);
        sum = 0;
        n = 0;
        foreach (double p in blocks)
        {
            if (p <= abs || p <= relative) continue;
            sum += p;
            n++;
        }
        return n == 0 ? -200f : PowerToLufs(sum / n);
    }

    /// <summary>The share (0..1) of the signal's energy above <paramref name="hz"/> (a 4th-order high-pass).</summary>
    public static float EnergyShareAbove(ReadOnlySpan<float> s, float hz, int sampleRate)
    {
        var a = Biquad.HighPass(hz, 0.5412, sampleRate);
        var b = Biquad.HighPass(hz, 1.3066, sampleRate);
        double total = 0, high = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double y = b.Next(a.Next(s[i]));
            total += (double)s[i] * s[i];
            high += y * y;
        }
        return total <= 0 ? 0f : (float)Math.Min(1.0, high / total);
    }

    private static List<double> BlockPowers(ReadOnlySpan<float> s, int sampleRate)
    {
        var shelf = Biquad.HighShelf(1681.974450955533, 0.7071752369554196, 3.999843853973347, sampleRate);
        var rumble = Biquad.HighPass(38.13547087602444, 0.5003270373238773, sampleRate);
        int block = (int)(0.4 * sampleRate), hop = (int)(0.1 * sampleRate);
        int total = Math.Max(block, s.Length);
        var squares = new double[total];
        for (int i = 0; i < s.Length; i++)
        {
            double y = rumble.Next(shelf.Next(s[i]));
            squares[i] = y * y;
        }
        var powers = new List<double>();
        for (int start = 0; start + block <= total; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + block; i++) sum += squares[i];
            powers.Add(sum / block);
        }
        return powers;
    }

    private static float PowerToLufs(double power) => power <= 0 ? -200f : (float)(-0.691 + 10 * Math.Log10(power));

    private static double LufsToPower(float lufs) => Math.Pow(10, (lufs + 0.691) / 10);

    /// <summary>Taps for each fractional phase: s_sinc[(k + half - 1) * oversampling + phase] weighs sample i + k
    /// for the point i + phase / oversampling.</summary>
    private static float[] BuildSinc()
    {
        var taps = new float[2 * SincHalfTaps * Oversampling];
        for (int k = -SincHalfTaps + 1; k <= SincHalfTaps; k++)
        {
            for (int phase = 0; phase < Oversampling; phase++)
            {
                double x = k - (double)phase / Oversampling;
                double sinc = Math.Abs(x) < 1e-9 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                double window = 0.5 + 0.5 * Math.Cos(Math.PI * x / SincHalfTaps);
                taps[(k + SincHalfTaps - 1) * Oversampling + phase] = (float)(sinc * window);
            }
        }
        return taps;
    }
}
