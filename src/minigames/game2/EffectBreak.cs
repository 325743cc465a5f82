namespace Game2;

/// <summary>The shatter of a pane: its fragments come from the scene's shard pool (one mesh, one draw call for every
/// fragment in flight), so a breaking bridge makes no objects.</summary>
public sealed class EffectBreak : Behaviour
{
    internal MeshRenderer[] _meshRenderers = [];
    internal GlassShards? _shards;
    /// <summary>Width and depth of the pane that breaks.</summary>
    internal Vector2 _paneSize = new(1.7f, 1.7f);
    internal float _thickness = 0.08f;

    protected override void OnCreate()
    {
        if (_shards is not null) _meshRenderers = [_shards.Renderer];
    }

    /// <summary>Breaks a pane centred on <paramref name="pos"/> into fragments tinted like <paramref name="material"/>'s glass.</summary>
    public void Show(Vector3 pos, GlassLook material)
    {
        // The pool's glass is see-through; the fragments keep a little more body than the pane so they read in flight.
        var tint = material.Body;
        _shards?.Shatter(pos, _paneSize, _thickness, tint with { A = MathF.Min(1f, tint.A + 0.25f) });
    }
}
