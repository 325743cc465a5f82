using global::App;

namespace Game.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void ParsesTheFlagsOfTheContract()
    {
        var o = CommandLine.Parse(new[] { "--headless", "--frames", "120", "--seed", "-5", "--autoplay", "--stats", "--data-dir", "/tmp/x" });
        Assert.True(o.Headless);
        Assert.Equal(120, o.Frames);
        Assert.Equal(-5, o.Seed);
        Assert.True(o.Autoplay);
        Assert.True(o.Stats);
        Assert.Equal("/tmp/x", o.DataDir);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--at-frame", "3")]
    [InlineData("--headless", "--screenshot", "a.png", "--at-frame", "3")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--remote-settings", "/nonexistent/remote-settings.json")]
    public void RejectsBadFlagsAndValues(params string[] args)
        => Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

    [Fact]
    public void BadFlagExitsWithCodeTwoAndAMessageOnStderr()
    {
        var app = typeof(CommandLine).Assembly.Location;
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(app);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("-3");
        using var process = System.Diagnostics.Process.Start(start)!;
        string stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(2, process.ExitCode);
        Assert.Contains("--frames", stderr);
    }

    // Whatever was typed or pasted comes back escaped and short: one line, no terminal escapes, no flood.
    [Theory]
    [InlineData("--frames", "\u001b[2J\u001b]0;owned\u0007", "\\x1B[2J\\x1B]0;owned\\x07")]
    [InlineData("--game", "red\nlight", "red\\nlight")]
    [InlineData("--bogus\r", null, "--bogus\\r")]
    [InlineData("--seed", "{long}", "… (99920 more characters)")]
    public void A_bad_value_is_quoted_back_escaped_and_cut(string flag, string? value, string shown)
    {
        var args = value is null ? new[] { flag } : new[] { flag, value == "{long}" ? new string('9', 100_000) : value };

        var message = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args)).Message;

        Assert.Contains(shown, message);
        Assert.DoesNotContain(message, c => char.IsControl(c));
        Assert.InRange(message.Length, 1, 300);
    }
}
