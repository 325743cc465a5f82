using System.Numerics;
using Engine;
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
    internal float _speedHPDown = 0.01f;
    internal Dictionary<TypeItemCollect, float> _configItems = new();
    internal SceneObject? _mainObj;
    internal SceneObject? _deadObj;
    internal PlayerMovement? _playerMovement;
    internal PlayerFighting? _playerFighting;
    internal Animator? _animator;
    internal HitFlash? _flash;
    internal RigidBody? _body;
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

    /// <summary>Thrown away from <paramref name="point"/> along the ground; steering comes back once the throw ends.</summary>
    internal void KnockBack(Vector3 point)
    {
        _playerMovement?.SetActive(false);
        var away = Transform.Position - point;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : -Vector3.UnitZ;
        // A second bump during a throw starts a fresh throw from where the runner is.
        Transform.KillTweens();
        Transform.MoveTo(Transform.Position + KnockBackDistance * away, KnockBackSeconds).OnComplete(_onKnockBackDone);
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
            _isActive = true;
            _playerMovement?.SetActive(true);
            _animator?.SetTrigger("Run");
        }
        else _playerFighting?.SetActive(true);
    }

    private static CategorySound Sound(TypeItemCollect kind) => kind == TypeItemCollect.Candy ? CategorySound.Fx_Candy : CategorySound.Fx_Bump;
}
