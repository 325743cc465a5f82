/*
 * Builds the marbles canvas in code and connects its widgets to a PanelInGame. Build lays out the
 * score, hint and verdict itself and leaves the repeated or complex parts to Side, DotsRow,
 * PowerBar and Arrow, which return the label or component the panel needs. The panel later drives
 * those references, for example through ShowCounts and ActiveForceBar. Build returns the canvas
 * without adding it to a scene, so the caller must do that.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game4;

/// <summary>The marbles display: the score in the hole and the marbles still to throw along the top, the power bar on
/// the right with its two window arrows, the hint along the bottom, and the revive offer.</summary>
internal static class MarblesHud
{
    public const int SortOrder = 10;
    /// <summary>Dots built; the round shows as many as it has marbles.</summary>
    private const int Dots = 8;

    private static readonly Color s_ink = Color.FromHex(0x231F35);
    private static readonly Color s_fill = Color.FromHex(0xFF8A2B);
    private static readonly Color s_zone = Color.FromHex(0x34C17B);
    /// <summary>
    /// Anchor at the middle of the right edge; x offsets from it are negative to move into the
    /// screen.
    /// </summary>
    private static readonly Vector2 s_right = new(1f, 0.5f);

    /// <summary>The canvas with the in-game panel (hidden) and the revive offer.</summary>
    public static SceneObject Build(out PanelInGame panel, out PannelReviveNew revive)
    {
        var canvas = UiObject.CreateCanvas("MarblesHud", SortOrder);
        var root = canvas.Transform;
        var inGame = UiObject.Create("InGame", root);
        inGame.Rect().Stretch();
        var t = inGame.Transform;

        var score = UiKit.Box(t, "Score", UiKit.Top, new Vector2(0f, -125f), new Vector2(640f, 170f), s_ink.WithAlpha(0.78f));
        UiKit.Text(score.Transform, "Caption", "IN THE HOLE", UiKit.Top, new Vector2(0f, -30f), new Vector2(500f, 44f), 38f, Color.White.WithAlpha(0.75f), bold: true);
        // The two sides use the same layout around x = -150 and x = 150. On the left the badge
        // lands at -245 and the texts at -145, inside the 640-wide box, whose edge is at -320.
        var playerCount = Side(score.Transform, "You", "YOU", -150f, MarblesTuning.PlayerGlass, MarblesTuning.PlayerSwirl);
        var enemyCount = Side(score.Transform, "Rivals", "RIVALS", 150f, MarblesTuning.EnemyGlass, MarblesTuning.EnemyBand);
        UiKit.Text(score.Transform, "Versus", ":", UiKit.Center, new Vector2(0f, -22f), new Vector2(60f, 90f), 70f, Color.White, bold: true);

        var progress = DotsRow(t);
        var bar = PowerBar(t);
        // The hint and the bar are both left active inside the hidden panel, so they appear with
        // it unless ActiveForceBar(false) is called. That method switches the two together, which
        // is why the panel needs the hint's object.
        var hint = UiKit.Box(t, "Hint", UiKit.Bottom, new Vector2(0f, 150f), new Vector2(960f, 100f), s_ink.WithAlpha(0.72f));
        UiKit.Text(hint.Transform, "Text", "HOLD, THEN LET GO BETWEEN THE ARROWS", UiKit.Center, Vector2.Zero, new Vector2(900f, 60f), 42f, Color.White, bold: true);

        // Starts with no text and switched off on its own, so showing the panel does not show an
        // empty box.
        var verdict = UiKit.Box(t, "Verdict", UiKit.Center, new Vector2(0f, -170f), new Vector2(820f, 150f), s_ink.WithAlpha(0.85f));
        var verdictText = UiKit.Text(verdict.Transform, "Text", "", UiKit.Center, Vector2.Zero, new Vector2(780f, 110f), 80f, Color.White, bold: true);
        verdict.SceneObject.SetActive(false);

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
        inGame.SetActive(false);
        // A child of the root, not of "InGame", so the offer can be shown while the in-game panel
        // is hidden.
        revive = PannelReviveNew.Build(root);
        return canvas;
    }

    /// <summary>One side of the score: a marble badge, its name and its count.</summary>
    private static Label Side(Transform parent, string name, string caption, float x, Color glass, Color pattern)
    {
        var badge = UiKit.Box(parent, name + "Badge", UiKit.Center, new Vector2(x - 95f, -22f), new Vector2(70f, 70f), glass, "circle");
        UiKit.Box(badge.Transform, "Pattern", UiKit.Center, Vector2.Zero, new Vector2(46f, 46f), pattern, "ring");
        UiKit.Text(parent, name + "Name", caption, UiKit.Center, new Vector2(x + 5f, 8f), new Vector2(170f, 44f), 38f, Color.White.WithAlpha(0.85f), bold: true);
        // The count label is returned because it is the one part that changes: ShowCounts writes
        // the number of marbles into it. Badge and name stay as built.
        return UiKit.Text(parent, name + "Count", "0", UiKit.Center, new Vector2(x + 5f, -42f), new Vector2(150f, 80f), 72f, Color.White, bold: true);
    }

    /// <summary>
    /// Builds the row of marble dots and gives them, left to right, to UIProgressCountBall. The
    /// backing is sized for MarblesTuning.TotalBall, while the number of dots built is Dots, so
    /// TotalBall must not exceed Dots or the row has fewer dots than marbles.
    /// </summary>
    private static UIProgressCountBall DotsRow(Transform parent)
    {
        float width = MarblesTuning.TotalBall * 84f + 30f;
        UiKit.Box(parent, "MarblesBack", UiKit.Top, new Vector2(0f, -272f), new Vector2(width, 92f), s_ink.WithAlpha(0.6f));
        var row = UiObject.Create("Marbles", parent, UiKit.Top, new Vector2(0f, -272f), new Vector2(Dots * 84f, 80f));
        var dots = new Transform[Dots];
        for (int i = 0; i < Dots; i++)
        {
            // Centres the first TotalBall dots, not the whole set. With five marbles, dot 0 sits
            // at (0 - 2) * 84 = -168 and dot 4 at 168; dots from index 5 on would fall to the
            // right of the backing, so they should stay hidden.
            var dot = UiKit.Box(row.Transform, $"Dot{i}", UiKit.Center, new Vector2((i - (MarblesTuning.TotalBall - 1) * 0.5f) * 84f, 0f), new Vector2(66f, 66f), Color.White.WithAlpha(0.9f), "ring");
            var mark = UiKit.Box(dot.Transform, "Ready", UiKit.Center, Vector2.Zero, new Vector2(46f, 46f), MarblesTuning.PlayerGlass, "circle");
            UiKit.Box(mark.Transform, "Swirl", UiKit.Center, Vector2.Zero, new Vector2(26f, 26f), MarblesTuning.PlayerSwirl, "circle");
            // Hiding the ring hides its "Ready" mark and swirl too, since they are its children.
            // The dots to be used have to be switched on later.
            dot.SceneObject.SetActive(false);
            dots[i] = dot.Transform;
        }
        return row.AddComponent(new UIProgressCountBall { _allDots = dots });
    }

    /// <summary>The bar: an empty track, the fill, the green window between two arrows, and the level marker.</summary>
    private static UIPowerBar PowerBar(Transform parent)
    {
        // The track is 720 high and the fill 680, which leaves a 20-unit border at each end.
        // Marker positions must use the inner height, not the outer one.
        const float height = 720f, inner = 680f;
        var bar = UiObject.Create("PowerBar", parent, s_right, new Vector2(-140f, -60f), new Vector2(120f, height));
        var b = bar.Transform;
        UiKit.Box(b, "Track", UiKit.Center, Vector2.Zero, new Vector2(120f, height), s_ink.WithAlpha(0.8f));
        var fill = UiKit.Box(b, "Fill", UiKit.Center, Vector2.Zero, new Vector2(84f, inner), s_fill, SpriteLibrary.White);
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        // Empty at the start, matching the level marker, which is built at the lower end of the
        // fill.
        fill.FillAmount = 0f;
        var zone = UiKit.Box(b, "Window", UiKit.Center, Vector2.Zero, new Vector2(104f, 100f), s_zone.WithAlpha(0.55f), SpriteLibrary.White);
        var bottom = Arrow(b, "BottomArrow");
        var top = Arrow(b, "TopArrow");
        var line = UiKit.Box(b, "Level", UiKit.Center, new Vector2(0f, -inner * 0.5f), new Vector2(150f, 18f), Color.White);
        UiKit.Text(b, "Caption", "POWER", UiKit.Bottom, new Vector2(0f, -40f), new Vector2(200f, 44f), 34f, Color.White, bold: true)
            .ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        // _posRangle holds the y of an empty and a full bar, -340 and 340, measured from the
        // centre. A quarter-full bar has its edge at -340 + 0.25 * 680 = -170, so marker, arrows
        // and window line up with the fill only if they share this range.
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
        // Only the holder's y has to change to move an arrow. The head hangs 100 to the left and
        // ends at -64, just outside the track's edge at -60, so it stays clear of the bar at any
        // height.
        var holder = UiObject.Create(name, bar, UiKit.Center, Vector2.Zero, new Vector2(10f, 10f));
        UiKit.Box(holder.Transform, "Head", UiKit.Center, new Vector2(-100f, 0f), new Vector2(72f, 72f), Color.White, "arrow");
        return holder.Rect();
    }
}
