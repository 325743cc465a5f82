namespace Engine.Rendering;

/// <summary>Sunlight shining along its object's forward axis, with a sky and a ground ambient term
/// (surfaces facing up get the sky colour, facing down the ground colour).</summary>
public sealed class DirectionalLight : Component, IRegistered
{
    private int _registryIndex = -1;

    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);
    public float Intensity { get; set; } = 0.72f;
    public Color AmbientSky { get; set; } = new(0.52f, 0.57f, 0.68f);
    public Color AmbientGround { get; set; } = new(0.36f, 0.34f, 0.33f);

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    protected override void OnEnable() => World.Rendering.Add(this);
    protected override void OnDisable() => World.Rendering.Remove(this);
}
