namespace Engine.Audio;

/// <summary>Plays audio sources through our own <see cref="AudioMixer"/>. A device output pulls the mix from
/// <see cref="Mixer"/>; without one (headless runs, tests) give it the world's clock and <see cref="Update"/> renders
/// the mix up to the clock's time into a scratch buffer, so it runs and is metered the same way.</summary>
public sealed class MixerAudioBackend : IAudioBackend
{
    private const int ScratchFrames = 1024;

    private readonly Clock? _clock;
    private readonly float[] _scratch;
    private double _renderedSeconds;

    public MixerAudioBackend(AudioMixer mixer, Clock? clock = null)
    {
        Mixer = mixer;
        _clock = clock;
        _scratch = clock is null ? [] : new float[ScratchFrames];
        _renderedSeconds = clock?.UnscaledTimeAsDouble ?? 0;
    }

    public AudioMixer Mixer { get; }

    /// <summary>Called with each buffer rendered by <see cref="Update"/> (tests keep the mix to measure it).</summary>
    public IMixListener? Listener { get; set; }

    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop)
        => Mixer.Play(source.VoiceOwner, clip, volume, 1f, pitch, loop, main: true);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        // The mixer keeps the one-shot's own scale, so later volume changes of the source keep its balance.
        float baseVolume = source.EffectiveVolume;
        float scale = baseVolume > 0f ? Math.Clamp(volume / baseVolume, 0f, 1f) : 1f;
        Mixer.Play(source.VoiceOwner, clip, baseVolume, scale, pitch, loop: false, main: false, source.MaxOneShots);
    }

    public void Stop(AudioSource source) => Mixer.Stop(source.VoiceOwner, source.FadeOutSeconds);
    public void Pause(AudioSource source) => Mixer.Pause(source.VoiceOwner);
    public void Resume(AudioSource source) => Mixer.Resume(source.VoiceOwner);
    public void SetVolume(AudioSource source, float volume) => Mixer.SetVolume(source.VoiceOwner, volume);
    public void SetPitch(AudioSource source, float pitch) => Mixer.SetPitch(source.VoiceOwner, pitch);
    public void SetLoop(AudioSource source, bool loop) => Mixer.SetLoop(source.VoiceOwner, loop);

    /// <summary>With a clock: renders the mix up to the clock's unscaled time. With a device output: nothing (the
    /// output pulls).</summary>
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
