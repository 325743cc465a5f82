/*
 * Builds the round's whole screen display in code and returns it hidden. Build makes one canvas
 * with two branches: InGame, which holds the warning, countdown board, tutorial and loss banner,
 * and the revive offer beside it. The parts of InGame are created first and then handed to a
 * PanelInGame component, which has the references it needs to switch them during play. Tutorial is
 * the shared recipe for the two tutorial steps.
 */
using Game.UI;

namespace Game3;

/// <summary>The candy display: the countdown board with the carving hint, the tutorial (a tapping hand, first over
/// "tap a case", then over "hold to carve"), the shaking warning (red edge, a warning sign and words) and the
/// revive offer.</summary>
internal static class CandyHud
{
    public const int SortOrder = 10;


    /// <summary>
    /// Returns the in-game panel and passes the revive offer out separately, because the caller
    /// gives both to the round. The canvas is added to the scene here, so the caller must not add
    /// it again.
    /// </summary>
    public static PanelInGame Build(Scene scene, out PannelReviveNew revive)
    {
        // Runs before the first image that names one of the CandySprites, such as the vignette
        // just below.
        CandySprites.EnsureRegistered();
        var canvas = UIObject.CreateCanvas("CandyHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();

        var warning = UIObject.Create("Warning", inGame.Transform);
        warning.Rect().Stretch();
        // RaycastTarget is off so that this full-screen edge does not catch pointer hits meant for
        // what lies behind it. The edge and the sign use the same WarningCue, so a change to that
        // cue reaches both.
        CueTint.On(warning.AddComponent(new Image { Sprite = CandySprites.Vignette, Color = Palette.HudAlarm.WithAlpha(0.75f), RaycastTarget = false }), CandyTuning.WarningCue);
        warning.AddComponent(new FlashComfort());
        var sign = CueTint.On(UiKit.Image(warning.Transform, "Sign", sprite: "panel", colour: Palette.HudAlarm, anchor: UiKit.Top, position: new Vector2(0f, -330f), size: new Vector2(820f, 150f)), CandyTuning.WarningCue);
        UiKit.Image(sign.Transform, "Icon", sprite: CandySprites.WarningSign, colour: Color.White, anchor: new Vector2(0f, 0.5f), position: new Vector2(85f, 0f), size: new Vector2(110f, 110f));
        // The words sit 60 to the right of the sign's middle to leave room for the icon near its
        // left edge.
        UiKit.Text(sign.Transform, "Title", "LET GO!", fontSize: 70f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(60f, 22f), size: new Vector2(600f, 80f), bold: true)
            .ShadowColor = Color.Black.WithAlpha(0.25f);
        UiKit.Text(sign.Transform, "Subtitle", "the needle is shaking", fontSize: 38f, colour: Color.White.WithAlpha(0.9f), anchor: UiKit.Center, position: new Vector2(60f, -40f), size: new Vector2(600f, 46f), bold: true);
        // The warning, board, tutorial and loss banner each get their own off switch, so
        // activating InGame alone shows none of them.
        warning.SetActive(false);

        var board = UIObject.Create("CountDownBoard", inGame.Transform);
        board.Rect().Stretch();
        UiKit.Image(board.Transform, "TimerBack", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.8f), anchor: UiKit.Top, position: new Vector2(0f, -120f), size: new Vector2(260f, 170f));
        UiKit.Text(board.Transform, "TimeCaption", "TIME", fontSize: 34f, colour: Color.White.WithAlpha(0.7f), anchor: UiKit.Top, position: new Vector2(0f, -68f), size: new Vector2(220f, 44f), bold: true);
        // From the shared number texts, so their table is made here behind the loading card, not at the first count.
        var timer = UiKit.Text(board.Transform, "Timer", NumberTexts.Of(20), fontSize: 88f, colour: Color.White, anchor: UiKit.Top, position: new Vector2(0f, -135f), size: new Vector2(220f, 100f), bold: true);
        var hintBack = UiKit.Image(board.Transform, "HintBack", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.6f), anchor: UiKit.Bottom, position: new Vector2(0f, 110f), size: new Vector2(980f, 96f));
        // The text is created empty because KeyHint supplies the words, with {Space} marking where
        // a key name goes. When the HeldActions option is 1, the carve is started and stopped by
        // separate presses, so the wording changes with it.
        KeyHint.Attach(UiKit.Text(hintBack.Transform, "Hint", "", fontSize: 34f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(940f, 70f), bold: true),
            "HOLD OR {Space} TO CARVE  -  LET GO WHEN IT SHAKES")
            .WhenOption(OptionSettings.HeldActions, 1, "{Space} STARTS AND STOPS THE CARVE  -  STOP WHEN IT SHAKES");
        board.SetActive(false);

