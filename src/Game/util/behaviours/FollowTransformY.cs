using System.Numerics;
using Engine;

/// <summary>Follows its target up and down, keeping the height difference it had a tenth of a second after being
/// enabled; it never follows sideways.</summary>
public sealed class FollowTransformY : Behaviour
{
    private const float SettleSeconds = 0.1f;

    internal Transform? _target;
    internal Vector3 _offset;
    internal bool _isActive;

    private Action? _begin;

    protected override void OnEnable()
    {
        _begin ??= Begin;
        InvokeLater(_begin, SettleSeconds);
    }

    protected override void OnDisable() => _isActive = false;

    private void Begin()
    {
        _isActive = true;
        if (_target is not null) _offset = _target.Position - Transform.Position;
    }

    protected override void OnLateFrame()
    {
        if (!_isActive || _target is null) return;
        var position = Transform.Position;
        position.Y = _target.Position.Y - _offset.Y;
        Transform.Position = position;
    }
}
