namespace Engine.Audio;

/// <summary>A look-ahead peak limiter: the signal is delayed by the look-ahead, and the gain that keeps each sample
/// under the ceiling is reached by a ramp as long as the look-ahead before that sample arrives, then released slowly.
/// The gain at a sample is never above what the sample needs, so nothing passes the ceiling. No allocation after
/// construction.</summary>
public sealed class PeakLimiter
{
    private readonly float _ceiling;
    private readonly float _releaseCoefficient;
    private readonly int _length;
    private readonly float[] _delay;
    // A monotonic queue of (index, needed gain) holding the minimum of the last _length needed gains.
    private readonly long[] _minIndex;
    private readonly float[] _minGain;
    private readonly float[] _boxRing;
    private int _minHead;
    private int _minCount;
    private long _index;
    private double _boxSum;
    private float _released = 1f;

    /// <param name="sampleRate">Samples per second.</param>
    /// <param name="ceiling">Linear ceiling, for example 0.891 for -1 dBFS.</param>
    /// <param name="lookAheadSeconds">Delay and attack time.</param>
    /// <param name="releaseSeconds">Time constant of the gain's return to 1.</param>
    public PeakLimiter(int sampleRate, float ceiling, float lookAheadSeconds = 0.005f, float releaseSeconds = 0.08f)
    {
        _ceiling = ceiling;
        _length = Math.Max(1, (int)MathF.Round(lookAheadSeconds * sampleRate)) + 1;
        _delay = new float[_length - 1];
        _minIndex = new long[_length];
        _minGain = new float[_length];
        _boxRing = new float[_length];
        Array.Fill(_boxRing, 1f);
        _boxSum = _length;
        _releaseCoefficient = 1f - MathF.Exp(-1f / MathF.Max(1f, releaseSeconds * sampleRate));
    }

    /// <summary>Samples of delay the limiter adds.</summary>
    public int Latency => _delay.Length;

    /// <summary>The gain applied to the last sample (1 when nothing is limited).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Limits <paramref name="buffer"/> in place (the output lags the input by <see cref="Latency"/>).</summary>
    public void Process(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Next(buffer[i]);
    }

    private float Next(float x)
    {
        float a = MathF.Abs(x);
        float needed = a > _ceiling ? _ceiling / a : 1f;
        if (float.IsNaN(needed)) needed = 0f;

        // Sliding minimum of the needed gain over the last _length samples.
        if (_minCount > 0 && _minIndex[_minHead] <= _index - _length)
        {
            _minHead = (_minHead + 1) % _length;
            _minCount--;
        }
        while (_minCount > 0 && _minGain[(_minHead + _minCount - 1) % _length] >= needed) _minCount--;
        int tail = (_minHead + _minCount) % _length;
        _minIndex[tail] = _index;
        _minGain[tail] = needed;
        _minCount++;
        float windowMin = _minGain[_minHead];

        // Release: drop at once, recover slowly; never above the window's minimum.
        _released = windowMin < _released ? windowMin : _released + (windowMin - _released) * _releaseCoefficient;

        // The box average of the last _length gains: every one of them is at most the need of the delayed sample.
        int slot = (int)(_index % _length);
        _boxSum += _released - _boxRing[slot];
        _boxRing[slot] = _released;
        float gain = (float)(_boxSum / _length);
        if (gain > 1f) gain = 1f;

        // The delayed sample is the oldest whose need every gain in the box has seen.
        int delaySlot = (int)(_index % _delay.Length);
        float delayed = _delay[delaySlot];
        _delay[delaySlot] = x;
        _index++;
        Gain = gain;
        return delayed * gain;
    }
}
