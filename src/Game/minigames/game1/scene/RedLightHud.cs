using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The red-light display: countdown, the two light signs (each with its own shape and words, so the lights
/// never depend on colour alone), the blinking red edge, the stick, the win effect and the revive offer.</summary>
internal static class RedLightHud
{
    public const int SortOrder = 10;

    private static readonly Color s_green = Color.FromHex(0x22B573);
    private static readonly Color s_red = Color.FromHex(0xE23B4A);
    private static readonly Color s_ink = Color.FromHex(0x231F35);

    public static UiManager Build(Scene scene, enemCtr doll, out Joystick joystick)
    {
        RedLightSprites.EnsureRegistered();
        var canvas = UiObject.CreateCanvas("RedLightHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UiObject.Create("InGame", root);
        inGame.Rect().Stretch();
        inGame.AddComponent(new PanelBase());

        var warning = UiObject.Create("RedWarning", inGame.Transform);
        warning.Rect().Stretch();
        warning.AddComponent(new Image { Sprite = RedLightSprites.Vignette, Color = s_red.WithAlpha(0.8f), RaycastTarget = false });
        warning.AddComponent(new AnimRedWarning());
        warning.SetActive(false);

        // One row along the top edge: the countdown in the left corner, the light sign to its right, so the doll's
        // head stays in view below them.
        var topLeft = new Vector2(0f, 1f);
        UiKit.Box(inGame.Transform, "TimerBack", topLeft, new Vector2(150f, -105f), new Vector2(230f, 150f), s_ink.WithAlpha(0.78f));
        UiKit.Text(inGame.Transform, "TimeCaption", "TIME", topLeft, new Vector2(150f, -58f), new Vector2(200f, 44f), 34f, Color.White.WithAlpha(0.7f), bold: true);
        var timer = UiKit.Text(inGame.Transform, "Timer", "65", topLeft, new Vector2(150f, -118f), new Vector2(210f, 100f), 86f, Color.White, bold: true);

        var green = Sign(inGame.Transform, "Green", "GREEN LIGHT", "run!", s_green, RedLightSprites.GoSign, "panel");
        var red = Sign(inGame.Transform, "Red", "RED LIGHT", "freeze!", s_red, RedLightSprites.StopSign, SpriteLibrary.White);
        red.SetActive(false);
        var barBack = UiKit.Box(green.Transform, "SongBarBack", new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(700f, 22f), s_ink.WithAlpha(0.55f));
        var bar = UiKit.Box(barBack.Transform, "SongBar", UiKit.Center, Vector2.Zero, new Vector2(692f, 14f), Color.FromHex(0x8CF5BE));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        // On the always-shown panel, not on the sign: it must see every frame of the cycle, hidden sign or not.
        inGame.AddComponent(new SongBar { _doll = doll, _fill = bar });

        var stick = UiObject.Create("Joystick", inGame.Transform);
        var stickRect = stick.Rect();
        stickRect.AnchorMin = Vector2.Zero;
        stickRect.AnchorMax = new Vector2(1f, 0.5f);
        stickRect.OffsetMin = Vector2.Zero;
        stickRect.OffsetMax = Vector2.Zero;
        joystick = stick.AddComponent(new Joystick { Radius = 150f, RestPosition = new Vector2(0f, -170f) });
        UiKit.Text(inGame.Transform, "Hint", "DRAG TO RUN  -  FREEZE ON RED", UiKit.Bottom, new Vector2(0f, 90f), new Vector2(900f, 60f), 40f, Color.White.WithAlpha(0.85f), bold: true)
            .ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        inGame.SetActive(false);

        var win = RedLightEffects.WinOverlay(root);
        var revive = PannelReviveNew.Build(root);

        var ui = canvas.AddComponent(new UiManager
        {
            red = red,
            green = green,
            gameplaypanel = inGame,
            wineffet = win,
            timershow = timer,
            t = RedLightTuning.RoundSeconds,
            pannelRevive = revive,
            bloodeefect = RedLightEffects.Blood,
            _redWarning = warning,
        });
        scene.Add(canvas);
        return ui;
    }

    /// <summary>A light sign: a badge in the sign's own shape and two words, on a plate of the sign's colour.</summary>
    private static SceneObject Sign(Transform parent, string name, string title, string subtitle, Color colour, string badge, string plate)
    {
        var sign = UiKit.Box(parent, name, new Vector2(1f, 1f), new Vector2(-410f, -105f), new Vector2(760f, 150f), colour, plate);
        var t = sign.Transform;
        UiKit.Box(t, "Badge", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(120f, 120f), Color.White, badge);
        UiKit.Text(t, "Title", title, new Vector2(0.5f, 0.5f), new Vector2(65f, 20f), new Vector2(580f, 84f), 72f, Color.White, bold: true)
            .ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        UiKit.Text(t, "Subtitle", subtitle, new Vector2(0.5f, 0.5f), new Vector2(65f, -42f), new Vector2(580f, 46f), 40f, Color.White.WithAlpha(0.9f), bold: true);
        return sign.SceneObject;
    }
}
