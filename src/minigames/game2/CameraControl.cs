/// <summary>The camera rig: follows a target with an offset (every frame or every physics step), leans a few degrees
/// toward the side the target is on, can orbit it, and flies to a win view.</summary>
public sealed class CameraControl : Singleton<CameraControl>
{
    internal SceneObject? _target;
    internal Vector3 _offset = new(0f, 4f, -6f);
    /// <summary>
    /// OnLateFrame overwrites Y with the lean on each follow frame, so only X and Z keep the values
    /// set here.
    /// </summary>
    internal Vector3 _wantedRotation = new(25f, 0f, 0f);
    internal float _speedFollow = 4f;
    internal float _speedFollowPhysic = 4f;
    internal bool _isKeepPosX;
    internal bool _isKeepPosY;
    /// <summary>
    /// Read in two units: degrees per second for the orbit, and a blend rate per second for easing
    /// into the lean. Tuning one changes the other.
    /// </summary>
    internal float _speedRotate = 3f;
    internal Vector3 _posGameWin;
    internal Vector3 _rotGameWin;
    public bool _isActiveFollow;
    internal bool _isRotateAround;
    internal bool _isLookInTarget;
    internal bool _isPhysicTarget;
    internal float _initPosX;
    internal float _initPosY;

    private Vector3 _posLook;
    private readonly Action _lookAtPosLook;

    public CameraControl()
    {
        m_IsNeedDestroy = true;
        _lookAtPosLook = LookAtPosLook;
    }

    protected override void OnStart()
    {
        var position = Transform.Position;
        _initPosX = position.X;
        _initPosY = position.Y;
    }

    protected override void OnLateFrame()
    {
        if (_target is null) return;
        var target = _target.Transform.Position;
        if (_isRotateAround)
        {
            // Speed 3 turns the rig 3 degrees per second, converted to radians. The same turn goes
            // to the arm from the target and to the rotation, so the target keeps its place in the
            // view.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -(Time.DeltaTime * _speedRotate) * (MathF.PI / 180f));
            Transform.Position = target + Vector3.Transform(Transform.Position - target, turn);
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        }
        // The orbit above needs only a target; following stops here when it is off or left to
        // OnPhysicsStep.
        if (!_isActiveFollow || _isPhysicTarget) return;
        var desired = new Vector3(
            _isKeepPosX ? _initPosX : target.X + _offset.X,
            _isKeepPosY ? _initPosY : target.Y + _offset.Y,
            target.Z + _offset.Z);
        // Covers a share of the remaining gap, about 0.067 at speed 4 and 1/60 s. The clamp stops
        // a long frame from overshooting: 0.5 s would give 2, and lands on the wanted spot
        // instead.
        float k = Math.Clamp(Time.DeltaTime * _speedFollow, 0f, 1f);
        var position = Transform.Position;
        Transform.Position = position + (desired - position) * k;
        _wantedRotation.Y = target.X > 0f ? -5f : target.X < 0f ? 5f : 0f;
        float r = Math.Clamp(Time.DeltaTime * _speedRotate, 0f, 1f);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, EulerAngles.ToQuaternion(_wantedRotation), r);
        // Comes last because it replaces the rotation just blended, lean included.
        if (_isLookInTarget) Transform.LookAt(target);
    }

    protected override void OnPhysicsStep()
    {
        if (_target is null || !_isActiveFollow || !_isPhysicTarget) return;
        var target = _target.Transform.Position;
        var desired = new Vector3(_isKeepPosX ? 0f : target.X + _offset.X, target.Y + _offset.Y, target.Z + _offset.Z);
        float k = Math.Clamp(Time.FixedDeltaTime * _speedFollowPhysic, 0f, 1f);
        var position = Transform.Position;
        Transform.Position = position + (desired - position) * k;
        if (_isLookInTarget) Transform.LookAt(target);
    }

    /// <summary>Flies to the win view: its position shifted by the camera's current depth, its rotation.</summary>
    public void MoveToPosGameWin(float time)
    {
        Transform.MoveTo(_posGameWin + new Vector3(0f, 0f, Transform.Position.Z), time);
        Transform.RotateTo(_rotGameWin, time);
    }

    /// <summary>Flies to the win view while keeping <paramref name="posLook"/> in the middle of the view.</summary>
    public void MoveToPosGameWin(Vector3 posLook, float time)
    {
        // Stored before the flight starts, because the update callback reads this field. Following
        // must be off by then, or the follow code moves the camera too.
        _posLook = posLook;
        Transform.MoveTo(_posGameWin + new Vector3(0f, 0f, Transform.Position.Z), time).OnUpdate(_lookAtPosLook);
    }

    /// <summary>Turns in <paramref name="time"/> seconds to look at where <paramref name="target"/> is now.</summary>
    public void LookAtTarget(SceneObject target, float time) => Transform.LookAtTween(target.Transform.Position, time);

    public void ActiveFollow(bool b) => _isActiveFollow = b;

    public void ActiveRotateAround(bool b) => _isRotateAround = b;

    public void SetSpeedFollow(float val) => _speedFollow = val;

    /// <summary>
    /// Chooses which callback does the following, OnPhysicsStep or OnLateFrame, but does not switch
    /// it on; that takes _isActiveFollow.
    /// </summary>
    public void SetTarget(SceneObject target, bool isPhysicTarget, bool isLookInTarget)
    {
        _target = target;
        _isPhysicTarget = isPhysicTarget;
        _isLookInTarget = isLookInTarget;
    }

    private void LookAtPosLook() => Transform.LookAt(_posLook);
}
