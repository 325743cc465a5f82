using Game.Autoplay;

namespace Game7;

/// <summary>The built-in player of hammer and holes: it sees a character come up, takes a human moment to react and
/// taps it; now and then it reacts too slowly or taps beside the hole. A newcomer reacts and aims as a first-time
/// player does.</summary>
public sealed class HammerAutoPlayer : AutoPlayer<TapInput>
{
    internal float _reactionMin = 0.18f, _reactionMax = 0.32f;
    /// <summary>Chance that a tap lands beside the hole.</summary>
    internal float _missChance = 0.04f;
    /// <summary>Seconds the hand needs between two taps: a practised hand, and a first-timer's.</summary>
    internal float _tapGap = 0.42f, _newcomerTapGap = 0.53f;

    private Hole[] _holes = [];
    private bool[] _seenOpen = [];
    private float[] _tapAt = [];
    private Camera? _camera;
    private float _nextTapAllowed;

    protected override void OnStart()
    {
        _holes = Game7Control.I?._allHoles ?? [];
        _seenOpen = new bool[_holes.Length];
        _tapAt = new float[_holes.Length];
        _camera = World.Rendering.MainCamera;
    }

    protected override void Play(TapInput input)
    {
        if (_camera is null || _holes.Length == 0) return;
        float now = Time.Time;
        int target = -1;
        for (int i = 0; i < _holes.Length; i++)
        {
            bool open = _holes[i].IsOpen;
            if (open && !_seenOpen[i]) _tapAt[i] = now + ReactionTime(_reactionMin, _reactionMax);
            _seenOpen[i] = open;
            if (open && now >= _tapAt[i] && (target < 0 || _tapAt[i] < _tapAt[target])) target = i;
        }
        if (target < 0 || now < _nextTapAllowed || !input.Ready) return;
        _nextTapAllowed = now + (IsNewcomer ? _newcomerTapGap : _tapGap);
        var aim = _holes[target].Transform.Position;
        if (!IsNewcomer && Random.Chance(_missChance)) aim.X += Random.Chance(0.5f) ? 3.2f : -3.2f;
        // A missed tap still uses up the reaction: the player looks again only at the next opening.
        _tapAt[target] = float.MaxValue;
        var screen = _camera.WorldToScreenPoint(aim);
        input.Tap(Aim(new System.Numerics.Vector2(screen.X, screen.Y)));
    }
}
