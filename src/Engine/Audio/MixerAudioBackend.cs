namespace Engine.Audio;

/// <summary>Plays audio sources through our own <see cref="AudioMixer"/>. For a sound device the mix is made on the
/// device's own thread: calls are posted to a queue and <see cref="RenderForDevice"/> applies them before each buffer.
/// Without one (headless runs, tests) give it the world's clock: calls go straight to the mixer and <see cref="Update"/>
/// renders the mix up to the clock's time into a scratch buffer on the caller's thread, so it runs, deterministically,
/// and is metered the same way.</summary>
public sealed class MixerAudioBackend : IAudioBackend
{
    private const int ScratchFrames = 1024;

    private readonly Clock? _clock;
    private readonly float[] _scratch;
    private readonly MixerCommandQueue? _queue;
    private double _renderedSeconds;

    /// <param name="clock">Mix on the caller's thread up to this clock's time; without it the mix waits for a device
    /// thread to call <see cref="RenderForDevice"/>.</param>
    public MixerAudioBackend(AudioMixer mixer, Clock? clock = null)
    {
        Mixer = mixer;
        _clock = clock;
        _scratch = clock is null ? [] : new float[ScratchFrames];
        _queue = clock is null ? new MixerCommandQueue() : null;
        _renderedSeconds = clock?.UnscaledTimeAsDouble ?? 0;
    }

    public AudioMixer Mixer { get; }

    /// <summary>Calls that could not be posted because the device thread had stopped taking them.</summary>
    public long DroppedCommands => _queue?.Dropped ?? 0;

    /// <summary>Called with each buffer rendered by <see cref="Update"/> (tests keep the mix to measure it).</summary>
    public IMixListener? Listener { get; set; }

    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop)
        => Post(new MixerCommand(MixerCommandKind.Play, source.VoiceOwner, clip, volume, 1f, pitch, loop, Main: true));

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        // The mixer keeps the one-shot's own scale, so later volume changes of the source keep its balance.
        float baseVolume = source.EffectiveVolume;
        float scale = baseVolume > 0f ? Math.Clamp(volume / baseVolume, 0f, 1f) : 1f;
        Post(new MixerCommand(MixerCommandKind.Play, source.VoiceOwner, clip, baseVolume, scale, pitch, MaxOneShots: source.MaxOneShots));
    }

    public void Stop(AudioSource source) => Post(new MixerCommand(MixerCommandKind.Stop, source.VoiceOwner, FadeSeconds: source.FadeOutSeconds));
    public void Pause(AudioSource source) => Post(new MixerCommand(MixerCommandKind.Pause, source.VoiceOwner));
    public void Resume(AudioSource source) => Post(new MixerCommand(MixerCommandKind.Resume, source.VoiceOwner));
    public void SetVolume(AudioSource source, float volume) => Post(new MixerCommand(MixerCommandKind.SetVolume, source.VoiceOwner, Volume: volume));
    public void SetPitch(AudioSource source, float pitch) => Post(new MixerCommand(MixerCommandKind.SetPitch, source.VoiceOwner, Pitch: pitch));
    public void SetLoop(AudioSource source, bool loop) => Post(new MixerCommand(MixerCommandKind.SetLoop, source.VoiceOwner, Loop: loop));

    private void Post(in MixerCommand command)
    {
        if (_queue is null) command.ApplyTo(Mixer);
        else _queue.TryPost(command);
    }

    /// <summary>The device thread's side: applies the calls posted since the last buffer, then mixes the next one.</summary>
    public void RenderForDevice(Span<float> output)
    {
        _queue?.Drain(Mixer);
        Mixer.Render(output);
    }

    /// <summary>With a clock: renders the mix up to the clock's unscaled time. With a device output: nothing (the
    /// device thread pulls).</summary>
    public void Update()
    {
        if (_clock is null) return;
        double now = _clock.UnscaledTimeAsDouble;
        long due = (long)Math.Round((now - _renderedSeconds) * Mixer.SampleRate);
        while (due > 0)
        {
            int n = (int)Math.Min(due, _scratch.Length);
            var buffer = _scratch.AsSpan(0, n);
            Mixer.Render(buffer);
            Listener?.OnMixed(buffer);
            due -= n;
            _renderedSeconds += (double)n / Mixer.SampleRate;
        }
    }
}
