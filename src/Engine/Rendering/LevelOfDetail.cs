namespace Engine.Rendering;

/// <summary>Draws the renderers under its object with coarser stand-ins of their meshes (<see cref="Mesh.LowDetail"/>,
/// and the stand-in's own for the next level down) while the object looks small on screen, the whole group at once,
/// so a crowd far from the camera costs the rasteriser a fraction of its vertices. Each level down starts at half the
/// height on screen of the one before; a margin above each threshold keeps a group hovering at it from flickering.
/// The drawing backend chooses once a frame through <see cref="RenderRegistry.ChooseDetail"/>. The group's renderers
/// are also culled together: one bounds test (<see cref="Reach"/>) skips them all off screen and spares each its own
/// test when the group is wholly in view.</summary>
public sealed class LevelOfDetail : Component, IRegistered
{
    /// <summary>The most levels below full detail a group goes.</summary>
    public const int MaxLevels = 4;

    [ThreadStatic] private static List<MeshRenderer>? s_found;

    private readonly List<(MeshRenderer Renderer, Mesh Detailed)> _parts = new(24);
    // The renderers that take this group's bounds test.
    private readonly List<MeshRenderer> _culled = new(24);
    private int _registryIndex = -1;

    /// <summary>How tall the object stands in world units, for its size on screen.</summary>
    public float Size { get; set; } = 2f;

    /// <summary>Below this height on screen, in pixels, the group draws its first stand-ins.</summary>
    public float LowDetailBelowPixels { get; set; } = 100f;

    /// <summary>How far above a threshold, as a fraction of it, the group must grow to go back up a level.</summary>
    public float Margin { get; set; } = 0.2f;

    /// <summary>How far from the object's position its parts can reach, in <see cref="Size"/>s: the group's bounds.</summary>
    public float Reach { get; set; } = 1.5f;

    /// <summary>How much of the group's bounds the view took in when last drawn.</summary>
    public Containment Seen { get; internal set; } = Containment.Partial;

    /// <summary>0 at full detail, one more for each stand-in down.</summary>
    public int Level { get; private set; }

    public bool IsLowDetail => Level > 0;

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    /// <summary>The level a group now at <paramref name="current"/> should draw at <paramref name="pixels"/> tall.</summary>
    public static int LevelFor(int current, float pixels, float threshold, float margin)
    {
        int level = 0;
        float below = threshold;
        for (int k = 1; k <= MaxLevels; k++, below *= 0.5f)
        {
            // Going back up a level takes the margin more.
            if (pixels >= (k <= current ? below * (1f + margin) : below)) break;
            level = k;
        }
        return level;
    }

    /// <summary>Gathers the renderers again, for parts added or replaced under the object since it was enabled.</summary>
    public void Refresh()
    {
        int level = Level;
        Apply(0);
        Gather();
        Apply(level);
    }

    internal void Choose(float pixels)
    {
        int level = LevelFor(Level, pixels, LowDetailBelowPixels, Margin);
        if (level != Level) Apply(level);
    }

    protected override void OnEnable()
    {
        Gather();
        World.Rendering.Add(this);
    }

    protected override void OnDisable()
    {
        World.Rendering.Remove(this);
        Apply(0);
        Unlink();
        Seen = Containment.Partial;
    }

    private void Gather()
    {
        _parts.Clear();
        Unlink();
        var found = s_found ??= new List<MeshRenderer>(32);
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        for (int i = 0; i < found.Count; i++)
        {
            var renderer = found[i];
            if (renderer.Mesh is { LowDetail: not null } mesh) _parts.Add((renderer, mesh));
            // A renderer under two groups takes the test of the one that claimed it first.
            if (renderer.DetailGroup is not null) continue;
            renderer.DetailGroup = this;
            _culled.Add(renderer);
        }
        found.Clear();
    }

    private void Unlink()
    {
        for (int i = 0; i < _culled.Count; i++)
            if (_culled[i].DetailGroup == this) _culled[i].DetailGroup = null;
        _culled.Clear();
    }

    private void Apply(int level)
    {
        Level = level;
        for (int i = 0; i < _parts.Count; i++)
        {
            var (renderer, detailed) = _parts[i];
            if (!IsOwnChain(detailed, renderer.Mesh)) continue;
            // A part with fewer stand-ins stays at its coarsest.
            var mesh = detailed;
            for (int k = 0; k < level && mesh.LowDetail is { } lower; k++) mesh = lower;
            renderer.Mesh = mesh;
        }
    }

    /// <summary>The renderer still shows one of the part's own meshes: a mesh the game set since is left alone.</summary>
    private static bool IsOwnChain(Mesh detailed, Mesh? shown)
    {
        var mesh = detailed;
        for (int k = 0; k <= MaxLevels && mesh is not null; k++, mesh = mesh.LowDetail)
            if (ReferenceEquals(mesh, shown)) return true;
        return false;
    }
}
