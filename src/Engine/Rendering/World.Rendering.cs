using Engine.Rendering;

namespace Engine;

public sealed partial class World
{
    private RenderRegistry? _rendering;

    /// <summary>The cameras, lights, renderers and blob shadows that are enabled now.</summary>
    public RenderRegistry Rendering => _rendering ??= new RenderRegistry();
}
