using Engine.Audio;
using MyLib;

namespace Game9;

/// <summary>The cloud stage's sounds: a springy hop, a soft landing in the fluff, and a falling whistle.</summary>
internal static class CloudClips
{
    public static void AddTo(CategoryClips clips)
    {
        clips.Effect(CategorySound.Fx_CloudJump, Hop);
        clips.Effect(CategorySound.Fx_CloudLand, Puff);
        clips.Effect(CategorySound.Fx_CloudFall, Whistle);
    }

    private static float[] Hop() => Synth.Mix(
        Synth.Sweep(330f, 880f, 0.16f, Waveform.Sine, 0.4f, new Envelope(0.003f, 0.04f, 0.6f, 0.06f)),
        Synth.Sweep(660f, 1760f, 0.16f, Waveform.Triangle, 0.08f, new Envelope(0.003f, 0.04f, 0.5f, 0.06f)));

    /// <summary>Breathy noise with a low, round thump under it.</summary>
    private static float[] Puff() => Synth.Mix(
        SoundShapes.ShapedNoise(0.22f, u => 0.18f - 0.12f * u, u => MathF.Sin(MathF.PI * u), 0.5f, seed: 41),
        Synth.Sweep(180f, 120f, 0.12f, Waveform.Sine, 0.3f, new Envelope(0.004f, 0.04f, 0.4f, 0.06f)));

    /// <summary>A long falling whistle that fades as it drops away.</summary>
    private static float[] Whistle() => Synth.Mix(
        Synth.Sweep(1400f, 380f, 1.1f, Waveform.Sine, 0.3f, new Envelope(0.02f, 0.1f, 0.8f, 0.4f)),
        SoundShapes.ShapedNoise(1.1f, _ => 0.3f, u => 0.3f * (1f - u), 0.3f, seed: 43));
}
