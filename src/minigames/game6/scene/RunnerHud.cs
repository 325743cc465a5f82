/*
 * Builds the canvas in one pass and returns the two panels that callers steer. Everything but the
 * revive offer hangs under "InGame", so the offer does not depend on that object being shown.
 * Parts needed only later are built visible and switched off by StartHidden, while the hints also
 * take themselves away through TimedHide. PanelInGame receives the bars, the warning and the punch
 * hint as references, so these have to exist before it is added. Bar and Edge make the repeated
 * pieces.
 */
using Game.UI;

namespace Game6;

/// <summary>The runner's display: the runner's health bar at the top left, the boss's at the top right (from the first
/// punch), a red frame with words when health is low, the steering hint at the start, the punch hint at the fight, and
/// the revive offer.</summary>
internal static class RunnerHud
{
    public const int SortOrder = 10;


    public static (PanelInGame Panel, PannelReviveNew Revive) Build(Scene scene)
    {
        var canvas = UIObject.CreateCanvas("RunnerHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();

        // The four edges and the text share this parent, so PanelInGame can show or hide the whole
        // warning through one object.
        var warning = UIObject.Create("Warning", inGame.Transform);
        warning.Rect().Stretch();
        // The sign of the thickness says which way a strip grows from its screen edge: -26 goes
        // down from the top or left from the right side, +26 goes up or right. The zero marks the
        // axis along which the anchors stretch it.
        Edge(warning.Transform, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), 0f, -26f);
        Edge(warning.Transform, "Bottom", Vector2.Zero, new Vector2(1f, 0f), 0f, 26f);
        Edge(warning.Transform, "Left", Vector2.Zero, new Vector2(0f, 1f), 26f, 0f);
        Edge(warning.Transform, "Right", new Vector2(1f, 0f), Vector2.One, -26f, 0f);
        var warnText = UiKit.Text(warning.Transform, "WarningText", "LOW HEALTH!  GRAB CANDY", fontSize: 58f, colour: Palette.Red, anchor: UiKit.Top, position: new Vector2(0f, -300f), size: new Vector2(960f, 80f), bold: true);
        warnText.ShadowColor = Color.Black.WithAlpha(0.45f);
        warnText.SceneObject.AddComponent(new HudPulse());
        warning.AddComponent(new StartHidden());

        var player = Bar(inGame.Transform, "PlayerHP", new Vector2(0f, 1f), new Vector2(250f, -110f), "YOU", out _);
        // Only the boss's caption is kept, because PanelInGame takes it as the name label; "BOSS"
        // stands there until something else is written.
        var enemy = Bar(inGame.Transform, "EnemyHP", new Vector2(1f, 1f), new Vector2(-250f, -110f), "BOSS", out var name);
        enemy.SceneObject.AddComponent(new StartHidden());

        var hint = UIObject.Create("Hint", inGame.Transform);
        hint.Rect().Stretch();
        UiKit.Image(hint.Transform, "Plate", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.6f), anchor: UiKit.Bottom, position: new Vector2(0f, 122f), size: new Vector2(860f, 150f));
        UiKit.Text(hint.Transform, "Steer", "DRAG OR A/D TO STEER", fontSize: 44f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 150f), size: new Vector2(900f, 60f), bold: true)
            .ShadowColor = Color.Black.WithAlpha(0.45f);
        UiKit.Text(hint.Transform, "Goal", "GRAB CANDY - DODGE THORNS", fontSize: 40f, colour: RunnerTuning.HintGoal, anchor: UiKit.Bottom, position: new Vector2(0f, 90f), size: new Vector2(900f, 56f), bold: true)
            .ShadowColor = Color.Black.WithAlpha(0.45f);
        // The seven seconds run from the hint's first frame after being enabled, not from this
        // call. TimedHide also ends the hint early when the round is neither in the lobby nor
        // playing.
        hint.AddComponent(new TimedHide { _seconds = 7f });

        var tut = UIObject.Create("TutFight", inGame.Transform);
        tut.Rect().Stretch();
        var tap = UiKit.Text(tut.Transform, "Tap", "TAP FAST TO PUNCH!", fontSize: 78f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 260f), size: new Vector2(960f, 110f), bold: true);
        tap.ShadowColor = Color.Black.WithAlpha(0.5f);
        tap.SceneObject.AddComponent(new HudPulse { _scale = 1.1f, _time = 0.25f });
        // Created empty because the wording goes to KeyHint below; change the text there.
        var keys = UiKit.Text(tut.Transform, "Keys", "", fontSize: 40f, colour: Color.White.WithAlpha(0.85f), anchor: UiKit.Bottom, position: new Vector2(0f, 180f), size: new Vector2(700f, 56f), bold: true);
        keys.ShadowColor = Color.Black.WithAlpha(0.4f);
        KeyHint.Attach(keys, "click or {Space}");
        // StartHidden keeps the punch hint off at first, and TimedHide clears its clock on every
        // enable, so the 2.5 seconds count from the moment the hint is shown.
        tut.AddComponent(new TimedHide { _seconds = 2.5f });
        tut.AddComponent(new StartHidden());

        var panel = inGame.AddComponent(new PanelInGame
        {
            _playerHPBar = player,
            _enemyHPBar = enemy,
            _tmpEnemyName = name,
            _warning = warning,
            _tutFight = tut,
        });
        inGame.AddComponent(new StartHidden());

        var revive = PannelReviveNew.Build(root);
        // The canvas joins the scene after all its parts are attached, so this one call brings in
        // the whole tree.
        scene.Add(canvas);
        return (panel, revive);
    }

    /// <summary>
    /// Stacks plate, caption, dark frame, fill and the word "LOW", then gives the fill and the word
    /// to UIHPBar, which alone changes them afterwards. The caption goes out through title for
    /// callers that rename it.
    /// </summary>
    private static UIHPBar Bar(Transform parent, string name, Vector2 anchor, Vector2 position, string caption, out Label title)
    {
        var back = UiKit.Image(parent, name, sprite: "panel", colour: Palette.HudInk.WithAlpha(0.8f), anchor: anchor, position: position, size: new Vector2(440f, 120f));
        var t = back.Transform;
        title = UiKit.Text(t, "Caption", caption, fontSize: 36f, colour: Color.White, anchor: new Vector2(0.5f, 1f), position: new Vector2(0f, -28f), size: new Vector2(400f, 44f), bold: true);
        var frame = UiKit.Image(t, "Frame", sprite: "panel", colour: Color.Black.WithAlpha(0.6f), anchor: UiKit.Center, position: new Vector2(0f, -16f), size: new Vector2(400f, 46f));
        // At 392 by 38 inside a 400 by 46 frame, the fill leaves a rim of 4 on each side. The
        // standard colour lasts until the first UpdateUI, which picks the one for the player's
        // colour mode.
        var fill = UiKit.Image(frame.Transform, "Fill", sprite: SpriteLibrary.White, colour: RunnerTuning.HealthCue.Standard, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(392f, 38f));
        // Filling from the left means health drains from the right end: a FillAmount of 0.25 shows
        // 98 of the 392 units.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var low = UiKit.Text(t, "Low", "LOW", fontSize: 34f, colour: Palette.Red, anchor: new Vector2(0.5f, 0f), position: new Vector2(0f, -26f), size: new Vector2(200f, 40f), bold: true);
        low.ShadowColor = Color.Black.WithAlpha(0.5f);
        // UpdateUI switches the word on at a quarter health or less, and off again above it.
        low.SceneObject.AddComponent(new StartHidden());
        return back.SceneObject.AddComponent(new UIHPBar { _fill = fill, _state = low });
    }

    private static void Edge(Transform parent, string name, Vector2 min, Vector2 max, float width, float height)
    {
        var edge = UIObject.Create(name, parent);
        var rect = edge.Rect();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        // Sorting the signed thickness into the two offsets keeps min below max. A height of -26
        // gives offsets -26 and 0, a strip under the anchor line; +26 gives 0 and 26, a strip
        // above it.
        rect.OffsetMin = new Vector2(Math.Min(0f, width), Math.Min(0f, height));
        rect.OffsetMax = new Vector2(Math.Max(0f, width), Math.Max(0f, height));
        // Not a raycast target, so the frame does not catch the drags and taps that steer and
        // punch.
        edge.AddComponent(new Image { Color = Palette.Red.WithAlpha(0.75f), RaycastTarget = false });
    }
}