        var tut = UIObject.Create("Tutorial", inGame.Transform);
        tut.Rect().Stretch();
        var choose = Tutorial(tut.Transform, "Choose", "TAP A CASE TO OPEN IT", "or pick with {Digit1..Digit5} and press {Enter}", press: false);
        var carve = Tutorial(tut.Transform, "Carve", "HOLD TO CARVE", "let go when the needle shakes", press: true);
        // Only the carve step is switched off inside the group, so showing the tutorial for the
        // first time brings up the choose step. Moving on means swapping the two.
        carve.SetActive(false);
        tut.SetActive(false);

        var loss = UiKit.Image(inGame.Transform, "LossBanner", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.85f), anchor: UiKit.Center, position: new Vector2(0f, 560f), size: new Vector2(860f, 200f));
        var lossCaption = UiKit.Text(loss.Transform, "Caption", "IT CRACKED!", fontSize: 104f, colour: Palette.HudAlarm, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(800f, 150f), bold: true);
        lossCaption.ShadowColor = Color.Black.WithAlpha(0.35f);
        loss.SceneObject.SetActive(false);

        inGame.SetActive(false);
        // The initializer fills these references before the component is attached, so PanelInGame
        // never sits on the object without them.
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

        // Parented to the canvas root and not to InGame, so hiding the in-game display does not
        // hide the offer.
        revive = PannelReviveNew.Build(root);
        scene.Add(canvas);
        return panel;
    }

    /// <summary>
    /// Makes one tutorial step: a caption near the bottom with a hand above it. The subtitle goes
    /// through KeyHint, so it may hold key names in braces, while the title is shown as given. The
    /// press flag reaches only the hand, where it also picks the period: 1.4 for holding, 0.9 for
    /// tapping.
    /// </summary>
    private static SceneObject Tutorial(Transform parent, string name, string title, string subtitle, bool press)
    {
        var group = UIObject.Create(name, parent);
        group.Rect().Stretch();
        var back = UiKit.Image(group.Transform, "CaptionBack", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.7f), anchor: UiKit.Bottom, position: new Vector2(0f, 250f), size: new Vector2(900f, 170f));
        UiKit.Text(back.Transform, "Title", title, fontSize: 64f, colour: Palette.Gold, anchor: UiKit.Center, position: new Vector2(0f, 24f), size: new Vector2(860f, 80f), bold: true)
            .ShadowColor = Color.Black.WithAlpha(0.3f);
        KeyHint.Attach(UiKit.Text(back.Transform, "Subtitle", "", fontSize: 38f, colour: Color.White.WithAlpha(0.9f), anchor: UiKit.Center, position: new Vector2(0f, -44f), size: new Vector2(860f, 50f), bold: true), subtitle);
        var hand = UiKit.Image(group.Transform, "Hand", sprite: CandySprites.Hand, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(40f, 470f), size: new Vector2(190f, 190f));
        hand.SceneObject.AddComponent(new CandyHandTap { _press = press, _period = press ? 1.4f : 0.9f });
        return group;
    }
}
