using System.Diagnostics;
using Raylib_cs;

namespace Bench.Benchmarks;

/// <summary>Cold start of the built game to its first frame (the loading card, then exit: <c>--frames 1</c>) against
/// a bare Raylib-cs program (this executable with <see cref="BareFlag"/>) that opens the same window, draws one line of
/// text and exits. Both are Release executables started fresh; medians of 5 after one run that fills the caches.</summary>
public sealed class StartupBenchmark : IBenchmark
{
    public const string BareFlag = "--bare-window";
    private const int Runs = 5;

    public string Name => "startup";

    public string Run()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "App", "bin", "Release", "net10.0", "ArcadeTrials");
        if (!File.Exists(game)) return $"{Name} skipped=no_game_build mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
        if (!Engine.Raylib.RaylibHost.DisplayAvailable) return $"{Name} skipped=no_display mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
        var (bareProgram, bareArgs) = BareProgram();
        string data = Path.Combine(Path.GetTempPath(), $"arcade-startup-{Environment.ProcessId}");
        try
        {
            double first = Time(game, ["--game", "redlight", "--frames", "1", "--data-dir", data], out int exit);
            if (exit != 0) return Failed("game", exit);
            var ours = new double[Runs];
            var bare = new double[Runs];
            for (int i = 0; i < Runs; i++)
            {
                ours[i] = Time(game, ["--game", "redlight", "--frames", "1", "--data-dir", data], out exit);
                if (exit != 0) return Failed("game", exit);
                bare[i] = Time(bareProgram, bareArgs, out exit);
                if (exit != 0) return Failed("bare", exit);
            }
            double median = Median(ours), bareMedian = Median(bare);
            return $"{Name} first_run_ms={FrameSampler.F(first)} mean_ms={FrameSampler.F(ours.Average())} median_ms={FrameSampler.F(median)} " +
                   $"p99_ms={FrameSampler.F(ours.Max())} bare_median_ms={FrameSampler.F(bareMedian)} ratio={FrameSampler.F(median / bareMedian)} alloc_bytes_per_frame=0";
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private string Failed(string which, int exit)
        => $"{Name} error={which}_run_failed exit_code={exit} mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";

    /// <summary>This benchmark's own executable with <see cref="BareFlag"/>. Run as <c>dotnet Bench.dll</c> the process
    /// is the dotnet host, so the built executable beside the assembly is preferred, and the host with the assembly
    /// is the fallback.</summary>
    private static (string Program, string[] Args) BareProgram()
    {
        string assembly = typeof(StartupBenchmark).Assembly.Location;
        string executable = Path.Combine(AppContext.BaseDirectory, Path.GetFileNameWithoutExtension(assembly) + (OperatingSystem.IsWindows() ? ".exe" : ""));
        if (File.Exists(executable)) return (executable, [BareFlag]);
        return (Environment.ProcessPath ?? "dotnet", [assembly, BareFlag]);
    }

    /// <summary>The bare program: the same window, one line of text, one frame.</summary>
    public static int RunBareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(518, 921, "Arcade Trials");
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.DrawText("Loading", 20, 20, 40, Color.DarkGray);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }

    private static double Time(string program, string[] args, out int exitCode)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        long t = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        exitCode = process.ExitCode;
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
