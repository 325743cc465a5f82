namespace Game6;

/// <summary>The runner's camera rig: follows the runner at the offset it had when the scene started, swings to the
/// fight view for good, turns to look at the winner, and shakes its lens (a child) on punches.</summary>
public sealed class CameraControl : Singleton<CameraControl>
{
    internal Transform? _target;
    internal float _speedFollow;
    internal Transform? _posCamFight;
    /// <summary>The child that carries the camera itself; shakes move it around its rest at the rig's origin.</summary>
    internal Transform? _lens;
    internal Vector3 _valueShake = new(0.12f, 0.1f, 0f);

    internal Vector3 _offset;
    internal bool _isFollow;
    private Tween _shake;
    private Action? _arrived;
    private readonly Action _onArrived;

    public CameraControl()
    {
        m_IsNeedDestroy = true;
        _onArrived = OnArrived;
    }

    protected override void OnStart()
    {
        if (_target is null) return;
        _offset = Transform.Position - _target.Position;
        _isFollow = true;
    }

    protected override void OnLateFrame()
    {
        if (!_isFollow || _target is null) return;
        float k = Math.Clamp(Time.DeltaTime * _speedFollow, 0f, 1f);
        var goal = _target.Position + _offset;
        Transform.Position += (goal - Transform.Position) * k;
    }

    /// <summary>Stops following and moves to the fight view; <paramref name="callBack"/> runs when the move is done.</summary>
    public void MoveToPosCamWin(float time, Action? callBack = null)
    {
        _isFollow = false;
        if (_posCamFight is null)
        {
            Log.Error("CameraControl has no fight view; the fight starts where the camera is");
            callBack?.Invoke();
            return;
        }
        _arrived = callBack;
        Transform.MoveTo(_posCamFight.Position, time).OnComplete(_onArrived);
        Transform.RotateQuaternionTo(_posCamFight.Rotation, time + 0.35f);
    }

    /// <summary>Turns from where the camera stands to look at <paramref name="target"/>.</summary>
    public void LookAtTarget(Vector3 target, float time) => Transform.LookAtTween(target, time);

    /// <summary>A short fading jolt of the lens; a new one replaces the one under way.</summary>
    public void ShakeCamera(float time)
    {
        if (_lens is null) return;
        _shake.Complete();
        _shake = _lens.ShakePosition(time, _valueShake, vibrato: 30, randomness: 90f, fadeOut: true);
    }

    private void OnArrived()
    {
        var callBack = _arrived;
        _arrived = null;
        callBack?.Invoke();
    }
}
