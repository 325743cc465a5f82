/*
 * Builds the candy game's canvas in code and wires its pieces into a PanelInGame. Build creates
 * the warning, countdown board, tutorial and loss banner under one "InGame" object, switches them
 * off, and hands the panel the references it needs to show them later. The private Tutorial method
 * makes both tutorial pages from the same layout. The revive offer is built beside "InGame" under
 * the canvas root, and the finished canvas is added to the scene at the end.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game3;

/// <summary>The candy display: the countdown board with the carving hint, the tutorial (a tapping hand, first over
/// "tap a case", then over "hold to carve"), the shaking warning (red edge, a warning sign and words) and the
/// revive offer.</summary>
internal static class CandyHud
{
    public const int SortOrder = 10;

    private static readonly Color s_ink = Color.FromHex(0x231F35);
    private static readonly Color s_red = Color.FromHex(0xE23B4A);
    private static readonly Color s_gold = Color.FromHex(0xFFC61A);

    public static PanelInGame Build(Scene scene, out PannelReviveNew revive)
    {
        // Comes first because the images below take their sprites from CandySprites.
        CandySprites.EnsureRegistered();
        var canvas = UiObject.CreateCanvas("CandyHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UiObject.Create("InGame", root);
        inGame.Rect().Stretch();

        var warning = UiObject.Create("Warning", inGame.Transform);
        warning.Rect().Stretch();
        // The vignette covers the whole screen, so it must not be a raycast target: it would
        // otherwise catch the player's touch while the warning is up.
        warning.AddComponent(new Image { Sprite = CandySprites.Vignette, Color = s_red.WithAlpha(0.75f), RaycastTarget = false });
        // Positions count from the anchor to the box's centre, with y upwards. The sign therefore
        // spans 255 to 405 below the top edge, clear of the timer box, which ends at 205.
        var sign = UiKit.Box(warning.Transform, "Sign", UiKit.Top, new Vector2(0f, -330f), new Vector2(820f, 150f), s_red);
        UiKit.Box(sign.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(110f, 110f), Color.White, CandySprites.WarningSign);
        UiKit.Text(sign.Transform, "Title", "LET GO!", UiKit.Center, new Vector2(60f, 22f), new Vector2(600f, 80f), 70f, Color.White, bold: true)
            .ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        UiKit.Text(sign.Transform, "Subtitle", "the needle is shaking", UiKit.Center, new Vector2(60f, -40f), new Vector2(600f, 46f), 38f, Color.White.WithAlpha(0.9f), bold: true);
        warning.SetActive(false);

        var board = UiObject.Create("CountDownBoard", inGame.Transform);
        board.Rect().Stretch();
        UiKit.Box(board.Transform, "TimerBack", UiKit.Top, new Vector2(0f, -120f), new Vector2(260f, 170f), s_ink.WithAlpha(0.8f));
        UiKit.Text(board.Transform, "TimeCaption", "TIME", UiKit.Top, new Vector2(0f, -68f), new Vector2(220f, 44f), 34f, Color.White.WithAlpha(0.7f), bold: true);
        // The "20" is only the text the label is built with; the panel receives the label as
        // _tmpCountDown to write the time.
        var timer = UiKit.Text(board.Transform, "Timer", "20", UiKit.Top, new Vector2(0f, -135f), new Vector2(220f, 100f), 88f, Color.White, bold: true);
        // The hint belongs to the board, so it disappears with it, but the panel also gets it
        // separately and can hide it while the timer stays.
        var hintBack = UiKit.Box(board.Transform, "HintBack", UiKit.Bottom, new Vector2(0f, 110f), new Vector2(980f, 96f), s_ink.WithAlpha(0.6f));
        UiKit.Text(hintBack.Transform, "Hint", "HOLD TO CARVE  -  LET GO WHEN IT SHAKES", UiKit.Center, Vector2.Zero, new Vector2(940f, 70f), 40f, Color.White, bold: true);
        board.SetActive(false);

        var tut = UiObject.Create("Tutorial", inGame.Transform);
        tut.Rect().Stretch();
        // This page is left active inside the hidden tutorial, so switching the tutorial on shows
        // "Choose" first. "Carve" is switched off on its own and needs its own call to appear.
        var choose = Tutorial(tut.Transform, "Choose", "TAP A CASE TO OPEN IT", "or pick with 1-5 and press Enter", press: false);
        var carve = Tutorial(tut.Transform, "Carve", "HOLD TO CARVE", "let go when the needle shakes", press: true);
        carve.SetActive(false);
        tut.SetActive(false);

        var loss = UiKit.Box(inGame.Transform, "LossBanner", UiKit.Center, new Vector2(0f, 560f), new Vector2(860f, 200f), s_ink.WithAlpha(0.85f));
        var lossCaption = UiKit.Text(loss.Transform, "Caption", "IT CRACKED!", UiKit.Center, Vector2.Zero, new Vector2(800f, 150f), 104f, s_red, bold: true);
        lossCaption.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        loss.SceneObject.SetActive(false);

        // Switched off before the panel is added, so the component joins an inactive object. Its
        // fields are already filled by the initializer when AddComponent receives it.
        inGame.SetActive(false);
        var panel = inGame.AddComponent(new PanelInGame
        {
            _tmpCountDown = timer,
            _tutObject = tut,
            _warningObject = warning,
            _tutChoose = choose,
            _tutCarve = carve,
            _hint = hintBack.SceneObject,
            _lossBanner = loss.SceneObject,
            _lossCaption = lossCaption,
        });

        // Parented to the root rather than to "InGame", so hiding the in-game display does not
        // hide the revive offer.
        revive = PannelReviveNew.Build(root);
        scene.Add(canvas);
        return panel;
    }

    /// <summary>
    /// Builds one page, caption and hand, and returns it active; the caller decides which page
    /// starts hidden.
    /// </summary>
    private static SceneObject Tutorial(Transform parent, string name, string title, string subtitle, bool press)
    {
        var group = UiObject.Create(name, parent);
        group.Rect().Stretch();
        var back = UiKit.Box(group.Transform, "CaptionBack", UiKit.Bottom, new Vector2(0f, 250f), new Vector2(900f, 170f), s_ink.WithAlpha(0.7f));
        UiKit.Text(back.Transform, "Title", title, UiKit.Center, new Vector2(0f, 24f), new Vector2(860f, 80f), 64f, s_gold, bold: true)
            .ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        UiKit.Text(back.Transform, "Subtitle", subtitle, UiKit.Center, new Vector2(0f, -44f), new Vector2(860f, 50f), 38f, Color.White.WithAlpha(0.9f), bold: true);
        // The hand spans 375 to 565 above the bottom edge and the caption ends at 335, which
        // leaves 40 units between them. Changing either height or offset must keep that gap.
        var hand = UiKit.Box(group.Transform, "Hand", UiKit.Bottom, new Vector2(40f, 470f), new Vector2(190f, 190f), Color.White, CandySprites.Hand);
        // A holding hand gets a longer cycle, 1.4, than a tapping one, 0.9, so the two gestures
        // differ in pace as well as in the _press flag.
        hand.SceneObject.AddComponent(new CandyHandTap { _press = press, _period = press ? 1.4f : 0.9f });
        return group;
    }
}
