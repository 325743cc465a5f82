namespace Engine.Rendering;

/// <summary>Draws the renderers under its object with their meshes' <see cref="Mesh.LowDetail"/> stand-ins while the
/// object looks small on screen, the whole group at once, so a crowd far from the camera costs the rasteriser a
/// fraction of its vertices. A margin above the threshold keeps a group hovering at it from flickering between the two.
/// The drawing backend chooses once a frame through <see cref="RenderRegistry.ChooseDetail"/>.</summary>
public sealed class LevelOfDetail : Component, IRegistered
{
    [ThreadStatic] private static List<MeshRenderer>? s_found;

    private readonly List<(MeshRenderer Renderer, Mesh Detailed)> _parts = new(24);
    private int _registryIndex = -1;

    /// <summary>How tall the object stands in world units, for its size on screen.</summary>
    public float Size { get; set; } = 2f;

    /// <summary>Below this height on screen, in pixels, the group draws its stand-ins.</summary>
    public float LowDetailBelowPixels { get; set; } = 100f;

    /// <summary>How far above the threshold, as a fraction of it, the group must grow to go back to full detail.</summary>
    public float Margin { get; set; } = 0.2f;

    public bool IsLowDetail { get; private set; }

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    /// <summary>Whether a group drawn at <paramref name="isLow"/> should draw its stand-ins at <paramref name="pixels"/>.</summary>
    public static bool ShouldBeLow(bool isLow, float pixels, float threshold, float margin)
        => pixels < (isLow ? threshold * (1f + margin) : threshold);

    /// <summary>Gathers the renderers again, for parts added or replaced under the object since it was enabled.</summary>
    public void Refresh()
    {
        bool low = IsLowDetail;
        Apply(false);
        Gather();
        Apply(low);
    }

    internal void Choose(float pixels)
    {
        bool low = ShouldBeLow(IsLowDetail, pixels, LowDetailBelowPixels, Margin);
        if (low != IsLowDetail) Apply(low);
    }

    protected override void OnEnable()
    {
        Gather();
        World.Rendering.Add(this);
    }

    protected override void OnDisable()
    {
        World.Rendering.Remove(this);
        Apply(false);
    }

    private void Gather()
    {
        _parts.Clear();
        var found = s_found ??= new List<MeshRenderer>(32);
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        for (int i = 0; i < found.Count; i++)
            if (found[i].Mesh is { LowDetail: not null } mesh) _parts.Add((found[i], mesh));
        found.Clear();
    }

    private void Apply(bool low)
    {
        IsLowDetail = low;
        for (int i = 0; i < _parts.Count; i++)
        {
            var (renderer, detailed) = _parts[i];
            var shown = renderer.Mesh;
            // A part whose mesh the game replaced since is left as the game set it.
            if (ReferenceEquals(shown, detailed) || ReferenceEquals(shown, detailed.LowDetail)) renderer.Mesh = low ? detailed.LowDetail : detailed;
        }
    }
}
