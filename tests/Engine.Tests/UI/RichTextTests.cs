/*
 * Checks how markup in a text is split into plain text and a list of styled runs, and how Label
 * reuses that result. The parser fills the list it is given and returns the plain text. Describe
 * turns each run into a short string, so a table row can state the expected runs in one line.
 */
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Run positions count characters of the plain text, not of the source. An opening tag with a
    /// bad value stays as text while a stray closing tag is dropped: "&lt;color=#GG0000&gt;bad"
    /// keeps its 15 + 3 = 18 characters and loses only the closing tag. An unclosed tag runs to the
    /// end, and an empty text gives no runs at all.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // source, plain text, runs as "start+length:colour/bold/size" joined by spaces ("-" for the label's own).
        { "Hello", "Hello", "0+5:-/-/-" },
        { "<color=#FF0000>RED</color> dot", "RED dot", "0+3:FF0000FF/-/- 3+4:-/-/-" },
        { "a<#00FF0080>b</color>c", "abc", "0+1:-/-/- 1+1:00FF0080/-/- 2+1:-/-/-" },
        { "<color=\"white\">x</color>", "x", "0+1:FFFFFFFF/-/-" },
        { "<b>DAY</b> 3", "DAY 3", "0+3:-/b/- 3+2:-/-/-" },
        { "<size=30>s</size><size=50%>h</size>", "sh", "0+1:-/-/30 1+1:-/-/x0.5" },
        { "<color=#112233><b>both</b></color>", "both", "0+4:112233FF/b/-" },
        { "<color=#112233>open to the end", "open to the end", "0+15:112233FF/-/-" },
        { "stray</b></color></size>", "stray", "0+5:-/-/-" },
        { "two<br>lines", "two\nlines", "0+9:-/-/-" },
        { "1 < 2 and <3", "1 < 2 and <3", "0+12:-/-/-" },
        { "<unknown>tag", "<unknown>tag", "0+12:-/-/-" },
        { "<color=#GG0000>bad</color>", "<color=#GG0000>bad", "0+18:-/-/-" },
        { "<size=0>zero", "<size=0>zero", "0+12:-/-/-" },
        { "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ParsesTagsOutOfTheTextIntoRuns(string source, string plain, string runs)
    {
        var list = new List<TextRun>();
        Assert.Equal(plain, RichText.Parse(source, list));
        Assert.Equal(runs, string.Join(" ", list.Select(Describe)));
    }

    [Fact]
    public void LabelParsesOnlyWhenTheTextChanges()
    {
        var label = new Label { Text = "<b>1000</b>" };
        var runs = label.Runs;
        Assert.Equal("1000", label.PlainText);
        // Parsing the tags out builds a new string, so getting this same object again shows that
        // setting an equal text did not parse again.
        var before = label.PlainText;
        label.Text = "<b>1000</b>";
        Assert.Same(before, label.PlainText);
        label.Text = "2000";
        Assert.Equal("2000", label.PlainText);
        // The list was fetched before the text changed, so it has to be refilled in place for this
        // to hold.
        Assert.False(runs[0].Bold);
    }

    [Fact]
    public void TextWithoutMarkupIsParsedWithoutAllocating()
    {
        var list = new List<TextRun>(4);
        string counter = "1234";
        // Fills the list once before measuring; with no markup the source string itself comes
        // back, so nothing needs to be allocated.
        RichText.Parse(counter, list);
        string plain = "";
        Assert.Equal(0, SteadyAllocation.Of(_ => plain = RichText.Parse(counter, list), warmUpFrames: 1, measuredFrames: 50));
        Assert.Same(counter, plain);
        Assert.Single(list);
    }

    /// <summary>
    /// An absolute size is written as it is and a scale gets an x, so 50% becomes x0.5. The
    /// invariant culture keeps the decimal point on every machine.
    /// </summary>
    private static string Describe(TextRun run)
    {
        string colour = run.Color is { } c ? $"{Byte(c.R)}{Byte(c.G)}{Byte(c.B)}{Byte(c.A)}" : "-";
        string size = run.AbsoluteSize > 0f ? run.AbsoluteSize.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : run.SizeScale != 1f ? "x" + run.SizeScale.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        return $"{run.Start}+{run.Length}:{colour}/{(run.Bold ? "b" : "-")}/{size}";
    }

    /// <summary>
    /// Rounds before the cast, since 128 / 255 x 255 may come out just under 128 and would be cut
    /// to 7F.
    /// </summary>
    private static string Byte(float v) => ((int)MathF.Round(v * 255f)).ToString("X2");
}
