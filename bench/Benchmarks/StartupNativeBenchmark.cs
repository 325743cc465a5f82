/*
 * Times whole process runs, from launch to exit, of the game limited to one frame and of a bare
 * window program. Run checks that both executables and a display exist, makes one uncounted run of
 * each, then has Measure collect a pass with fresh data folders and a pass with a kept one. Each
 * ratio divides the game's median by the bare median of the same pass, and the temporary folder is
 * removed at the end even when a run throws.
 */
using System.Diagnostics;

namespace Bench.Benchmarks;

/// <summary>Cold start to the first frame of the native game (dist/linux-x64, made by publish/publish.sh) against the
/// bare window program published native the same way (built here on first use): interleaved pairs, medians, once
/// with a fresh data folder every run and once with a warm one.</summary>
public sealed class StartupNativeBenchmark : IBenchmark
{
    private const int Pairs = 9;

    public string Name => "startup-native";

    public string Run()
    {
        string root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", ".."));
        string game = Path.Combine(root, "dist", "linux-x64", "ArcadeTrials");
        if (!File.Exists(game)) return $"{Name} skipped=no_native_build mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
        if (!Engine.Raylib.RaylibHost.DisplayAvailable) return $"{Name} skipped=no_display mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
        string bare = Path.Combine(root, "bench", "BareWindow", "bin", "native", "BareWindow");
        // Publishing goes through Time only to launch the tool and wait for it; the duration is
        // dropped. Success is judged by the second File.Exists check, which turns a failed publish
        // into a skipped line.
        if (!File.Exists(bare))
            Time("dotnet", "publish", Path.Combine(root, "bench", "BareWindow"), "-c", "Release", "-r", "linux-x64",
                "-p:PublishAot=true", "-p:StripSymbols=true", "-o", Path.GetDirectoryName(bare)!);
        if (!File.Exists(bare))
            return $"{Name} skipped=bare_window_not_published mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";

        string data = Path.Combine(Path.GetTempPath(), $"arcade-startup-native-{Environment.ProcessId}");
        try
        {
            Time(game, "--game", "redlight", "--frames", "1", "--data-dir", data);
            Time(bare);
            // The fresh pass has to come first: it deletes the folder before each game run but not
            // after the last, so the warm pass starts with what that run left.
            var (fresh, bareFresh) = Measure(game, bare, data, fresh: true);
            var (warm, bareWarm) = Measure(game, bare, data, fresh: false);
            return $"{Name} fresh_median_ms={FrameSampler.F(Median(fresh))} warm_median_ms={FrameSampler.F(Median(warm))} " +
                   $"bare_median_ms={FrameSampler.F(Median([.. bareFresh, .. bareWarm]))} fresh_ratio={FrameSampler.F(Median(fresh) / Median(bareFresh))} " +
                   $"ratio={FrameSampler.F(Median(warm) / Median(bareWarm))} mean_ms={FrameSampler.F(warm.Average())} p99_ms={FrameSampler.F(warm.Max())} alloc_bytes_per_frame=0";
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static (double[] Game, double[] Bare) Measure(string game, string bare, string data, bool fresh)
    {
        var ours = new double[Pairs];
        var baseline = new double[Pairs];
        for (int i = 0; i < Pairs; i++)
        {
            if (fresh && Directory.Exists(data)) Directory.Delete(data, recursive: true);
            ours[i] = Time(game, "--game", "redlight", "--frames", "1", "--data-dir", data);
            baseline[i] = Time(bare);
        }
        return (ours, baseline);
    }

    private static double Time(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        long t = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        // Both streams are redirected, so they are read to their end before the wait; a child
        // blocked on a full pipe would never exit.
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    /// <summary>
    /// Sorts a copy, so the caller keeps its run order. Nine values give index 4, the true middle;
    /// the 18 joined bare times give index 9, the upper of the two middle ones.
    /// </summary>
    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
