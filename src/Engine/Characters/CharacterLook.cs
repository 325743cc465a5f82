namespace Engine.Characters;

/// <summary>The colours of a humanoid figure; the game names its cast's looks.</summary>
public sealed record CharacterLook(Color Skin, Color Shirt, Color Pants, Color Shoes, Color Hair)
{
    /// <summary>Plain greys, for a figure nobody dressed.</summary>
    public static CharacterLook Neutral { get; } = new(Color.FromHex(0xD8C4B0), Color.FromHex(0x9A9AA4), Color.FromHex(0x7A7A84), Color.FromHex(0xE0E0E0), Color.FromHex(0x4A4A50));
}
