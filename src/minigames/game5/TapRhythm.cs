namespace Game5;

/// <summary>Where one built-in puller is in its rhythm: tired for the round or not, the next tap, a slack spell: one for
/// the day's puller, one for each built-in player of a match.</summary>
public sealed class TapRhythm
{
    internal bool _started;
    internal bool _tired;
    internal float _nextTap;
    internal float _slackUntil = -1f;
    internal float _newcomerGap;
}
