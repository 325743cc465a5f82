namespace MyLib;

/// <summary>The loudness of every shipped clip, by role, in one table. One-shots are measured by their loudest 400 ms
/// block (momentary loudness), music by its integrated loudness, both K-weighted (LUFS). Clips are mastered to the
/// target and must land within the tolerance, so the effects of a role sit within 2 dB of each other and music sits
/// 6 to 10 dB under the effects.
/// <code>
/// role     target   window
/// Ui       -22      -23 .. -21
/// Effect   -16      -17 .. -15
/// Jingle   -17      -18 .. -16
/// Music    -24      -25 .. -23
/// </code></summary>
public static class SoundLoudness
{
    public const float Tolerance = 1f;

    public static float Target(SoundRole role) => role switch
    {
        SoundRole.Ui => -22f,
        SoundRole.Effect => -16f,
        SoundRole.Jingle => -17f,
        SoundRole.Music => -24f,
        _ => -16f,
    };

    /// <summary>Music loops; the other roles are one-shots.</summary>
    public static bool Loops(SoundRole role) => role == SoundRole.Music;
}
