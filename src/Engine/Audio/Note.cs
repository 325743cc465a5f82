namespace Engine.Audio;

/// <summary>A note of a melody: a MIDI pitch (60 = middle C; below 0 is a rest) held for a number of beats.</summary>
public readonly record struct Note(int Midi, float Beats)
{
    public static Note Rest(float beats) => new(-1, beats);

    public bool IsRest => Midi < 0;
    public float Frequency => 440f * MathF.Pow(2f, (Midi - 69) / 12f);
}
