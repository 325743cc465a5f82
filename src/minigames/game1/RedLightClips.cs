using Engine.Audio;
using MyLib;

/// <summary>The red-light clip table, synthesised once per run (on worker threads once a table is made, or on first
/// use) and mastered for each clip's role: the lobby tune (a 30 s loop), the doll's 3.1-second song, its search sound,
/// two shots, two hits, the finish fanfare and the pickup blip.</summary>
public static class RedLightClips
{
    /// <summary>The doll's song at pitch 1 lasts exactly this long.</summary>
    public const float SongSeconds = 3.1f;

    private const int Rate = Synth.SampleRate;

    private static readonly Lazy<AudioClip[]> s_clips = new(BuildAll);

    public static readonly string[] Names = ["start", "enem", "search", "fire1", "fire2", "hit1", "hit2", "win", "collect_cube"];

    /// <summary>A fresh table (the sound manager gives each row its own audio source). Levels live in the clips, so
    /// every row plays at full volume; the lobby tune loops until play begins.</summary>
    public static Sounds[] CreateTable()
    {
        var clips = s_clips.Value;
        var table = new Sounds[Names.Length];
        for (int i = 0; i < table.Length; i++)
            table[i] = new Sounds { name = Names[i], volume = 1f, clip = clips[i], pitch = 1f, Loop = i == 0 };
        foreach (var clip in clips) clip.BuildInBackground();
        return table;
    }

    /// <summary>Fills red light's rows of the category clip table.</summary>
    public static void AddTo(CategoryClips clips) => clips.Effect(CategorySound.Fx_Win_Game1, CategoryFanfare, SoundRole.Jingle);

    private static AudioClip[] BuildAll() =>
    [
        SoundMastering.Lazy("start", Lobby, SoundRole.Music),
        SoundMastering.Lazy("enem", Song, SoundRole.Jingle),
        SoundMastering.Lazy("search", Search, SoundRole.Effect),
        SoundMastering.Lazy("fire1", () => Shot(seed: 5, brightness: 0.9f, tail: 0.32f), SoundRole.Effect),
        SoundMastering.Lazy("fire2", () => Shot(seed: 9, brightness: 0.7f, tail: 0.45f), SoundRole.Effect),
        SoundMastering.Lazy("hit1", SoundShapes.BodyHit, SoundRole.Effect),
        SoundMastering.Lazy("hit2", () => SoundShapes.BodyHit(seed: 17, thumpHz: 85f), SoundRole.Effect),
        SoundMastering.Lazy("win", Fanfare, SoundRole.Jingle),
        SoundMastering.Lazy("collect_cube", Blip, SoundRole.Effect),
    ];

    /// <summary>A music-box lobby loop: four phrases, each heard twice in a 30.7 s round, the later ones over a soft
    /// bass.</summary>
    private static float[] Lobby()
    {
        const float beat = 0.24f;
        Note[][] phrases =
        [
            [new(79, 1), new(76, 1), new(72, 1), new(76, 1), new(79, 2), new(81, 1), new(79, 1), new(77, 1), new(74, 1), new(71, 1), new(74, 1), new(72, 3), Note.Rest(1)],
            [new(79, 1), new(76, 1), new(72, 1), new(76, 1), new(79, 2), new(84, 1), new(83, 1), new(81, 1), new(77, 1), new(74, 1), new(71, 1), new(72, 3), Note.Rest(1)],
            [new(77, 1), new(81, 1), new(84, 1), new(81, 1), new(79, 2), new(76, 1), new(72, 1), new(74, 1), new(77, 1), new(76, 1), new(74, 1), new(72, 3), Note.Rest(1)],
            [new(72, 1), new(76, 1), new(79, 1), new(84, 1), new(83, 2), new(79, 1), new(77, 1), new(76, 1), new(74, 1), new(71, 1), new(67, 1), new(72, 3), Note.Rest(1)],
        ];
        int[] order = [0, 1, 0, 2, 3, 1, 2, 3];
        var loop = new float[Frames(order.Length * 16 * beat)];
        var bellEnvelope = new Envelope(0.003f, 0.18f, 0.2f, 0.12f);
        var shimmerEnvelope = new Envelope(0.003f, 0.1f, 0.1f, 0.1f);
        Note[] bass = [new(48, 2), new(55, 2), new(48, 2), new(55, 2), new(43, 2), new(50, 2), new(48, 4)];
        for (int i = 0; i < order.Length; i++)
        {
            float at = i * 16 * beat;
            var phrase = phrases[order[i]];
            SoundShapes.Line(loop, phrase, at, beat, Waveform.Sine, 0.32f, bellEnvelope);
            SoundShapes.Line(loop, Transpose(phrase, 12), at, beat, Waveform.Triangle, i % 4 == 3 ? 0.12f : 0.08f, shimmerEnvelope);
            if (i >= 2) SoundShapes.Line(loop, bass, at, beat, Waveform.Sine, 0.12f, Envelope.Soft);
        }
        return loop;
    }

