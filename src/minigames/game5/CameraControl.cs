namespace Game5;

/// <summary>Follows the rope at the offset it starts with, easing toward it; at the end it flies to the win or the
/// loss view.</summary>
public sealed class CameraControl : Singleton<CameraControl>
{
    internal Transform? _posFollow;
    /// <summary>Share of the remaining distance closed per second.</summary>
    internal float _speedFollow;
    internal Transform? _posCamWin;
    internal Transform? _posCamLose;
    internal Vector3 _offset;
    internal bool _isFollow;
    /// <summary>How far along the rope the camera follows the pull from where it started; beyond it the camera would
    /// back into the walls at the platforms' ends.</summary>
    internal float _followLimit = float.MaxValue;
    private Vector3 _start;

    protected override void OnStart()
    {
        _isFollow = true;
        if (_posFollow is not null) _offset = Transform.Position - _posFollow.Position;
        _start = Transform.Position;
    }

    protected override void OnLateFrame()
    {
        if (!_isFollow || _posFollow is null) return;
        var position = Transform.Position;
        float k = Math.Clamp(Time.DeltaTime * _speedFollow, 0f, 1f);
        var target = _posFollow.Position + _offset;
        target.Z = Math.Clamp(target.Z, _start.Z - _followLimit, _start.Z + _followLimit);
        Transform.Position = position + (target - position) * k;
    }

    public void MoveToPosCamWin(float time) => MoveTo(_posCamWin, time);

    public void MoveToPosCamLose(float time) => MoveTo(_posCamLose, time);

    private void MoveTo(Transform? pose, float time)
    {
        _isFollow = false;
        if (pose is null) return;
        Transform.MoveTo(pose.Position, time);
        Transform.RotateQuaternionTo(pose.Rotation, time);
    }
}
