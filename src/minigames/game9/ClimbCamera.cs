using System.Numerics;
using Engine;

namespace Game9;

/// <summary>Keeps the climber in view: eases up to each new row, and after a win swings over the top cloud to look
/// down on it.</summary>
public sealed class ClimbCamera : Behaviour
{
    internal Transform? _target;
    /// <summary>Camera position relative to the height of the row stood on.</summary>
    internal Vector3 _offset = new(0f, 3f, -22f);
    internal Vector3 _angles = new(-4f, 0f, 0f);
    internal float _speed = 3f;
    internal Vector3 _winOffset = new(0f, 13f, -9f);
    internal Vector3 _winAngles = new(52f, 0f, 0f);

    private bool _won;
    private float _height;

    protected override void OnStart()
    {
        _height = _target?.Position.Y ?? 0f;
        Transform.Position = new Vector3(_offset.X, _height + _offset.Y, _offset.Z);
        Transform.LocalEulerAngles = _angles;
    }

    /// <summary>Follows the climber's row height, not every bounce of the jump.</summary>
    public void FollowRow(float rowY) => _height = rowY;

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
        float y = _height + _offset.Y;
        p.Y += (y - p.Y) * MathF.Min(1f, _speed * Time.DeltaTime);
        Transform.Position = p;
    }
}
