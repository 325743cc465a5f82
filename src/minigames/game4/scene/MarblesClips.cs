using Engine.Audio;
using MyLib;

namespace Game4;

/// <summary>The marbles sounds, synthesised: the flick of a throw, glass clacking on glass, and the hollow knock of a
/// marble dropping into the hole.</summary>
internal static class MarblesClips
{
    /// <summary>Puts the marbles clips into the category table.</summary>
    public static void AddTo(CategoryClips clips)
    {
        clips.Effect(CategorySound.Fx_MarbleThrow, Throw);
        clips.Effect(CategorySound.Fx_MarbleClack, Clack);
        clips.Effect(CategorySound.Fx_MarbleDrop, Drop);
    }

    /// <summary>A short airy swish with a faint rising tone under it.</summary>
    private static float[] Throw() => Synth.Mix(
        Synth.Noise(0.22f, 0.22f, new Envelope(0.03f, 0.08f, 0.4f, 0.1f), brightness: 0.35f, seed: 41),
        Synth.Sweep(320f, 520f, 0.18f, Waveform.Sine, 0.12f, new Envelope(0.02f, 0.06f, 0.5f, 0.08f)));

    /// <summary>Two bright glassy pings a hair apart over a tiny tick.</summary>
    private static float[] Clack()
    {
        // Long enough to ring for a moment, so it sits as loud as the other effects without a harsher peak.
        var clack = new float[SoundShapes.Frames(0.35f)];
        SoundShapes.Place(clack, SoundShapes.Ping(2650f, 0.3f, 0.38f), 0f);
        SoundShapes.Place(clack, SoundShapes.Ping(3950f, 0.22f, 0.16f), 0.004f);
        SoundShapes.Place(clack, SoundShapes.Ping(2650f, 0.25f, 0.22f), 0.06f);
        SoundShapes.Place(clack, Synth.Noise(0.01f, 0.12f, new Envelope(0.0005f, 0.003f, 0.3f, 0.005f), brightness: 0.9f, seed: 7), 0f);
        return SoundShapes.Clamp(clack);
    }

    /// <summary>A low hollow knock and a short rattle as the marble settles in the pit.</summary>
    private static float[] Drop()
    {
        var drop = new float[SoundShapes.Frames(0.4f)];
        SoundShapes.Place(drop, Synth.Sweep(190f, 95f, 0.16f, Waveform.Sine, 0.4f, new Envelope(0.003f, 0.05f, 0.4f, 0.09f)), 0f);
        SoundShapes.Place(drop, SoundShapes.Ping(720f, 0.22f, 0.24f), 0f);
        SoundShapes.Place(drop, SoundShapes.Ping(1240f, 0.12f, 0.14f), 0.11f);
        SoundShapes.Place(drop, SoundShapes.Ping(1180f, 0.09f, 0.09f), 0.19f);
        return SoundShapes.Clamp(drop);
    }
}
