using Engine.UI;

namespace Engine;

public sealed partial class World
{
    private UISystem? _ui;

    /// <summary>The screen-space UI: canvases, draw order, touch routing and "is the pointer over the UI".</summary>
    public UISystem UI => _ui ??= new UISystem(this);

    partial void ProcessUIInput() => _ui?.ProcessInput();
}
