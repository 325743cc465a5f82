/*
 * Synthesises the glass bridge's music and its scream as buffers of float samples. AddTo runs both
 * builders and registers each finished buffer under its sound category. The music is built section
 * by section: bass, lead and hats all write into one shared loop buffer at the section's start
 * time, so they must agree on the beat and on the section length.
 */
using Engine.Audio;
using MyLib;

namespace Game2;

/// <summary>The glass bridge's own sounds: its music and the scream of a fall.</summary>
internal static class GlassBridgeClips
{
    public static void AddTo(CategoryClips clips)
    {
        clips.Music(CategorySound.MX_Game2, Music);
        clips.Effect(CategorySound.Fx_Scream, Scream);
    }

    /// <summary>Glass bridge: a tense minor loop of pulsing bass, a plucked lead and ticking hats.</summary>
    private static float[] Music()
    {
        const float beat = 0.25f;
        const int sectionBeats = 32;
        // Sections of 32 beats at 0.25 s last 8 s, and four of them make a 32 s loop. Each row
        // below has to fill its 32 beats: four roots of eight one-beat notes, and lead lengths
        // that add up to 32.
        var loop = new float[SoundShapes.Frames(beat * sectionBeats * 4)];
        int[][] roots = [[45, 45, 41, 43], [45, 45, 41, 43], [41, 43, 45, 40], [45, 41, 43, 40]];
        Note[][] leads =
        [
            [new(69, 2), new(72, 2), new(76, 3), Note.Rest(1), new(74, 2), new(72, 2), new(69, 4), new(72, 2), new(74, 2), new(76, 2), new(79, 2), new(76, 4), Note.Rest(4)],
            [new(76, 2), new(74, 2), new(72, 3), Note.Rest(1), new(71, 2), new(72, 2), new(74, 4), new(72, 2), new(71, 2), new(69, 2), new(67, 2), new(69, 4), Note.Rest(4)],
            [new(81, 1), new(79, 1), new(77, 2), new(76, 4), new(77, 1), new(76, 1), new(74, 2), new(72, 4), new(74, 2), new(76, 2), new(77, 2), new(79, 2), new(81, 6), Note.Rest(2)],
            [new(69, 2), new(72, 2), new(76, 3), Note.Rest(1), new(74, 2), new(72, 2), new(69, 4), new(72, 2), new(71, 2), new(68, 2), new(71, 2), new(69, 4), Note.Rest(4)],
        ];
        var bassEnvelope = new Envelope(0.004f, 0.08f, 0.4f, 0.05f);
        var tick = SoundShapes.ShapedNoise(0.04f, _ => 0.9f, u => MathF.Exp(-u * 6f), 0.09f, seed: 2);
        for (int section = 0; section < 4; section++)
        {
            float start = section * sectionBeats * beat;
            var bass = new List<Note>();
            // Each root is struck eight times; in the third section the eighth strike is raised by
            // 12, so 41 ends on 53.
            foreach (int root in roots[section])
                for (int i = 0; i < 8; i++) bass.Add(new Note(i == 7 && section == 2 ? root + 12 : root, 1));
            SoundShapes.Line(loop, bass, start, beat, Waveform.Square, 0.1f, bassEnvelope);
            SoundShapes.Line(loop, leads[section], start, beat, Waveform.Triangle, 0.16f, Envelope.Pluck);
            // The third section doubles the hats for a lift before the return.
            int ticks = section == 2 ? 64 : 32;
            // Doubled hats fall every 0.125 s from the section start. The normal 32 fall every
            // 0.25 s but start 0.125 s late, between the bass notes.
            for (int i = 0; i < ticks; i++) SoundShapes.PlaceWrapped(loop, tick, start + (ticks == 64 ? i * beat * 0.5f : i * beat + beat * 0.5f));
        }
        return loop;
    }

    /// <summary>A falling, wavering cry with breath noise.</summary>
    private static float[] Scream() => Synth.Mix(
        SoundShapes.Wail(880f, 330f, 1.0f, 7f, 0.03f, 0.45f, new Envelope(0.05f, 0.1f, 0.85f, 0.3f)),
        SoundShapes.ShapedNoise(1.0f, _ => 0.35f, u => 0.25f * (1f - u), 0.5f, seed: 9));
}
