/*
 * Checks the command line at two levels. The parsing tests call CommandLine.Parse in this process
 * and look at the options or at the CommandLineException message. The tests of exit codes, version
 * text and icon files start the built app through dotnet, since those results exist only for a
 * whole process; RunApp does this for the version and icon tests. One test paints the icon
 * directly and reads single pixels, with no process or file.
 */
using global::App;

namespace Game.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void ParsesTheFlagsOfTheContract()
    {
        // The -5 must be taken as the seed's value although it starts with a dash; a value that is
        // itself a flag, as in --data-dir --headless, is refused in the cases below.
        var o = CommandLine.Parse(new[] { "--headless", "--frames", "120", "--seed", "-5", "--autoplay", "--stats", "--data-dir", "/tmp/x" });
        Assert.True(o.Headless);
        Assert.Equal(120, o.Frames);
        Assert.Equal(-5, o.Seed);
        Assert.True(o.Autoplay);
        Assert.True(o.Stats);
        Assert.Equal("/tmp/x", o.DataDir);
    }

    /// <summary>
    /// The cases cover unknown flags, missing values, zero or non-integer numbers, and flags that
    /// depend on each other: --screenshot and --at-frame fail when given alone, and fail as a pair
    /// together with --headless.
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
    [InlineData("--write-icon")]
    [InlineData("--remote-settings", "/nonexistent/remote-settings.json")]
    public void RejectsBadFlagsAndValues(params string[] args)
        => Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

    [Fact]
    public void BadFlagExitsWithCodeTwoAndAMessageOnStderr()
    {
        // The location of the assembly that holds CommandLine is the app itself, which dotnet can
        // run by path.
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

    private static (int Code, string Stdout, string Stderr) RunApp(params string[] args)
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(CommandLine).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = System.Diagnostics.Process.Start(start)!;
        // Both pipes have to be drained at the same time. Reading them one after the other could
        // hang: the child would block on a full stdout pipe while this side waits for stderr to
        // end.
        var stdout = process.StandardOutput.ReadToEndAsync();
        string stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr);
    }

    [Fact]
    public void VersionPrintsTheVersionTheCommitAndTheKindOfBuild()
    {
        var (code, stdout, _) = RunApp("--version");

        Assert.Equal(0, code);
        Assert.Matches(@"^Arcade Trials \d+\.\d+\.\d+ \(commit ([0-9a-f]{7,40}|unknown), jit build\)\s*$", stdout);
    }

    [Theory]
    [InlineData("icon.png", new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' })]
    [InlineData("icon.ico", new byte[] { 0, 0, 1, 0 })]
    public void WriteIconWritesA256PixelIconInTheFormatItsNameAsksFor(string name, byte[] magic)
    {
        var folder = Directory.CreateTempSubdirectory("arcade-trials-icon-").FullName;
        try
        {
            var path = Path.Combine(folder, name);
            var (code, _, stderr) = RunApp("--write-icon", path);

            // The app's stderr is the assert message, so a failed run reports its own reason.
            Assert.True(code == 0, stderr);
            var bytes = File.ReadAllBytes(path);
            Assert.Equal(magic, bytes[..4]);
            // The PNG's width and height, wherever it sits in the file.
            int png = name.EndsWith(".ico", StringComparison.Ordinal) ? 22 : 0;
            // A PNG has an 8-byte signature, then a 4-byte length and the 4-byte IHDR tag, so its
            // big-endian width is at 16 and its height at 20. In an icon file, a 6-byte header and
            // one 16-byte entry come first, which makes 22 and puts the width at 38.
            Assert.Equal(256, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(png + 16)));
            Assert.Equal(256, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(png + 20)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheIconIsTheGoldStarOnAPinkDiscWithClearCorners()
    {
        var rgba = GameIcon.Paint(64);
        (byte R, byte G, byte B, byte A) At(int x, int y) { int i = ((y * 64) + x) * 4; return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]); }

        // Pixels are four bytes each, row by row from the top: (32, 2) starts at (2 * 64 + 32) * 4
        // = 640. The corner needs only its alpha checked, as a clear pixel shows no colour.
        Assert.Equal(0, At(0, 0).A);
        var centre = At(32, 32);
        Assert.Equal((0xFF, 0xC6, 0x1A, 0xFF), (centre.R, centre.G, centre.B, centre.A));
        var rim = At(32, 2);
        Assert.Equal((0xEF, 0x3E, 0x7B), (rim.R, rim.G, rim.B));
    }

    // Whatever was typed or pasted comes back escaped and short: one line, no terminal escapes, no flood.
    [Theory]
    [InlineData("--frames", "\u001b[2J\u001b]0;owned\u0007", "\\x1B[2J\\x1B]0;owned\\x07")]
    [InlineData("--game", "red\nlight", "red\\nlight")]
    [InlineData("--bogus\r", null, "--bogus\\r")]
    [InlineData("--seed", "{long}", "… (99920 more characters)")]
    public void A_bad_value_is_quoted_back_escaped_and_cut(string flag, string? value, string shown)
    {
        // A null value means the flag is passed alone. The marker {long} becomes 100,000 nines, of
        // which the message keeps 80 and counts the other 99,920.
        var args = value is null ? new[] { flag } : new[] { flag, value == "{long}" ? new string('9', 100_000) : value };

        var message = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args)).Message;

        Assert.Contains(shown, message);
        Assert.DoesNotContain(message, c => char.IsControl(c));
        Assert.InRange(message.Length, 1, 300);
    }
}
