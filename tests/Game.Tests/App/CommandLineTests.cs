/*
 * Checks command line parsing in process through CommandLine.Parse, and the handling of a bad flag
 * by starting the built program, since an exit code and stderr text can be seen only from outside
 * the process.
 */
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

    /// <summary>
    /// The rows cover an unknown flag, a missing value, zero or non-numeric numbers, screenshot
    /// flags that are incomplete or combined with headless, a flag standing where a value belongs,
    /// and a settings path that does not exist.
    /// </summary>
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
        // Stderr is drained before the wait; a child blocked on a full pipe would otherwise never
        // exit.
        string stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(2, process.ExitCode);
        Assert.Contains("--frames", stderr);
    }
}
