namespace Engine.Raylib;

public sealed partial class RaylibHost
{
    // The screen-space interface is drawn after the 3D pass by the UI renderer.
    private void OpenInterface() { }
    private void DrawInterface() { }
    private void CloseInterface() { }
}
