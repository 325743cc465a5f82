/*
 * Splits a label's markup into plain text and a list of runs whose offsets index that plain text,
 * not the source. Text with a '<' goes through one left-to-right scan, where each recognised tag
 * changes the open colours, sizes or bold depth and everything else is copied. A style change must
 * first close the pending run, because a run takes whatever style is in force when it closes. The
 * resulting runs are in order, never empty, and together cover the whole plain text.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>Parses the small markup labels understand: &lt;color=#RRGGBB&gt; (or #RRGGBBAA, a quoted value or a
/// colour name) and &lt;#RRGGBB&gt; … &lt;/color&gt;, &lt;b&gt; … &lt;/b&gt;, &lt;size=N&gt; (canvas units, or N% of the label's
/// size) … &lt;/size&gt;, and &lt;br&gt;. Anything else in angle brackets stays as text;
/// closing tags with nothing open are dropped.</summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromHex(0xFF3B30),
        ["green"] = Color.FromHex(0x34C759),
        ["blue"] = Color.FromHex(0x2F7CF6),
        ["yellow"] = Color.FromHex(0xFFD60A),
        ["orange"] = Color.FromHex(0xFF9500),
        ["purple"] = Color.FromHex(0xAF52DE),
        ["pink"] = Color.FromHex(0xFF5FA2),
        ["grey"] = Color.FromHex(0x8E8E93),
        ["gray"] = Color.FromHex(0x8E8E93),
        ["cyan"] = Color.FromHex(0x32D8F0),
    };

    /// <summary>Returns the text without markup and fills <paramref name="runs"/> (cleared first) with its styled stretches.</summary>
    public static string Parse(string source, List<TextRun> runs)
    {
        // Most labels (counters, captions) carry no markup: one plain run, nothing allocated.
        if (source.IndexOf('<') >= 0) return ParseMarkup(source, runs);
        runs.Clear();
        // Empty text gives no run at all, so callers can get an empty list.
        if (source.Length > 0) runs.Add(new TextRun(0, source.Length, null, false, 0f, 1f));
        return source;
    }

    private static string ParseMarkup(string source, List<TextRun> runs)
    {
        runs.Clear();
        var plain = new StringBuilder(source.Length);
        var colours = new List<Color>();
        var sizes = new List<(float Absolute, float Scale)>();
        int bold = 0;
        int runStart = 0;

        // Ends the stretch begun at runStart with the innermost colour and size. Sizes do not
        // multiply: 50% inside 50% still gives a scale of 0.5. Adjacent tags such as <b><#FF0000>
        // leave nothing between them, and the length check keeps that from adding an empty run.
        void CloseRun()
        {
            if (plain.Length == runStart) return;
            var (absolute, scale) = sizes.Count > 0 ? sizes[^1] : (0f, 1f);
            runs.Add(new TextRun(runStart, plain.Length - runStart, colours.Count > 0 ? colours[^1] : null, bold > 0, absolute, scale));
            runStart = plain.Length;
        }

        for (int i = 0; i < source.Length; i++)
        {
            char ch = source[i];
            int close = ch == '<' ? source.IndexOf('>', i + 1) : -1;
            // A '<' before the next '>' means this one opens no tag: in "a < b <b>c" the first
            // stays text and the second is still parsed.
            if (close < 0 || source.IndexOf('<', i + 1, close - i - 1) >= 0)
            {
                plain.Append(ch);
                continue;
            }
            var tag = source.AsSpan(i + 1, close - i - 1).Trim();
            if (!TryApply(tag, plain, colours, sizes, ref bold, CloseRun))
            {
                // Only the '<' is copied here; the rest of the unknown tag follows as ordinary
                // characters.
                plain.Append(ch);
                continue;
            }
            i = close;
        }
        // No tag follows the last stretch, so it is closed here; tags left open simply run to the
        // end.
        CloseRun();
        return plain.ToString();
    }

    private static bool TryApply(ReadOnlySpan<char> tag, StringBuilder plain, List<Color> colours,
        List<(float, float)> sizes, ref int bold, Action closeRun)
    {
        // A depth rather than a flag, so in <b><b>x</b>y</b> the y stays bold.
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { closeRun(); bold++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { closeRun(); if (bold > 0) bold--; return true; }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { closeRun(); Pop(colours); return true; }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { closeRun(); Pop(sizes); return true; }
        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            // The line break changes no style, so it joins the current run.
            plain.Append('\n');
            return true;
        }
        if (tag.Length > 0 && tag[0] == '#' && Color.TryParseHex(tag.ToString(), out var hex))
        {
            closeRun();
            colours.Add(hex);
            return true;
        }
        // An unknown colour falls through to the final false, which leaves the tag visible as
        // text.
        if (TryValue(tag, "color", out var colourText) && TryParseColour(colourText, out var colour))
        {
            closeRun();
            colours.Add(colour);
            return true;
        }
        if (TryValue(tag, "size", out var sizeText) && TryParseSize(sizeText, out var size))
        {
            closeRun();
            sizes.Add(size);
            return true;
        }
        return false;
    }

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (tag.Length <= name.Length || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[name.Length..].TrimStart();
        // Requiring '=' right after the name, spaces aside, rejects longer words such as
        // "colorful=red".
        if (rest.Length == 0 || rest[0] != '=') return false;
        value = rest[1..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        // TryParseColour reads the first character unchecked and relies on this refusal of empty
        // values, "" in quotes included.
        return value.Length > 0;
    }

    private static bool TryParseColour(ReadOnlySpan<char> text, out Color colour)
    {
        if (text[0] == '#') return Color.TryParseHex(text.ToString(), out colour);
        return s_names.TryGetValue(text.ToString(), out colour);
    }

    private static bool TryParseSize(ReadOnlySpan<char> text, out (float Absolute, float Scale) size)
    {
        size = default;
        bool percent = text.EndsWith("%");
        if (percent) text = text[..^1];
        else if (text.EndsWith("px", StringComparison.OrdinalIgnoreCase)) text = text[..^2];
        // Written as !(value > 0f) so that NaN is refused along with zero and negatives.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !(value > 0f) || float.IsInfinity(value)) return false;
        // "150%" becomes (0, 1.5), while "24" and "24px" become (24, 1).
        size = percent ? (0f, value / 100f) : (value, 1f);
        return true;
    }
}
