using Game.UI;

namespace Game5;

/// <summary>The tug-of-war display: the clock at the top, the power bar near the bottom with its half mark, the
/// low-power warning (red, with words and an icon, not colour alone), the how-to hint and the revive offer. In a match
/// each side has a power bar of its own under its players' names, the far side's at the top, and the rope meter's ends
/// carry the sides' leaders' names.</summary>
internal static class TugOfWarHud
{
    public const int SortOrder = 10;

    /// <summary>The bar's inner width; the marker rides from one end to the other.</summary>
    private const float BarWidth = 820f;


    /// <summary>Above a power bar's frame: a side's captions sit here.</summary>
    private const float CaptionY = 34f;

    public static PanelInGame Build(Scene scene, Transform rope, out PannelReviveNew revive, HeadToHeadSeat[]? near = null, HeadToHeadSeat[]? far = null)
    {
        bool match = near is not null && far is not null;
        var canvas = UIObject.CreateCanvas("TugHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();

        var warning = Warning(inGame.Transform, near, atTop: false);
        var farWarning = match ? Warning(inGame.Transform, far, atTop: true) : null;

        UiKit.Image(inGame.Transform, "ClockBack", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.78f), anchor: UiKit.Top, position: new Vector2(0f, -120f), size: new Vector2(360f, 170f));
        UiKit.Text(inGame.Transform, "ClockCaption", "TIME", fontSize: 34f, colour: Color.White.WithAlpha(0.7f), anchor: UiKit.Top, position: new Vector2(0f, -62f), size: new Vector2(300f, 44f), bold: true);
        var clock = UiKit.Text(inGame.Transform, "Clock", "45:00", fontSize: 92f, colour: Color.White, anchor: UiKit.Top, position: new Vector2(0f, -138f), size: new Vector2(330f, 110f), bold: true);

        var bar = PowerBar(inGame.Transform, UiKit.Bottom, 300f, near);
        var farBar = match ? PowerBar(inGame.Transform, UiKit.Top, -450f, far) : null;
        Meter(inGame.Transform, rope, near is { Length: > 0 } ? near[0] : null, far is { Length: > 0 } ? far[0] : null);

        var hint = UiKit.Text(inGame.Transform, "Hint", "", fontSize: 52f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 120f), size: new Vector2(1000f, 70f), bold: true);
        if (match) hint.Text = "EVERYONE: YOUR ACTION, FAST, TO PULL!";
        else KeyHint.Attach(hint, "TAP FAST (OR {Space}) TO PULL!").WhenOption(OptionSettings.HoldToPull, 1, "TAP OR HOLD (OR {Space}) TO PULL!");
        hint.ShadowColor = Color.Black.WithAlpha(0.45f);
        hint.SceneObject.SetActive(false);
        revive = PannelReviveNew.Build(root);

