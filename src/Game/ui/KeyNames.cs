/*
 * Turns engine keys and pad buttons into the labels shown on screen. Both name tables are built
 * once, when the class is initialised, and are indexed by the enum's integer value, so a lookup is
 * a plain array read. Both Append overloads go through Join, which writes into the caller's
 * builder and returns it for chaining.
 */
using System.Text;
using Engine;

namespace Game.UI;

/// <summary>The short names keys and pad buttons go by on screen (a pad's d-pad by its direction alone).</summary>
public static class KeyNames
{
    private static readonly string[] s_keys = KeyTable();
    private static readonly string[] s_pads = PadTable();

    /// <summary>
    /// A value outside 0 to InputFrame.KeyCount - 1 throws IndexOutOfRangeException.
    /// </summary>
    public static string Of(Key key) => s_keys[(int)key];

    public static string Of(PadButton button) => s_pads[(int)button];

    /// <summary>Appends the names of <paramref name="keys"/> with <paramref name="separator"/> between them, or "-"
    /// for none.</summary>
    public static StringBuilder Append(StringBuilder text, IReadOnlyList<Key> keys, string separator = " / ") => Join(text, keys, static key => Of(key), separator);

    public static StringBuilder Append(StringBuilder text, IReadOnlyList<PadButton> buttons, string separator = " / ") => Join(text, buttons, static button => Of(button), separator);

    private static StringBuilder Join<T>(StringBuilder text, IReadOnlyList<T> inputs, Func<T, string> nameOf, string separator)
    {
        if (inputs.Count == 0) return text.Append('-');
        for (int i = 0; i < inputs.Count; i++)
        {
            // The separator goes before each item but the first, so none trails: Escape and Digit1
            // give "Esc / 1".
            if (i > 0) text.Append(separator);
            text.Append(nameOf(inputs[i]));
        }
        return text;
    }

    private static string[] KeyTable()
    {
        var names = new string[InputFrame.KeyCount];
        for (int i = 0; i < names.Length; i++)
        {
            var key = (Key)i;
            // Digits go by offset, so Digit0 to Digit9 must stay consecutive: Digit3 - Digit0 is
            // 3, and '0' + 3 is '3'. A key with no arm shows its enum member name, so renaming
            // that member changes the text on screen.
            names[i] = key switch
            {
                Key.None => "-",
                Key.Escape => "Esc",
                >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
                Key.LeftShift => "Left Shift",
                Key.RightShift => "Right Shift",
                Key.LeftControl => "Left Ctrl",
                Key.RightControl => "Right Ctrl",
                _ => key.ToString(),
            };
        }
        return names;
    }

    private static string[] PadTable()
    {
        var names = new string[PadFrame.ButtonCount];
        for (int i = 0; i < names.Length; i++)
        {
            var button = (PadButton)i;
            // Stick directions carry the word "Stick" to stay distinct from the d-pad's; unlisted
            // buttons show their member name.
            names[i] = button switch
            {
                PadButton.Up => "Up",
                PadButton.Down => "Down",
                PadButton.Left => "Left",
                PadButton.Right => "Right",
                PadButton.LeftBumper => "LB",
                PadButton.RightBumper => "RB",
                PadButton.LeftTrigger => "LT",
                PadButton.RightTrigger => "RT",
                PadButton.StickUp => "Stick up",
                PadButton.StickDown => "Stick down",
                PadButton.StickLeft => "Stick left",
                PadButton.StickRight => "Stick right",
                _ => button.ToString(),
            };
        }
        return names;
    }
}
