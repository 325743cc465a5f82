namespace Engine.Rendering;

/// <summary>Draws the scene off screen as the window shows it from the main camera, without the interface, and hands
/// back its pixels. Registered in the world's services by a host that draws; a headless run has none.</summary>
public interface ISceneCapture
{
    /// <summary>An opaque <paramref name="width"/> × <paramref name="height"/> picture of the scene as it stands, as
    /// RGBA bytes, top row first. Drawn at once, on the calling thread (the window's).</summary>
    byte[] Capture(int width, int height);
}
