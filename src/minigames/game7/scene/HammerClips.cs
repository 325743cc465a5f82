using Engine.Audio;
using MyLib;

namespace Game7;

/// <summary>The hammer's own sounds: a rubbery thud with a squeak for a hit, and a soft pop when a character rises.</summary>
internal static class HammerClips
{
    public static void AddTo(CategoryClips clips)
    {
        clips.Effect(CategorySound.Fx_HammerHit, Thud);
        clips.Effect(CategorySound.Fx_HolePop, Pop);
    }

    /// <summary>A low knock that drops in pitch, a short slap of noise, and a toy squeak on top.</summary>
    private static float[] Thud() => Synth.Mix(
        Synth.Sweep(180f, 80f, 0.2f, Waveform.Sine, 0.28f, new Envelope(0.002f, 0.06f, 0.4f, 0.1f)),
        Synth.Sweep(520f, 260f, 0.14f, Waveform.Triangle, 0.45f, new Envelope(0.001f, 0.04f, 0.35f, 0.06f)),
        SoundShapes.ShapedNoise(0.1f, u => 0.75f - 0.4f * u, u => MathF.Exp(-u * 7f), 0.45f, seed: 31),
        Synth.Sweep(1300f, 1750f, 0.09f, Waveform.Triangle, 0.1f, new Envelope(0.004f, 0.03f, 0.5f, 0.04f)));

    /// <summary>A quick rising blip, quiet so nine holes never crowd the mix.</summary>
    private static float[] Pop() => Synth.Mix(
        Synth.Sweep(320f, 760f, 0.1f, Waveform.Sine, 0.28f, new Envelope(0.003f, 0.03f, 0.5f, 0.05f)),
        Synth.Sweep(640f, 1520f, 0.1f, Waveform.Sine, 0.06f, new Envelope(0.003f, 0.03f, 0.4f, 0.05f)));
}
