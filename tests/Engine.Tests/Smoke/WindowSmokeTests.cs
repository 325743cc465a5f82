/*
 * Runs the built App as a separate dotnet process and judges it by its exit code, its output and
 * the files it leaves. LocateApp finds the dll, building it if absent, and Run starts it under a
 * time limit and collects both output streams. One test expects success and measures the decoded
 * screenshot; the others expect exit code 1 with a message. Each run gets a data folder with a
 * fresh name under the temp folder, removed in a finally block, so runs do not see each other's
 * files.
 */
using System.Diagnostics;

namespace Engine.Tests.Smoke;

/// <summary>Opens the real window in a child process (GL stays on that process's one thread) and checks its screenshot.</summary>
public class WindowSmokeTests
{
    [DisplayFact]
    public void TheGameDrawsAPictureThatIsNeitherBlankNorUniform()
    {
        string app = LocateApp();
        string folder = Path.Combine(Path.GetTempPath(), "arcade-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string shot = Path.Combine(folder, "frame.png");
            // By frame 240 autoplay is past the title card and the start-up advert: the lit field, the crowd and the interface show.
            var (code, output) = Run("dotnet", [app, "--frames", "250", "--autoplay", "--screenshot", shot, "--at-frame", "240", "--data-dir", Path.Combine(folder, "data")], 180);
            // Checked before the file so that a failed start is reported with the App's own output
            // and not as a missing screenshot.
            Assert.True(code == 0, $"the App exited with {code}:\n{output}");
            Assert.True(File.Exists(shot), $"no screenshot was written:\n{output}");

            var image = PngImage.Decode(File.ReadAllBytes(shot));
            Assert.InRange(image.Width, 240, 8192);
            Assert.InRange(image.Height, 240, 8192);

            var colours = new HashSet<uint>();
            double sum = 0, sumSquares = 0;
            int samples = 0;
            // Every third pixel both ways is about a ninth of the picture; at the smallest
            // accepted size, 240 by 240, that still gives 6400 samples.
            for (int y = 0; y < image.Height; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                {
                    uint p = image.Pixel(x, y);
                    colours.Add(p);
                    // The weights add up to 1, so brightness stays between 0 and 255, the scale of
                    // the limits below. Alpha, the lowest byte, is not counted.
                    double luma = 0.299 * (p >> 24) + 0.587 * ((p >> 16) & 0xFF) + 0.114 * ((p >> 8) & 0xFF);
                    sum += luma;
                    sumSquares += luma * luma;
                    samples++;
                }
            double mean = sum / samples;
            // The variance is the mean of the squares minus the square of the mean: half 0 and
            // half 100 gives 5000 - 2500, a deviation of 50. Rounding can push a nearly flat
            // picture just below zero, and without Max the root would be NaN.
            double deviation = Math.Sqrt(Math.Max(0, sumSquares / samples - mean * mean));
            // The three checks complement each other: flat grey passes the mean but has one
            // colour, and faint noise can have many colours while its brightness barely varies.
            Assert.True(colours.Count > 200, $"only {colours.Count} distinct colours: the picture is nearly uniform");
            Assert.InRange(mean, 20, 245);
            Assert.True(deviation > 12, $"brightness barely varies (σ = {deviation:F1})");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A display with no server behind it, and the test's own display approached without its cookie (xvfb-run admits
    // only holders of the cookie it made): both used to end in a crash inside the window library.
    [Fact]
    public void ADisplayWithNoServerEndsWithAMessageAndExitOne() => AssertRefused(new Dictionary<string, string> { ["DISPLAY"] = ":4999" });

    [DisplayFact]
    public void ADisplayThatRefusesTheProgramEndsWithAMessageAndExitOne()
    {
        // GetTempFileName creates the file empty, so XAUTHORITY points at a file that exists but
        // holds no cookie.
        string noCookie = Path.GetTempFileName();
        try
        {
            AssertRefused(new Dictionary<string, string> { ["XAUTHORITY"] = noCookie });
        }
        finally
        {
            File.Delete(noCookie);
        }
    }

    /// <summary>
    /// The given variables are laid over the inherited environment. The App has to end by itself: a
    /// timeout comes back from Run as -1 and so fails the check for 1.
    /// </summary>
    private static void AssertRefused(Dictionary<string, string> environment)
    {
        string app = LocateApp();
        string data = Path.Combine(Path.GetTempPath(), "arcade-refused-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output) = Run("dotnet", [app, "--frames", "30", "--data-dir", data], 60, environment);
            Assert.True(code == 1, $"the App exited with {code}:\n{output}");
            Assert.Contains("no display to open the window on", output);
        }
        finally
        {
            // The App may stop before it creates this folder, and deleting a missing one would
            // throw and hide the result of the test.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    // Every place a screenshot cannot go: the run says why and fails, and nothing standing there is replaced.
    [DisplayTheory]
    [InlineData("/proc/arcade-shot.png")]
    [InlineData("{plain file}/shot.png")]
    [InlineData("{folder}")]
    [InlineData("{pipe}")]
    [InlineData("/dev/full")]
    public void AScreenshotThatCannotBeWrittenFailsTheRun(string target)
    {
        string app = LocateApp();
        string folder = Path.Combine(Path.GetTempPath(), "arcade-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "plain file"), "kept");
            Directory.CreateDirectory(Path.Combine(folder, "folder"));
            Support.NamedPipe.Create(Path.Combine(folder, "pipe"));
            // Attribute arguments must be constants, so the cases carry placeholders. "{plain
            // file}/shot.png" becomes a path below a regular file, where nothing can be created.
            string shot = target.Replace("{plain file}", Path.Combine(folder, "plain file"))
                .Replace("{folder}", Path.Combine(folder, "folder")).Replace("{pipe}", Path.Combine(folder, "pipe"));
            var (code, output) = Run("dotnet", [app, "--frames", "8", "--screenshot", shot, "--at-frame", "3", "--data-dir", Path.Combine(folder, "data")], 120);
            Assert.True(code == 1, $"the App exited with {code}:\n{output}");
            Assert.True(output.Contains("Screenshot", StringComparison.Ordinal), output);
            // All three obstacles are checked in each case, not only the one that was the target.
            Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "plain file")));
            Assert.True(Directory.Exists(Path.Combine(folder, "folder")));
            Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(folder, "folder")));
            Assert.Equal("a named pipe", Engine.Storage.RegularFile.SpecialFileAt(Path.Combine(folder, "pipe")));
            Assert.Equal("a character device", Engine.Storage.RegularFile.SpecialFileAt("/dev/full"));
            // No temporary file may remain beside the target either.
            Assert.False(File.Exists("/dev/full.tmp"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The App built in the same configuration as these tests; built on demand when missing.</summary>
    private static string LocateApp()
    {
        string baseDir = AppContext.BaseDirectory;
        // The separators on both sides make this match a whole folder name, so a folder called
        // ReleaseNotes does not count. Anything but Release is taken as Debug.
        string configuration = baseDir.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var root = new DirectoryInfo(baseDir);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "ArcadeTrials.slnx"))) root = root.Parent;
        Assert.True(root is not null, $"no ArcadeTrials.slnx above {baseDir}");
        string project = Path.Combine(root!.FullName, "src", "App");
        string dll = Path.Combine(project, "bin", configuration, "net10.0", "ArcadeTrials.dll");
        // Only a missing dll triggers a build; one that is present is run as it stands.
        if (!File.Exists(dll))
        {
            var (code, output) = Run("dotnet", ["build", project, "-c", configuration, "--nologo", "-v", "q"], 280);
            Assert.True(code == 0, $"building the App failed:\n{output}");
        }
        Assert.True(File.Exists(dll), $"the App was not found at {dll}");
        return dll;
    }

    /// <summary>
    /// Returns standard output followed by standard error, not interleaved by time. A timeout is
    /// reported as code -1 with whatever was printed until then.
    /// </summary>
    private static (int Code, string Output) Run(string file, string[] args, int timeoutSeconds, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList passes each argument whole, so paths with spaces, such as the one to "plain
        // file", need no quoting.
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read from the start, because a child that fills an unread pipe would
        // block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // Children of the process can hold the output pipes open, so the whole tree goes;
            // otherwise the reads below might not finish.
            process.Kill(entireProcessTree: true);
            return (-1, $"timed out after {timeoutSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
