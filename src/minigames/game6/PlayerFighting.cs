using Engine.Animation;
using Game.Flow;

namespace Game6;

/// <summary>The runner's fight: the walk from the checkpoint to the fighting spot, and one punch per press (a click,
/// a tap or Space) while the fight is on.</summary>
public sealed class PlayerFighting : RoundBehaviour
{
    internal float _damage;
    internal Transform? _posPlayerFight;
    internal Animator? _animator;
    internal bool _isActive;
    private readonly Action _onReachedSpot;

    public PlayerFighting() => _onReachedSpot = OnReachedSpot;

    protected override void OnCreate() => _animator = GetComponentInChildren<Animator>();

    public void SetActive(bool b) => _isActive = b;

    /// <summary>Turns toward the fighting spot and walks there; on arrival faces +z and calls the fight in.</summary>
    public void MoveToPosFight()
    {
        if (_posPlayerFight is null)
        {
            Log.Error("PlayerFighting has no fighting spot; the fight is prepared where the runner stands");
            OnReachedSpot();
            return;
        }
        var spot = _posPlayerFight.Position;
        Transform.LookAtTween(spot, 0.25f);
        Transform.MoveTo(spot, 1.5f, Ease.Linear).OnComplete(_onReachedSpot);
    }

    protected override void OnFrame()
    {
        if (!_isActive) return;
        if (!RoundInput.PointerPressed && !RoundInput.GetKeyDown(Key.Space)) return;
        _animator?.SetTrigger("Punch");
        Game6Control.I?.EnemyControl?.TakeDamage(_damage);
    }

    private void OnReachedSpot()
    {
        Transform.RotateQuaternionTo(Quaternion.Identity, 0.25f);
        Game6Control.I?.PrepareFight();
        _animator?.SetTrigger("Idle");
    }
}
