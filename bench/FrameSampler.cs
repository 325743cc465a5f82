/*
 * Runs a call unmeasured for the warm-up, then times each further call and reduces the samples to
 * a Result; Median combines figures from several results, and F prints them alike in any culture.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>Times repeated calls and counts the bytes they allocate on this thread.</summary>
public static class FrameSampler
{
    public readonly record struct Result(double MeanMs, double P99Ms, double MedianMs, double AllocBytesPerCall);

    public static Result Measure(Action call, int warmUp, int measured)
    {
        for (int i = 0; i < warmUp; i++) call();
        var samples = new double[measured];
        // Read after the sample array is allocated, so the array is not counted.
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measured; i++)
        {
            long t = Stopwatch.GetTimestamp();
            call();
            samples[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        // Needs at least one sample, because Average throws on an empty array.
        double mean = samples.Average();
        Array.Sort(samples);
        // The percentile index is the rank less one: 1000 samples give 990 - 1 = 989.
        return new Result(mean, samples[(int)Math.Ceiling(measured * 0.99) - 1], samples[measured / 2], (double)allocated / measured);
    }

    public static string F(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>The median of several results' figure, to steady noisy machines.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // An even count gives the upper of the two middle values; an empty sequence throws.
        return sorted[sorted.Length / 2];
    }
}
