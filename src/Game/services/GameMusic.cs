/*
 * Composes the game's background loops as raw sample arrays from note tables written in the code.
 * Bridge, Candy and Result share one plan: allocate a silent buffer for the whole loop, then walk
 * the sections, mixing each one's bass, tune and any hats or chords in at that section's start
 * time through SoundShapes and Synth. They keep no state between calls, so each call synthesises a
 * fresh array; GameSoundClips passes them as the build functions of its music clips. Result also
 * uses Transpose to derive a higher copy of its tune.
 */
using Engine.Audio;

namespace MyLib;

/// <summary>The music loops of the sound table: each 32 s, in four sections that vary the tune, laid into the loop so
/// the last notes ring over the seam.</summary>
internal static class GameMusic
{
    /// <summary>Glass bridge: a tense minor loop of pulsing bass, a plucked lead and ticking hats.</summary>
    public static float[] Bridge()
    {
        const float beat = 0.25f;
        const int sectionBeats = 32;
        // Buffer length and section starts come from the same constants, so a new tempo moves both
        // together; a new section size also needs the note tables and bass counts below refilled
        // to match.
        var loop = new float[SoundShapes.Frames(beat * sectionBeats * 4)];
        int[][] roots = [[45, 45, 41, 43], [45, 45, 41, 43], [41, 43, 45, 40], [45, 41, 43, 40]];
        // The second number of a note is its length in beats, and each row adds up to 32 with its
        // rests. A longer row would run on over the next section's tune.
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
            // Four roots of eight one-beat notes fill the 32 beats. In the third section the
            // eighth note jumps an octave, for example from 41 to 53.
            foreach (int root in roots[section])
                for (int i = 0; i < 8; i++) bass.Add(new Note(i == 7 && section == 2 ? root + 12 : root, 1));
            SoundShapes.Line(loop, bass, start, beat, Waveform.Square, 0.1f, bassEnvelope);
            SoundShapes.Line(loop, leads[section], start, beat, Waveform.Triangle, 0.16f, Envelope.Pluck);
            // The third section doubles the hats for a lift before the return.
            int ticks = section == 2 ? 64 : 32;
            // 64 hats fall every 0.125 s from the section start; 32 fall every 0.25 s, shifted by
            // 0.125 s to sit between the bass notes. Either way the last starts 7.875 s into the 8
            // s section.
            for (int i = 0; i < ticks; i++) SoundShapes.PlaceWrapped(loop, tick, start + (ticks == 64 ? i * beat * 0.5f : i * beat + beat * 0.5f));
        }
        return loop;
    }

    /// <summary>Candy carving: a light, sweet pentatonic loop over a plucked bass.</summary>
    public static float[] Candy()
    {
        const float beat = 0.25f;
        const int sectionBeats = 32;
        var loop = new float[SoundShapes.Frames(beat * sectionBeats * 4)];
        int[][] roots = [[48, 55, 57, 53], [53, 48, 55, 48], [57, 53, 48, 55], [48, 55, 53, 48]];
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
            // Root and fifth alternate beat by beat, so 48 gives 48, 55 four times over; 4 roots ×
            // 4 pairs × 2 notes make 32 beats.
            foreach (int root in roots[section])
                for (int i = 0; i < 4; i++) bass.AddRange([new Note(root, 1), new Note(root + 7, 1)]);
            SoundShapes.Line(loop, bass, start, beat, Waveform.Sine, 0.14f, Envelope.Pluck);
            SoundShapes.Line(loop, melodies[section], start, beat, Waveform.Triangle, 0.16f, Envelope.Pluck);
        }
        return loop;
    }

    /// <summary>The result screen: a slow, calm loop of soft chords under a bell tune.</summary>
    public static float[] Result()
    {
        const float beat = 0.5f;
        const int sectionBeats = 16;
        var loop = new float[SoundShapes.Frames(beat * sectionBeats * 4)];
        // Indexed by section, then four-beat slot. The first note of each chord is its lowest and
        // also sets the bass, so reordering a chord changes the bass line.
        int[][][] chords =
        [
            [[60, 64, 67], [57, 60, 64], [57, 60, 65], [55, 59, 62]],
            [[60, 64, 67], [55, 59, 64], [57, 60, 65], [55, 59, 62]],
            [[57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62]],
            [[57, 60, 65], [55, 59, 62], [55, 60, 64], [55, 60, 64]],
        ];
        Note[][] bells =
        [
            [new(76, 2), new(79, 2), new(77, 2), new(76, 2), new(74, 2), new(72, 2), new(74, 4)],
            [new(76, 2), new(74, 2), new(72, 2), new(69, 2), new(71, 2), new(72, 2), new(74, 4)],
            [new(72, 3), new(74, 1), new(76, 2), new(77, 2), new(79, 4), new(76, 4)],
            [new(77, 2), new(76, 2), new(74, 2), new(72, 2), new(71, 2), new(74, 2), new(72, 4)],
        ];
        var pad = new Envelope(0.4f, 0.3f, 0.8f, 0.6f);
        var bell = new Envelope(0.004f, 0.5f, 0.15f, 0.4f);
        for (int section = 0; section < 4; section++)
        {
            float start = section * sectionBeats * beat;
            for (int c = 0; c < 4; c++)
            {
                // Chords start 2 s apart but their tones are asked to last 2.2 s, so neighbours
                // overlap. The last starts at 30 s and passes the 32 s end, hence the wrapped
                // placing.
                float at = start + c * 4 * beat;
                var chord = chords[section][c];
                foreach (int midi in chord)
                    SoundShapes.PlaceWrapped(loop, Synth.Tone(new Note(midi, 1).Frequency, 4.4f * beat, Waveform.Triangle, 0.07f, pad), at);
                SoundShapes.PlaceWrapped(loop, Synth.Tone(new Note(chord[0] - 12, 1).Frequency, 4.2f * beat, Waveform.Sine, 0.12f, pad), at);
            }
            SoundShapes.Line(loop, bells[section], start, beat, Waveform.Sine, 0.13f, bell);
            // An octave shimmer on the second and last sections only.
            if (section % 2 == 1) SoundShapes.Line(loop, Transpose(bells[section], 12), start + beat * 0.5f, beat, Waveform.Sine, 0.04f, bell);
        }
        return loop;
    }

    /// <summary>
    /// Returns a new array and leaves the input as it was, so the caller can play both; a negative
    /// count moves the notes down.
    /// </summary>
    public static Note[] Transpose(Note[] notes, int semitones)
    {
        var moved = new Note[notes.Length];
        // Rests pass through unchanged and lengths are kept, so the copy stays in time with its
        // source; 76 raised by 12 becomes 88.
        for (int i = 0; i < notes.Length; i++) moved[i] = notes[i].IsRest ? notes[i] : notes[i] with { Midi = notes[i].Midi + semitones };
        return moved;
    }
}
