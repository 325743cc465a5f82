using System.Collections;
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
    /// <summary>How the knocked-out boss flies off its feet (world units per second: up, and back into the ring,
    /// across the view so the cheering runner does not hide it), and how fast it turns over backwards.</summary>
    internal Vector3 _knockOutVelocity = new(-2.2f, 3.6f, 3.2f);
    internal float _knockOutSpin = 3.5f;
    /// <summary>The fallen look's ragdoll.</summary>
    internal RagdollControl? _ragdoll;

    private WaitSeconds? _wait;
    private readonly Action _onArrived;

    public EnemyControl() => _onArrived = OnArrived;

    protected override void OnCreate()
    {
        _animator = GetComponentInChildren<Animator>();
        _ragdoll ??= _deadObj?.GetComponent<RagdollControl>();
    }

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

    /// <summary>The living boss gives way to the fallen one, which goes limp as a ragdoll and is thrown back off its
    /// feet, turning over backwards as it flies.</summary>
    private void KnockOut()
    {
        _mainObj?.SetActive(false);
        if (_deadObj is null) return;
        _deadObj.SetActive(true);
        if (_ragdoll is null) return;
        _ragdoll.ActiveRagdoll(true);
        var away = new Vector3(_knockOutVelocity.X, 0f, _knockOutVelocity.Z);
        // Its top goes the way it flies.
        var spin = away.LengthSquared() > 1e-6f ? Vector3.Cross(Vector3.UnitY, Vector3.Normalize(away)) * _knockOutSpin : Vector3.Zero;
        _ragdoll.Launch(_knockOutVelocity, spin);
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
