using System.Collections;

namespace Game1;

/// <summary>Red light, green light for several players at once: every player a runner in the crowd, each caught on
/// their own movement. A caught runner is out and the others play on; the round ends once every runner has crossed or
/// is out (the clock running out catches those still on the field). It ranks them by the order of crossing, then the
/// rest by the distance they covered.</summary>
public sealed class RedLightRace : Behaviour
{
    private static readonly WaitSeconds s_decidedToResult = new(3f);

    internal PlayerController[] _runners = [];
    internal HeadToHeadRound? _round;

    private long[] _crossedFrame = [];
    private bool[] _out = [];
    private bool _started;
    private bool _over;

    /// <summary>The frame each runner crossed in, by seat (0 while not crossed).</summary>
    public IReadOnlyList<long> CrossedFrames => _crossedFrame;
    public IReadOnlyList<PlayerController> Runners => _runners;
    public bool IsOver => _over;

    protected override void OnCreate()
    {
        _crossedFrame = new long[_runners.Length];
        _out = new bool[_runners.Length];
    }

    protected override void OnFrame()
    {
        if (_runners.Length == 0 || _over) return;
        // The start panel starts the first runner; the others set off with it.
        if (!_started && _runners[0].GmRun)
        {
            _started = true;
            for (int i = 1; i < _runners.Length; i++) _runners[i].GmRun = true;
        }
        if (!_started) return;
        for (int i = 0; i < _runners.Length; i++)
            if (_crossedFrame[i] == 0 && !_out[i]) return;
        _over = true;
        Decide();
        StartRoutine(End());
    }

    internal void Crossed(PlayerController runner)
    {
        int seat = Array.IndexOf(_runners, runner);
        if (seat >= 0 && _crossedFrame[seat] == 0) _crossedFrame[seat] = World.Clock.FrameCount;
    }

    internal void Out(PlayerController runner)
    {
        int seat = Array.IndexOf(_runners, runner);
        if (seat >= 0) _out[seat] = true;
    }

    private void Decide()
    {
        var distances = new float[_runners.Length];
        for (int i = 0; i < distances.Length; i++) distances[i] = _runners[i].Distance;
        var places = RedLightStandings.Places(_crossedFrame, distances);
        int crossedCount = 0;
        for (int i = 0; i < _runners.Length; i++)
        {
            bool crossed = _crossedFrame[i] != 0;
            if (crossed) crossedCount++;
            _round?.Set(i, places[i], crossed, crossed ? _runners[i].SecondsLeftAtFinish : null);
        }
        _round?.Decide();
        Log.Info($"The race is decided: places {string.Join(' ', places)}, {crossedCount} of {_runners.Length} crossed");
    }

    private IEnumerator End()
    {
        yield return s_decidedToResult;
        bool anyCrossed = false;
        for (int i = 0; i < _crossedFrame.Length; i++) anyCrossed |= _crossedFrame[i] != 0;
        if (anyCrossed) GameMaster.I?.GameWin();
        else GameMaster.I?.GameOver();
    }
}