        var panel = inGame.AddComponent(new PanelInGame
        {
            _uIPowerBar = bar,
            _farPowerBar = farBar,
            _warningObject = warning,
            _farWarningObject = farWarning,
            _tmpTimeCounter = clock,
            _hint = hint.SceneObject,
        });
        inGame.SetActive(false);
        scene.Add(canvas);
        return panel;
    }

    /// <summary>A red glow rising from the bottom edge and a sign over the bar, shown while the power is below half. In a
    /// match each side has its own, at its own edge, naming the side's players, so the side that slips is told.</summary>
    private static SceneObject Warning(Transform parent, HeadToHeadSeat[]? side, bool atTop)
    {
        var warning = UIObject.Create(atTop ? "FarWarning" : "Warning", parent);
        warning.Rect().Stretch();
        var glow = UIObject.Create("Glow", warning.Transform);
        var glowRect = glow.Rect();
        glowRect.AnchorMin = atTop ? new Vector2(0f, 0.58f) : Vector2.Zero;
        glowRect.AnchorMax = atTop ? Vector2.One : new Vector2(1f, 0.42f);
        glowRect.OffsetMin = Vector2.Zero;
        glowRect.OffsetMax = Vector2.Zero;
        CueTint.On(glow.AddComponent(new Image { Sprite = "fade", Color = Palette.HudAlarm.WithAlpha(0.55f), RaycastTarget = false }), TugOfWarTuning.WarningCue);
        if (!atTop) glow.Transform.LocalScale = new Vector3(1f, -1f, 1f);

        var sign = atTop ? FarSign(warning.Transform, side!) : NearSign(warning.Transform, side);
        sign.SceneObject.AddComponent(new WarningPulse());
        warning.SetActive(false);
        return warning;
    }

    /// <summary>Over the near bar: "SLIPPING! TAP FASTER", under the side's players' names in a match.</summary>
    private static Image NearSign(Transform warning, HeadToHeadSeat[]? side)
    {
        var sign = CueTint.On(UiKit.Image(warning, "Sign", sprite: "panel", colour: Palette.HudAlarm, anchor: UiKit.Bottom, position: new Vector2(0f, side is null ? 500f : 520f), size: new Vector2(760f, side is null ? 120f : 170f)), TugOfWarTuning.WarningCue);
        UiKit.Image(sign.Transform, "Icon", sprite: "cross", colour: Color.White, anchor: UiKit.Left, position: new Vector2(70f, 0f), size: new Vector2(84f, 84f));
        if (side is null) UiKit.Text(sign.Transform, "Text", "SLIPPING! TAP FASTER", fontSize: 58f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(40f, 0f), size: new Vector2(600f, 90f), bold: true);
        else
        {
            UiKit.Text(sign.Transform, "Names", NamesLine(side), fontSize: 48f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(40f, 36f), size: new Vector2(600f, 64f), bold: true);
            UiKit.Text(sign.Transform, "Text", "SLIPPING! TAP FASTER", fontSize: 52f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(40f, -30f), size: new Vector2(600f, 70f), bold: true);
        }
        return sign;
    }

    /// <summary>Right under the far bar, one low line clear of the rope meter, so the far side's figures beyond it stay
    /// in view.</summary>
    private static Image FarSign(Transform warning, HeadToHeadSeat[] side)
    {
        var sign = CueTint.On(UiKit.Image(warning, "Sign", sprite: "panel", colour: Palette.HudAlarm, anchor: UiKit.Top, position: new Vector2(0f, -570f), size: new Vector2(820f, 80f)), TugOfWarTuning.WarningCue);
        UiKit.Image(sign.Transform, "Icon", sprite: "cross", colour: Color.White, anchor: UiKit.Left, position: new Vector2(50f, 0f), size: new Vector2(56f, 56f));
        UiKit.Text(sign.Transform, "Text", NamesLine(side) + " SLIPPING! TAP FASTER", fontSize: 38f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(36f, 0f), size: new Vector2(720f, 60f), bold: true);
        return sign;
    }

    /// <summary>"ANNA & BEN": a side's players as the signs name them.</summary>
    private static string NamesLine(HeadToHeadSeat[] side)
    {
        string names = side.Length > 0 ? side[0].Name : "";
        for (int i = 1; i < side.Length; i++) names += " & " + side[i].Name;
        return names;
    }

    /// <summary>The rope meter on the right edge: "THEM" and the enemy's red end at the top, "YOU" and the player's green
    /// end at the bottom, the ribbon marker between; in a match the ends carry the leaders' names in their colours.</summary>
    private static void Meter(Transform parent, Transform rope, HeadToHeadSeat? nearLeader, HeadToHeadSeat? farLeader)
    {
        const float half = 300f;
        var meter = UiKit.Image(parent, "RopeMeter", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.7f), anchor: new Vector2(1f, 0.5f), position: new Vector2(-70f, 120f), size: new Vector2(60f, 2f * half + 60f));
        var t = meter.Transform;
        UiKit.Image(t, "Track", sprite: SpriteLibrary.White, colour: Color.White.WithAlpha(0.5f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(12f, 2f * half));
        CueTint.On(UiKit.Image(t, "EnemyEnd", sprite: SpriteLibrary.White, colour: TugOfWarTuning.EnemyLine, anchor: UiKit.Center, position: new Vector2(0f, half), size: new Vector2(44f, 12f)), TugOfWarTuning.EnemyLineCue);
        CueTint.On(UiKit.Image(t, "PlayerEnd", sprite: SpriteLibrary.White, colour: TugOfWarTuning.PlayerLine, anchor: UiKit.Center, position: new Vector2(0f, -half), size: new Vector2(44f, 12f)), TugOfWarTuning.PlayerLineCue);
        UiKit.Image(t, "Centre", sprite: SpriteLibrary.White, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(36f, 6f));
        EndLabel(t, "Them", farLeader, "THEM", UiKit.Top, 40f, TugOfWarTuning.EnemyLine, TugOfWarTuning.EnemyLineCue);
        EndLabel(t, "You", nearLeader, "YOU", UiKit.Bottom, -40f, TugOfWarTuning.PlayerLine, TugOfWarTuning.PlayerLineCue);
        var marker = UiKit.Image(t, "Ribbon", sprite: "circle", colour: TugOfWarTuning.Ribbon, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(50f, 50f));
        meter.SceneObject.AddComponent(new RopeMeter { _rope = rope, _marker = marker.SceneObject.Rect(), _range = new Vector2(-half, half) });
    }

    /// <summary>One end of the meter: the side's word alone, or its leader's name in the leader's colour.</summary>
    private static void EndLabel(Transform meter, string name, HeadToHeadSeat? leader, string word, Vector2 anchor, float y, Color colour, CueColour cue)
    {
        var label = UiKit.Text(meter, name, leader?.Name ?? word, fontSize: 32f, colour: leader?.Colour ?? colour, anchor: anchor, position: new Vector2(0f, y), size: new Vector2(160f, 44f), bold: true);
        if (leader is null) CueTint.On(label, cue);
        label.ShadowColor = Color.Black.WithAlpha(0.5f);
    }

    /// <summary>A power bar; in a match, <paramref name="side"/>'s players' names over it, each in their colour.</summary>
    private static UIPowerBar PowerBar(Transform parent, Vector2 anchor, float y, HeadToHeadSeat[]? side)
    {
        var frame = UiKit.Image(parent, side is null ? "PowerBar" : anchor == UiKit.Top ? "FarPowerBar" : "NearPowerBar", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.85f), anchor: anchor, position: new Vector2(0f, y), size: new Vector2(BarWidth + 40f, 110f));
        var t = frame.Transform;
        if (side is null)
        {
            UiKit.Text(t, "Caption", "POWER", fontSize: 40f, colour: Color.White, anchor: UiKit.Top, position: new Vector2(-BarWidth * 0.5f + 90f, CaptionY), size: new Vector2(220f, 50f), bold: true)
                .ShadowColor = Color.Black.WithAlpha(0.4f);
        }
        else SideNames(t, side);
        UiKit.Image(t, "Track", sprite: "panel", colour: TugOfWarTuning.BarTrack, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(BarWidth, 66f));
        var fill = UiKit.Image(t, "Fill", sprite: "panel", colour: TugOfWarTuning.PowerFill, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(BarWidth, 66f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;

        // The half mark: pull from here on. Arrows above and below point at it.
        UiKit.Image(t, "Half", sprite: SpriteLibrary.White, colour: Color.White.WithAlpha(0.9f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(8f, 66f));
        var left = UiKit.Image(t, "ArrowTop", sprite: "arrow", colour: Palette.Sunshine, anchor: UiKit.Center, position: new Vector2(0f, 62f), size: new Vector2(46f, 46f));
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI * 0.5f);
        var right = UiKit.Image(t, "ArrowBottom", sprite: "arrow", colour: Palette.Sunshine, anchor: UiKit.Center, position: new Vector2(0f, -62f), size: new Vector2(46f, 46f));
        right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
        UiKit.Text(t, "PullLabel", "PULL", fontSize: 40f, colour: Palette.Sunshine, anchor: UiKit.Top, position: new Vector2(BarWidth * 0.25f, CaptionY), size: new Vector2(220f, 50f), bold: true)
            .ShadowColor = Color.Black.WithAlpha(0.4f);

        var line = UiKit.Image(t, "Line", sprite: SpriteLibrary.White, colour: Color.White, anchor: UiKit.Center, position: new Vector2(-BarWidth * 0.5f, 0f), size: new Vector2(16f, 96f));
        return frame.SceneObject.AddComponent(new UIPowerBar
        {
            _fill = fill,
            _line = line.SceneObject.Rect(),
            _leftArrow = left.SceneObject.Rect(),
            _rightArrow = right.SceneObject.Rect(),
            _posRangle = new Vector2(-BarWidth * 0.5f, BarWidth * 0.5f),
        });
    }

    /// <summary>"ANNA & BEN" over a side's bar, each name in its player's colour, from the bar's left end.</summary>
    private static void SideNames(Transform bar, HeadToHeadSeat[] side)
    {
        const float nameWidth = 170f, andWidth = 50f;
        float x = -BarWidth * 0.5f;
        for (int i = 0; i < side.Length; i++)
        {
            if (i > 0)
            {
                UiKit.Text(bar, "And" + i, "&", fontSize: 40f, colour: Color.White, anchor: UiKit.Top, position: new Vector2(x + andWidth * 0.5f, CaptionY), size: new Vector2(andWidth, 50f), bold: true)
                    .ShadowColor = Color.Black.WithAlpha(0.4f);
                x += andWidth;
            }
            UiKit.Text(bar, "Name" + i, side[i].Name, fontSize: 40f, colour: side[i].Colour, anchor: UiKit.Top, position: new Vector2(x + nameWidth * 0.5f, CaptionY), size: new Vector2(nameWidth, 50f), bold: true, align: i == 0 ? HorizontalAlignment.Left : HorizontalAlignment.Center)
                .ShadowColor = Color.Black.WithAlpha(0.6f);
            x += nameWidth;
        }
    }
}
