using Engine.Animation;
using Engine.Physics;
using Game.Flow;
using Game3;

/// <summary>The needle that carves round the candy's outline while the pointer (or Space) is held, or toggled on. A
/// long hold makes it shake and then turn unstable; an unstable needle that touches the shape cracks it. Every release
/// steadies it.</summary>
public sealed class NeedleControl : RoundBehaviour
{
    /// <summary>Where the needle waits, relative to the chosen case.</summary>
    internal Vector3 _offsetPosInit;
    /// <summary>Share of the outline per second of holding (1 = the whole outline in a second).</summary>
    internal float _speed = 1f;
    internal Dalgona? _dalgona;
    internal readonly List<DalgonaPartIn> _dalgonaPartInPass = new();
    internal bool _isStable;
    internal float _timeHold;
    internal bool _isActive;
    internal bool _isWaitToActive;
    internal float _currentPercent;
    internal int _countPartOutBreak;

    private Animator? _animator;

    public bool IsActive => _isActive;
    public bool IsWaitToActive => _isWaitToActive;
    public bool IsStable => _isStable;
    public float CurrentPercent => _currentPercent;
    public float TimeHold => _timeHold;
    public int CountPartOutBreak => _countPartOutBreak;
    public IReadOnlyList<DalgonaPartIn> PartInPass => _dalgonaPartInPass;

    private readonly HeldAction _carve = new();

    protected override void OnCreate() => _animator = GetComponentInChildren<Animator>();

    /// <summary>The pointer or the Space key is down: what holding the finger on the screen means on a desktop.</summary>
    private bool Held => RoundInput.PointerHeld || RoundInput.GetKey(Key.Space);

    private bool PressedNow => RoundInput.PointerPressed || RoundInput.GetKeyDown(Key.Space);

    public void Init(Dalgona dalgona, Vector3 posCase)
    {
        Transform.Position = posCase + _offsetPosInit;
        SceneObject.SetActive(true);
        _dalgona = dalgona;
        _countPartOutBreak = 0;
        _isWaitToActive = true;
        _isStable = true;
    }

    public void Active()
    {
        _isActive = true;
        _isWaitToActive = false;
        MoveToOutline();
        int time = StoredCounter.Read(World, CandyMiniGame.WinKey) != 0 ? 15 : 20;
        Game3Control.I?.StartCoutnDown(time);
    }

    public void DeActive()
    {
        _isActive = false;
        _animator?.Play("Idle");
    }

    /// <summary>Time is up: the needle stops and the whole candy breaks.</summary>
    public void BreakDalgona()
    {
        _isActive = false;
        SetAnimatorSpeed(0f);
        _dalgona?.BreakAll();
    }

    public void Done()
    {
        _isActive = false;
        SetAnimatorSpeed(0f);
        GameMaster.I?.GameWin();
    }

    public void Lose()
    {
        _isActive = false;
        SetAnimatorSpeed(0f);
        GameMaster.I?.GameOver();
    }

    protected override void OnFrame()
    {
        // Paused or decided, the needle stands as it is; a toggled carve stops as a held one would.
        if (!RoundInput.IsLive)
        {
            _carve.Drop();
            return;
        }
        if (_isWaitToActive && PressedNow) Active();
        if (!_isActive) return;
        var panel = Game3Control.I?.MyPanelInGame;
        if (!_carve.Read(World, Held, PressedNow))
        {
            _timeHold = 0f;
            SetAnimatorSpeed(0f);
            _isStable = true;
            panel?.HideWaring();
            return;
        }

        _timeHold += Time.DeltaTime;
        float stable = _dalgona?.StableTime ?? 0f;
        float unstable = _dalgona?.UnStableTime ?? 0f;
        if (_timeHold >= stable + unstable) _isStable = false;
        else if (_timeHold >= stable)
        {
            HapticManager.I?.PlayHaptic(HapticTypes.Warning);
            panel?.ShowWarning();
            _animator?.Play("Shake");
        }
        else _animator?.Play("Move");

        SetAnimatorSpeed(1f);
        MoveToOutline();
        _currentPercent += Time.DeltaTime * _speed;
        if (_currentPercent >= 1f) Done();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isActive) return;
        var obj = other.SceneObject;
        if (obj.CompareTag(global::Tag.Dalgona_Out))
        {
            var part = obj.GetComponent<DalgonaPartOut>();
            if (part is null) return;
            part.DisbaleCollider();
            part.Break();
            _countPartOutBreak++;
            if (_dalgona is not null && _dalgona.CheckDone(_countPartOutBreak)) Done();
            return;
        }
        if (!obj.CompareTag(global::Tag.Dalgona_In)) return;
        var piece = obj.GetComponent<DalgonaPartIn>();
        if (piece is not null && !_dalgonaPartInPass.Contains(piece)) _dalgonaPartInPass.Add(piece);
        if (_isStable) return;
        for (int i = 0; i < _dalgonaPartInPass.Count; i++) _dalgonaPartInPass[i].Break();
        Lose();
    }

    private void MoveToOutline()
    {
        var spline = _dalgona?.Spline;
        if (spline is not null) Transform.Position = spline.EvaluatePosition(_currentPercent);
    }

    private void SetAnimatorSpeed(float speed)
    {
        if (_animator is not null) _animator.Speed = speed;
    }
}