    /// <summary>A sing-song children's chant in an ocarina voice, cut to exactly <see cref="SongSeconds"/>.</summary>
    private static float[] Song()
    {
        Note[] notes =
        [
            new(69, 1), new(72, 1), new(72, 1), new(74, 0.5f), new(72, 0.5f), new(69, 1), new(67, 1),
            new(69, 1), new(72, 1), new(74, 1), new(76, 2), Note.Rest(0.4f),
        ];
        float beats = 0f;
        foreach (var n in notes) beats += n.Beats;
        float beat = SongSeconds / beats;
        var voice = Synth.Melody(notes, beat, Waveform.Triangle, 0.34f, new Envelope(0.02f, 0.08f, 0.75f, 0.06f));
        var air = Synth.Melody(Transpose(notes, 12), beat, Waveform.Sine, 0.1f, new Envelope(0.03f, 0.1f, 0.6f, 0.06f));
        return Fit(Synth.Mix(voice, air), SongSeconds);
    }

    /// <summary>A scanning whirr with two sonar beeps.</summary>
    private static float[] Search()
    {
        const float seconds = 1.5f;
        var samples = new float[Frames(seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Rate;
            float f = 420f + 160f * MathF.Sin(t * MathF.PI * 2f * 2.2f);
            phase += f / Rate;
            float env = MathF.Min(1f, t / 0.08f) * MathF.Min(1f, (seconds - t) / 0.2f);
            samples[i] = (MathF.Sin((float)(phase * Math.Tau)) * 0.5f + MathF.Sin((float)(phase * Math.Tau * 2)) * 0.15f) * 0.35f * env;
        }
        Place(samples, Synth.Tone(1320f, 0.12f, Waveform.Sine, 0.3f, Envelope.Pluck), 0.35f);
        Place(samples, Synth.Tone(1320f, 0.12f, Waveform.Sine, 0.3f, Envelope.Pluck), 0.95f);
        return samples;
    }

    /// <summary>A crack of bright noise over a low thump, dying away exponentially; the thump's second partial and a
    /// short knock carry it on small speakers.</summary>
    private static float[] Shot(int seed, float brightness, float tail)
    {
        var samples = new float[Frames(tail + 0.05f)];
        var random = Synth.SeededRandom(seed);
        float low = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Rate;
            float white = (float)(random.NextDouble() * 2.0 - 1.0);
            low += (white - low) * brightness;
            float crack = low * MathF.Exp(-t / (tail * 0.22f));
            float sweep = MathF.PI * 2f * (70f + 90f * MathF.Exp(-t * 30f)) * t;
            float thump = (MathF.Sin(sweep) + 0.5f * MathF.Sin(2f * sweep) + 0.25f * MathF.Sin(3f * sweep)) * MathF.Exp(-t / (tail * 0.35f));
            samples[i] = crack * 0.85f + thump * 0.38f;
        }
        return samples;
    }

    /// <summary>A bright brass-like fanfare ending on a held chord.</summary>
    private static float[] Fanfare()
    {
        Note[] lead = [new(67, 1), new(72, 1), new(76, 1), new(79, 2), new(76, 1), new(79, 4)];
        var brass = Synth.Melody(lead, 0.13f, Waveform.Saw, 0.14f, new Envelope(0.015f, 0.08f, 0.7f, 0.1f));
        var body = Synth.Melody(lead, 0.13f, Waveform.Square, 0.08f, new Envelope(0.01f, 0.06f, 0.6f, 0.1f));
        var chord = new float[Frames(1.9f)];
        var soft = new Envelope(0.03f, 0.2f, 0.7f, 0.4f);
        Place(chord, Synth.Tone(523.25f, 0.9f, Waveform.Triangle, 0.12f, soft), 1.0f);
        Place(chord, Synth.Tone(659.25f, 0.9f, Waveform.Triangle, 0.1f, soft), 1.0f);
        Place(chord, Synth.Tone(783.99f, 0.9f, Waveform.Triangle, 0.1f, soft), 1.0f);
        return Synth.Mix(brass, body, chord);
    }

    /// <summary>A short two-phrase fanfare, the category player's win of the round.</summary>
    private static float[] CategoryFanfare() => Synth.Mix(
        Synth.Melody([new Note(67, 1), new Note(67, 1), new Note(67, 1), new Note(72, 4)], 0.1f, Waveform.Square, 0.16f, Envelope.Pluck),
        Synth.Melody([new Note(60, 3), new Note(64, 4)], 0.1f, Waveform.Triangle, 0.14f, Envelope.Soft));

    private static float[] Blip() => Synth.Sweep(880f, 1480f, 0.09f, Waveform.Triangle, 0.45f, new Envelope(0.002f, 0.03f, 0.5f, 0.04f));

    private static Note[] Transpose(Note[] notes, int semitones)
    {
        var moved = new Note[notes.Length];
        for (int i = 0; i < notes.Length; i++) moved[i] = notes[i].IsRest ? notes[i] : notes[i] with { Midi = notes[i].Midi + semitones };
        return moved;
    }

    private static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    private static float[] Fit(float[] samples, float seconds)
    {
        var fitted = new float[Frames(seconds)];
        Array.Copy(samples, fitted, Math.Min(fitted.Length, samples.Length));
        return fitted;
    }

    private static void Place(float[] into, float[] layer, float atSeconds)
    {
        int start = Frames(atSeconds);
        for (int i = 0; i < layer.Length && start + i < into.Length; i++) into[start + i] += layer[i];
    }
}
