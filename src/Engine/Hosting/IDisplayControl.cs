namespace Engine;

/// <summary>What the window host lets the game change while it runs; registered in the world's services by a host
/// that has a window (a headless run has none).</summary>
public interface IDisplayControl
{
    void SetFullscreen(bool fullscreen);

    /// <summary>Resizes the window, scaled down (keeping its shape) to fit the monitor; a full-screen window keeps
    /// the size for when it returns to a window.</summary>
    void SetWindowSize(int width, int height);

    void SetVSync(bool on);
}
