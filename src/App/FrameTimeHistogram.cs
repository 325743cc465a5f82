namespace App;

/// <summary>Frame times in fixed buckets, so a run of any length keeps the same memory: one microsecond wide up to
/// 100 ms (as fine as the three decimals printed), one millisecond wide up to a minute, then one bucket for the rest.
/// Percentiles are exact to the bucket's width; the mean is exact.</summary>
public sealed class FrameTimeHistogram
{
    private const int FineBuckets = 100_000;
    private const double FineWidthMs = 0.001;
    private const double FineLimitMs = FineBuckets * FineWidthMs;
    private const int CoarseBuckets = 59_900;
    private const double CoarseWidthMs = 1;

    private readonly int[] _fine = new int[FineBuckets];
    private readonly int[] _coarse = new int[CoarseBuckets];
    private long _beyond;
    private double _sumMs;
    private double _maxMs;

    public long Count { get; private set; }

    public double MeanMs => Count == 0 ? 0 : _sumMs / Count;

    public void Add(double ms)
    {
        if (!(ms >= 0)) ms = 0;
        Count++;
        _sumMs += ms;
        if (ms > _maxMs) _maxMs = ms;
        if (ms < FineLimitMs) _fine[(int)(ms / FineWidthMs)]++;
        else if (ms < FineLimitMs + (CoarseBuckets * CoarseWidthMs)) _coarse[(int)((ms - FineLimitMs) / CoarseWidthMs)]++;
        else _beyond++;
    }

    /// <summary>The time at or below which <paramref name="fraction"/> of the frames fell (the middle of its bucket).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(Count * fraction), 1, Count);
        long seen = 0;
        for (int i = 0; i < FineBuckets; i++)
        {
            seen += _fine[i];
            if (seen >= rank) return Math.Min((i + 0.5) * FineWidthMs, _maxMs);
        }
        for (int i = 0; i < CoarseBuckets; i++)
        {
            seen += _coarse[i];
            if (seen >= rank) return Math.Min(FineLimitMs + ((i + 0.5) * CoarseWidthMs), _maxMs);
        }
        return _maxMs;
    }
}
