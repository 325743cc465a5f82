using Engine.Audio;
using MyLib;

namespace Game6;

/// <summary>The runner's own sounds: punches both ways, a candy pickup and the bump into an obstacle.</summary>
internal static class RunnerClips
{
    /// <summary>Puts the runner's clips at their categories' places in the clip table.</summary>
    public static void AddTo(AudioClip[] clips)
    {
        Put(clips, CategorySound.Fx_Punch, Punch(pitch: 1f, volume: 0.5f));
        Put(clips, CategorySound.Fx_BossPunch, Punch(pitch: 0.7f, volume: 0.55f));
        Put(clips, CategorySound.Fx_Candy, Candy());
        Put(clips, CategorySound.Fx_Bump, Bump());
    }

    private static void Put(AudioClip[] clips, CategorySound category, float[] samples)
        => clips[(int)category] = Synth.Clip(category.ToString(), samples);

    /// <summary>A meaty thump: a falling low sine under a short dull slap of noise.</summary>
    private static float[] Punch(float pitch, float volume) => Synth.Mix(
        Synth.Sweep(170f * pitch, 55f * pitch, 0.16f, Waveform.Sine, volume, new Envelope(0.002f, 0.06f, 0.35f, 0.07f)),
        SoundShapes.ShapedNoise(0.08f, u => 0.35f - 0.25f * u, u => MathF.Exp(-u * 6f), volume * 0.6f, seed: 31));

    /// <summary>Two bright rising plucks, a little "ting-ting" of sweetness.</summary>
    private static float[] Candy() => Synth.Mix(
        Synth.Melody([new Note(84, 1), new Note(91, 2)], 0.06f, Waveform.Triangle, 0.3f, Envelope.Pluck),
        Synth.Melody([new Note(96, 1), new Note(103, 2)], 0.06f, Waveform.Sine, 0.1f, Envelope.Pluck));

    /// <summary>A hollow knock with a short downward wobble: running into something.</summary>
    private static float[] Bump() => Synth.Mix(
        Synth.Sweep(260f, 120f, 0.2f, Waveform.Triangle, 0.42f, new Envelope(0.002f, 0.08f, 0.3f, 0.08f)),
        SoundShapes.ShapedNoise(0.1f, u => 0.5f - 0.4f * u, u => MathF.Exp(-u * 8f), 0.3f, seed: 37));
}
