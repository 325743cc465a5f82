using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using MyLib;

namespace Game6;

/// <summary>The boss: runs up to the runner, punches it every <see cref="_intervalFight"/> seconds while the fight is
/// on, and is knocked out when its health reaches 0.</summary>
public sealed class EnemyControl : Behaviour
{
    internal float _currentHP = 1f;
    internal float _damage = 0.1f;
    internal float _intervalFight = 0.5f;
    internal SceneObject? _mainObj;
    internal SceneObject? _deadObj;
    internal Animator? _animator;
    internal bool _isActive;
    /// <summary>Flashes the boss's body when a punch lands.</summary>
    internal HitFlash? _flash;
    /// <summary>Where the knocked-out boss is thrown (world units: back and to the side the fight view looks past),
    /// and how high.</summary>
    internal Vector3 _knockOutThrow = new(-3.2f, 0f, 1.3f);
    internal float _knockOutHeight = 1.2f;

    private WaitSeconds? _wait;
    private readonly Action _onArrived;

    public EnemyControl() => _onArrived = OnArrived;

    protected override void OnCreate() => _animator = GetComponentInChildren<Animator>();

    public void RunToPlayer(Vector3 pos)
    {
        _animator?.SetTrigger("Run");
        Transform.MoveTo(pos + new Vector3(0f, 0f, 1f), 1f, Ease.Linear).OnComplete(_onArrived);
    }

    public void StartFight()
    {
        _isActive = true;
        StartRoutine(IE_Fight());
    }

    public void TakeDamage(float dmg)
    {
        _animator?.SetTrigger("Hit");
        _flash?.Flash();
        CameraControl.I?.ShakeCamera(0.18f);
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Punch, 0);
        _currentHP -= dmg;
        var bar = Game6Control.I?.MyPanelInGame?.EnemyHPBar;
        if (_currentHP <= 0f)
        {
            _currentHP = 0f;
            GameMaster.I?.GameWin();
            Die();
        }
        if (bar is null) return;
        bar.SceneObject.SetActive(true);
        bar.UpdateUI(_currentHP);
    }

    public void Die()
    {
        _isActive = false;
        KnockOut();
    }

    public void Win()
    {
        _animator?.SetBool("IsWin", true);
        var camera = CameraControl.I;
        if (camera is null) return;
        FaceHorizontally(Transform, camera.Transform.Position, 0.5f);
        camera.LookAtTarget(Transform.Position + new Vector3(0f, 0.5f, 0f), 0.25f);
    }

    /// <summary>Turns <paramref name="who"/> over <paramref name="time"/> to face <paramref name="point"/> level.</summary>
    internal static void FaceHorizontally(Transform who, Vector3 point, float time)
    {
        var look = point - who.Position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-6f) return;
        who.RotateQuaternionTo(Transform.LookRotation(Vector3.Normalize(look), Vector3.UnitY), time);
    }

    /// <summary>The living boss gives way to the fallen one, thrown back off its feet. This is the one place the
    /// knock-out happens, so a physics ragdoll can take over here.</summary>
    private void KnockOut()
    {
        _mainObj?.SetActive(false);
        if (_deadObj is null) return;
        _deadObj.SetActive(true);
        var t = _deadObj.Transform;
        // Faces away from the throw, so it topples over backwards the way it flies.
        var away = new Vector3(-_knockOutThrow.X, 0f, -_knockOutThrow.Z);
        if (away.LengthSquared() > 1e-6f) t.Rotation = Transform.LookRotation(Vector3.Normalize(away), Vector3.UnitY);
        t.JumpTo(t.Position + _knockOutThrow, _knockOutHeight, 1, 0.6f, Ease.OutQuad);
    }

    private IEnumerator IE_Fight()
    {
        _wait ??= new WaitSeconds(_intervalFight);
        while (_isActive && GameMaster.I is { TypeStateGame: TypeStateGame.Playing })
        {
            yield return _wait;
            // A punch already waited for still lands after the fight is over, but not from a knocked-out boss.
            if (_currentHP <= 0f) yield break;
            Game6Control.I?.PlayerControl?.TakeDamage(_damage);
            _animator?.SetTrigger("Punch");
        }
    }

    private void OnArrived() => _animator?.SetTrigger("Idle");
}
