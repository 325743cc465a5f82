/*
 * Checks how message text is made fit for a log that holds one entry per line. LogText.Clean is
 * tested directly for escaping and for cutting at MaxChars. The last test then sends a
 * hostile-looking message through a complete log and checks that both the file and the error
 * output receive one bounded line for it.
 */
using Engine.Logging;
using Engine.Tests.Support;

namespace Engine.Tests.Logging;

public class LogTextTests
{
    /// <summary>
    /// Newline, carriage return and tab get their short escapes; other control characters become \x
    /// and two uppercase hex digits, up to the C1 range, so U+009B turns into \x9B. The emoji is
    /// two UTF-16 units and must pass through as a pair.
    /// </summary>
    [Theory]
    [InlineData("Init Game", "Init Game")]
    [InlineData("bad token 'a\nb'", "bad token 'a\\nb'")]
    [InlineData("tab\there\r", "tab\\there\\r")]
    [InlineData("\u001b[31mred\u001b[0m", "\\x1B[31mred\\x1B[0m")]
    [InlineData("bell\u0007 del\u007f c1\u009b", "bell\\x07 del\\x7F c1\\x9B")]
    [InlineData("pair 😀 é", "pair 😀 é")]
    public void Control_characters_are_escaped_and_the_rest_kept(string message, string expected)
    {
        Assert.Equal(expected, LogText.Clean(message));
    }

    [Fact]
    public void Lone_surrogates_are_escaped_and_pairs_kept()
    {
        // Built at run time: test data with half a pair does not survive the test runner's serialisation.
        var message = "lone " + (char)0xD800 + " and " + (char)0xDFFF + " end " + (char)0xD83D;

        // The last half has nothing after it, which covers the end of the string, where no next
        // character can be examined.
        Assert.Equal("lone \\uD800 and \\uDFFF end \\uD83D", LogText.Clean(message));
    }

    /// <summary>
    /// A message of exactly MaxChars stays whole and gets no suffix; one character more is the
    /// first to be cut and reports 1.
    /// </summary>
    [Theory]
    [InlineData(LogText.MaxChars, 0)]
    [InlineData(LogText.MaxChars + 1, 1)]
    [InlineData(200_000, 200_000 - LogText.MaxChars)]
    public void A_long_message_is_cut_and_says_how_much_was_cut(int length, int cut)
    {
        var clean = LogText.Clean(new string('a', length));

        Assert.Equal(cut == 0 ? new string('a', length) : new string('a', LogText.MaxChars) + $"… ({cut} more characters)", clean);
    }

    [Fact]
    public void A_huge_message_becomes_one_line_of_bounded_length_in_the_file_and_on_stderr()
    {
        using var folder = new TempFolder();
        var stderr = new StringWriter();
        // Six characters repeated 40,000 times give 240,000, with a newline and an escape
        // character in every repeat.
        var token = string.Concat(Enumerable.Repeat("x\n\u001b[2J", 40_000));
        using (var log = Log.ToDataFolder(folder.Path, stderr))
        {
            log.Warning($"Remote settings: '{token}' is an invalid start of a value");
            log.Info("next");
        }

        var lines = File.ReadAllLines(folder.File(FileLogSink.FileName));
        Assert.Equal(2, lines.Length);
        // The 100 spare characters leave room for the time stamp, the level tag and the note about
        // the cut.
        Assert.InRange(lines[0].Length, LogText.MaxChars, LogText.MaxChars + 100);
        Assert.DoesNotContain('\u001b', lines[0]);
        Assert.Contains("x\\n\\x1B[2J", lines[0]);
        Assert.EndsWith(" more characters)", lines[0]);
        Assert.EndsWith("[INFO] next", lines[1]);
        // Had a raw newline got through, the error output would split into more than two pieces.
        Assert.Equal(2, stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
