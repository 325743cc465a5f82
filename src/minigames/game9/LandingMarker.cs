namespace Game9;

/// <summary>A ring on the row above, straight over the climber, where a jump would land: it rides along with the
/// climber's cloud and turns bright when a jump now would land on a cloud, pale when it would fall.</summary>
public sealed class LandingMarker : Behaviour
{
    internal PlayerControl? _player;
    internal MeshRenderer? _ring;
    internal Color _catchColour;
    internal Color _missColour;
    /// <summary>Where the ring sits relative to the landing spot: at foot height, in front of the cloud.</summary>
    internal Vector3 _offset;

    private bool _shown = true;
    private bool _catching;

    protected override void OnLateFrame()
    {
        var player = _player;
        bool show = player is not null && player.IsActive && player.IsStanding && player.Row + 1 < player._rows.Length;
        if (show != _shown)
        {
            _shown = show;
            if (_ring is not null) _ring.Enabled = show;
        }
        if (!show) return;
        Transform.Position = new Vector3(player!.Transform.Position.X, player.NextRowY, 0f) + _offset;
        bool catching = player.JumpWouldLand();
        if (catching == _catching || _ring is null) return;
        _catching = catching;
        _ring.Material.Color = catching ? _catchColour : _missColour;
    }
}
