/*
 * Builds the settings board and connects each row to the toggle component that does the switching.
 * Build places the title, three rows and the OPTIONS button; Slider and Picture each start from
 * Row for the icon and caption, then add their own control at its right end. A click goes from the
 * control's Button to ClickMe on its toggle, and the TypeToogle value passed down tells the toggle
 * which setting it serves. The board's root is returned inactive.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Options;
using Game.Screens;
using Game.UI;

namespace Game.Scenes.Menus;

/// <summary>The settings board of the start panel: sliding switches for sound and music, a two-picture button for
/// vibration, and OPTIONS below them for the rest.
/// Hidden at first; the start panel's settings button shows it in place of the day track.</summary>
internal static class SettingsBoard
{
    /// <summary>
    /// The knob starts half of this right of centre, at +45, and one full travel back is -45, so
    /// both ends are symmetric. At either end the 84-wide knob stays 13 inside the 200-wide track.
    /// </summary>
    private const float KnobTravel = 90f;

    public static SceneObject Build(RectTransform parent)
    {
        // It ends above the round's card, which the bottom half of the panel draws over it.
        var board = UiKit.Node(parent, "SettingBoard", anchor: UiKit.Top, position: new Vector2(0f, -520f), size: new Vector2(900f, 680f));
        UiKit.Panel(board, "Window", colour: Palette.Cream, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(900f, 680f));
        UiKit.Text(board, "Title", "SETTINGS", fontSize: 80f, colour: Palette.Ink, anchor: UiKit.Top, position: new Vector2(0f, -75f), size: new Vector2(700f, 100f));
        // The rows step by 110, which is also the height of a row, so they touch without
        // overlapping; a new row needs the same step and a taller board.
        Slider(board, "Sound", "SOUND", "speaker", TypeToogle.ToogleSound, -185f);
        Slider(board, "Music", "MUSIC", "music", TypeToogle.TooggleMusic, -295f);
        Picture(board, "Vibration", "VIBRATION", TypeToogle.ToogleHapic, -405f);
        // The options screen is looked up at the click, not while building, so it may be created
        // after this board. If none is found, the click does nothing.
        UiKit.Button(board, "Options", "OPTIONS", Palette.Blue, UiKit.Top, new Vector2(0f, -560f), new Vector2(520f, 110f), fontSize: 52f, icon: "gear",
            onClick: () => OptionsScreen.Of(board.World)?.Open());
        board.SceneObject.SetActive(false);
        return board.SceneObject;
    }

    /// <summary>
    /// Button and toggle both sit on the track, so a press anywhere on it counts, not just on the
    /// knob. The green picture lies over the grey one and is handed to SwitchTrackColour, which
    /// also needs the toggle and therefore comes after it.
    /// </summary>
    private static void Slider(RectTransform board, string name, string caption, string icon, TypeToogle type, float y)
    {
        var row = Row(board, name, caption, icon, y);
        // Anchored to the row's right edge, the track covers 550 to 750 of the row's 780, and the
        // caption's box ends at 540.
        var track = UIObject.Create("Switch", row, new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(200f, 100f));
        track.AddComponent(new Image { Sprite = "panel", Color = Palette.Grey });
        var on = UiKit.Image(track.Transform, "OnTrack", sprite: "panel", colour: Palette.Green, anchor: UiKit.Center, position: new Vector2(0f, 0f), size: new Vector2(200f, 100f));
        var knob = UiKit.Image(track.Transform, "Knob", sprite: "circle", colour: Color.White, anchor: UiKit.Center, position: new Vector2(KnobTravel * 0.5f, 0f), size: new Vector2(84f, 84f));
        var button = track.AddComponent(new Button { PressedScale = 0.95f });
        var toggle = track.AddComponent(new ToogleSoundSide { _type = type, _scrollRect = knob.RectTransform, _deltaScroll = KnobTravel, _timeScroll = 0.25f });
        track.AddComponent(new SwitchTrackColour { _toggle = toggle, _onTrack = on });
        button.OnClick += toggle.ClickMe;
    }

    private static void Picture(RectTransform board, string name, string caption, TypeToogle type, float y)
    {
        var row = Row(board, name, caption, null, y);
        var face = UIObject.Create("Toggle", row, new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(110f, 110f));
        face.AddComponent(new Image { Sprite = "circle", Color = Palette.Blue });
        var button = face.AddComponent(new Button { PressedScale = 0.9f });
        var icon = UiKit.Image(face.Transform, "Icon", sprite: "vibrate", colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(76f, 76f));
        // The icon starts with the first picture of the pair, and the toggle holds the icon
        // together with both pictures to swap between.
        var toggle = face.AddComponent(new ToogleSoundSprite { _type = type, _img = icon, _spriteOnOff = ["vibrate", ScreenSprites.VibrateOff] });
        button.OnClick += toggle.ClickMe;
    }

    private static RectTransform Row(RectTransform board, string name, string caption, string? icon, float y)
    {
        var row = UiKit.Node(board, name, anchor: UiKit.Top, position: new Vector2(0f, y), size: new Vector2(780f, 110f));
        // A null icon falls back to the vibration picture, which is how the Picture row gets its
        // own.
        UiKit.Image(row, "Icon", sprite: icon ?? "vibrate", colour: Palette.Ink, anchor: new Vector2(0f, 0.5f), position: new Vector2(50f, 0f), size: new Vector2(80f, 80f));
        UiKit.Text(row, "Caption", caption, fontSize: 56f, colour: Palette.Ink, anchor: new Vector2(0f, 0.5f), position: new Vector2(330f, 0f), size: new Vector2(420f, 90f), align: HorizontalAlignment.Left);
        return row;
    }
}
