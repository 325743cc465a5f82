/*
 * Computes glyph positions in two stages that share one glyph list and one line list. Build runs
 * Arrange, which places glyphs relative to their own line's left edge, splits lines and measures
 * them, and repeats it at smaller scales while shrinking is on and the text does not fit. Align
 * then runs once on the last arrangement, adding the box offsets to the glyphs in place. Each
 * Build overwrites the previous result.
 */
namespace Engine.UI;

/// <summary>Places the characters of a styled text in a box: word wrapping (long words break by character), tabs,
/// line breaks, baselines shared by mixed sizes, horizontal and vertical alignment, and optional shrinking to fit
/// (which shrinks on past a size where a word would break, so "TRIALS" never reads "TRIA LS" while a smaller size holds it whole).</summary>
public sealed class TextLayout
{
    private const int TabStop = 4;

    private readonly List<PlacedGlyph> _glyphs = new(64);
    private readonly List<Line> _lines = new(4);

    /// <summary>
    /// The live list, not a copy: the next Build clears and refills it.
    /// </summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;
    public int LineCount => _lines.Count;
    /// <summary>The widest line and the height of all lines, in canvas units.</summary>
    public float Width { get; private set; }
    public float Height { get; private set; }
    /// <summary>The factor the sizes were multiplied by to fit (1 unless shrinking to fit).</summary>
    public float FontScale { get; private set; } = 1f;
    /// <summary>Whether a word was broken by character because it is wider than the box.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>
    /// The runs must be in ascending order without overlap, because Arrange walks them with an
    /// index that only moves forward.
    /// </summary>
    public void Build(string text, IReadOnlyList<TextRun> runs, in TextLayoutSettings settings, IGlyphMetrics metrics)
    {
        float scale = 1f;
        for (int attempt = 0; ; attempt++)
        {
            Arrange(text, runs, settings, metrics, scale);
            bool fits = (settings.BoxWidth <= 0f || Width <= settings.BoxWidth + 0.01f)
                && (settings.BoxHeight <= 0f || Height <= settings.BoxHeight + 0.01f) && !BrokeWord;
            if (!settings.AutoSize || fits || attempt >= 24 || settings.FontSize * scale <= settings.MinFontSize) break;
            // Each retry takes 8% off, but never goes below the minimum: size 40 with minimum 12
            // tries 36.8, then about 33.9, and ends at 12.
            scale = MathF.Max(scale * 0.92f, settings.MinFontSize / MathF.Max(1f, settings.FontSize));
        }
        FontScale = scale;
        Align(settings, metrics);
    }

