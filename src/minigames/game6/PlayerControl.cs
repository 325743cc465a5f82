using Engine.Animation;
using Engine.Physics;
using MyLib;

namespace Game6;

/// <summary>The runner: its health (draining while it runs, changed by what it touches), its knock-back off solid
/// obstacles, the checkpoint that ends the run, and its part in the win, the loss and the revive.</summary>
public sealed class PlayerControl : Behaviour
{
    /// <summary>How far a solid obstacle throws the runner back, and how long that takes.</summary>
    public const float KnockBackDistance = 1.5f;
    public const float KnockBackSeconds = 0.25f;

    internal float _startHP = 0.25f;
    /// <summary>How far ahead of where a knock-back or a revive puts the runner the deck must be free of solid
    /// obstacles; 0 throws it straight back and revives it where it fell.</summary>
    internal float _clearLookAhead;
    /// <summary>Sideways step between the spots tried when looking for a free way ahead.</summary>
    internal float _clearStep = 0.3f;
    internal float _speedHPDown = 0.01f;
    internal Dictionary<TypeItemCollect, float> _configItems = new();
    internal SceneObject? _mainObj;
    internal SceneObject? _deadObj;
    internal PlayerMovement? _playerMovement;
    internal PlayerFighting? _playerFighting;
    internal Animator? _animator;
    internal HitFlash? _flash;
    internal RigidBody? _body;
    internal BoxCollider? _box;
    internal float _currentHP;
    internal bool _isActive;
    internal bool _isFightBoss;
    private bool _missingConfigLogged;
    private readonly Action _onKnockBackDone;

    public PlayerControl() => _onKnockBackDone = OnKnockBackDone;

    public float CurrentHP => _currentHP;
    public bool IsActive => _isActive;
    public bool IsFightBoss => _isFightBoss;

    protected override void OnCreate()
    {
        _playerMovement = GetComponent<PlayerMovement>();
        _playerFighting = GetComponent<PlayerFighting>();
        _animator = GetComponentInChildren<Animator>();
        _body = GetComponent<RigidBody>();
        _box = GetComponent<BoxCollider>();
    }

    private static PanelInGame? Panel => Game6Control.I?.MyPanelInGame;

    public void Active()
    {
        _isActive = true;
        _playerMovement?.SetActive(true);
        _animator?.SetTrigger("Run");
        _currentHP = _startHP;
        Panel?.UpdateUIPlayerHpBar(_startHP);
    }

