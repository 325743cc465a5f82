using Game.Autoplay;
using Game.Flow;

namespace Game5;

/// <summary>The built-in player of tug of war: taps at a human rate with some spread and slackens now and then for a
/// few seconds, as tired fingers do. Some rounds it is tired from the start and taps too slowly to pull the rope back,
/// so not every round is won. A newcomer taps steadily at about five a second. In a match each built-in player taps
/// its own seat's action in a rhythm of its own.</summary>
public sealed class TugAutoPlayer : AutoPlayer<TapInput>
{
    /// <summary>Seconds between taps while keen, drawn evenly from this range (about six a second).</summary>
    internal float _minInterval = 0.13f, _maxInterval = 0.21f;
    /// <summary>Seconds between taps during a slack spell (under three a second).</summary>
    internal float _minSlackInterval = 0.35f, _maxSlackInterval = 0.45f;
    /// <summary>Chance per second of keen tapping that a slack spell begins, and its length in seconds.</summary>
    internal float _slackChance = 0.05f, _minSlack = 1.5f, _maxSlack = 4f;
    /// <summary>Chance that a round is played tired throughout, at under four taps a second.</summary>
    internal float _tiredChance = 0.12f, _minTiredInterval = 0.25f, _maxTiredInterval = 0.3f;

    /// <summary>A newcomer taps steadily at a rate of its own for the round, drawn from this range in taps a second
    /// (five on average), each gap varying around it.</summary>
    internal float _newcomerMinRate = 4.2f, _newcomerMaxRate = 5.8f;

    private PlayerControl? _player;
    private readonly TapRhythm _rhythm = new();
    /// <summary>By seat of a match: the built-in player's keys and rhythm, null for a seat someone plays.</summary>
    private BuiltInKeys?[] _seatKeys = [];
    private TapRhythm[] _seatRhythms = [];

    protected override void OnStart()
    {
        _player = World.FindFirst<PlayerControl>();
        if (_player?._together is not { } match) return;
        _seatKeys = new BuiltInKeys?[match.Seats.Count];
        _seatRhythms = new TapRhythm[match.Seats.Count];
        for (int i = 0; i < _seatKeys.Length; i++)
        {
            _seatKeys[i] = match.Seats[i].Keys as BuiltInKeys;
            _seatRhythms[i] = new TapRhythm();
        }
    }

    protected override void Play(TapInput input)
    {
        if (_player is not { IsActive: true }) return;
        if (_seatKeys.Length > 0)
        {
            // Each built-in player taps its own seat's action; the others' seats are theirs.
            for (int i = 0; i < _seatKeys.Length; i++)
                if (_seatKeys[i] is { } keys && Taps(_seatRhythms[i])) keys.Tap(Key.Space);
            return;
        }
        if (Taps(_rhythm)) input.Tap();
    }

    /// <summary>Whether the puller of <paramref name="rhythm"/> taps in this frame.</summary>
    private bool Taps(TapRhythm rhythm)
    {
        float now = Time.Time;
        if (!rhythm._started)
        {
            rhythm._started = true;
            rhythm._tired = !IsNewcomer && Random.Value < _tiredChance;
            // A first reaction after the start button, not a tap in the very same instant.
            rhythm._nextTap = now + (IsNewcomer ? Newcomer.Reaction() : _maxInterval);
            if (IsNewcomer) rhythm._newcomerGap = 1f / Newcomer.Range(_newcomerMinRate, _newcomerMaxRate);
        }
        if (IsNewcomer)
        {
            if (now < rhythm._nextTap) return false;
            rhythm._nextTap = now + rhythm._newcomerGap * Newcomer.Range(0.85f, 1.15f);
            return true;
        }
        bool slack = now < rhythm._slackUntil;
        if (!rhythm._tired && !slack && Random.Value < _slackChance * Time.DeltaTime) rhythm._slackUntil = now + Random.Range(_minSlack, _maxSlack);
        if (now < rhythm._nextTap) return false;
        rhythm._nextTap = now + (rhythm._tired ? Random.Range(_minTiredInterval, _maxTiredInterval)
            : slack ? Random.Range(_minSlackInterval, _maxSlackInterval)
            : Random.Range(_minInterval, _maxInterval));
        return true;
    }
}
