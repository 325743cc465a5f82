/*
 * Lays out the bindings part of the CONTROLS page and wires its buttons to a BindingsPanel. Build
 * makes the panel first, because the button callbacks capture it, then fills in its title and its
 * fixed set of lines. The lines are reused for every sheet: BindingsPanel binds actions to them
 * and hides the spare ones, so nothing is created when the sheet changes. The finished part starts
 * hidden until BindingsPanel.Show.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Options;

/// <summary>The CONTROLS page's bindings under its two sensitivity rows: the sheet's title between back and on
/// buttons, a line per action (caption, keys, pad buttons) and RESET TO DEFAULTS.</summary>
internal static class BindingsLayout
{
    /// <summary>
    /// The top edge, not the centre: Build subtracts half the height, giving a centre of -690 - 390
    /// = -1080.
    /// </summary>
    private const float Top = -690f;
    private const float Width = 940f;
    private const float Height = 780f;
    private const float FirstLineY = -136f;
    /// <summary>
    /// 8 units more than LineHeight, which is the gap between two bands.
    /// </summary>
    private const float LineStep = 92f;
    private const float LineHeight = 84f;
    /// <summary>
    /// Column centres measured from the middle of the sheet, shared by headings and buttons so they
    /// line up. Keys span -95 to 155 and pads 175 to 465, inside the half width of 470.
    /// </summary>
    private const float KeysX = 30f;
    private const float KeysWidth = 250f;
    private const float PadsX = 320f;
    private const float PadsWidth = 290f;

    public static BindingsPanel Build(Transform body, Label note)
    {
        var rect = UiKit.Node(body, "Bindings", anchor: UiKit.Top, position: new Vector2(0f, Top - Height * 0.5f), size: new Vector2(Width, Height));
        // The note label is supplied by the caller and lies outside this tree; the panel writes
        // its prompts and results there.
        var panel = rect.SceneObject.AddComponent(new BindingsPanel { _note = note });
        UiKit.Button(rect, "SheetBack", "<", Palette.Blue, UiKit.Top, new Vector2(-400f, -44f), new Vector2(100f, 76f), fontSize: 50f, onClick: () => panel.Step(-1));
        panel._sheetTitle = UiKit.Text(rect, "Sheet", "", fontSize: 42f, colour: Palette.Heading, anchor: UiKit.Top, position: new Vector2(0f, -44f), size: new Vector2(640f, 70f));
        UiKit.Button(rect, "SheetOn", ">", Palette.Blue, UiKit.Top, new Vector2(400f, -44f), new Vector2(100f, 76f), fontSize: 50f, onClick: () => panel.Step(1));
        UiKit.Text(rect, "KeysHeading", "KEYS", fontSize: 26f, colour: Palette.BodyText, anchor: UiKit.Top, position: new Vector2(KeysX, -112f), size: new Vector2(KeysWidth, 30f));
        UiKit.Text(rect, "PadsHeading", "GAMEPAD", fontSize: 26f, colour: Palette.BodyText, anchor: UiKit.Top, position: new Vector2(PadsX, -112f), size: new Vector2(PadsWidth, 30f));
        panel._lines = new BindingLine[BindingsPanel.LinesPerSheet];
        for (int i = 0; i < panel._lines.Length; i++) panel._lines[i] = Line(rect, panel, i);
        // Placed from the line count: -136 - 6 * 92 - 36 = -724, so its lower edge at -764 still
        // fits the height of 780. More lines per sheet would need a taller sheet.
        UiKit.Button(rect, "Reset", "RESET TO DEFAULTS", Palette.Orange, UiKit.Top, new Vector2(0f, FirstLineY - BindingsPanel.LinesPerSheet * LineStep - 36f), new Vector2(520f, 80f), fontSize: 36f, onClick: panel.ResetAll);
        rect.SceneObject.SetActive(false);
        return panel;
    }

    private static BindingLine Line(RectTransform parent, BindingsPanel panel, int index)
    {
        float y = FirstLineY - index * LineStep - LineHeight * 0.5f;
        var rect = UiKit.Node(parent, "Line" + (index + 1), anchor: UiKit.Top, position: new Vector2(0f, y), size: new Vector2(Width, LineHeight));
        UiKit.Image(rect, "Band", sprite: "panel", colour: Color.White.WithAlpha(0.55f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(Width, LineHeight));
        var line = rect.SceneObject.AddComponent(new BindingLine());
        // Half the width of 340 is added to a 20-unit margin, so the left-aligned text starts 20
        // units in.
        line._caption = UiKit.Text(rect, "Caption", "", fontSize: 32f, colour: Palette.Ink, anchor: UiKit.Left, position: new Vector2(20f + 170f, 0f), size: new Vector2(340f, 64f), align: HorizontalAlignment.Left);
        // The callback passes the line, not an action, so it acts on whichever binding the line
        // holds when pressed.
        line._keys = UiKit.Button(rect, "Keys", "", Palette.Blue, UiKit.Center, new Vector2(KeysX, 0f), new Vector2(KeysWidth, 70f), fontSize: 30f, onClick: () => panel.Wait(line, forPad: false));
        // The button's own label is kept so BindingLine.Refresh can swap key names for the waiting
        // prompt.
        line._keysText = line._keys.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        line._pads = UiKit.Button(rect, "Pads", "", Palette.Teal, UiKit.Center, new Vector2(PadsX, 0f), new Vector2(PadsWidth, 70f), fontSize: 30f, onClick: () => panel.Wait(line, forPad: true));
        line._padsText = line._pads.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        return line;
    }
}
