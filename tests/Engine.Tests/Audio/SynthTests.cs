/*
 * Checks the sample arrays and clips that Synth generates, with no mixer or world involved. Pitch
 * and brightness are judged by counting zero crossings, levels and lengths by reading samples
 * directly. The last test measures aliasing: FoldedDb removes every true harmonic from a tone and
 * reports what is left, which is compared with the same figure for a naively drawn waveform.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SynthTests
{
    private static int ZeroCrossings(float[] s)
    {
        int n = 0;
        // Zero counts as positive, so silence yields no crossings and a sample landing exactly on
        // zero is not counted twice.
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Triangle, 330f)]
    [InlineData(Waveform.Saw, 110f)]
    public void TonesHaveTheirFrequencyAndLength(Waveform wave, float frequency)
    {
        // Over half a second the crossing count equals the frequency: 440 Hz gives 220 cycles and
        // so 440 crossings.
        var samples = Synth.Tone(frequency, 0.5f, wave, 0.5f);
        Assert.Equal(Synth.SampleRate / 2, samples.Length);
        // Two zero crossings per cycle.
        Assert.InRange(ZeroCrossings(samples), frequency - 3, frequency + 3);
        Assert.All(samples, v => Assert.InRange(v, -0.5f, 0.5f));
    }

    [Fact]
    public void EnvelopesStartAndEndSilentAndSustainInBetween()
    {
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.Level(0f, 1f));
        Assert.Equal(1f, env.Level(0.1f, 1f), 4);
        Assert.Equal(0.5f, env.Level(0.5f, 1f), 4);
        // The 0.2 s release lies inside the 1 s length and starts at 0.8 s, so at 0.9 s half of
        // the 0.5 sustain level is left.
        Assert.Equal(0.25f, env.Level(0.9f, 1f), 4);
        Assert.Equal(0f, env.Level(1f, 1f), 4);
        // A bare square wave would begin at full level, so quiet ends can only come from the
        // envelope.
        var tone = Synth.Tone(300f, 0.4f, Waveform.Square, 1f, env);
        Assert.True(MathF.Abs(tone[0]) < 0.01f && MathF.Abs(tone[^1]) < 0.01f);
    }

    [Fact]
    public void MelodiesLastTheirBeatsAndRestsAreSilent()
    {
        Note[] notes = [new(60, 1f), Note.Rest(0.5f), new(67, 2f)];
        var melody = Synth.Melody(notes, 0.2f);
        // The beats add up to 1 + 0.5 + 2 = 3.5, at 0.2 s each 0.7 s. Two samples of slack allow
        // for rounding per note.
        Assert.InRange(melody.Length, (int)(3.5f * 0.2f * Synth.SampleRate) - 2, (int)(3.5f * 0.2f * Synth.SampleRate) + 2);
        // The rest follows the first beat; ten samples are skipped to stay clear of rounding at
        // the boundary.
        int restStart = (int)(0.2f * Synth.SampleRate) + 10;
        Assert.All(melody.AsSpan(restStart, 1000).ToArray(), v => Assert.Equal(0f, v));
        Assert.Equal(261.63f, new Note(60, 1f).Frequency, 1);
    }

    [Fact]
    public void MixSumsWithoutClippingAndConcatJoins()
    {
        // Mastering turns a loud sum down later; clipping here would bake distortion into the clip.
        var mixed = Synth.Mix([0.8f, 0.5f], [0.6f], [-0.2f, -0.2f, -0.3f]);
        // Inputs that have ended add nothing: 0.8 + 0.6 - 0.2 = 1.2, then 0.5 - 0.2 = 0.3, then
        // -0.3 alone.
        Assert.Equal([1.2f, 0.3f, -0.3f], mixed);
        Assert.Equal([1f, 2f, 3f], Synth.Concat([1f], [2f, 3f]));
        var clip = Synth.Clip("loop", Synth.Repeat(Synth.Tone(200f, 0.25f), 4));
        Assert.Equal(1f, clip.Length, 3);
        Assert.NotEqual(Synth.Clip("other", new float[1]).Id, clip.Id);
    }

    [Fact]
    public void NoiseIsRepeatableBySeedAndDulledByLowBrightness()
    {
        Assert.Equal(Synth.Noise(0.1f, seed: 3), Synth.Noise(0.1f, seed: 3));
        Assert.True(ZeroCrossings(Synth.Noise(0.5f, brightness: 0.05f)) < ZeroCrossings(Synth.Noise(0.5f)) / 3);
    }

    /// <summary>The share of a tone's energy away from its harmonics below half the sample rate, in dB: harmonics that
    /// fold back over half the sample rate land between them, out of tune. Each harmonic is fitted (amplitude and
    /// phase) over a whole number of cycles and taken out; what remains is the folded part.</summary>
    private static double FoldedDb(float[] s, float hz)
    {
        int rate = Synth.SampleRate;
        double total = 0;
        foreach (float v in s) total += (double)v * v;
        double harmonic = 0;
        for (int k = 1; k * hz < rate / 2; k++)
        {
            double sin = 0, cos = 0;
            for (int i = 0; i < s.Length; i++)
            {
                double w = 2 * Math.PI * k * hz * i / rate;
                sin += s[i] * Math.Sin(w);
                cos += s[i] * Math.Cos(w);
            }
            // Energy of the fitted sinusoid: a unit sine over N samples gives sin = N/2 and cos =
            // 0, hence N/2, which is exactly its sum of squares.
            harmonic += 2 * (sin * sin + cos * cos) / s.Length;
        }
        // The floor keeps the logarithm defined when rounding leaves nothing or less than nothing.
        // The input must not be silent, since total is the divisor.
        return 10 * Math.Log10(Math.Max(1e-12, total - harmonic) / total);
    }

    /// <summary>
    /// Frequencies here must be even, so that half a second holds a whole number of cycles (1046 Hz
    /// gives 523), as FoldedDb requires.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Square, 1046f)]
    [InlineData(Waveform.Square, 2094f)]
    [InlineData(Waveform.Saw, 1046f)]
    [InlineData(Waveform.Saw, 440f)]
    public void SquareAndSawKeepTheirFoldedHarmonicsFarDown(Waveform wave, float hz)
    {
        // A flat envelope, because any attack or release would spread energy between the harmonics
        // and be counted as folded.
        var env = new Envelope(0f, 0f, 1f, 0f);
        var bandLimited = Synth.Tone(hz, 0.5f, wave, 1f, env);
        var naive = new float[bandLimited.Length];
        for (int i = 0; i < naive.Length; i++)
        {
            double phase = (i + 1) * (double)hz / Synth.SampleRate % 1.0;
            naive[i] = wave == Waveform.Square ? (phase < 0.5 ? 1f : -1f) : (float)(2 * phase - 1);
        }
        double naiveDb = FoldedDb(naive, hz), blepDb = FoldedDb(bandLimited, hz);
        // Both bounds must hold: 8 dB better than the naive wave, and under -20 dB, which is 1% of
        // the energy.
        Assert.True(blepDb < naiveDb - 8 && blepDb < -20, $"band-limited {blepDb:F1} dB against naive {naiveDb:F1} dB");
    }
}
