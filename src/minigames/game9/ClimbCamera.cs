namespace Game9;

/// <summary>Keeps the climber in view: until the first climb it stands back to show the start cloud and the goal row
/// together, then eases up to each new row, and after a win swings over the top cloud to look down on it.</summary>
public sealed class ClimbCamera : Behaviour
{
    internal Transform? _target;
    /// <summary>Camera position relative to the height of the row stood on.</summary>
    internal Vector3 _offset = new(0f, 3f, -22f);
    internal Vector3 _angles = new(-4f, 0f, 0f);
    internal float _speed = 3f;
    internal Vector3 _winOffset = new(0f, 13f, -9f);
    internal Vector3 _winAngles = new(52f, 0f, 0f);
    internal float _fieldOfView = 60f;
    /// <summary>Sky shown below the start row and above the goal row while the climb is framed whole.</summary>
    internal float _overviewBelow = 2f;
    internal float _overviewAbove = 5f;

    private bool _won;
    private float _height;
    private Vector3 _overview;
    private bool _framingClimb;

    protected override void OnStart()
    {
        _height = _target?.Position.Y ?? 0f;
        Transform.Position = _framingClimb ? _overview : Follow();
        Transform.LocalEulerAngles = _angles;
    }

    /// <summary>Stands back far enough to show the rows from <paramref name="startY"/> to <paramref name="goalY"/>
    /// at once, until <see cref="FollowRow"/> is first called.</summary>
    public void FrameClimb(float startY, float goalY)
    {
        float low = startY - _overviewBelow, high = goalY + _overviewAbove;
        float tanHalf = MathF.Tan(0.5f * _fieldOfView * (MathF.PI / 180f));
        float distance = MathF.Max(-_offset.Z, 0.5f * (high - low) / tanHalf);
        // The camera looks up by its pitch: its eye sits below the middle of what it shows.
        float middle = 0.5f * (low + high) - distance * MathF.Tan(-_angles.X * (MathF.PI / 180f));
        _overview = new Vector3(_offset.X, middle, -distance);
        _framingClimb = true;
        Transform.Position = _overview;
    }

    /// <summary>Follows the climber's row height, not every bounce of the jump.</summary>
    public void FollowRow(float rowY)
    {
        _height = rowY;
        _framingClimb = false;
    }

    private Vector3 Follow() => new(_offset.X, _height + _offset.Y, _offset.Z);

    /// <summary>The win view from above the top cloud.</summary>
    public void ShowWin(Vector3 top)
    {
        _won = true;
        Transform.KillTweens();
        Transform.MoveTo(top + _winOffset, 1.2f, Ease.InOutSine);
        Transform.LocalRotateTo(_winAngles, 1.2f, Ease.InOutSine);
    }

    protected override void OnLateFrame()
    {
        if (_won) return;
        var p = Transform.Position;
        p += ((_framingClimb ? _overview : Follow()) - p) * MathF.Min(1f, _speed * Time.DeltaTime);
        Transform.Position = p;
    }
}
