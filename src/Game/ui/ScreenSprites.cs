using System.Numerics;
using Engine;
using Engine.UI;

using Game.Core;

namespace Game.UI;

/// <summary>The sprites the meta screens add to the built-in ones: switched-off settings icons and coloured stars.</summary>
internal static class ScreenSprites
{
    public const string SoundOff = "speaker_off";
    public const string MusicOff = "music_off";
    public const string VibrateOff = "vibrate_off";
    public const string GoldStar = "star_gold";
    public const string SilverStar = "star_silver";
    /// <summary>A soft vertical band of light, for the sweep across buttons.</summary>
    public const string Streak = "light_streak";

    private static bool s_registered;

    public static void Register()
    {
        if (s_registered) return;
        s_registered = true;
        Crossed(SoundOff, "speaker");
        Crossed(MusicOff, "music");
        Crossed(VibrateOff, "vibrate");
        Tinted(GoldStar, "star", Palette.Gold);
        Tinted(SilverStar, "star", Palette.Silver);
        SpriteLibrary.Register(Streak, 32, 128, static (u, _) =>
        {
            float t = 1f - MathF.Abs(u - 0.5f) * 2f;
            return Color.White with { A = 0.38f * t * t };
        });
    }

    // The icon with a slash across it, cut out around the slash so the two stay apart.
    private static void Crossed(string name, string source)
    {
        if (!SpriteLibrary.TryGet(source, out var icon)) return;
        var pixel = icon.Pixel;
        SpriteLibrary.Register(name, icon.Width, (u, v) =>
        {
            var p = new Vector2(u, v);
            float slash = SpriteShapes.Segment(p, new Vector2(0.18f, 0.82f), new Vector2(0.82f, 0.18f), 0.05f);
            if (slash <= 0f) return Color.White;
            if (slash <= 0.05f) return Color.Clear;
            var c = pixel(u, v);
            return c with { A = c.A * 0.55f };
        });
    }

    private static void Tinted(string name, string source, Color tint)
    {
        if (!SpriteLibrary.TryGet(source, out var icon)) return;
        var pixel = icon.Pixel;
        SpriteLibrary.Register(name, icon.Width, (u, v) => pixel(u, v) * tint);
    }
}
