/*
 * Builds the OPTIONS screen in code and returns its canvas with the content hidden. Build hands
 * the tabs, rows and labels to an OptionsScreen through its internal fields and wires each click
 * to that screen or to its row. No setting is read here: row captions and values start empty until
 * OptionsScreen.ShowPage binds a page's items to the slots. Vertical positions are fixed offsets
 * from the panel's top, so moving one block means checking its neighbours.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Options;

/// <summary>The OPTIONS screen's layout: a panel with the title, a row of page tabs, six row slots (as many as the
/// display page has), the CONTROLS page's bindings under its two rows, the page's note and BACK. A row has its caption
/// above its value, between a back and an on button.</summary>
internal static class OptionsLayout
{
    /// <summary>
    /// ShowPage binds only as many items as there are slots, so a seventh item on a page would be
    /// dropped without a sign. A seventh slot would sit at -400 - 6 * 190 = -1540, past the note at
    /// -1510.
    /// </summary>
    public const int RowSlots = 6;

    private const float PanelWidth = 1000f;
    private const float PanelHeight = 1760f;
    private const float TabsWidth = 940f;
    private const float TabGap = 14f;
    private const float FirstRowY = -400f;
    private const float RowStep = 190f;
    private const float RowWidth = 940f;
    private const float RowHeight = 180f;
    private const float StepSide = 100f;
    // Near the middle, so the arrows go straight from every tab to the first row and from row to row.
    private const float StepX = 250f;

    public static SceneObject Build(OptionsPage[] pages)
    {
        var canvas = UIObject.CreateCanvas("OptionsScreen", OptionsScreen.CanvasSortOrder);
        var screen = new OptionsScreen { _pages = pages };
        var root = UiKit.Fill(canvas.Transform, "Options");
        UiKit.Backdrop(root, "Backdrop", Palette.Dim, blocksTouches: true);
        var panel = UiKit.Panel(root, "Panel", colour: Palette.Cream, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(PanelWidth, PanelHeight));
        var body = panel.Transform;
        UiKit.Text(body, "Title", "OPTIONS", fontSize: 88f, colour: Palette.Heading, anchor: UiKit.Top, position: new Vector2(0f, -100f), size: new Vector2(900f, 120f));

        screen._tabs = new Button[pages.Length];
        screen._tabFaces = new Image[pages.Length];
        // Tabs share the width left after the gaps, up to 220 each: five pages give (940 - 4 * 14)
        // / 5 = 176.8, and the first x is then -470 + 88.4 = -381.6.
        float tabWidth = MathF.Min(220f, (TabsWidth - (pages.Length - 1) * TabGap) / pages.Length);
        float tabsWidth = pages.Length * tabWidth + (pages.Length - 1) * TabGap;
        for (int i = 0; i < pages.Length; i++)
        {
            // The click handler needs its own copy: a lambda capturing i would see its value after
            // the loop, which ShowPage clamps to the last page for every tab.
            int page = i;
            float x = -tabsWidth * 0.5f + tabWidth * 0.5f + i * (tabWidth + TabGap);
            var tab = UiKit.Button(body, "Tab" + pages[i].Title, pages[i].Title, Palette.Grey, UiKit.Top, new Vector2(x, -240f), new Vector2(tabWidth, 110f), fontSize: 30f,
                onClick: () =>
                {
                    screen.ShowPage(page);
                    Game.Services.ClickSound.Play();
                });
            // One line that shrinks to fit, never a word broken over two.
            if (tab.SceneObject.GetComponentInChildren<Label>(includeInactive: true)?.Transform is RectTransform caption) caption.SizeDelta = new Vector2(tabWidth - 24f, 46f);
            screen._tabs[i] = tab;
            screen._tabFaces[i] = tab.GetComponent<Image>()!;
        }

        screen._rows = new OptionRow[RowSlots];
        for (int i = 0; i < RowSlots; i++) screen._rows[i] = Row(body, i);

        screen._note = UiKit.Text(body, "Note", "", fontSize: 34f, colour: Palette.BodyText, anchor: UiKit.Top, position: new Vector2(0f, -1510f), size: new Vector2(900f, 110f), bold: false);
        screen._bindings = BindingsLayout.Build(body, screen._note);
        var back = UiKit.Button(body, "Back", "BACK", Palette.Red, UiKit.Top, new Vector2(0f, -1640f), new Vector2(420f, 120f), fontSize: 56f, onClick: screen.Close);
        back.IsCancel = true;

        screen._panel = root.SceneObject;
        // Added once the fields are set, since OnFrame reads _panel through IsShown without a null
        // check.
        canvas.AddComponent(screen);
        // Only the root is switched off, the object Open and Close toggle; the OptionsScreen
        // component sits on the canvas above it.
        root.SceneObject.SetActive(false);
        return canvas;
    }

    private static OptionRow Row(Transform body, int index)
    {
        var rect = UiKit.Node(body, "Row" + (index + 1), anchor: UiKit.Top, position: new Vector2(0f, FirstRowY - index * RowStep), size: new Vector2(RowWidth, RowHeight));
        UiKit.Image(rect, "Band", sprite: "panel", colour: Color.White.WithAlpha(0.55f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(RowWidth, RowHeight));
        // The component sits on the row's own object, so Bind hides band, labels and buttons
        // together when a page has no item for the slot.
        var row = rect.SceneObject.AddComponent(new OptionRow());
        row._caption = UiKit.Text(rect, "Caption", "", fontSize: 40f, colour: Palette.Ink, anchor: UiKit.TopLeft, position: new Vector2(RowWidth * 0.5f, -44f), size: new Vector2(RowWidth - 60f, 52f), align: HorizontalAlignment.Left);
        var controls = new Vector2(0f, -RowHeight * 0.5f - 28f);
        row._back = UiKit.Button(rect, "Less", "<", Palette.Blue, UiKit.Top, controls - new Vector2(StepX, 0f), new Vector2(StepSide, StepSide), fontSize: 56f, onClick: () => row.Step(-1));
        // The buttons' inner edges are 2 * 250 - 100 = 400 apart; taking off 20 more leaves the
        // value 380.
        row._value = UiKit.Text(rect, "Value", "", fontSize: 46f, colour: Palette.Ink, anchor: UiKit.Top, position: controls, size: new Vector2(2f * StepX - StepSide - 20f, 90f));
        row._on = UiKit.Button(rect, "More", ">", Palette.Blue, UiKit.Top, controls + new Vector2(StepX, 0f), new Vector2(StepSide, StepSide), fontSize: 56f, onClick: () => row.Step(1));
        return row;
    }
}
