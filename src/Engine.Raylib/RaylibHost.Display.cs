/*
 * Carries out display changes asked for through IDisplayControl, under which the host registers
 * itself when its window opens. While the window is not open, the calls do nothing.
 */
using Raylib_cs;

namespace Engine.Raylib;

public sealed partial class RaylibHost : IDisplayControl
{
    public void SetFullscreen(bool fullscreen)
    {
        // ToggleFullscreen flips the mode, so it runs only when the window is not already in the
        // one asked for.
        if (_open && fullscreen != Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleFullscreen();
    }

    public void SetWindowSize(int width, int height)
    {
        if (!_open) return;
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        bool fullscreen = Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        _windowed = new WindowSettings(width, height, fullscreen)
            .FitTo(Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        // In full screen the new size is only remembered and saved.
        if (!fullscreen) Raylib_cs.Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
        _windowed.Save(_world.Preferences);
    }

    /// <summary>Swaps at once; a run opened without vsync (a benchmark) keeps it off.</summary>
    public void SetVSync(bool on)
    {
        if (!_open || !_options.VSync) return;
        if (on) Raylib_cs.Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib_cs.Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }
}
