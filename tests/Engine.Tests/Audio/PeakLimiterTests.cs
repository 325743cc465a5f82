/*
 * Feeds PeakLimiter synthetic signals and checks three promises: nothing exceeds the ceiling,
 * quiet input is only delayed, and the gain recovers after a peak. Process rewrites its buffer in
 * place and keeps gain and delay between calls, so one signal may be passed in consecutive slices.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class PeakLimiterTests
{
    private const int Rate = 44100;

    /// <summary>
    /// These names are keys into the switch in Signal; "bursts" matches no arm and takes the
    /// default, as any unknown name would.
    /// </summary>
    public static TheoryData<string> Signals() => new() { "sine +6 dB", "lone spikes", "square +12 dB", "bursts" };

    private static float[] Signal(string name)
    {
        var s = new float[Rate / 2];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            s[i] = name switch
            {
                "sine +6 dB" => 2f * MathF.Sin(2f * MathF.PI * 440f * t),
                "lone spikes" => i % 5000 == 2500 ? 4f : 0.1f * MathF.Sin(2f * MathF.PI * 200f * t),
                "square +12 dB" => MathF.Sin(2f * MathF.PI * 90f * t) >= 0f ? 4f : -4f,
                _ => (i / 2000) % 2 == 0 ? 0.3f * MathF.Sin(2f * MathF.PI * 300f * t) : 3f * MathF.Sin(2f * MathF.PI * 1000f * t),
            };
        }
        return s;
    }

    [Theory]
    [MemberData(nameof(Signals))]
    public void NothingPassesTheCeiling(string name)
    {
        var limiter = new PeakLimiter(Rate, 0.891f);
        var s = Signal(name);
        limiter.Process(s);
        Assert.True(AudioMeasure.SamplePeak(s) <= 0.891f + 1e-5f, $"{name} peaks at {AudioMeasure.SamplePeak(s)}");
    }

    [Fact]
    public void AQuietSignalOnlyComesOutLate()
    {
        var limiter = new PeakLimiter(Rate, 0.891f);
        var input = new float[4096];
        for (int i = 0; i < input.Length; i++) input[i] = 0.8f * MathF.Sin(i * 0.05f);
        // Cloned because Process overwrites its argument and the input is needed for comparison.
        var output = (float[])input.Clone();
        limiter.Process(output);
        for (int i = limiter.Latency; i < output.Length; i++) Assert.Equal(input[i - limiter.Latency], output[i], 6);
        Assert.InRange(limiter.Latency, 200, 240);
    }

    [Fact]
    public void TheGainComesBackAfterAPeak()
    {
        var limiter = new PeakLimiter(Rate, 0.5f, releaseSeconds: 0.05f);
        var burst = new float[Rate];
        for (int i = 0; i < 1000; i++) burst[i] = 1f;
        limiter.Process(burst.AsSpan(0, 2000));
        // Halving the burst of 1 to the 0.5 ceiling takes a gain of 0.5; the 1000 silent samples
        // after it allow a partial recovery.
        Assert.InRange(limiter.Gain, 0.45f, 0.75f);
        // The remaining 42,100 samples last about 19 release times.
        limiter.Process(burst.AsSpan(2000));
        Assert.True(limiter.Gain > 0.99f, $"gain {limiter.Gain} a second later");
    }
}
