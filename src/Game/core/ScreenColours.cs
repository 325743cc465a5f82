using Engine;

namespace Game.Core;

/// <summary>The colours of the kit's own screens and stages: the menus' backdrops, the result scenery, the stand-in
/// advert and the small cards. The shared brand colours are in <see cref="Palette"/>.</summary>
public static class ScreenColours
{
    /// <summary>The dark violet ribbon behind the day track and the result cards.</summary>
    public static readonly Color Ribbon = new(0.1f, 0.07f, 0.24f, 0.72f);
    /// <summary>The drop shadow under titles over the 3D scene.</summary>
    public static readonly Color TitleShadow = new(0.08f, 0.05f, 0.18f, 0.55f);
    /// <summary>The short message card.</summary>
    public static readonly Color Toast = new(0.1f, 0.1f, 0.14f, 0.86f);
    /// <summary>The revive offer's "No, thanks".</summary>
    public static readonly Color Decline = new(0.55f, 0.55f, 0.6f);
    /// <summary>A hat's cell in the shop.</summary>
    public static readonly Color ShopCell = Color.FromHex(0x2F2A5C);
    /// <summary>The loading image.</summary>
    public static readonly Color LoadingBackdrop = Color.FromHex(0x1B1834);

    /// <summary>The stage behind the start panel: its sky, wall and floor.</summary>
    public static readonly Color StageSky = Color.FromHex(0x6C5BC4);
    public static readonly Color StageWall = Color.FromHex(0x7A69D6);
    public static readonly Color StageFloor = Color.FromHex(0x5E4DB2);

    /// <summary>A clear day: the ragdoll stage's sky, and the lawn there and under the win podium.</summary>
    public static readonly Color DaySky = Color.FromHex(0x9ED8F5);
    public static readonly Color Lawn = Color.FromHex(0x7CCB6B);
    /// <summary>The win side: its sky, ambient light and the bronze step.</summary>
    public static readonly Color WinSky = Color.FromHex(0x8FD3FF);
    public static readonly Color WinAmbient = new(0.62f, 0.66f, 0.78f);
    public static readonly Color Bronze = Color.FromHex(0xD9925B);
    /// <summary>The lose side under rain: its sky, ambient light, ground, puddle, clouds and drops.</summary>
    public static readonly Color RainSky = Color.FromHex(0x4A4E69);
    public static readonly Color RainAmbient = new(0.42f, 0.45f, 0.56f);
    public static readonly Color RainGround = Color.FromHex(0x6B6F80);
    public static readonly Color Puddle = Color.FromHex(0x585C70);
    public static readonly Color RainCloud = Color.FromHex(0x8A8FA3);
    public static readonly Color RainDrop = Color.FromHex(0xB8C6E0);

    /// <summary>The stand-in advert: its backdrop, banner, words and close button.</summary>
    public static readonly Color AdvertBackdrop = new(0.04f, 0.04f, 0.08f, 0.94f);
    public static readonly Color AdvertBanner = Color.FromHex(0xF25F5C);
    public static readonly Color AdvertInk = Color.FromHex(0x2B2D42);
    public static readonly Color AdvertClose = new(0.25f, 0.25f, 0.3f, 0.9f);
}
