using Engine.Animation;
using Game.Flow;
using MyLib;

namespace Game4;

/// <summary>The thrower: charges the power bar while the pointer (or Space) is held, throws on release, and hands out
/// the next marble once the last one has come to rest.</summary>
public sealed class PlayerControl : RoundBehaviour
{
    /// <summary>Forces in this band would land too close to the success throw, so they are pushed out to its edges.
    /// Thrown into an empty yard, forces from about 880 to 1110 drop into the hole, so the band reaches past both ends
    /// of that: a marble goes in only from a release inside the window.</summary>
    internal const float BandLow = 850f, BandMid = 1000f, BandHigh = 1150f;
    internal const float PushedLow = 800f, PushedHigh = 1200f;
    /// <summary>Seconds between a marble coming to rest and the next one being handed out.</summary>
    internal const float NextBallDelay = 1f;

    internal int _totalBall = 5;
    internal float _rangleThrowSuccess = 0.15f;
    internal float _speedControlForce = 1f;
    internal Vector3 _dirForce = Vector3.UnitZ;
    internal Vector2 _valueForce = new(600f, 1400f);
    internal float _valueForceSuceess = 1000f;
    internal Transform? _posCreateBall;
    internal Template? _ballPrefab;
    internal SceneObject? _mainObj;
    internal SceneObject? _deadObj;

    internal bool _isActive;
    internal bool _isCanThrowBall;
    internal int _dirControlValueForce = 1;
    internal float _forceValue;
    internal Ball? _currentBall;
    internal int _countBallThrow;
    internal Vector2 _startEndSuccess;
    // A release counts only after a hold seen while this marble was ready: the press that started the round, or a hold
    // left over from the last throw, must not throw at once.
    private bool _isCharging;
    // The round's marbles, made before play so that handing one out allocates nothing.
    private Ball?[] _balls = [];
    // When the next marble is handed out after a stop; a plain clock check, so the wait allocates nothing.
    internal float _nextBallAt = float.PositiveInfinity;
    private Animator? _throwAnimator;
    private readonly HeldAction _charge = new();

    /// <summary>The force a release at power <paramref name="level"/> throws with.</summary>
    internal static float ForceFor(float level, Vector2 window, float successForce, Vector2 range)
    {
        if (level >= window.X && level <= window.Y) return successForce;
        float force = range.X + (range.Y - range.X) * Math.Clamp(level, 0f, 1f);
        if (force > BandMid && force < BandHigh) return PushedHigh;
        if (force > BandLow && force < BandMid) return PushedLow;
        return force;
    }

    public void Init()
    {
        _throwAnimator = _mainObj?.GetComponent<Animator>();
        _balls = new Ball?[Math.Max(0, _totalBall)];
        for (int i = 0; i < _balls.Length; i++) _balls[i] = MakeBall(active: false);
        CreateNewBall();
    }

    public void Active()
    {
        _isActive = true;
        Game4Control.I?.MyPanelInGame?.UIProgressCountBall?.Show(_totalBall);
    }

    /// <summary>Puts a new marble at the throwing spot and opens a new charge with a fresh window.</summary>
    public void CreateNewBall()
    {
        var panel = Game4Control.I?.MyPanelInGame;
        panel?.ActiveForceBar(true);
        _currentBall = _countBallThrow < _balls.Length ? _balls[_countBallThrow] : null;
        _currentBall ??= MakeBall(active: true);
        if (_currentBall is not null)
        {
            var ball = _currentBall.Transform;
            ball.SetPositionAndRotation(_posCreateBall?.Position ?? Transform.Position, Quaternion.Identity);
            _currentBall.SceneObject.SetActive(true);
        }
        _isCanThrowBall = true;
        _isCharging = false;
        _dirControlValueForce = 1;
        _forceValue = 0f;
        float start = Random.Range(0f, 1f - _rangleThrowSuccess);
        _startEndSuccess = new Vector2(start, start + _rangleThrowSuccess);
        panel?.UIPowerBar?.UpdateValue(0f, _startEndSuccess.X, _startEndSuccess.Y);
    }

    /// <summary>A copy of the marble template, held back until its turn when not <paramref name="active"/>.</summary>
    private Ball? MakeBall(bool active)
    {
        if (_ballPrefab is null) return null;
        var at = _posCreateBall?.Position ?? Transform.Position;
        var obj = Instantiate(_ballPrefab, at, Quaternion.Identity);
        obj.SetActive(active);
        var ball = obj.GetComponent<Ball>();
        if (ball is null) Log.Error("The marble template has no Ball on it");
        return ball;
    }

    protected override void OnFrame()
    {
        if (Time.Time >= _nextBallAt)
        {
            _nextBallAt = float.PositiveInfinity;
            CreateNewBall();
        }
        if (!_isActive || !_isCanThrowBall) return;
        if (!RoundInput.IsLive)
        {
            // A pause is no release: the charge is dropped, the level stays, and the next hold goes on from it.
            _isCharging = false;
            _charge.Drop();
            return;
        }
        if (_charge.Read(World, RoundInput.PointerHeld || RoundInput.GetKey(Key.Space), RoundInput.PointerPressed || RoundInput.GetKeyDown(Key.Space)))
        {
            _isCharging = true;
            _forceValue += Time.DeltaTime * _speedControlForce * _dirControlValueForce;
            // Turned by where the level is, not flipped: a frame in which time stands must not turn it again.
            if (_forceValue >= 1f) _dirControlValueForce = -1;
            else if (_forceValue <= 0f) _dirControlValueForce = 1;
            Game4Control.I?.MyPanelInGame?.UIPowerBar?.UpdateValue(_forceValue);
            return;
        }
        if (_isCharging && _currentBall is not null) ThrowBall();
    }

    private void ThrowBall()
    {
        var panel = Game4Control.I?.MyPanelInGame;
        panel?.UIProgressCountBall?.UpdateUI(_countBallThrow);
        panel?.ActiveForceBar(false);
        _isCanThrowBall = false;
        _isCharging = false;
        _countBallThrow++;
        float force = ForceFor(_forceValue, _startEndSuccess, _valueForceSuceess, _valueForce);
        _throwAnimator?.SetTrigger("Punch");
        Game4Control.I?.PlaySound(CategorySound.Fx_MarbleThrow);
        _currentBall!.ThrowBall(_dirForce * force, this);
    }

    /// <summary>Called by a thrown marble once it has come to rest.</summary>
    public void BallStop()
    {
        if (_countBallThrow < _totalBall) _nextBallAt = Time.Time + NextBallDelay;
        else Game4Control.I?.EndGame();
    }

    public void Win() => GetComponentInChildren<Animator>()?.SetTrigger("Victory");

    public void Lose()
    {
        _mainObj?.SetActive(false);
        _deadObj?.SetActive(true);
    }
}
