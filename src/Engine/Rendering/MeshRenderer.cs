namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component, IRegistered
{
    private static readonly Material s_default = new(Color.White, "Default");

    private Material[] _materials = [s_default];
    private bool _ownsMaterial;
    private int _registryIndex = -1;

    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        _materials = [material];
    }

    public Mesh? Mesh { get; set; }

    /// <summary>The material as given, possibly shared with other renderers.</summary>
    public Material SharedMaterial
    {
        get => _materials[0];
        set
        {
            _materials = [value];
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read makes a private copy of the shared one, so changing it
    /// changes only this renderer.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _materials[0] = _materials[0].Clone();
                _ownsMaterial = true;
            }
            return _materials[0];
        }
        set
        {
            _materials = [value];
            _ownsMaterial = true;
        }
    }

    /// <summary>The material slots; a mesh has one part, drawn with the first slot.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])_materials.Clone();
        set
        {
            if (value.Length == 0) throw new ArgumentException("a renderer needs at least one material", nameof(value));
            _materials = (Material[])value.Clone();
            _ownsMaterial = false;
        }
    }

    /// <summary>Set by the drawing backend: the renderer was inside the main camera's view in the last drawn frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Set by the drawing backend while the mesh is merged into the scenery that stands still.</summary>
    public bool InStaticBatch { get; internal set; }

    internal bool IsRegistered => _registryIndex >= 0;

    // The level-of-detail group over this renderer, whose one bounds test can decide for all its parts.
    internal LevelOfDetail? DetailGroup;

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    protected override void OnEnable() => World.Rendering.Add(this);

    protected override void OnDisable()
    {
        World.Rendering.Remove(this);
        IsVisible = false;
    }
}
