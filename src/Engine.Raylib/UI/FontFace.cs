/*
 * Wraps a raylib font for text layout, giving glyph indices and metrics as fractions of the base
 * size, so a caller multiplies by the size it draws at. The constructor builds the lookup first,
 * because the fallback glyph and the ascent are found through it.
 */
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>One loaded raylib font with a fast codepoint-to-glyph lookup.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly int[] _latin = new int[256];
    private readonly Dictionary<int, int> _others = new();
    private readonly bool _owned;
    private readonly int _fallbackGlyph;

    public FontFace(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        Array.Fill(_latin, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int codepoint = font.Glyphs[i].Value;
            // The unsigned cast also sends negative codepoints to the dictionary. A codepoint
            // listed twice keeps its last glyph.
            if ((uint)codepoint < 256) _latin[codepoint] = i;
            else _others[codepoint] = i;
        }
        _fallbackGlyph = Math.Max(0, IndexOf('?'));
        // The built-in bitmap font reports no advances and wants a little spacing.
        ExtraAdvance = owned ? 0f : 0.1f;
        BaseSize = Math.Max(1, font.BaseSize);
        int h = IndexOf('H');
        // The bottom edge of 'H' stands for the baseline, measured from the top of the line.
        Ascent = h >= 0 ? (font.Glyphs[h].OffsetY + font.Recs[h].Height) / BaseSize : 0.8f;
    }

    public Font Font { get; }
    public int BaseSize { get; }
    public float Ascent { get; }
    public float ExtraAdvance { get; }

    public int IndexOf(int codepoint)
    {
        if ((uint)codepoint < 256) return _latin[codepoint];
        return _others.TryGetValue(codepoint, out int index) ? index : -1;
    }

    /// <summary>The glyph for a codepoint, or the "?" glyph when the font lacks it.</summary>
    public int GlyphOrFallback(int codepoint)
    {
        int index = IndexOf(codepoint);
        return index >= 0 ? index : _fallbackGlyph;
    }

    public float Advance(int codepoint)
    {
        int index = GlyphOrFallback(codepoint);
        // Reached when the font has no glyphs, since the fallback index is then 0.
        if (index >= Font.GlyphCount) return 0.5f;
        var glyph = Font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        return advance / BaseSize + ExtraAdvance;
    }

    public void Dispose()
    {
        // The built-in font belongs to raylib and is passed in as not owned, so it must stay
        // loaded.
        if (_owned) Raylib_cs.Raylib.UnloadFont(Font);
    }
}