    protected override void OnFrame()
    {
        // Contacts must not leave the runner sliding: it moves only where its movement puts it.
        if (_body is not null && _body.Velocity != Vector3.Zero) _body.Velocity = Vector3.Zero;
        if (!_isActive) return;
        _currentHP -= _speedHPDown * Time.DeltaTime;
        if (_currentHP <= 0f)
        {
            _currentHP = 0f;
            GameMaster.I?.GameOver();
        }
        Panel?.UpdateUIPlayerHpBar(_currentHP);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isActive) return;
        var obj = other.SceneObject;
        if (obj.CompareTag(global::Tag.Check_Point))
        {
            ReachCheckPoint();
            return;
        }
        if (!obj.CompareTag(global::Tag.Player_Collect)) return;
        var item = obj.GetComponent<PlayerCollect>();
        if (item is null) return;
        ChangeHP(item.TypeItem);
        HapticManager.I?.PlayHaptic(HapticTypes.LightImpact);
        MyLib.SoundManager.I?.PlaySoundFX(Sound(item.TypeItem), 0);
        obj.SetActive(false);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!_isActive || !contact.SceneObject.CompareTag(global::Tag.Player_Collect)) return;
        var item = contact.SceneObject.GetComponent<PlayerCollect>();
        if (item is not null)
        {
            ChangeHP(item.TypeItem);
            HapticManager.I?.PlayHaptic(HapticTypes.Warning);
        }
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Bump, 0);
        _flash?.Flash();
        CameraControl.I?.ShakeCamera(0.15f);
        KnockBack(ContactCentre(contact));
    }

    /// <summary>The middle of the touching patch: a single corner of a face contact would throw the runner sideways
    /// off a bar it ran into head-on.</summary>
    private static Vector3 ContactCentre(in Contact contact)
    {
        if (contact.PointCount == 0) return contact.Point;
        var sum = Vector3.Zero;
        for (int i = 0; i < contact.PointCount; i++) sum += contact.GetPoint(i);
        return sum / contact.PointCount;
    }

    /// <summary>Thrown away from <paramref name="point"/> along the ground, and aside to the nearest free way if the
    /// obstacle still blocks the way ahead, so running on never meets it again; steering comes back once the throw ends.</summary>
    internal void KnockBack(Vector3 point)
    {
        _playerMovement?.SetActive(false);
        var away = Transform.Position - point;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : -Vector3.UnitZ;
        var to = Transform.Position + KnockBackDistance * away;
        to.X = ClearX(to, Transform.Position.X >= point.X ? 1f : -1f);
        // A second bump during a throw starts a fresh throw from where the runner is.
        Transform.KillTweens();
        Transform.MoveTo(to, KnockBackSeconds).OnComplete(_onKnockBackDone);
    }

    /// <summary>The sideways position nearest <paramref name="from"/> within the steering limits from which the runner's
    /// width runs <see cref="_clearLookAhead"/> on without meeting a solid obstacle; ties go to <paramref name="side"/>.</summary>
    internal float ClearX(Vector3 from, float side)
    {
        if (_clearLookAhead <= 0f || _playerMovement is null || WayAheadIsFree(from.X, from.Z)) return from.X;
        var clamp = _playerMovement._clampX;
        float step = Math.Max(0.05f, _clearStep);
        for (int i = 1; i * step <= clamp.Y - clamp.X; i++)
        {
            float first = from.X + side * i * step, second = from.X - side * i * step;
            if (first >= clamp.X && first <= clamp.Y && WayAheadIsFree(first, from.Z)) return first;
            if (second >= clamp.X && second <= clamp.Y && WayAheadIsFree(second, from.Z)) return second;
        }
        return from.X;
    }

    private bool WayAheadIsFree(float x, float z)
    {
        float half = (_box?.Size.X ?? 0.6f) * 0.5f + ClearMargin;
        return LineIsFree(x - half, z) && LineIsFree(x, z) && LineIsFree(x + half, z);
    }

    /// <summary>Room left on each side of the runner's width when it passes an obstacle.</summary>
    private const float ClearMargin = 0.1f;

    /// <summary>Obstacles stand below this height on the deck: crates, thorns and the stop bars all reach across it.</summary>
    private const float ObstacleHeight = 0.9f;

    /// <summary>No solid obstacle along the line at <paramref name="x"/> from <paramref name="z"/> to the look-ahead;
    /// the runner's own box, which the line may cross, does not count.</summary>
    private bool LineIsFree(float x, float z)
    {
        var origin = new Vector3(x, ObstacleHeight, z);
        float left = _clearLookAhead;
        for (int tries = 0; tries < 3 && left > 0f; tries++)
        {
            if (!World.Physics.Raycast(origin, Vector3.UnitZ, out var hit, left, triggers: QueryTriggers.Ignore)) return true;
            if (hit.Collider.SceneObject != SceneObject) return !hit.Collider.SceneObject.CompareTag(global::Tag.Player_Collect);
            // Just inside its own box, the line no longer meets it.
            float moved = hit.Distance + 0.01f;
            origin.Z += moved;
            left -= moved;
        }
        return true;
    }

    private void OnKnockBackDone()
    {
        if (_isActive) _playerMovement?.SetActive(true);
    }

    private void ChangeHP(TypeItemCollect kind)
    {
        if (!_configItems.TryGetValue(kind, out float change))
        {
            if (!_missingConfigLogged) Log.Error($"The runner has no health change for {kind}; it counts as 0");
            _missingConfigLogged = true;
            change = 0f;
        }
        _currentHP += change;
        if (_currentHP > 1f) _currentHP = 1f;
        else if (_currentHP <= 0f)
        {
            _currentHP = 0f;
            GameMaster.I?.GameOver();
        }
        Panel?.UpdateUIPlayerHpBar(_currentHP);
    }

    private void ReachCheckPoint()
    {
        _isActive = false;
        _playerMovement?.SetActive(false);
        _playerFighting?.MoveToPosFight();
        _isFightBoss = true;
    }

    public void StartFight() => _playerFighting?.SetActive(true);

    public void TakeDamage(float dmg)
    {
        _animator?.SetTrigger("Hit");
        _flash?.Flash();
        CameraControl.I?.ShakeCamera(0.12f);
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_BossPunch, 0);
        _currentHP -= dmg;
        if (_currentHP <= 0f)
        {
            _currentHP = 0f;
            Game6Control.I?.EnemyControl?.Win();
            GameMaster.I?.GameOver();
        }
        Panel?.UpdateUIPlayerHpBar(_currentHP);
        HapticManager.I?.PlayHaptic(HapticTypes.Warning);
    }

    public void Die()
    {
        _isActive = false;
        _playerFighting?.SetActive(false);
        _playerMovement?.SetActive(false);
        _mainObj?.SetActive(false);
        _deadObj?.SetActive(true);
    }

    public void Win()
    {
        _isActive = false;
        _playerFighting?.SetActive(false);
        _animator?.SetBool("IsWin", true);
        var camera = CameraControl.I;
        if (camera is null) return;
        EnemyControl.FaceHorizontally(Transform, camera.Transform.Position, 0.5f);
        camera.LookAtTarget(Transform.Position + new Vector3(0f, 0.5f, 0f), 0.25f);
    }

    /// <summary>Back on its feet at full health: running on if the checkpoint was not reached, else punching again.</summary>
    public void Revive()
    {
        _mainObj?.SetActive(true);
        _deadObj?.SetActive(false);
        _currentHP = 1f;
        Panel?.PlayerHPBar?.UpdateUI(1f);
        if (!_isFightBoss)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(ClearX(p, p.X <= 0f ? 1f : -1f), p.Y, p.Z);
            _isActive = true;
            _playerMovement?.SetActive(true);
            _animator?.SetTrigger("Run");
        }
        else _playerFighting?.SetActive(true);
    }

    private static CategorySound Sound(TypeItemCollect kind) => kind == TypeItemCollect.Candy ? CategorySound.Fx_Candy : CategorySound.Fx_Bump;
}
