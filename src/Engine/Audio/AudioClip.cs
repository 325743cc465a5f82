namespace Engine.Audio;

/// <summary>Mono PCM samples in [-1, 1] at a sample rate, made in code (see <see cref="Synth"/>). A clip can be made
/// from a builder that runs on first use, so long clips (music) cost nothing until they are played.</summary>
public sealed class AudioClip
{
    private static int s_nextId;
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate = Synth.SampleRate)
        : this(name, sampleRate, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip whose samples are built by <paramref name="build"/> the first time they are needed.</summary>
    public AudioClip(string name, Func<float[]> build, int sampleRate = Synth.SampleRate)
        : this(name, sampleRate, new Lazy<float[]>(build, LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleRate, Lazy<float[]> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public string Name { get; }
    /// <summary>The samples; builds them on first access for a clip made from a builder.</summary>
    public float[] Samples => _samples.Value;
    /// <summary>False until a clip made from a builder has been built.</summary>
    public bool IsBuilt => _samples.IsValueCreated;
    public int SampleRate { get; }
    /// <summary>Unique per clip in the process.</summary>
    public int Id { get; }
    public int Frames => Samples.Length;
    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Builds a clip made from a builder on a worker thread, so its first use does not stall a frame (a use
    /// before it is done waits for it). The result is the same whichever thread builds it.</summary>
    public void BuildInBackground()
    {
        if (!_samples.IsValueCreated) ThreadPool.QueueUserWorkItem(static clip => _ = clip.Samples, this, preferLocal: false);
    }

    public override string ToString() => Name;
}
