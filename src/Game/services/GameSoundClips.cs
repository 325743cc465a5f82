using Engine.Audio;

namespace MyLib;

// Clips are synthesised from fixed seeds of their own, so every run builds the same sounds.
#pragma warning disable RS0030

/// <summary>The clip of every sound category, synthesised once per run and mastered for its role
/// (<see cref="SoundLoudness"/>). Clips are built on worker threads once the sound table is made (or on first use,
/// whichever comes first), so the cold start does not wait for them.</summary>
public static class GameSoundClips
{
    private static readonly Lazy<AudioClip[]> s_clips = new(BuildAll);

    /// <summary>The clip of a category (the table index is the category's number).</summary>
    public static AudioClip For(CategorySound category) => s_clips.Value[(int)category];

    /// <summary>A sound table with one row per category, in category order, validated.</summary>
    public static SoundData CreateSoundData()
    {
        var data = new SoundData();
        foreach (CategorySound category in Enum.GetValues<CategorySound>())
            data.SoundObjects.Add(new SoundObject { type = category, audioClip = For(category) });
        data.OnValidate();
        foreach (var row in data.SoundObjects)
            if (row.audioClip is { IsBuilt: false } clip) clip.BuildInBackground();
        return data;
    }

    private static AudioClip[] BuildAll()
    {
        var clips = new AudioClip[MaxCategory() + 1];
        Put(clips, CategorySound.Fx_Win, WinJingle, SoundRole.Jingle);
        Put(clips, CategorySound.Fx_Lose, LoseSting, SoundRole.Jingle);
        Put(clips, CategorySound.Fx_Click, Click, SoundRole.Ui);
        Put(clips, CategorySound.Fx_GlassBreak, GlassBreak);
        PutMusic(clips, CategorySound.MX_Game2, GameMusic.Bridge);
        Put(clips, CategorySound.Fx_Scream, Scream);
        Put(clips, CategorySound.Fx_Jump, Jump);
        Put(clips, CategorySound.Fx_Win_Game1, Fanfare, SoundRole.Jingle);
        PutMusic(clips, CategorySound.Mx_Game3, GameMusic.Candy);
        Put(clips, CategorySound.Fx_ChooseCase, Whoosh);
        Put(clips, CategorySound.Fx_BreakPartOut, () => Crack(seed: 11, pitch: 1f, volume: 0.8f));
        Put(clips, CategorySound.Fx_BreakPartIn, () => Crack(seed: 23, pitch: 1.6f, volume: 0.6f));
        PutMusic(clips, CategorySound.Mx_Result, GameMusic.Result);
        Game4.MarblesClips.AddTo(clips);
        Game5.TugOfWarClips.AddTo(clips);
        Game6.RunnerClips.AddTo(clips);
        Game7.HammerClips.Put(clips);
        Game9.CloudClips.Put(clips);
        return clips;
    }

    private static int MaxCategory()
    {
        int max = 0;
        foreach (CategorySound category in Enum.GetValues<CategorySound>()) max = Math.Max(max, (int)category);
        return max;
    }

    /// <summary>A one-shot for the category, synthesised and mastered for its role when first built (most clips are
    /// game effects).</summary>
    private static void Put(AudioClip[] clips, CategorySound category, Func<float[]> build, SoundRole role = SoundRole.Effect)
        => clips[(int)category] = SoundMastering.Lazy(category.ToString(), build, role);

    /// <summary>A one-shot already synthesised, mastered for its role when first built.</summary>
    private static void Put(AudioClip[] clips, CategorySound category, float[] samples, SoundRole role = SoundRole.Effect)
        => Put(clips, category, () => samples, role);

    /// <summary>A music loop for the category, synthesised on first use.</summary>
    private static void PutMusic(AudioClip[] clips, CategorySound category, Func<float[]> build)
        => clips[(int)category] = SoundMastering.Lazy(category.ToString(), build, SoundRole.Music);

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
        var random = new Random(17);
        for (int i = 0; i < 9; i++)
        {
            float hz = 2400f + (float)random.NextDouble() * 3200f;
            float at = 0.01f + (float)random.NextDouble() * 0.45f;
            SoundShapes.Place(glass, SoundShapes.Ping(hz, 0.25f, 0.22f), at);
        }
        return glass;
    }

    /// <summary>A falling, wavering cry with breath noise.</summary>
    private static float[] Scream() => Synth.Mix(
        SoundShapes.Wail(880f, 330f, 1.0f, 7f, 0.03f, 0.45f, new Envelope(0.05f, 0.1f, 0.85f, 0.3f)),
        SoundShapes.ShapedNoise(1.0f, _ => 0.35f, u => 0.25f * (1f - u), 0.5f, seed: 9));

    /// <summary>A quick upward "boing".</summary>
    private static float[] Jump() => Synth.Mix(
        Synth.Sweep(260f, 720f, 0.18f, Waveform.Triangle, 0.45f, new Envelope(0.003f, 0.05f, 0.7f, 0.06f)),
        Synth.Sweep(520f, 1440f, 0.18f, Waveform.Sine, 0.12f, new Envelope(0.003f, 0.05f, 0.5f, 0.06f)));

    /// <summary>A short two-phrase fanfare.</summary>
    private static float[] Fanfare() => Synth.Mix(
        Synth.Melody([new Note(67, 1), new Note(67, 1), new Note(67, 1), new Note(72, 4)], 0.1f, Waveform.Square, 0.16f, Envelope.Pluck),
        Synth.Melody([new Note(60, 3), new Note(64, 4)], 0.1f, Waveform.Triangle, 0.14f, Envelope.Soft));

    /// <summary>Air rushing past: noise whose brightness and loudness swell and fade.</summary>
    private static float[] Whoosh() => SoundShapes.ShapedNoise(
        0.38f, u => 0.04f + 0.3f * MathF.Sin(MathF.PI * u), u => MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), 1.5f), 1.6f, seed: 7);

    /// <summary>A brittle snap: a hard noise crack over a short knock, then a scatter of crumbs.</summary>
    private static float[] Crack(int seed, float pitch, float volume)
    {
        var snap = new float[SoundShapes.Frames(0.3f)];
        SoundShapes.Place(snap, SoundShapes.ShapedNoise(0.09f, u => 0.9f - 0.4f * u, u => MathF.Exp(-u * 9f), volume, seed), 0f);
        SoundShapes.Place(snap, Synth.Sweep(360f * pitch, 180f * pitch, 0.12f, Waveform.Triangle, volume * 0.5f, new Envelope(0.001f, 0.04f, 0.3f, 0.06f)), 0f);
        SoundShapes.Place(snap, SoundShapes.Ping(1900f * pitch, 0.06f, volume * 0.25f), 0f);
        var random = new Random(seed + 1);
        for (int i = 0; i < 5; i++)
        {
            float at = 0.06f + (float)random.NextDouble() * 0.18f;
            SoundShapes.Place(snap, SoundShapes.ShapedNoise(0.03f, _ => 0.8f, u => MathF.Exp(-u * 6f), volume * 0.35f, seed + 10 + i), at);
        }
        return snap;
    }
}
