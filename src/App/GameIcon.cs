using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace App;

/// <summary>The game's icon: the menu's gold star on a pink disc, painted from the game's own sprites at any size.</summary>
public static class GameIcon
{
    public const int Size = 256;

    // The star sits a little inside the disc so it reads at small sizes too.
    private const float StarScale = 0.78f;

    public static byte[] Paint(int size = Size)
    {
        var disc = Sprite("circle").Pixel;
        var star = Sprite("star").Pixel;
        var gold = Palette.Gold;
        var pink = Palette.Pink;
        var icon = new SpriteDefinition("icon", size, size, (u, v) =>
        {
            var under = disc(u, v) * pink;
            float su = 0.5f + ((u - 0.5f) / StarScale), sv = 0.5f + ((v - 0.5f) / StarScale);
            var over = su is >= 0f and <= 1f && sv is >= 0f and <= 1f ? star(su, sv) * gold : default;
            return Over(over, under);
        });
        return icon.Rasterize();
    }

    private static SpriteDefinition Sprite(string name) =>
        SpriteLibrary.TryGet(name, out var sprite) ? sprite : throw new InvalidOperationException($"the built-in sprite '{name}' is missing");

    private static Color Over(Color top, Color bottom)
    {
        float a = top.A + (bottom.A * (1f - top.A));
        if (a <= 0f) return default;
        return new Color(
            ((top.R * top.A) + (bottom.R * bottom.A * (1f - top.A))) / a,
            ((top.G * top.A) + (bottom.G * bottom.A * (1f - top.A))) / a,
            ((top.B * top.A) + (bottom.B * bottom.A * (1f - top.A))) / a,
            a);
    }
}
