using Engine.Audio;

namespace MyLib;

/// <summary>The music loops of the sound table: each 32 s, in four sections that vary the tune, laid into the loop so
/// the last notes ring over the seam.</summary>
internal static class GameMusic
{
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
