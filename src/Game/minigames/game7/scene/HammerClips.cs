using Engine.Audio;
using MyLib;

namespace Game7;

/// <summary>The hammer's own sounds: a rubbery thud with a squeak for a hit, and a soft pop when a character rises.</summary>
internal static class HammerClips
{
    public static void Put(AudioClip[] clips)
    {
        clips[(int)CategorySound.Fx_HammerHit] = Synth.Clip(nameof(CategorySound.Fx_HammerHit), Thud());
        clips[(int)CategorySound.Fx_HolePop] = Synth.Clip(nameof(CategorySound.Fx_HolePop), Pop());
    }

    /// <summary>A low knock that drops in pitch, a short slap of noise, and a toy squeak on top.</summary>
    private static float[] Thud() => Synth.Mix(
        Synth.Sweep(150f, 55f, 0.22f, Waveform.Sine, 0.6f, new Envelope(0.002f, 0.06f, 0.4f, 0.12f)),
        SoundShapes.ShapedNoise(0.08f, u => 0.5f - 0.4f * u, u => MathF.Exp(-u * 8f), 0.35f, seed: 31),
        Synth.Sweep(1300f, 1750f, 0.09f, Waveform.Triangle, 0.1f, new Envelope(0.004f, 0.03f, 0.5f, 0.04f)));

    /// <summary>A quick rising blip, quiet so nine holes never crowd the mix.</summary>
    private static float[] Pop() => Synth.Mix(
        Synth.Sweep(320f, 760f, 0.1f, Waveform.Sine, 0.28f, new Envelope(0.003f, 0.03f, 0.5f, 0.05f)),
        Synth.Sweep(640f, 1520f, 0.1f, Waveform.Sine, 0.06f, new Envelope(0.003f, 0.03f, 0.4f, 0.05f)));
}
