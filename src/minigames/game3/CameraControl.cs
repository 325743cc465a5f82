namespace Game3;

/// <summary>The candy camera: the fly-over along its path into the case-choice view (turned all the way to the table
/// and the player behind it, so the play stays in frame while the camera sweeps), the zoom onto the chosen case and
/// the move to the win view.</summary>
public sealed class CameraControl : Singleton<CameraControl>
{
    internal float _disLook;
    internal Vector3 _flyOverTarget;
    internal MyPath? _pathCam;
    internal SceneObject? _posCamAfterPath;
    internal SceneObject? _posCamChooseCase;
    internal SceneObject? _posCamWin;

    private float _settleTime;
    private bool _isFlying;
    private Action? _callBack;
    private Action? _onPathDone;
    private Action? _onAfterPathDone;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onPathDone = OnPathDone;
        _onAfterPathDone = OnAfterPathDone;
    }

    /// <summary>From the first path point (looking straight ahead) through the others in <paramref name="time"/> s, then
    /// to the after-path pose and on to the choice pose, <paramref name="time2"/> s each; <paramref name="callBack"/>
    /// runs as the last move begins, so the player can choose while the camera settles.</summary>
    public void StartCamPath(float time, float time2, Action? callBack)
    {
        _settleTime = time2;
        _callBack = callBack;
        var points = _pathCam?.GetPaths() ?? [];
        if (points.Length == 0)
        {
            OnPathDone();
            return;
        }
        Transform.Position = points[0];
        Transform.LookAt(_flyOverTarget);
        if (points.Length == 1)
        {
            OnPathDone();
            return;
        }
        _isFlying = true;
        Transform.PathTo(new ArraySegment<Vector3>(points, 1, points.Length - 1), time, PathMode.Full3D, resolution: 10)
            .SetEase(Ease.Linear)
            .OnComplete(_onPathDone);
    }

    /// <summary>Moves to <paramref name="pos"/> raised by the look distance, keeping the rotation.</summary>
    public void ZoomToPos(Vector3 pos, float time, Action? callBack)
    {
        var tween = Transform.MoveTo(pos + new Vector3(0f, _disLook, 0f), time);
        if (callBack is not null) tween.OnComplete(callBack);
    }

    public void MoveToCamWin(float time)
    {
        if (_posCamWin is null) return;
        Transform.MoveTo(_posCamWin.Transform.Position, time);
        Transform.RotateQuaternionTo(_posCamWin.Transform.Rotation, time);
    }

    protected override void OnLateFrame()
    {
        if (_isFlying) Transform.LookAt(_flyOverTarget);
    }

    private void OnPathDone()
    {
        _isFlying = false;
        if (_posCamAfterPath is null)
        {
            OnAfterPathDone();
            return;
        }
        MoveAndTurn(_posCamAfterPath, _settleTime).OnComplete(_onAfterPathDone);
    }

    private void OnAfterPathDone()
    {
        if (_posCamChooseCase is not null) MoveAndTurn(_posCamChooseCase, _settleTime);
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke();
    }

    private Tween MoveAndTurn(SceneObject pose, float time)
    {
        Transform.RotateTo(pose.Transform.EulerAngles, time);
        return Transform.MoveTo(pose.Transform.Position, time);
    }
}
