using Engine;
using Engine.UI;
using Game.MiniGames;
using Game.Scenes;

namespace Game.Trials;

/// <summary>The picture of each mini-game on its gallery card: a sprite named after its key, painted as a soft
/// placeholder in the colour of its place in the day.</summary>
internal static class TrialPictures
{
    public const int Width = 256;
    public const int Height = 144;

    private static readonly Color[] s_hues =
    [
        Color.FromHex(0x2FA36B), Color.FromHex(0x3D8BFD), Color.FromHex(0xE7A33B), Color.FromHex(0x8C5BD6), Color.FromHex(0xD9534F),
        Color.FromHex(0xEF3E7B), Color.FromHex(0x1FB5A8), Color.FromHex(0x5B7BD6), Color.FromHex(0x6CC3F0),
    ];

    public static string SpriteOf(IMiniGame game) => "trial_" + game.Key;

    /// <summary>Registers the placeholder of <paramref name="game"/> unless a picture of it is already there.</summary>
    public static string Ensure(IMiniGame game)
    {
        string name = SpriteOf(game);
        if (SpriteLibrary.Contains(name)) return name;
        var hue = s_hues[(Math.Max(1, game.PlaceInDay) - 1) % s_hues.Length];
        var deep = Color.Lerp(hue, Color.Black, 0.55f);
        SpriteLibrary.Register(name, Width, Height, (u, v) =>
        {
            // A sky over a floor, with a bright disc where the action is.
            var ground = v > 0.62f ? deep : Color.Lerp(hue, Color.White, 0.25f * (1f - v));
            float dx = (u - 0.5f) * 1.8f, dy = v - 0.58f;
            float disc = 1f - MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy) / 0.22f);
            return Color.Lerp(ground, Color.White, 0.6f * MathF.Max(0f, disc));
        });
        return name;
    }
}
