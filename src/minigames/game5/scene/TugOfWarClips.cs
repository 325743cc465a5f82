using Engine.Audio;
using MyLib;

namespace Game5;

/// <summary>The sounds of tug of war that the category player plays: the rope snapping.</summary>
public static class TugOfWarClips
{
    /// <summary>Fills this mini-game's rows of the category clip table.</summary>
    public static void AddTo(CategoryClips clips) => clips.Effect(CategorySound.Fx_RopeSnap, RopeSnap);

    /// <summary>The named row the fallen pullers' hit plays by ("hit1").</summary>
    public static Sounds[] HitRows()
    {
        var hit = SoundMastering.Lazy("hit1", SoundShapes.BodyHit, SoundRole.Effect);
        hit.BuildInBackground();
        return [new Sounds { name = "hit1", volume = 1f, clip = hit, pitch = 1f }];
    }

    /// <summary>A sharp crack, a short fibrous rip behind it and a low whip of the loose ends, with a fade at each end.</summary>
    internal static float[] RopeSnap()
    {
        var snap = new float[SoundShapes.Frames(0.6f)];
        SoundShapes.Place(snap, SoundShapes.ShapedNoise(0.07f, u => 0.95f - 0.3f * u, u => MathF.Exp(-u * 6f), 0.55f, seed: 31), 0f);
        SoundShapes.Place(snap, SoundShapes.ShapedNoise(0.28f, u => 0.35f - 0.25f * u, u => (1f - u) * (0.6f + 0.4f * MathF.Sin(u * 60f)), 0.3f, seed: 37), 0.02f);
        SoundShapes.Place(snap, Synth.Sweep(240f, 70f, 0.35f, Waveform.Sine, 0.3f, new Envelope(0.004f, 0.1f, 0.4f, 0.15f)), 0.03f);
        for (int i = 0; i < 64; i++) snap[snap.Length - 1 - i] *= i / 64f;
        return SoundShapes.Clamp(snap);
    }
}
