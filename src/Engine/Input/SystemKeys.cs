namespace Engine;

/// <summary>The keys the engine answers itself, whatever the game: the pause menu and the full-screen switch.</summary>
public static class SystemKeys
{
    public const Key Pause = Key.Escape;
    public const Key Fullscreen = Key.F11;
}
