/*
 * Builds the tug-of-war canvas in code and returns the PanelInGame that controls it. Build places
 * the clock and hint itself and calls Warning, PowerBar and Meter for the rest. The panel receives
 * the clock, bar, warning and hint, while the rope meter gets its own component with the rope's
 * transform and needs nothing from the panel. "InGame" starts hidden, and the revive offer sits
 * beside it under the canvas root. Build adds the finished canvas to the scene.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game5;

/// <summary>The tug-of-war display: the clock at the top, the power bar near the bottom with its half mark, the
/// low-power warning (red, with words and an icon, not colour alone), the how-to hint and the revive offer.</summary>
internal static class TugOfWarHud
{
    public const int SortOrder = 10;

    /// <summary>The bar's inner width; the marker rides from one end to the other.</summary>
    private const float BarWidth = 820f;

    private static readonly Color s_ink = Color.FromHex(0x231F35);
    private static readonly Color s_fill = Color.FromHex(0x3DDC84);
    private static readonly Color s_red = Color.FromHex(0xE23B4A);
    private static readonly Color s_gold = Color.FromHex(0xFFD23F);

    /// <summary>
    /// The rope's transform must exist before the display is built, because the meter keeps a
    /// reference to it.
    /// </summary>
    public static PanelInGame Build(Scene scene, Transform rope, out PannelReviveNew revive)
    {
        var canvas = UiObject.CreateCanvas("TugHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UiObject.Create("InGame", root);
        inGame.Rect().Stretch();

        var warning = Warning(inGame.Transform);

        UiKit.Box(inGame.Transform, "ClockBack", UiKit.Top, new Vector2(0f, -120f), new Vector2(360f, 170f), s_ink.WithAlpha(0.78f));
        UiKit.Text(inGame.Transform, "ClockCaption", "TIME", UiKit.Top, new Vector2(0f, -62f), new Vector2(300f, 44f), 34f, Color.White.WithAlpha(0.7f), bold: true);
        // Starting text in the clock's "seconds:hundredths" form, so it reads as 45 seconds, not
        // 45 minutes. The panel gets this label to write the time.
        var clock = UiKit.Text(inGame.Transform, "Clock", "45:00", UiKit.Top, new Vector2(0f, -138f), new Vector2(330f, 110f), 92f, Color.White, bold: true);

        var bar = PowerBar(inGame.Transform);
        Meter(inGame.Transform, rope);

        var hint = UiKit.Text(inGame.Transform, "Hint", "TAP FAST (OR SPACE) TO PULL!", UiKit.Bottom, new Vector2(0f, 120f), new Vector2(1000f, 70f), 52f, Color.White, bold: true);
        hint.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        // Switched off separately from the panel, so showing the panel alone does not bring up the
        // hint.
        hint.SceneObject.SetActive(false);

        var panel = inGame.AddComponent(new PanelInGame
        {
            _uIPowerBar = bar,
            _warningObject = warning,
            _tmpTimeCounter = clock,
            _hint = hint.SceneObject,
        });
        inGame.SetActive(false);

        // Placed under the root so that it does not depend on "InGame" being active.
        revive = PannelReviveNew.Build(root);
        scene.Add(canvas);
        return panel;
    }

    /// <summary>A red glow rising from the bottom edge and a sign over the bar, shown while the power is below half.</summary>
    private static SceneObject Warning(Transform parent)
    {
        var warning = UiObject.Create("Warning", parent);
        warning.Rect().Stretch();
        var glow = UiObject.Create("Glow", warning.Transform);
        var glowRect = glow.Rect();
        glowRect.AnchorMin = Vector2.Zero;
        // With both offsets at zero the glow's edges lie exactly on its anchors: full width and
        // the lowest 42 percent of the parent, whatever the screen size.
        glowRect.AnchorMax = new Vector2(1f, 0.42f);
        glowRect.OffsetMin = Vector2.Zero;
        glowRect.OffsetMax = Vector2.Zero;
        // The glow must let input through, since the player has to go on tapping while it is
        // shown.
        glow.AddComponent(new Image { Sprite = "fade", Color = s_red.WithAlpha(0.55f), RaycastTarget = false });
        // Turns the fade sprite upside down so that the glow rises from the bottom edge. The
        // mirroring happens about the pivot, so a pivot away from the vertical middle would move
        // the glow out of its band.
        glow.Transform.LocalScale = new Vector3(1f, -1f, 1f);

        // Spans 440 to 560 above the bottom edge. The bar's highest labels reach 414, so moving
        // the bar or its captions up by more than 26 makes them touch the sign.
        var sign = UiKit.Box(warning.Transform, "Sign", UiKit.Bottom, new Vector2(0f, 500f), new Vector2(760f, 120f), s_red);
        UiKit.Box(sign.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(84f, 84f), Color.White, "cross");
        UiKit.Text(sign.Transform, "Text", "SLIPPING! TAP FASTER", UiKit.Center, new Vector2(40f, 0f), new Vector2(600f, 90f), 58f, Color.White, bold: true);
        sign.SceneObject.AddComponent(new WarningPulse());
        warning.SetActive(false);
        return warning;
    }

    /// <summary>The rope meter on the right edge: "THEM" and the enemy's red end at the top, "YOU" and the player's green
    /// end at the bottom, the ribbon marker between.</summary>
    private static void Meter(Transform parent, Transform rope)
    {
        // Half the length of the track. The box adds 60 to the full 600, a border of 30 above and
        // below, and the end marks, track and marker range are derived from this value.
        const float half = 300f;
        var meter = UiKit.Box(parent, "RopeMeter", new Vector2(1f, 0.5f), new Vector2(-70f, 120f), new Vector2(60f, 2f * half + 60f), s_ink.WithAlpha(0.7f));
        var t = meter.Transform;
        UiKit.Box(t, "Track", UiKit.Center, Vector2.Zero, new Vector2(12f, 2f * half), Color.White.WithAlpha(0.5f), SpriteLibrary.White);
        UiKit.Box(t, "EnemyEnd", UiKit.Center, new Vector2(0f, half), new Vector2(44f, 12f), TugOfWarTuning.EnemyLine, SpriteLibrary.White);
        UiKit.Box(t, "PlayerEnd", UiKit.Center, new Vector2(0f, -half), new Vector2(44f, 12f), TugOfWarTuning.PlayerLine, SpriteLibrary.White);
        UiKit.Box(t, "Centre", UiKit.Center, Vector2.Zero, new Vector2(36f, 6f), Color.White, SpriteLibrary.White);
        UiKit.Text(t, "Them", "THEM", UiKit.Top, new Vector2(0f, 40f), new Vector2(160f, 44f), 32f, TugOfWarTuning.EnemyLine, bold: true)
            .ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        UiKit.Text(t, "You", "YOU", UiKit.Bottom, new Vector2(0f, -40f), new Vector2(160f, 44f), 32f, TugOfWarTuning.PlayerLine, bold: true)
            .ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        var marker = UiKit.Box(t, "Ribbon", UiKit.Center, Vector2.Zero, new Vector2(50f, 50f), TugOfWarTuning.Ribbon, "circle");
        // The range runs from the player's end at -300 to the enemy's end at 300, so its order has
        // to match the coloured end marks; swapping the two values would show the rope moving the
        // wrong way.
        meter.SceneObject.AddComponent(new RopeMeter { _rope = rope, _marker = marker.SceneObject.Rect(), _range = new Vector2(-half, half) });
    }

    /// <summary>
    /// Builds the bar around its own centre, so an x of 0 means half power. Fill, half mark and
    /// marker rely on the same BarWidth; a width changed in just one of them would break the match.
    /// </summary>
    private static UIPowerBar PowerBar(Transform parent)
    {
        var frame = UiKit.Box(parent, "PowerBar", UiKit.Bottom, new Vector2(0f, 300f), new Vector2(BarWidth + 40f, 110f), s_ink.WithAlpha(0.85f));
        var t = frame.Transform;
        // The centre at -410 + 90 = -320 puts the left edge of the 220-wide caption at -430, level
        // with the frame's left edge.
        UiKit.Text(t, "Caption", "POWER", UiKit.Top, new Vector2(-BarWidth * 0.5f + 90f, 34f), new Vector2(220f, 50f), 40f, Color.White, bold: true)
            .ShadowColor = new Color(0f, 0f, 0f, 0.4f);
        UiKit.Box(t, "Track", UiKit.Center, Vector2.Zero, new Vector2(BarWidth, 66f), Color.FromHex(0x4A4560));
        var fill = UiKit.Box(t, "Fill", UiKit.Center, Vector2.Zero, new Vector2(BarWidth, 66f), s_fill);
        // Fills from the left, so an amount of 0.5 covers 410 of the 820 units and ends at x = 0,
        // right under the half mark.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;

        // The half mark: pull from here on. Arrows above and below point at it.
        UiKit.Box(t, "Half", UiKit.Center, Vector2.Zero, new Vector2(8f, 66f), Color.White.WithAlpha(0.9f), SpriteLibrary.White);
        // This is the arrow above the bar, though it is passed on as _leftArrow; the one below
        // becomes _rightArrow. The sprite points right, so a turn of -90 degrees aims this one
        // down and +90 degrees aims the other up.
        var left = UiKit.Box(t, "ArrowTop", UiKit.Center, new Vector2(0f, 62f), new Vector2(46f, 46f), s_gold, "arrow");
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI * 0.5f);
        var right = UiKit.Box(t, "ArrowBottom", UiKit.Center, new Vector2(0f, -62f), new Vector2(46f, 46f), s_gold, "arrow");
        right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
        // A quarter of the width right of centre is x = 205, the middle of the upper half of the
        // power range, where the pull counts.
        UiKit.Text(t, "PullLabel", "PULL", UiKit.Top, new Vector2(BarWidth * 0.25f, 34f), new Vector2(220f, 50f), 40f, s_gold, bold: true)
            .ShadowColor = new Color(0f, 0f, 0f, 0.4f);

        // Starts at the left end, x = -410, to agree with the empty fill. It is 96 high against
        // the bar's 66, so it stands out by 15 above and below.
        var line = UiKit.Box(t, "Line", UiKit.Center, new Vector2(-BarWidth * 0.5f, 0f), new Vector2(16f, 96f), Color.White, SpriteLibrary.White);
        // _posRangle gives the marker's x at no power and at full power, -410 and 410. Three
        // quarters of the way is -410 + 0.75 * 820 = 205, the same place the fill's edge reaches
        // at 0.75.
        return frame.SceneObject.AddComponent(new UIPowerBar
        {
            _fill = fill,
            _line = line.SceneObject.Rect(),
            _leftArrow = left.SceneObject.Rect(),
            _rightArrow = right.SceneObject.Rect(),
            _posRangle = new Vector2(-BarWidth * 0.5f, BarWidth * 0.5f),
        });
    }
}
