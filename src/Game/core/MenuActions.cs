using Engine;

namespace Game.Core;

/// <summary>The menus' actions: the keys the interface's focus reads. Esc (back and pause) and F1 stay fixed.</summary>
public static class MenuActions
{
    public const string ContextId = "menus";

    public static readonly BindingContext Context = new(ContextId, "MENUS",
    [
        new("up", "Focus up", [Key.Up], [PadButton.Up, PadButton.StickUp]),
        new("down", "Focus down", [Key.Down], [PadButton.Down, PadButton.StickDown]),
        new("left", "Focus left", [Key.Left], [PadButton.Left, PadButton.StickLeft]),
        new("right", "Focus right", [Key.Right], [PadButton.Right, PadButton.StickRight]),
        new("next", "Next button", [Key.Tab], []),
        new("press", "Press", [Key.Enter], [PadButton.A]),
        new("press_shown", "Press (focus showing)", [Key.Space], []),
        new("back", "Back", [Key.Backspace], [PadButton.B]),
    ]);
}
