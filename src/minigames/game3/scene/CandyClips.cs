/*
 * Synthesises candy carving's audio as float sample buffers. AddTo ties each sound category to the
 * method that makes it: the music loop, the whoosh and two variants of one crack. Those methods
 * share no state: each returns a buffer of its own, and the noise and crumb timing use fixed
 * seeds, so a crack comes out the same for the same arguments.
 */
using Engine.Audio;
using MyLib;

namespace Game3;

/// <summary>Candy carving's own sounds: its music, the whoosh of a chosen case and the two cracks of the candy.</summary>
internal static class CandyClips
{
    public static void AddTo(CategoryClips clips)
    {
        clips.Music(CategorySound.Mx_Game3, Music);
        clips.Effect(CategorySound.Fx_ChooseCase, Whoosh);
        // Both cracks come from one recipe; the second is higher and quieter, its knock falling
        // from 576 to 288 where the first falls from 360 to 180.
        clips.Effect(CategorySound.Fx_BreakPartOut, () => Crack(seed: 11, pitch: 1f, volume: 0.8f));
        clips.Effect(CategorySound.Fx_BreakPartIn, () => Crack(seed: 23, pitch: 1.6f, volume: 0.6f));
    }

    /// <summary>Candy carving: a light, sweet pentatonic loop over a plucked bass.</summary>
    private static float[] Music()
    {
        const float beat = 0.25f;
        const int sectionBeats = 32;
        var loop = new float[SoundShapes.Frames(beat * sectionBeats * 4)];
        int[][] roots = [[48, 55, 57, 53], [53, 48, 55, 48], [57, 53, 48, 55], [48, 55, 53, 48]];
        // The second numbers in each row add up to 32, the beats in a section. A longer row would
        // run into the next section and a shorter one would leave a gap.
        Note[][] melodies =
        [
            [new(76, 1), new(79, 1), new(81, 2), new(79, 1), new(76, 1), new(74, 2), new(72, 2), new(74, 2), new(76, 4), new(79, 1), new(81, 1), new(84, 2), new(81, 1), new(79, 1), new(76, 2), new(74, 2), new(76, 2), new(72, 4)],
            [new(72, 1), new(74, 1), new(76, 2), new(79, 2), new(76, 2), new(74, 1), new(72, 1), new(69, 2), new(72, 4), new(76, 1), new(79, 1), new(81, 2), new(84, 2), new(81, 2), new(79, 2), new(76, 2), new(74, 4)],
            [new(84, 2), new(81, 1), new(79, 1), new(76, 2), new(79, 2), new(81, 2), new(79, 1), new(76, 1), new(74, 4), new(72, 1), new(74, 1), new(76, 1), new(79, 1), new(81, 2), new(79, 2), new(76, 2), new(74, 2), new(76, 4)],
            [new(76, 1), new(79, 1), new(81, 2), new(79, 1), new(76, 1), new(74, 2), new(72, 2), new(74, 2), new(76, 4), new(79, 1), new(81, 1), new(84, 2), new(86, 1), new(84, 1), new(81, 2), new(79, 2), new(74, 2), new(72, 4)],
        ];
        for (int section = 0; section < 4; section++)
        {
            float start = section * sectionBeats * beat;
            var bass = new List<Note>();
            // Each root lasts eight beats, as four pairs of the root and the fifth above it (7
            // semitones), so four roots fill the 32 beats.
            foreach (int root in roots[section])
                for (int i = 0; i < 4; i++) bass.AddRange([new Note(root, 1), new Note(root + 7, 1)]);
            SoundShapes.Line(loop, bass, start, beat, Waveform.Sine, 0.14f, Envelope.Pluck);
            SoundShapes.Line(loop, melodies[section], start, beat, Waveform.Triangle, 0.16f, Envelope.Pluck);
        }
        return loop;
    }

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
        var random = Synth.SeededRandom(seed + 1);
        for (int i = 0; i < 5; i++)
        {
            // Crumbs start between 0.06 s and 0.24 s and last 0.03 s, so even the latest ends by
            // 0.27 s, inside the 0.3 s buffer.
            float at = 0.06f + (float)random.NextDouble() * 0.18f;
            // The seed moves on with i so that the five crumbs are not copies of one noise burst.
            SoundShapes.Place(snap, SoundShapes.ShapedNoise(0.03f, _ => 0.8f, u => MathF.Exp(-u * 6f), volume * 0.35f, seed + 10 + i), at);
        }
        return snap;
    }
}
