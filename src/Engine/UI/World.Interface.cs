using Engine.UI;

namespace Engine;

public sealed partial class World
{
    private InterfaceSystem? _interface;

    /// <summary>The screen-space UI: canvases, draw order, touch routing and "is the pointer over the UI".</summary>
    public InterfaceSystem Interface => _interface ??= new InterfaceSystem(this);

    partial void ProcessInterfaceInput() => _interface?.ProcessInput();
}
