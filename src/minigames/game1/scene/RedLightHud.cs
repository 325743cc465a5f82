using Game.UI;

namespace Game1;

/// <summary>The red-light display: countdown, the two light signs (each with its own shape and words, so the lights
/// never depend on colour alone), the blinking red edge, the stick, the win effect and the revive offer.</summary>
internal static class RedLightHud
{
    public const int SortOrder = 10;


    public static UiManager Build(Scene scene, enemCtr doll, out Joystick joystick, bool race = false)
    {
        RedLightSprites.EnsureRegistered();
        var canvas = UIObject.CreateCanvas("RedLightHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();
        inGame.AddComponent(new PanelBase());

        var warning = UIObject.Create("RedWarning", inGame.Transform);
        warning.Rect().Stretch();
        CueTint.On(warning.AddComponent(new Image { Sprite = RedLightSprites.Vignette, Color = RedLightTuning.HudRed.WithAlpha(0.8f), RaycastTarget = false }), RedLightTuning.RedLightCue);
        warning.AddComponent(new AnimRedWarning());
        warning.AddComponent(new FlashComfort());
        warning.SetActive(false);

        // One row along the top edge: the countdown in the left corner, the light sign to its right, so the doll's
        // head stays in view below them.
        var topLeft = new Vector2(0f, 1f);
        // The clock's card, caption and number, with the hint and the stick, are what the win takes off the display.
        var readout = UIObject.Create("Readout", inGame.Transform);
        readout.Rect().Stretch();
        UiKit.Image(readout.Transform, "TimerBack", sprite: "panel", colour: RedLightTuning.HudInk.WithAlpha(0.78f), anchor: topLeft, position: new Vector2(150f, -105f), size: new Vector2(230f, 150f));
        UiKit.Text(readout.Transform, "TimeCaption", "TIME", fontSize: 34f, colour: Color.White.WithAlpha(0.7f), anchor: topLeft, position: new Vector2(150f, -58f), size: new Vector2(200f, 44f), bold: true);
        var timer = UiKit.Text(readout.Transform, "Timer", "65", fontSize: 86f, colour: Color.White, anchor: topLeft, position: new Vector2(150f, -118f), size: new Vector2(210f, 100f), bold: true);

        var green = Sign(inGame.Transform, "Green", "GREEN LIGHT", "run!", RedLightTuning.GreenLightCue, RedLightSprites.GoSign, "panel");
        var red = Sign(inGame.Transform, "Red", "RED LIGHT", "freeze!", RedLightTuning.RedLightCue, RedLightSprites.StopSign, SpriteLibrary.White);
        red.SetActive(false);
        var barBack = UiKit.Image(green.Transform, "SongBarBack", sprite: "panel", colour: RedLightTuning.HudInk.WithAlpha(0.55f), anchor: new Vector2(0.5f, 0f), position: new Vector2(0f, -22f), size: new Vector2(700f, 22f));
        var bar = UiKit.Image(barBack.Transform, "SongBar", sprite: "panel", colour: RedLightTuning.SongBar, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(692f, 14f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        // On the always-shown panel, not on the sign: it must see every frame of the cycle, hidden sign or not.
        inGame.AddComponent(new SongBar { _doll = doll, _fill = bar });

        var stick = UIObject.Create("Joystick", readout.Transform);
        var stickRect = stick.Rect();
        stickRect.AnchorMin = Vector2.Zero;
        stickRect.AnchorMax = new Vector2(1f, 0.5f);
        stickRect.OffsetMin = Vector2.Zero;
        stickRect.OffsetMax = Vector2.Zero;
        joystick = stick.AddComponent(new Joystick { Radius = 150f, RestPosition = new Vector2(0f, -170f) });
        // On a dark pill so it reads on sand, grass and snow alike.
        var hint = UiKit.Image(readout.Transform, "HintBack", sprite: "panel", colour: Palette.Pill, anchor: UiKit.Bottom, position: new Vector2(0f, 86f), size: new Vector2(960f, 76f));
        KeyHint.Attach(UiKit.Text(hint.Transform, "Hint", "", fontSize: 38f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(920f, 60f), bold: true),
            race ? "EACH ON YOUR OWN KEYS  -  FREEZE ON RED" : "DRAG OR {W} {A} {S} {D} TO RUN  -  FREEZE ON RED");

        var caught = CueTint.On(UiKit.Image(inGame.Transform, "Caught", sprite: "panel", colour: RedLightTuning.HudRed, anchor: UiKit.Center, position: new Vector2(0f, -180f), size: new Vector2(640f, 170f)), RedLightTuning.RedLightCue);
        UiKit.Image(caught.Transform, "Badge", sprite: RedLightSprites.StopSign, colour: Color.White, anchor: UiKit.Left, position: new Vector2(95f, 0f), size: new Vector2(120f, 120f));
        UiKit.Text(caught.Transform, "Caption", "CAUGHT!", fontSize: 96f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(60f, 0f), size: new Vector2(440f, 130f), bold: true)
            .ShadowColor = Color.Black.WithAlpha(0.3f);
        caught.SceneObject.SetActive(false);
        inGame.SetActive(false);

        // Under the play row in the canvas, so the clock and the sign stay readable through the confetti.
        var win = RedLightEffects.WinOverlay(root);
        win.Transform.SetSiblingIndex(0);
        var revive = PannelReviveNew.Build(root);

        var ui = canvas.AddComponent(new UiManager
        {
            red = red,
            green = green,
            gameplaypanel = inGame,
            wineffet = win,
            timershow = timer,
            _readout = readout,
            t = RedLightTuning.RoundSeconds,
            pannelRevive = revive,
            bloodeefect = RedLightEffects.Blood,
            _redWarning = warning,
            CaughtMark = caught.SceneObject,
        });
        scene.Add(canvas);
        return ui;
    }

    /// <summary>A light sign: a badge in the sign's own shape and two words, on a plate of the sign's colour.</summary>
    private static SceneObject Sign(Transform parent, string name, string title, string subtitle, CueColour colour, string badge, string plate)
    {
        var sign = CueTint.On(UiKit.Image(parent, name, sprite: plate, colour: colour.Standard, anchor: new Vector2(1f, 1f), position: new Vector2(-410f, -105f), size: new Vector2(760f, 150f)), colour);
        var t = sign.Transform;
        UiKit.Image(t, "Badge", sprite: badge, colour: Color.White, anchor: new Vector2(0f, 0.5f), position: new Vector2(85f, 0f), size: new Vector2(120f, 120f));
        UiKit.Text(t, "Title", title, fontSize: 72f, colour: Color.White, anchor: new Vector2(0.5f, 0.5f), position: new Vector2(65f, 20f), size: new Vector2(580f, 84f), bold: true)
            .ShadowColor = Color.Black.WithAlpha(0.25f);
        UiKit.Text(t, "Subtitle", subtitle, fontSize: 40f, colour: Color.White.WithAlpha(0.9f), anchor: new Vector2(0.5f, 0.5f), position: new Vector2(65f, -42f), size: new Vector2(580f, 46f), bold: true);
        return sign.SceneObject;
    }
}
