using Engine.Audio;
using MyLib;

namespace Game6;

/// <summary>The runner's own sounds: punches both ways, a candy pickup and the bump into an obstacle.</summary>
internal static class RunnerClips
{
    /// <summary>Puts the runner's clips at their categories' places in the clip table.</summary>
    public static void AddTo(CategoryClips clips)
    {
        clips.Effect(CategorySound.Fx_Punch, () => Punch(pitch: 1f, volume: 0.5f));
        clips.Effect(CategorySound.Fx_BossPunch, () => Punch(pitch: 0.7f, volume: 0.55f));
        clips.Effect(CategorySound.Fx_Candy, Candy);
        clips.Effect(CategorySound.Fx_Bump, Bump);
    }

    /// <summary>A meaty thump: a falling low sine, a mid knuckle knock and a bright slap of noise, so small speakers
    /// carry it too.</summary>
    private static float[] Punch(float pitch, float volume) => Synth.Mix(
        Synth.Sweep(200f * pitch, 90f * pitch, 0.14f, Waveform.Sine, volume * 0.3f, new Envelope(0.002f, 0.05f, 0.3f, 0.06f)),
        Synth.Sweep(620f * pitch, 300f * pitch, 0.1f, Waveform.Triangle, volume * 0.8f, new Envelope(0.001f, 0.03f, 0.35f, 0.05f)),
        SoundShapes.ShapedNoise(0.09f, u => 0.7f - 0.4f * u, u => MathF.Exp(-u * 6f), volume * 0.8f, seed: 31));

    /// <summary>Two bright rising plucks, a little "ting-ting" of sweetness.</summary>
    private static float[] Candy() => Synth.Mix(
        Synth.Melody([new Note(84, 1), new Note(91, 2)], 0.06f, Waveform.Triangle, 0.3f, Envelope.Pluck),
        Synth.Melody([new Note(96, 1), new Note(103, 2)], 0.06f, Waveform.Sine, 0.1f, Envelope.Pluck));

    /// <summary>A hollow knock with a short downward wobble: running into something.</summary>
    private static float[] Bump() => Synth.Mix(
        Synth.Sweep(260f, 120f, 0.2f, Waveform.Triangle, 0.42f, new Envelope(0.002f, 0.08f, 0.3f, 0.08f)),
        SoundShapes.ShapedNoise(0.1f, u => 0.5f - 0.4f * u, u => MathF.Exp(-u * 8f), 0.3f, seed: 37));
}
