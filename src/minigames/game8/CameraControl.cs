/*
 * Switches the camera between two modes: tweened flights to a fixed view and a per-frame follow of
 * the target. A flight to a view ends the follow first, and only StartFollow resumes it.
 * StartFollow takes its offset from wherever the camera stands at that moment, so it belongs after
 * the start flight, whose callback Game8Control uses for it.
 */
namespace Game8;

/// <summary>The shape bridge's camera: flies to the start view, then follows the jumper's height and depth while
/// keeping to the middle of the bridge; flies to the win view at the goal.</summary>
public sealed class CameraControl : Singleton<CameraControl>
{
    internal Transform? _target;
    internal float _speedFollow = 5f;
    internal Transform? _posCamWin;
    internal Transform? _posStartFollow;
    internal Vector3 _offset;
    internal bool _isFollow;

    private Action? _moveDone;
    private readonly Action _onMoveDone;

    public CameraControl()
    {
        m_IsNeedDestroy = true;
        _onMoveDone = OnMoveDone;
    }

    public void MoveToPosStartFollow(float time, Action? callBack = null) => MoveTo(_posStartFollow, time, callBack);

    public void MoveToPosCamWin(float time, Action? callBack = null) => MoveTo(_posCamWin, time, callBack);

    public void StartFollow()
    {
        if (_target is null) return;
        _isFollow = true;
        _offset = Transform.Position - _target.Position;
    }

    public void StopFollow() => _isFollow = false;

    public void LookAtTarget(Vector3 target, float time) => Transform.LookAtTween(target, time);

    protected override void OnLateFrame()
    {
        if (!_isFollow || _target is null) return;
        var t = _target.Position;
        var desired = new Vector3(0f, t.Y + _offset.Y, t.Z + _offset.Z);
        // The share of the remaining gap closed in this frame: speed 5 and a 0.02 s frame give
        // 0.1. The upper limit of 1 stops a long frame from overshooting.
        float k = Math.Clamp(Time.DeltaTime * _speedFollow, 0f, 1f);
        var position = Transform.Position;
        Transform.Position = position + (desired - position) * k;
    }

    private void MoveTo(Transform? view, float time, Action? callBack)
    {
        StopFollow();
        if (view is null)
        {
            // A caller waiting on the callback is still answered, at once.
            callBack?.Invoke();
            return;
        }
        _moveDone = callBack;
        Transform.KillTweens();
        Transform.MoveTo(view.Position, time).OnComplete(_onMoveDone);
        // The turn outlasts the move by 0.35 s, so the callback comes while the camera still
        // turns; the follow writes only the position and does not disturb it.
        Transform.RotateQuaternionTo(view.Rotation, time + 0.35f);
    }

    private void OnMoveDone()
    {
        var done = _moveDone;
        // Cleared before the call, so a callback that starts another flight keeps the callback it
        // sets.
        _moveDone = null;
        done?.Invoke();
    }
}
