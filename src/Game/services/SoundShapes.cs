using Engine.Audio;

namespace MyLib;

/// <summary>Sound shapes the plain synth lacks: filtered noise that sweeps, a voice-like wail, bell partials, and
/// helpers to fit and place layers and to lay notes into loops. All at <see cref="Synth.SampleRate"/>.</summary>
internal static class SoundShapes
{
    private const int Rate = Synth.SampleRate;

    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    /// <summary>Noise through a low-pass whose brightness follows <paramref name="brightness"/>(0..1 of the sound),
    /// with a loudness curve <paramref name="level"/>(0..1) and a 2 ms attack so it does not click in.</summary>
    public static float[] ShapedNoise(float seconds, Func<float, float> brightness, Func<float, float> level, float volume, int seed)
    {
        var samples = new float[Frames(seconds)];
        var random = Synth.SeededRandom(seed);
        float low = 0f, lower = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float u = samples.Length <= 1 ? 0f : (float)i / (samples.Length - 1);
            float k = Math.Clamp(brightness(u), 0.005f, 1f);
            float white = (float)(random.NextDouble() * 2.0 - 1.0);
            low += (white - low) * k;
            lower += (low - lower) * k;
            float attack = MathF.Min(1f, i / (Rate * 0.002f));
            samples[i] = lower * volume * level(u) * attack;
        }
        return samples;
    }

    /// <summary>The body hit of a first blow.</summary>
    public static float[] BodyHit() => BodyHit(seed: 13, thumpHz: 110f);

    /// <summary>A dull body hit: a falling low tone with its upper partials, and a short dark noise.</summary>
    public static float[] BodyHit(int seed, float thumpHz)
    {
        const float seconds = 0.22f;
        var samples = new float[Frames(seconds)];
        var random = Synth.SeededRandom(seed);
        float low = 0f;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Rate;
            phase += thumpHz * (1f - 0.5f * t / seconds) / Rate;
            float white = (float)(random.NextDouble() * 2.0 - 1.0);
            low += (white - low) * 0.3f;
            float env = MathF.Exp(-t * 18f);
            float p = (float)(phase * Math.Tau);
            samples[i] = (MathF.Sin(p) * 0.35f + MathF.Sin(2f * p) * 0.45f + MathF.Sin(3.5f * p) * 0.25f + low * 1.5f) * env;
        }
        return samples;
    }

    /// <summary>A gliding tone with vibrato and a few harmonics, like a voice or a brass slide.</summary>
    public static float[] Wail(float fromHz, float toHz, float seconds, float vibratoHz, float vibratoDepth, float volume, Envelope envelope)
    {
        var samples = new float[Frames(seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Rate;
            float u = seconds <= 0f ? 0f : t / seconds;
            float f = fromHz * MathF.Pow(toHz / fromHz, u) * (1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t));
            phase += f / Rate;
            phase -= Math.Floor(phase);
            float p = (float)phase * 2f * MathF.PI;
            float voice = MathF.Sin(p) + 0.5f * MathF.Sin(2f * p) + 0.3f * MathF.Sin(3f * p) + 0.15f * MathF.Sin(5f * p);
            samples[i] = voice / 1.95f * volume * envelope.Level(t, seconds);
        }
        return samples;
    }

    /// <summary>A short glassy ping: a sine with an inharmonic partial and a fast exponential decay.</summary>
    public static float[] Ping(float hz, float seconds, float volume)
    {
        var samples = new float[Frames(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Rate;
            float decay = MathF.Exp(-t * 9f / seconds);
            float attack = MathF.Min(1f, t / 0.002f);
            samples[i] = (MathF.Sin(2f * MathF.PI * hz * t) + 0.4f * MathF.Sin(2f * MathF.PI * hz * 2.76f * t)) / 1.4f * volume * decay * attack;
        }
        return samples;
    }

    /// <summary>Mixes <paramref name="layer"/> into <paramref name="into"/> starting at <paramref name="atSeconds"/>.</summary>
    public static void Place(float[] into, float[] layer, float atSeconds)
    {
        int start = Frames(atSeconds);
        for (int i = 0; i < layer.Length && start + i < into.Length; i++) into[start + i] += layer[i];
    }

    /// <summary>Like <see cref="Place"/>, but what runs past the end comes back in at the start, so a loop's last notes
    /// ring on over its seam.</summary>
    public static void PlaceWrapped(float[] loop, float[] layer, float atSeconds)
    {
        if (loop.Length == 0) return;
        int start = Frames(atSeconds);
        for (int i = 0; i < layer.Length; i++) loop[(start + i) % loop.Length] += layer[i];
    }

    /// <summary>Notes played one after another into a loop from <paramref name="atSeconds"/>; returns where the line ends.</summary>
    public static float Line(float[] loop, IReadOnlyList<Note> notes, float atSeconds, float beat, Waveform wave, float volume, Envelope envelope)
    {
        float at = atSeconds;
        foreach (var note in notes)
        {
            float seconds = note.Beats * beat;
            if (!note.IsRest) PlaceWrapped(loop, Synth.Tone(note.Frequency, seconds, wave, volume, envelope), at);
            at += seconds;
        }
        return at;
    }

    /// <summary>Cut or padded with silence to exactly <paramref name="frames"/>, so loops keep their length.</summary>
    public static float[] Fit(float[] samples, int frames)
    {
        if (samples.Length == frames) return samples;
        var fitted = new float[frames];
        Array.Copy(samples, fitted, Math.Min(frames, samples.Length));
        return fitted;
    }

    /// <summary>Clips every sample to [-1, 1] after layers were placed (a guard only: mastering sets the level, so a
    /// clip should never reach the clamp).</summary>
    public static float[] Clamp(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }
}
