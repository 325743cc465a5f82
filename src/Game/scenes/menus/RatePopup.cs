/*
 * Assembles the rating dialog in code and wires it to a RateUs component, which gets the star
 * buttons, their images and the rate button to work with. Build makes the full-screen dimmed root
 * first, then the window and its contents, and attaches the component last. The click handlers
 * added here only play the click sound. The root is left active, with a CanvasGroup on it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Services;
using Game.UI;

namespace Game.Scenes.Menus;

/// <summary>The star rating popup offered to scenes (<see cref="RateUs.OnShow"/>): five stars and a rate button.
/// It stays in place, invisible and letting touches through, until shown.</summary>
internal static class RatePopup
{
    public static RateUs Build(RectTransform canvas)
    {
        var root = UiKit.Fill(canvas, "RateUs");
        root.SceneObject.AddComponent(new CanvasGroup());
        var popup = new RateUs { goldStar = ScreenSprites.GoldStar, silverStar = ScreenSprites.SilverStar };
        root.SceneObject.AddComponent(new Image { Color = Palette.DialogDim, RaycastTarget = true });
        var window = UiKit.Panel(root, "Window", colour: Palette.Cream, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(880f, 720f));
        UiKit.Text(window.Transform, "Title", "RATE US", fontSize: 90f, colour: Palette.Ink, anchor: UiKit.Top, position: new Vector2(0f, -110f), size: new Vector2(700f, 110f));
        UiKit.Text(window.Transform, "Body", "How do you like Arcade Trials?", fontSize: 48f, colour: Palette.Grey, anchor: UiKit.Top, position: new Vector2(0f, -220f), size: new Vector2(760f, 70f), bold: false);
        var buttons = new Button[5];
        var images = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            // Offsets count from the middle star: i - 2 runs from -2 to 2, so the stars sit at x =
            // -300, -150, 0, 150 and 300.
            var star = UIObject.Create("Star" + (i + 1), window.Transform, UiKit.Center, new Vector2((i - 2) * 150f, -10f), new Vector2(130f, 130f));
            images[i] = star.AddComponent(new Image { Sprite = ScreenSprites.SilverStar });
            buttons[i] = star.AddComponent(new Button { PressedScale = 0.85f });
            buttons[i].OnClick += ClickSound.Play;
        }
        // Both arrays share one index, so button i and image i belong to the same star; keep them
        // in step when changing the loop.
        popup.btnArray = buttons;
        popup.imgArray = images;
        popup.btnRate = UiKit.Button(window.Transform, "Rate", "RATE", colour: Palette.Green, anchor: UiKit.Bottom, position: new Vector2(0f, 130f), size: new Vector2(460f, 150f), fontSize: 72f, onClick: ClickSound.Play);
        root.SceneObject.AddComponent(popup);
        return popup;
    }
}
