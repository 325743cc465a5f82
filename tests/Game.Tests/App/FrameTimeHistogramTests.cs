/*
 * Checks the frame time histogram against plain arithmetic on the same frames. Frames builds a
 * named run of times from a fixed seed, and the main test compares percentiles, mean and count
 * with the sorted array. The other tests cover the memory cost of adding frames and the answers of
 * an empty histogram.
 */
using Engine.Tests.Support;
using global::App;

namespace Game.Tests.App;

public sealed class FrameTimeHistogramTests
{
    public static TheoryData<string> Runs() => ["steady 16.7 ms", "spikes", "uniform 0 to 40 ms", "long stalls", "one frame"];

    // The percentile agrees with sorting every frame, to within the width of a bucket.
    [Theory]
    [MemberData(nameof(Runs))]
    public void Percentiles_match_the_sorted_frames_and_the_mean_is_exact(string run)
    {
        var frames = Frames(run);
        var histogram = new FrameTimeHistogram();
        foreach (var ms in frames) histogram.Add(ms);

        var sorted = frames.OrderBy(ms => ms).ToArray();
        foreach (var fraction in new[] { 0.5, 0.9, 0.99, 1.0 })
        {
            // Nearest-rank percentile: of 5000 frames the median is number 2500, at index 2499.
            // With one frame the rank rounds up to 1, so the index is 0.
            double exact = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * fraction) - 1)];
            // The allowed error is 0.001 ms below 100 ms and a whole millisecond from there on.
            double width = exact < 100 ? 0.001 : 1;
            Assert.InRange(histogram.Percentile(fraction), exact - width, exact + width);
        }
        Assert.Equal(frames.Average(), histogram.MeanMs, precision: 9);
        Assert.Equal(frames.Length, histogram.Count);
    }

    private static void AddFrames(FrameTimeHistogram histogram)
    {
        // The times run from 0 to 996 * 0.37 = 368.52 ms, so both sides of the 100 ms step are
        // exercised.
        for (int i = 0; i < 1_000_000; i++) histogram.Add(i % 997 * 0.37);
    }

    [Fact]
    public void Adding_frames_takes_no_memory()
    {
        var histogram = new FrameTimeHistogram();
        // A steady cost shows in every window; a one-off of the runtime's (compiling the loop) in one only.
        Assert.Equal(0, SteadyAllocation.Of(_ => AddFrames(histogram), warmUpFrames: 1, measuredFrames: 1));
        // Three calls of a million frames went into the same histogram, so the measured work
        // really ran.
        Assert.Equal(3_000_000, histogram.Count);
    }

    [Fact]
    public void An_empty_run_reads_as_zero()
    {
        var histogram = new FrameTimeHistogram();
        Assert.Equal(0, histogram.Percentile(0.99));
        Assert.Equal(0, histogram.MeanMs);
    }

    private static double[] Frames(string run)
    {
        var random = new Random(36);
        // One frame in 50 is a spike, 2% of the run, so the 99th percentile falls among the spikes
        // while the 90th does not. The long stalls end with a single 90-second frame, which the
        // fraction 1.0 must find.
        return run switch
        {
            "steady 16.7 ms" => Enumerable.Range(0, 5000).Select(_ => 16.6 + random.NextDouble() * 0.2).ToArray(),
            "spikes" => Enumerable.Range(0, 5000).Select(i => i % 50 == 0 ? 45 + random.NextDouble() : 2 + random.NextDouble()).ToArray(),
            "uniform 0 to 40 ms" => Enumerable.Range(0, 20000).Select(_ => random.NextDouble() * 40).ToArray(),
            "long stalls" => Enumerable.Range(0, 300).Select(i => i % 10 == 0 ? 250 + random.NextDouble() * 5000 : 10.0).Append(90_000).ToArray(),
            _ => [7.25],
        };
    }
}
