/*
 * Runs the window benchmark once per shipped mini-game key and once with null for the day,
 * printing each result line as it arrives. The summary is then parsed back out of those text lines
 * by Figure, so it depends on their key=value names.
 */
using Game.Scenes;

namespace Bench.Benchmarks;

/// <summary>Every mini-game's window run, then the whole day, one line each and a summary line last.</summary>
public sealed class WindowAllBenchmark : IBenchmark
{
    public string Name => "window-all";

    public string Run()
    {
        var lines = new List<string>();
        foreach (string key in App.ShippedMiniGames.Keys())
        {
            string line = new WindowPlayBenchmark(key).Run();
            Console.WriteLine(line);
            lines.Add(line);
        }
        string day = new WindowPlayBenchmark(null).Run();
        Console.WriteLine(day);
        lines.Add(day);
        return $"{Name} runs={lines.Count} mean_ms={FrameSampler.F(FrameSampler.Median(lines.Select(l => Figure(l, "mean_ms"))))} " +
               $"p99_ms={FrameSampler.F(lines.Max(l => Figure(l, "p99_ms")))} " +
               $"alloc_bytes_per_frame={FrameSampler.F(lines.Max(l => Figure(l, "play_alloc_bytes_per_frame")))} " +
               $"loading_worst_ms={FrameSampler.F(lines.Max(l => Figure(l, "loading_worst_ms")))} " +
               $"ratio={FrameSampler.F(lines.Where(l => Figure(l, "ratio") > 0).Max(l => Figure(l, "ratio")))}";
    }

    /// <summary>
    /// Matches from the start of each space-separated part, so "p99_ms" reads 12.5 from
    /// "p99_ms=12.5" but passes over "work_p99_ms=9". A key the line lacks, as in a skipped run's
    /// shorter line, counts as 0.
    /// </summary>
    private static double Figure(string line, string key)
    {
        foreach (string part in line.Split(' '))
            if (part.StartsWith(key + "=", StringComparison.Ordinal))
                return double.Parse(part.AsSpan(key.Length + 1), System.Globalization.CultureInfo.InvariantCulture);
        return 0;
    }
}
