/*
 * Builds the whole gallery as a tree of UI objects and hands back the TrialsPanel that drives it.
 * Build makes the panel first, so that buttons can be tied to its handlers, fills in its fields
 * while it creates the header, the grid, the cards and the rules card, and attaches it near the
 * end to a root left inactive. LayCards serves Build for the first nine cards and TrialsPanel
 * again when a day has more games than there are cards. Texts that depend on a game are
 * placeholders until the panel is enabled.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Trials;

/// <summary>The gallery's layout: a header with the close button, a grid of cards in the day's order (3 × 3 for a day
/// of nine; a longer day gets more columns and rows, the cards shrunk to fit the same space), and the rules card of
/// the chosen mini-game below it.</summary>
internal static class TrialsLayout
{
    /// <summary>
    /// Together with Rows this sets the grid's space, 1030 by 940 units, and the fewest columns
    /// LayCards uses. Longer days are shrunk into that same space, so changing either constant also
    /// changes their scale.
    /// </summary>
    public const int Columns = 3;
    public const int Rows = 3;

    /// <summary>
    /// In a tall window the header (220), the grid (940) and the rules card with its bottom margin
    /// (700 + 30) need 1890 units of height together, so raising one takes room from the rest.
    /// </summary>
    private const float HeaderHeight = 220f;
    private const float CardWidth = 330f;
    private const float CardHeight = 300f;
    private const float Gap = 20f;
    /// <summary>
    /// Leaves 12 units on either side of a 330-wide card, the same margin Card puts above the
    /// picture.
    /// </summary>
    private const float PictureWidth = 306f;
    private const float PictureHeight = 172f;
    private const float RulesHeight = 700f;

    public static TrialsPanel Build(Transform canvas)
    {
        var root = UiKit.Fill(canvas, "PanelTrials");
        UiKit.Backdrop(root, "Backdrop", Palette.Night, blocksTouches: true);
        var panel = new TrialsPanel();

        var header = UiKit.Node(root, "Header", anchor: UiKit.Top, position: new Vector2(0f, -HeaderHeight * 0.5f), size: new Vector2(1080f, HeaderHeight));
        UiKit.Title(header, "Title", "TRIALS", fontSize: 104f, colour: Palette.Gold, anchor: UiKit.Center, position: new Vector2(0f, 0f), size: new Vector2(600f, 130f));
        var close = UiKit.RoundButton(header, "Close", "cross", colour: Palette.Red, anchor: UiKit.Right, position: new Vector2(-110f, 0f), side: 130f, onClick: panel.Close_OnClick);
        close.IsCancel = true;

        float gridWidth = Columns * CardWidth + (Columns - 1) * Gap;
        float gridHeight = Rows * CardHeight + (Rows - 1) * Gap;
        // The centre lies 220 + 470 = 690 units below the top edge, so the grid begins right where
        // the header ends.
        var grid = UiKit.Node(root, "Grid", anchor: UiKit.Top, position: new Vector2(0f, -HeaderHeight - gridHeight * 0.5f), size: new Vector2(gridWidth, gridHeight));
        // LayCards takes the grid from the panel, so it has to be stored before that call.
        panel._grid = grid;
        LayCards(panel, Columns * Rows);

        var rules = BuildRules(root, panel);
        // TrialsOrientation remembers the anchors and positions of both nodes when it is created
        // and returns to them in a tall window, so both must already stand in their tall places
        // here.
        root.SceneObject.AddComponent(new TrialsOrientation { _grid = grid, _rules = rules });
        root.SceneObject.AddComponent(panel);
        root.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>Gives the gallery at least <paramref name="count"/> cards and lays them all out row by row in the grid's
    /// space: three columns up to nine cards, then as many as the square root asks, every card scaled alike to fit.</summary>
    internal static void LayCards(TrialsPanel panel, int count)
    {
        var grid = panel._grid;
        var cards = panel._cards;
        // The array only grows. A count it already covers makes no card, and the existing ones are
        // simply laid out again.
        if (cards.Length < count)
        {
            // Resize replaces only the local array, so panel._cards still has the old length and
            // the loop makes just the missing cards. Existing cards keep their index, which their
            // click handlers rely on.
            Array.Resize(ref cards, count);
            for (int i = panel._cards.Length; i < count; i++) cards[i] = Card(grid, i, panel);
            panel._cards = cards;
        }
        // Ten cards: the square root is 3.16, so 4 columns; the rows round up to (10 + 3) / 4 = 3.
        int columns = Math.Max(Columns, (int)MathF.Ceiling(MathF.Sqrt(cards.Length)));
        int rows = Math.Max(Rows, (cards.Length + columns - 1) / columns);
        float width = columns * CardWidth + (columns - 1) * Gap;
        float height = rows * CardHeight + (rows - 1) * Gap;
        // Ten cards need 1380 by 940 units in a space of 1030 by 940, so the scale is 1030 / 1380,
        // about 0.75. The cap of 1 keeps cards from being enlarged. TrialsOrientation changes the
        // grid's LocalScale, not its SizeDelta, so this result holds in both window shapes.
        float scale = MathF.Min(1f, MathF.Min(grid.SizeDelta.X / width, grid.SizeDelta.Y / height));
        // A short last row stays centred under the full ones.
        for (int i = 0; i < cards.Length; i++)
        {
            int column = i % columns, row = i / columns;
            // With ten cards in 4 columns the last row holds 10 - 8 = 2, and its left margin grows
            // to about 261 units; a full row of them starts at 0.
            int inRow = Math.Min(columns, cards.Length - row * columns);
            float left = (grid.SizeDelta.X - (inRow * CardWidth + (inRow - 1) * Gap) * scale) * 0.5f;
            var rect = (RectTransform)cards[i].Transform;
            // Measured from the grid's top-left corner to the card's centre, with y negative
            // downwards: the first of nine cards sits at (165, -150). Gaps are scaled along with
            // the cards.
            rect.AnchoredPosition = new Vector2(left + (CardWidth * 0.5f + column * (CardWidth + Gap)) * scale, -(CardHeight * 0.5f + row * (CardHeight + Gap)) * scale);
            rect.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>
    /// Makes a card without a game; its title and best result stay empty until the panel shows one
    /// on it. The index must be the card's place in panel._cards.
    /// </summary>
    private static TrialCard Card(RectTransform grid, int index, TrialsPanel panel)
    {
        var obj = UIObject.Create("Card" + (index + 1), grid, UiKit.TopLeft, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        obj.AddComponent(new Image { Sprite = "panel", Color = Color.FromHex(0x2F2A5C) });
        var button = obj.AddComponent(new Button { PressedScale = 0.95f });
        // Larger than the card by 12 units, so the outline stands out 6 on each side.
        var selected = UiKit.Image(obj.Transform, "Selected", sprite: "panel_outline", colour: Palette.Teal, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(CardWidth + 12f, CardHeight + 12f));
        var picture = UiKit.Image(obj.Transform, "Picture", sprite: "white", colour: Color.White, anchor: UiKit.Top, position: new Vector2(0f, -12f - PictureHeight * 0.5f), size: new Vector2(PictureWidth, PictureHeight));
        var lockIcon = UiKit.Image(picture.Transform, "Lock", sprite: "lock", colour: Color.White.WithAlpha(0.85f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(92f, 92f));
        var title = UiKit.Text(obj.Transform, "Title", "", fontSize: 32f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 84f), size: new Vector2(CardWidth - 24f, 44f));
        var best = UiKit.Text(obj.Transform, "Best", "", fontSize: 28f, colour: Palette.Cream.WithAlpha(0.85f), anchor: UiKit.Bottom, position: new Vector2(0f, 36f), size: new Vector2(CardWidth - 24f, 60f), bold: false);
        best.WordWrap = true;
        best.MinFontSize = 22f;
        var card = obj.AddComponent(new TrialCard
        {
            _button = button,
            _picture = picture,
            _title = title,
            _best = best,
            _lock = lockIcon.SceneObject,
            _selected = selected.SceneObject,
        });
        // The handler passes on the index it captured, so reordering the panel's array would make
        // a click choose the wrong card.
        button.OnClick += () => panel.Card_OnClick(index);
        return card;
    }

    /// <summary>
    /// Fills the panel's label and object fields as it goes, so it must run before the panel is
    /// first enabled: TrialsPanel.Choose writes to them without a null check.
    /// </summary>
    private static RectTransform BuildRules(RectTransform root, TrialsPanel panel)
    {
        var rules = UiKit.Node(root, "Rules", anchor: UiKit.Bottom, position: new Vector2(0f, 30f + RulesHeight * 0.5f), size: new Vector2(1030f, RulesHeight));
        UiKit.Panel(rules, "Back", colour: Color.FromHex(0x2A2553), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(1030f, RulesHeight));
        panel._title = UiKit.Title(rules, "Title", "", fontSize: 62f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -60f), size: new Vector2(960f, 80f));
        panel._rule = UiKit.Text(rules, "Rule", "", fontSize: 40f, colour: Palette.Cream, anchor: UiKit.Top, position: new Vector2(0f, -135f), size: new Vector2(960f, 60f));
        panel._controls = Block(rules, "Controls", -260f, 160f);
        panel._records = Block(rules, "Records", -440f, 160f);

        var row = UiKit.Node(rules, "LevelRow", anchor: UiKit.Bottom, position: new Vector2(-250f, 100f), size: new Vector2(480f, 130f));
        // Both level buttons use the same arrow sprite; the half turn of this one's parent makes
        // it point the opposite way.
        UiKit.RoundButton(row, "LevelDown", "arrow", colour: Palette.Blue, anchor: UiKit.Left, position: new Vector2(60f, 0f), side: 110f, onClick: panel.LevelDown_OnClick)
            .Transform.Parent!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        panel._levelCaption = UiKit.Text(row, "Level", "LEVEL 1/1", fontSize: 44f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(240f, 70f));
        UiKit.RoundButton(row, "LevelUp", "arrow", colour: Palette.Blue, anchor: UiKit.Right, position: new Vector2(-60f, 0f), side: 110f, onClick: panel.LevelUp_OnClick);
        panel._levelRow = row.SceneObject;

        var practice = UiKit.Button(rules, "Practice", "PRACTICE", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(250f, 100f), size: new Vector2(440f, 140f), fontSize: 64f, icon: "play", onClick: panel.Practice_OnClick);
        // Stores the parent of the button's object, so the panel switches the whole button on and
        // off through it.
        panel._practiceButton = practice.Transform.Parent!.SceneObject;
        // Overlaps the level row and the practice button, which works because the panel shows the
        // note only for a locked card and hides those two then.
        var locked = UiKit.Node(rules, "Locked", anchor: UiKit.Bottom, position: new Vector2(0f, 100f), size: new Vector2(900f, 120f));
        UiKit.Image(locked, "Lock", sprite: "lock", colour: Palette.Grey, anchor: UiKit.Left, position: new Vector2(60f, 0f), size: new Vector2(90f, 90f));
        UiKit.Text(locked, "Note", TrialCard.LockedNote, fontSize: 46f, colour: Palette.Cream.WithAlpha(0.8f), anchor: UiKit.Center, position: new Vector2(50f, 0f), size: new Vector2(760f, 80f));
        panel._lockedNote = locked.SceneObject;
        return rules;
    }

    /// <summary>
    /// Here y is the centre of the block, not its top: Controls spans 180 to 340 units below the
    /// card's top edge and Records 360 to 520, just above the buttons.
    /// </summary>
    private static Label Block(RectTransform parent, string name, float y, float height)
    {
        var label = UiKit.Text(parent, name, "", fontSize: 36f, colour: Color.White, anchor: UiKit.Top, position: new Vector2(0f, y), size: new Vector2(940f, height), bold: false, align: HorizontalAlignment.Left);
        label.WordWrap = true;
        label.MinFontSize = 26f;
        return label;
    }
}
