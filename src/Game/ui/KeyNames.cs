using Engine;

namespace Game.UI;

/// <summary>The short names keys go by on screen.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key == Key.Escape ? "Esc" : key.ToString();
}
