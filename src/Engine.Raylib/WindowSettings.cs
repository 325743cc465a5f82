using Engine.Storage;

namespace Engine.Raylib;

/// <summary>The window's size and mode as remembered in the preferences, checked against the monitor it opens on.</summary>
internal readonly record struct WindowSettings(int Width, int Height, bool Fullscreen)
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinimumSize = 240;

    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string FullscreenKey = "window.fullscreen";

    public static WindowSettings Load(IPreferenceStore preferences)
        => new(preferences.GetInt(WidthKey, DefaultWidth), preferences.GetInt(HeightKey, DefaultHeight), preferences.GetInt(FullscreenKey, 0) != 0);

    public void Save(IPreferenceStore preferences)
    {
        // One resize, one write.
        using var batch = PreferenceBatch.Begin(preferences);
        if (preferences.GetInt(WidthKey, -1) != Width) preferences.SetInt(WidthKey, Width);
        if (preferences.GetInt(HeightKey, -1) != Height) preferences.SetInt(HeightKey, Height);
        int fullscreen = Fullscreen ? 1 : 0;
        if (preferences.GetInt(FullscreenKey, -1) != fullscreen) preferences.SetInt(FullscreenKey, fullscreen);
    }

    /// <summary>A size that fits the monitor: odd stored values fall back to the default, and a window larger than
    /// 90% of the monitor shrinks, keeping its shape.</summary>
    public WindowSettings FitTo(int monitorWidth, int monitorHeight)
    {
        int w = Width, h = Height;
        if (w < MinimumSize || h < MinimumSize || w > 16384 || h > 16384) (w, h) = (DefaultWidth, DefaultHeight);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            float limit = MathF.Min(monitorWidth * 0.9f / w, monitorHeight * 0.9f / h);
            if (limit < 1f)
            {
                w = Math.Max(MinimumSize, (int)(w * limit));
                h = Math.Max(MinimumSize, (int)(h * limit));
            }
        }
        return new WindowSettings(w, h, Fullscreen);
    }
}
