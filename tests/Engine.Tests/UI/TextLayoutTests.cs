using Engine.UI;

namespace Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every glyph is half the font size wide; ascent 0.8, lines 1.2 apart.</summary>
    private sealed class FixedMetrics : IGlyphMetrics
    {
        /// <summary>
        /// Bold is ignored, so weight has no effect on widths in these tests.
        /// </summary>
        public float Advance(int codepoint, bool bold) => 0.5f;
        public float Ascent => 0.8f;
        public float LineHeight => 1.2f;
    }

    private static readonly FixedMetrics s_metrics = new();

    private static TextLayout Lay(string text, TextLayoutSettings settings)
    {
        var runs = new List<TextRun>();
        var plain = RichText.Parse(text, runs);
        var layout = new TextLayout();
        layout.Build(plain, runs, settings, s_metrics);
        return layout;
    }

    /// <summary>
    /// "hello world" needs 110 units and breaks at the space. The 15-letter word is cut after 10
    /// letters, giving the lines hello, world, abcdefghij and klmno, whose first letters spell
    /// "hwak".
    /// </summary>
    [Fact]
    public void WrapsAtSpacesAndBreaksWordsLongerThanTheBox()
    {
        // Size 20: 10 units a character, box 100 wide holds 10 characters.
        var layout = Lay("hello world abcdefghijklmno", new TextLayoutSettings(100f, 0f, 20f, false, Horizontal: HorizontalAlignment.Left));
        Assert.Equal(4, layout.LineCount);
        var firstOfLine = layout.Glyphs.Where(g => g.X == 0f).Select(g => (char)g.Codepoint);
        Assert.Equal("hwak", string.Concat(firstOfLine));
        Assert.Equal(100f, layout.Width, 3);
    }

    /// <summary>
    /// The free space is 100 - 30 = 70 across and 100 - 20 = 80 down; the middle row takes half of
    /// each. Y grows downwards, so Bottom has the larger value.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 35f, 40f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 70f, 80f)]
    public void AlignsTheBlockInsideTheBox(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float top)
    {
        // "abc" at size 20 is 30 wide and 20 tall in a 100 x 100 box; the first glyph's em box starts at (x, top).
        var layout = Lay("abc", new TextLayoutSettings(100f, 100f, 20f, false, true, horizontal, vertical));
        Assert.Equal(x, layout.Glyphs[0].X, 3);
        Assert.Equal(top, layout.Glyphs[0].Y, 3);
    }

    [Fact]
    public void MixedSizesShareOneBaseline()
    {
        var layout = Lay("a<size=40>B</size>", new TextLayoutSettings(0f, 0f, 20f, false, Horizontal: HorizontalAlignment.Left, Vertical: VerticalAlignment.Top));
        var small = layout.Glyphs[0];
        var big = layout.Glyphs[1];
        // The baseline lies 0.8 of the size below a glyph's top: 16 for the small one and 32 for
        // the big one, so the small glyph starts 16 lower.
        Assert.Equal(small.Y + small.Size * 0.8f, big.Y + big.Size * 0.8f, 3);
        Assert.Equal(10f, big.X, 3);
    }

    [Fact]
    public void TabMovesToTheNextStopAndNewlinesStartLines()
    {
        // A space is 10 units at size 20, so tab stops fall every 40.
        var layout = Lay("Round 3\tLevel 1\nx", new TextLayoutSettings(0f, 0f, 20f, false, Horizontal: HorizontalAlignment.Left));
        var level = layout.Glyphs.First(g => g.Codepoint == 'L');
        // "Round 3" ends at 70, and the next multiple of 40 is 80. The box width of 0 does not
        // wrap the line.
        Assert.Equal(80f, level.X, 3);
        Assert.Equal(2, layout.LineCount);
    }

    [Fact]
    public void AutoSizeShrinksUntilTheTextFitsButNotBelowTheMinimum()
    {
        // Ten characters at size 40 are 200 wide, so the size has to drop to about 20 to fit 100.
        var fitted = Lay("SOUND: OFF", new TextLayoutSettings(100f, 40f, 40f, false, WordWrap: false, AutoSize: true, MinFontSize: 4f));
        Assert.True(fitted.Width <= 100f + 0.01f, $"width {fitted.Width}");
        Assert.True(fitted.FontScale < 1f);

        var floored = Lay("SOUND: OFF", new TextLayoutSettings(10f, 40f, 40f, false, WordWrap: false, AutoSize: true, MinFontSize: 20f));
        // Fitting 10 units would need size 2, so the minimum of 20 wins and the text runs past the
        // box.
        Assert.Equal(20f, floored.Glyphs[0].Size, 3);
    }

    [Fact]
    public void AutoSizeShrinksAWholeWordOntoOneLineRatherThanBreakingIt()
    {
        // "TRIALS" at size 40 is 120 wide; the box is 80 wide and tall enough for two lines, so breaking it would fit too.
        var layout = Lay("TRIALS", new TextLayoutSettings(80f, 100f, 40f, false, AutoSize: true, MinFontSize: 10f));
        Assert.Equal(1, layout.LineCount);
        Assert.False(layout.BrokeWord);
        Assert.True(layout.Width <= 80f + 0.01f, $"width {layout.Width}");

        // At the smallest size allowed the word still breaks rather than spill out of the box.
        var floored = Lay("TRIALS", new TextLayoutSettings(80f, 100f, 40f, false, AutoSize: true, MinFontSize: 30f));
        Assert.True(floored.BrokeWord);
        Assert.Equal(30f, floored.Glyphs[0].Size, 3);
    }
}
