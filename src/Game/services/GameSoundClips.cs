using Engine.Audio;

namespace MyLib;

/// <summary>The clip of every sound category: the kit's own (win, lose, click, the result music and the glass and jump
/// shared by the bridges) and each mini-game's, put in by its descriptor. Clips are built on worker threads once the
/// sound table is made (or on first use, whichever comes first), so the cold start does not wait for them.</summary>
public static class GameSoundClips
{
    private static readonly object s_gate = new();
    private static readonly CategoryClips s_clips = KitClips();
    private static readonly HashSet<Type> s_added = [];

    /// <summary>The clip of a category, once the kit or a mini-game of a sound table put it in.</summary>
    public static AudioClip? For(CategorySound category)
    {
        lock (s_gate) return s_clips.For(category);
    }

    /// <summary>A sound table with one row per category that the kit or these sources sound, in category order.</summary>
    public static SoundData CreateSoundData(IReadOnlyList<ISoundSource> sources)
    {
        lock (s_gate)
        {
            foreach (var source in sources)
                if (s_added.Add(source.GetType())) source.AddSounds(s_clips);
        }
        var data = new SoundData();
        foreach (CategorySound category in Enum.GetValues<CategorySound>())
            if (For(category) is { } clip) data.SoundObjects.Add(new SoundObject { type = category, audioClip = clip });
        data.OnValidate();
        foreach (var row in data.SoundObjects)
            if (row.audioClip is { IsBuilt: false } clip) clip.BuildInBackground();
        return data;
    }

    private static CategoryClips KitClips()
    {
        var clips = new CategoryClips();
        clips.Effect(CategorySound.Fx_Win, WinJingle, SoundRole.Jingle);
        clips.Effect(CategorySound.Fx_Lose, LoseSting, SoundRole.Jingle);
        clips.Effect(CategorySound.Fx_Click, Click, SoundRole.Ui);
        clips.Effect(CategorySound.Fx_GlassBreak, GlassBreak);
        clips.Effect(CategorySound.Fx_Jump, Jump);
        clips.Music(CategorySound.Mx_Result, GameMusic.Result);
        return clips;
    }

    /// <summary>A soft tick: a quick downward chirp over a tiny noise transient.</summary>
    private static float[] Click() => Synth.Mix(
        Synth.Sweep(2200f, 1300f, 0.045f, Waveform.Sine, 0.45f, new Envelope(0.001f, 0.02f, 0.2f, 0.02f)),
        Synth.Noise(0.012f, 0.25f, new Envelope(0.0005f, 0.004f, 0.3f, 0.006f), brightness: 0.7f, seed: 3));

    /// <summary>A bright rising arpeggio landing on a held major chord.</summary>
    private static float[] WinJingle()
    {
        var lead = Synth.Melody([new Note(72, 1), new Note(76, 1), new Note(79, 1), new Note(84, 3)], 0.11f, Waveform.Square, 0.16f, Envelope.Pluck);
        var sparkle = Synth.Melody([new Note(84, 1), new Note(88, 1), new Note(91, 1), new Note(96, 3)], 0.11f, Waveform.Triangle, 0.12f, Envelope.Pluck);
        var chord = new float[SoundShapes.Frames(1.1f)];
        var soft = new Envelope(0.02f, 0.2f, 0.6f, 0.35f);
        SoundShapes.Place(chord, Synth.Tone(523.25f, 0.75f, Waveform.Triangle, 0.14f, soft), 0.33f);
        SoundShapes.Place(chord, Synth.Tone(659.25f, 0.75f, Waveform.Triangle, 0.12f, soft), 0.33f);
        SoundShapes.Place(chord, Synth.Tone(783.99f, 0.75f, Waveform.Triangle, 0.12f, soft), 0.33f);
        return Synth.Mix(lead, sparkle, chord);
    }

    /// <summary>Three falling brass-like steps and a long sagging last note.</summary>
    private static float[] LoseSting()
    {
        var sting = new float[SoundShapes.Frames(1.45f)];
        var step = new Envelope(0.02f, 0.05f, 0.8f, 0.06f);
        SoundShapes.Place(sting, SoundShapes.Wail(392f, 392f, 0.26f, 5f, 0.004f, 0.4f, step), 0f);
        SoundShapes.Place(sting, SoundShapes.Wail(370f, 370f, 0.26f, 5f, 0.004f, 0.4f, step), 0.28f);
        SoundShapes.Place(sting, SoundShapes.Wail(349f, 349f, 0.26f, 5f, 0.004f, 0.4f, step), 0.56f);
        SoundShapes.Place(sting, SoundShapes.Wail(330f, 262f, 0.6f, 6f, 0.015f, 0.42f, new Envelope(0.02f, 0.1f, 0.8f, 0.3f)), 0.84f);
        return SoundShapes.Clamp(sting);
    }

    /// <summary>A sharp crash of bright noise followed by scattered glassy pings.</summary>
    private static float[] GlassBreak()
    {
        var crash = SoundShapes.ShapedNoise(0.5f, u => 0.95f - 0.5f * u, u => MathF.Exp(-u * 7f), 0.7f, seed: 5);
        var glass = new float[SoundShapes.Frames(0.8f)];
        SoundShapes.Place(glass, crash, 0f);
        var random = Synth.SeededRandom(17);
        for (int i = 0; i < 9; i++)
        {
            float hz = 2400f + (float)random.NextDouble() * 3200f;
            float at = 0.01f + (float)random.NextDouble() * 0.45f;
            SoundShapes.Place(glass, SoundShapes.Ping(hz, 0.25f, 0.22f), at);
        }
        return glass;
    }

    /// <summary>A quick upward "boing".</summary>
    private static float[] Jump() => Synth.Mix(
        Synth.Sweep(260f, 720f, 0.18f, Waveform.Triangle, 0.45f, new Envelope(0.003f, 0.05f, 0.7f, 0.06f)),
        Synth.Sweep(520f, 1440f, 0.18f, Waveform.Sine, 0.12f, new Envelope(0.003f, 0.05f, 0.5f, 0.06f)));
}
