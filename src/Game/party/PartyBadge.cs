using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens.Hats;
using Game.UI;

namespace Game.Party;

/// <summary>A player's mark on the party's cards: their shape in their colour with their seat number on it, and their hat
/// beside it, so they read apart by shape and number as well as by hue.</summary>
public static class PartyBadge
{
    public static RectTransform Build(Transform parent, string name, PartyPlayer player, Vector2 anchor, Vector2 position, float side)
    {
        var root = UiKit.Node(parent, name, anchor, position, new Vector2(side * 2f, side));
        var look = player.Look;
        UiKit.Image(root, "Shape", look.Shape, look.Colour, UiKit.Left, new Vector2(side * 0.5f, 0f), new Vector2(side, side));
        UiKit.Text(root, "Seat", (player.Seat + 1).ToString(CultureInfo.InvariantCulture), side * 0.5f, Palette.Ink, UiKit.Left, new Vector2(side * 0.5f, 0f), new Vector2(side * 0.7f, side * 0.7f));
        UiKit.Image(root, "Hat", HatCatalog.IconSprite(player.Hat), Color.White, UiKit.Left, new Vector2(side * 1.5f, 0f), new Vector2(side * 0.9f, side * 0.9f));
        return root;
    }
}
