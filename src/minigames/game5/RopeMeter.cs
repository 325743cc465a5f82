namespace Game5;

/// <summary>A track up the side of the screen from the player's end line (bottom) to the enemy's (top), with a marker
/// where the rope's ribbon is, so the state of the pull reads at a glance.</summary>
public sealed class RopeMeter : Behaviour
{
    internal Transform? _rope;
    internal RectTransform? _marker;
    /// <summary>The marker's anchored y with the rope at the player's end line (X) and at the enemy's (Y).</summary>
    internal Vector2 _range;

    protected override void OnLateFrame()
    {
        if (_rope is null || _marker is null) return;
        float t = Math.Clamp((_rope.Position.Z + PlayerControl.EndLine) / (2f * PlayerControl.EndLine), 0f, 1f);
        var p = _marker.AnchoredPosition;
        p.Y = _range.X + (_range.Y - _range.X) * t;
        _marker.AnchoredPosition = p;
    }
}
