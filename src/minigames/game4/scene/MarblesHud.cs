/*
 * Builds the marbles canvas in code and hands back the pieces that play drives. Build puts the
 * score, dots, power bar, hint and verdict under one in-game object, then stores references to the
 * changing parts in a PanelInGame, through which Game4Control and PlayerControl update them. The
 * helpers return the label, component or transform their caller must keep and leave fixed
 * decoration unreferenced. No state is held between calls, but the child order and measurements
 * here must agree with what UIProgressCountBall and UIPowerBar do with them.
 */
using Game.UI;

namespace Game4;

/// <summary>The marbles display: the score in the hole and the marbles still to throw along the top, the power bar on
/// the right with its two window arrows, the hint along the bottom, and the revive offer.</summary>
internal static class MarblesHud
{
    public const int SortOrder = 10;
    /// <summary>Dots built; the round shows as many as it has marbles.</summary>
    private const int Dots = 8;

    /// <summary>
    /// Anchors to the middle of the right edge, so a negative x offset moves the bar inwards.
    /// </summary>
    private static readonly Vector2 s_right = new(1f, 0.5f);

    /// <summary>The canvas with the in-game panel (hidden) and the revive offer.</summary>
    public static SceneObject Build(out PanelInGame panel, out PannelReviveNew revive)
    {
        var canvas = UIObject.CreateCanvas("MarblesHud", SortOrder);
        var root = canvas.Transform;
        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();
        var t = inGame.Transform;

        var score = UiKit.Image(t, "Score", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.78f), anchor: UiKit.Top, position: new Vector2(0f, -125f), size: new Vector2(640f, 170f));
        UiKit.Text(score.Transform, "Caption", "IN THE HOLE", fontSize: 38f, colour: Color.White.WithAlpha(0.75f), anchor: UiKit.Top, position: new Vector2(0f, -30f), size: new Vector2(500f, 44f), bold: true);
        var playerCount = Side(score.Transform, "You", "YOU", -150f, MarblesTuning.PlayerGlass, MarblesTuning.PlayerSwirl);
        var enemyCount = Side(score.Transform, "Rivals", "RIVALS", 150f, MarblesTuning.EnemyGlass, MarblesTuning.EnemyBand);
        UiKit.Text(score.Transform, "Versus", ":", fontSize: 70f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(0f, -22f), size: new Vector2(60f, 90f), bold: true);