    private void Arrange(string text, IReadOnlyList<TextRun> runs, in TextLayoutSettings settings, IGlyphMetrics metrics, float scale)
    {
        _glyphs.Clear();
        _lines.Clear();
        BrokeWord = false;
        bool wrap = settings.WordWrap && settings.BoxWidth > 0f;
        float limit = settings.BoxWidth + 0.01f;
        int lineStart = 0;
        float pen = 0f;
        // Index of the first glyph after the latest space or tab on this line, or -1 when there is
        // none to wrap at.
        int breakIndex = -1;
        float breakPen = 0f;
        int run = 0;
        float size = settings.FontSize * scale;

        for (int i = 0; i < text.Length; i++)
        {
            while (run < runs.Count && i >= runs[run].Start + runs[run].Length) run++;
            var style = run < runs.Count && i >= runs[run].Start ? runs[run] : new TextRun(0, 0, null, false);
            bool bold = settings.Bold || style.Bold;
            size = style.ResolveSize(settings.FontSize) * scale;
            char ch = text[i];

            if (ch == '\n')
            {
                // An empty line has no glyphs to measure, so it takes its height from the size at
                // its newline.
                _lines.Add(new Line(lineStart, _glyphs.Count - lineStart, size));
                lineStart = _glyphs.Count;
                pen = 0f;
                breakIndex = -1;
                continue;
            }
            if (ch == ' ' || ch == '\t')
            {
                float space = metrics.Advance(' ', bold) * size;
                // A tab moves to the next multiple of four spaces: with a space of 5, pen 12 goes
                // to 20, and pen 20 goes on to 40.
                pen = ch == ' ' ? pen + space : (MathF.Floor(pen / (space * TabStop)) + 1f) * space * TabStop;
                breakIndex = _glyphs.Count;
                breakPen = pen;
                continue;
            }
            if (ch == '\r') continue;

            int codepoint = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) codepoint = char.ConvertToUtf32(ch, text[++i]);
            float advance = metrics.Advance(codepoint, bold) * size;

            // The glyph count test lets a glyph wider than the box stand alone instead of adding
            // empty lines before it.
            if (wrap && pen + advance > limit && _glyphs.Count > lineStart)
            {
                // Glyphs since the last space move down with the pen. With advances of 10 and a
                // box of 45, "AB CD" overflows at D: C shifts from 30 to 0 and D lands at 10. A
                // break at the line's start, after leading spaces only, would leave an empty line,
                // so it does not count.
                if (breakIndex > lineStart)
                {
                    _lines.Add(new Line(lineStart, breakIndex - lineStart, size));
                    for (int g = breakIndex; g < _glyphs.Count; g++) _glyphs[g] = _glyphs[g] with { X = _glyphs[g].X - breakPen };
                    lineStart = breakIndex;
                    pen -= breakPen;
                }
                else
                {
                    BrokeWord = true;
                    _lines.Add(new Line(lineStart, _glyphs.Count - lineStart, size));
                    lineStart = _glyphs.Count;
                    pen = 0f;
                }
                breakIndex = -1;
            }
            _glyphs.Add(new PlacedGlyph(codepoint, pen, 0f, size, bold, style.Color));
            pen += advance;
        }
        _lines.Add(new Line(lineStart, _glyphs.Count - lineStart, size));

        Width = 0f;
        Height = 0f;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            float maxSize = line.Count == 0 ? line.EmptySize : 0f;
            float width = 0f;
            for (int g = line.Start; g < line.Start + line.Count; g++)
            {
                var glyph = _glyphs[g];
                maxSize = MathF.Max(maxSize, glyph.Size);
                width = MathF.Max(width, glyph.X + metrics.Advance(glyph.Codepoint, glyph.Bold) * glyph.Size);
            }
            _lines[l] = line with { Width = width, MaxSize = maxSize };
            Width = MathF.Max(Width, width);
            // The last line adds only its glyph size, without line spacing: two lines of 20 at
            // line height 1.2 and spacing 1 make 24 + 20 = 44.
            Height += l == _lines.Count - 1 ? maxSize : maxSize * metrics.LineHeight * settings.LineSpacing;
        }
    }

    private void Align(in TextLayoutSettings settings, IGlyphMetrics metrics)
    {
        // An unbounded side uses the text's own extent, so the block starts at 0 there and shorter
        // lines align against the widest.
        float boxWidth = settings.BoxWidth > 0f ? settings.BoxWidth : Width;
        float boxHeight = settings.BoxHeight > 0f ? settings.BoxHeight : Height;
        float top = settings.Vertical switch
        {
            VerticalAlignment.Top => 0f,
            VerticalAlignment.Bottom => boxHeight - Height,
            _ => (boxHeight - Height) * 0.5f,
        };
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            float left = settings.Horizontal switch
            {
                HorizontalAlignment.Left => 0f,
                HorizontalAlignment.Right => boxWidth - line.Width,
                _ => (boxWidth - line.Width) * 0.5f,
            };
            float baseline = top + line.MaxSize * metrics.Ascent;
            for (int g = line.Start; g < line.Start + line.Count; g++)
            {
                var glyph = _glyphs[g];
                // Y is the glyph's top, growing downwards. With ascent 0.8, sizes 20 and 10 share
                // baseline 16, so their tops are 0 and 8.
                _glyphs[g] = glyph with { X = glyph.X + left, Y = baseline - glyph.Size * metrics.Ascent };
            }
            top += line.MaxSize * metrics.LineHeight * settings.LineSpacing;
        }
    }

    /// <summary>
    /// Start and Count select a range of the glyph list; Width and MaxSize stay 0 until Arrange
    /// measures the finished lines.
    /// </summary>
    private readonly record struct Line(int Start, int Count, float EmptySize, float Width = 0f, float MaxSize = 0f);
}
