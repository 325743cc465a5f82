namespace Engine.Audio;

/// <summary>Makes sound in code: tones, sweeps, noise bursts shaped by envelopes, melodies, and the mixing and joining
/// of these into clips.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>A generator of a clip's own, from a fixed seed, so every run synthesises the same sound whatever the
    /// game's own draws are.</summary>
    public static Random SeededRandom(int seed)
    {
#pragma warning disable RS0030 // apart from the world's generator on purpose: a clip must not depend on the run's seed
        return new Random(seed);
#pragma warning restore RS0030
    }

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    public static float[] Tone(float frequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null)
        => Sweep(frequency, frequency, seconds, wave, volume, envelope);

    /// <summary>A tone gliding from one frequency to another.</summary>
    public static float[] Sweep(float from, float to, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null, int seed = 1)
    {
        var env = envelope ?? Envelope.Flat;
        var samples = new float[Frames(seconds)];
        var random = SeededRandom(seed);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            float f = from + (to - from) * (samples.Length <= 1 ? 0f : (float)i / (samples.Length - 1));
            float dt = MathF.Abs(f) / SampleRate;
            phase += dt;
            phase -= Math.Floor(phase);
            samples[i] = Wave(wave, (float)phase, dt, random) * volume * env.Level(t, seconds);
        }
        return samples;
    }

    /// <summary>A burst of noise; <paramref name="brightness"/> from 0 (dull rumble) to 1 (hiss) sets a one-pole low-pass.</summary>
    public static float[] Noise(float seconds, float volume = 0.5f, Envelope? envelope = null, float brightness = 1f, int seed = 1)
    {
        var env = envelope ?? Envelope.Flat;
        var samples = new float[Frames(seconds)];
        var random = SeededRandom(seed);
        float k = Math.Clamp(brightness, 0.01f, 1f);
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float white = (float)(random.NextDouble() * 2.0 - 1.0);
            y += (white - y) * k;
            samples[i] = y * volume * env.Level((float)i / SampleRate, seconds);
        }
        return samples;
    }

    /// <summary>Notes played one after another, each shaped by the envelope.</summary>
    public static float[] Melody(IReadOnlyList<Note> notes, float beatSeconds, Waveform wave = Waveform.Square, float volume = 0.35f, Envelope? envelope = null)
    {
        var parts = new float[notes.Count][];
        for (int i = 0; i < notes.Count; i++)
        {
            float seconds = notes[i].Beats * beatSeconds;
            parts[i] = notes[i].IsRest ? Silence(seconds) : Tone(notes[i].Frequency, seconds, wave, volume, envelope ?? Envelope.Pluck);
        }
        return Concat(parts);
    }

    /// <summary>Layers summed sample by sample (as long as the longest). Not clipped: the level is set when the clip
    /// is mastered (<see cref="ClipMastering"/>), so a loud sum is turned down rather than distorted.</summary>
    public static float[] Mix(params float[][] layers)
    {
        int length = 0;
        foreach (var l in layers) length = Math.Max(length, l.Length);
        var result = new float[length];
        foreach (var l in layers)
            for (int i = 0; i < l.Length; i++) result[i] += l[i];
        return result;
    }

    public static float[] Concat(params float[][] parts)
    {
        int length = 0;
        foreach (var p in parts) length += p.Length;
        var result = new float[length];
        int at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(result, at);
            at += p.Length;
        }
        return result;
    }

    /// <summary>The samples repeated <paramref name="times"/> times, for building a longer loop.</summary>
    public static float[] Repeat(float[] samples, int times)
    {
        var parts = new float[Math.Max(1, times)][];
        Array.Fill(parts, samples);
        return Concat(parts);
    }

    public static AudioClip Clip(string name, float[] samples) => new(name, samples, SampleRate);

    private static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>One sample of a wave at <paramref name="phase"/> (0..1) advancing <paramref name="dt"/> per sample. Square
    /// and saw are band-limited with PolyBLEP: their jumps are smoothed over a sample so the harmonics above half the
    /// sample rate do not fold back as out-of-tune tones.</summary>
    private static float Wave(Waveform wave, float phase, float dt, Random random) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.PI * 2f),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, dt) - PolyBlep(Wrap(phase + 0.5f), dt),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f - PolyBlep(phase, dt),
        _ => (float)(random.NextDouble() * 2.0 - 1.0),
    };

    /// <summary>The correction for a unit downward jump at phase 0, spread over one sample on each side.</summary>
    private static float PolyBlep(float phase, float dt)
    {
        if (dt <= 0f) return 0f;
        if (phase < dt)
        {
            float x = phase / dt;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - dt)
        {
            float x = (phase - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;
}