        var progress = DotsRow(t);
        var bar = PowerBar(t);
        var hint = UiKit.Image(t, "Hint", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.72f), anchor: UiKit.Bottom, position: new Vector2(0f, 150f), size: new Vector2(960f, 100f));
        // The label starts empty because KeyHint is given the wording; the second text describes
        // pressing once to start and again to release, for when HeldActions is 1.
        KeyHint.Attach(UiKit.Text(hint.Transform, "Text", "", fontSize: 40f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(900f, 60f), bold: true), "HOLD OR {Space}, LET GO BETWEEN THE ARROWS")
            .WhenOption(OptionSettings.HeldActions, 1, "{Space} STARTS THE CHARGE, AGAIN BETWEEN THE ARROWS");

        var verdict = UiKit.Image(t, "Verdict", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.85f), anchor: UiKit.Center, position: new Vector2(0f, -170f), size: new Vector2(820f, 150f));
        var verdictText = UiKit.Text(verdict.Transform, "Text", "", fontSize: 80f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(780f, 110f), bold: true);
        // Hidden here because PanelInGame only switches the banner on, in ShowVerdict, after
        // setting its text.
        verdict.SceneObject.SetActive(false);

        // PanelInGame skips null references silently, so a part left out of this list would stay
        // frozen on screen without an error.
        panel = inGame.AddComponent(new PanelInGame
        {
            _verdict = verdict.SceneObject,
            _verdictText = verdictText,
            _uIPowerBar = bar,
            _uIProgressCountBall = progress,
            _playerCount = playerCount,
            _enemyCount = enemyCount,
            _hint = hint.SceneObject,
        });
        // OnInit already writes the counts and the first throw's window while the panel is hidden;
        // OnActive then shows it.
        inGame.SetActive(false);
        // Parented to the canvas root, not to the in-game object, so hiding the panel does not
        // hide the offer with it.
        revive = PannelReviveNew.Build(root);
        return canvas;
    }

    /// <summary>One side of the score: a marble badge, its name and its count.</summary>
    private static Label Side(Transform parent, string name, string caption, float x, Color glass, Color pattern)
    {
        var badge = UiKit.Image(parent, name + "Badge", sprite: "circle", colour: glass, anchor: UiKit.Center, position: new Vector2(x - 95f, -22f), size: new Vector2(70f, 70f));
        UiKit.Image(badge.Transform, "Pattern", sprite: "ring", colour: pattern, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(46f, 46f));
        UiKit.Text(parent, name + "Name", caption, fontSize: 38f, colour: Color.White.WithAlpha(0.85f), anchor: UiKit.Center, position: new Vector2(x + 5f, 8f), size: new Vector2(170f, 44f), bold: true);
        // Of the four pieces made here, the count is the one that changes, so it alone is returned
        // for ShowCounts to overwrite.
        return UiKit.Text(parent, name + "Count", "0", fontSize: 72f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(x + 5f, -42f), size: new Vector2(150f, 80f), bold: true);
    }

    /// <summary>
    /// Builds a fixed set of hidden dots, of which UIProgressCountBall.Show switches on the first
    /// few. The layout is centred for MarblesTuning.TotalBall, so the total passed to Show has to
    /// match it or the visible row sits off centre.
    /// </summary>
    private static UIProgressCountBall DotsRow(Transform parent)
    {
        // One 84-unit step per marble plus 15 units at either end: 5 marbles would give 450.
        float width = MarblesTuning.TotalBall * 84f + 30f;
        UiKit.Image(parent, "MarblesBack", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.6f), anchor: UiKit.Top, position: new Vector2(0f, -272f), size: new Vector2(width, 92f));
        var row = UIObject.Create("Marbles", parent, UiKit.Top, new Vector2(0f, -272f), new Vector2(Dots * 84f, 80f));
        var dots = new Transform[Dots];
        for (int i = 0; i < Dots; i++)
        {
            // Centres the first TotalBall dots on the row: with 5 marbles, dots 0 to 4 sit at
            // -168, -84, 0, 84 and 168, and later ones run on to the right, unseen.
            var dot = UiKit.Image(row.Transform, $"Dot{i}", sprite: "ring", colour: Color.White.WithAlpha(0.9f), anchor: UiKit.Center, position: new Vector2((i - (MarblesTuning.TotalBall - 1) * 0.5f) * 84f, 0f), size: new Vector2(66f, 66f));
            // Must stay the dot's first child, since UpdateUI switches off GetChild(0). The swirl
            // hangs under it and goes out with it, leaving the empty ring.
            var mark = UiKit.Image(dot.Transform, "Ready", sprite: "circle", colour: MarblesTuning.PlayerGlass, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(46f, 46f));
            UiKit.Image(mark.Transform, "Swirl", sprite: "circle", colour: MarblesTuning.PlayerSwirl, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(26f, 26f));
            dot.SceneObject.SetActive(false);
            dots[i] = dot.Transform;
        }
        return row.AddComponent(new UIProgressCountBall { _allDots = dots });
    }

    /// <summary>The bar: an empty track, the fill, the green window between two arrows, and the level marker.</summary>
    private static UIPowerBar PowerBar(Transform parent)
    {
        // The fill and the marker's travel both use the inner length, so they agree at any power;
        // the track extends 20 units past it at both ends.
        const float height = 720f, inner = 680f;
        var bar = UIObject.Create("PowerBar", parent, s_right, new Vector2(-140f, -60f), new Vector2(120f, height));
        var b = bar.Transform;
        UiKit.Image(b, "Track", sprite: "panel", colour: Palette.HudInk.WithAlpha(0.8f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(120f, height));
        var fill = UiKit.Image(b, "Fill", sprite: SpriteLibrary.White, colour: MarblesTuning.PowerFill, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(84f, inner));
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillAmount = 0f;
        // This height lasts until UpdateValue receives a window. A window of 0.4 to 0.55 maps to
        // -68 and 34, giving a zone centred at -17 and 102 high.
        var zone = CueTint.On(UiKit.Image(b, "Window", sprite: SpriteLibrary.White, colour: MarblesTuning.WindowCue.Standard.WithAlpha(0.55f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(104f, 100f)), MarblesTuning.WindowCue);
        var bottom = Arrow(b, "BottomArrow");
        var top = Arrow(b, "TopArrow");
        // Starts at the height of power 0. Its x also places the arrows, because UpdateValue
        // copies it to them.
        var line = UiKit.Image(b, "Level", sprite: "panel", colour: Color.White, anchor: UiKit.Center, position: new Vector2(0f, -inner * 0.5f), size: new Vector2(150f, 18f));
        UiKit.Text(b, "Caption", "POWER", fontSize: 34f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, -40f), size: new Vector2(200f, 44f), bold: true)
            .ShadowColor = Color.Black.WithAlpha(0.45f);
        // The range replaces UIPowerBar's default of -300 to 300 and must follow the inner length,
        // or the marker and arrows would drift from the fill.
        return bar.AddComponent(new UIPowerBar
        {
            _fill = fill,
            _line = line.Transform as RectTransform,
            _botArrow = bottom,
            _topArrow = top,
            _zone = zone.Transform as RectTransform,
            _posRangle = new Vector2(-inner * 0.5f, inner * 0.5f),
        });
    }

    /// <summary>An arrow beside the bar pointing at it; its own position is on the bar's axis, like the level marker.</summary>
    private static RectTransform Arrow(Transform bar, string name)
    {
        // The sideways offset belongs on the head inside the holder: UpdateValue overwrites the
        // holder's own x, so an offset there would be lost.
        var holder = UIObject.Create(name, bar, UiKit.Center, Vector2.Zero, new Vector2(10f, 10f));
        UiKit.Image(holder.Transform, "Head", sprite: "arrow", colour: Color.White, anchor: UiKit.Center, position: new Vector2(-100f, 0f), size: new Vector2(72f, 72f));
        return holder.Rect();
    }
}
