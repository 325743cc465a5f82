using System.Numerics;
using Engine;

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

    protected override void OnStart()
    {
        _isFollow = true;
        if (_posFollow is not null) _offset = Transform.Position - _posFollow.Position;
    }

    protected override void OnLateFrame()
    {
        if (!_isFollow || _posFollow is null) return;
        var position = Transform.Position;
        float k = Math.Clamp(Time.DeltaTime * _speedFollow, 0f, 1f);
        Transform.Position = position + (_posFollow.Position + _offset - position) * k;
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
