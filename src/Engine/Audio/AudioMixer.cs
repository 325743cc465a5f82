namespace Engine.Audio;

/// <summary>The game's own mix: a fixed set of voices (a clip playing for an owner, with volume, pitch, loop and fades)
/// summed into one mono buffer, then a look-ahead limiter with its ceiling at -1 dBFS and a last clamp that should
/// never engage. Not thread-safe: one thread plays and renders (a device thread takes the game's calls through a
/// <see cref="MixerCommandQueue"/>); the figures may be read from another. Nothing is allocated after construction.</summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44100;
    public const int DefaultVoices = 64;
    /// <summary>A restarted or pushed-out voice fades this long instead of being cut.</summary>
    public const float RestartFadeSeconds = 0.005f;
    /// <summary>-1 dBFS.</summary>
    public static readonly float Ceiling = MathF.Pow(10f, -1f / 20f);

    private const float VolumeRampSeconds = 0.005f;

    private readonly Voice[] _voices;
    private readonly PeakLimiter _limiter;
    private readonly float _volumeRamp;
    private long _order;
    private float _peakSinceRead;

    public AudioMixer(int sampleRate = DefaultSampleRate, int voices = DefaultVoices)
    {
        SampleRate = sampleRate;
        _voices = new Voice[Math.Max(1, voices)];
        _limiter = new PeakLimiter(sampleRate, Ceiling);
        _volumeRamp = 1f / (VolumeRampSeconds * sampleRate);
    }

    public int SampleRate { get; }
    public int Capacity => _voices.Length;
    /// <summary>Voices sounding now, fading ones included.</summary>
    public int VoicesInUse { get; private set; }
    /// <summary>The most voices sounding at once since the mixer was made.</summary>
    public int MostVoicesInUse { get; private set; }
    /// <summary>Output samples the last clamp had to cut (the limiter should leave none).</summary>
    public long ClampedSamples { get; private set; }
    /// <summary>The loudest output sample ever rendered, after the limiter.</summary>
    public float PeakEver { get; private set; }
    /// <summary>The loudest summed sample ever, before the limiter.</summary>
    public float InputPeakEver { get; private set; }
    /// <summary>The limiter's gain at the end of the last buffer (1 = not limiting).</summary>
    public float LimiterGain => _limiter.Gain;
    /// <summary>Samples of delay the limiter's look-ahead adds.</summary>
    public int Latency => _limiter.Latency;

    /// <summary>The output peak since the last call, and starts a new measure.</summary>
    public float TakePeak() => Interlocked.Exchange(ref _peakSinceRead, 0f);

    /// <summary>Starts <paramref name="clip"/> for <paramref name="owner"/>. A main voice replaces the owner's main voice
    /// (which fades out); a one-shot overlaps, and when the owner already has <paramref name="maxOneShots"/> of them
    /// (0 for no limit) the oldest fades out.</summary>
    public void Play(int owner, AudioClip clip, float volume, float scale, float pitch, bool loop, bool main, int maxOneShots = 0)
    {
        if (main) FadeOwner(owner, mainOnly: true, RestartFadeSeconds);
        else if (maxOneShots > 0)
        {
            while (CountOneShots(owner) >= maxOneShots) FadeOldestOneShot(owner);
        }
        var samples = clip.Samples;
        if (samples.Length == 0) return;
        int slot = FreeSlot();
        ref var v = ref _voices[slot];
        v.Active = true;
        v.Owner = owner;
        v.Main = main;
        v.Order = ++_order;
        v.Samples = samples;
        v.Step = (double)clip.SampleRate / SampleRate;
        v.Position = 0;
        v.Pitch = ClampPitch(pitch);
        v.Loop = loop && main;
        v.Paused = false;
        v.Pausing = false;
        v.Scale = scale;
        v.Target = Math.Clamp(volume, 0f, 1f) * scale;
        v.Gain = v.Target;
        v.Ramp = _volumeRamp;
        v.Stopping = false;
        CountVoices();
    }

    /// <summary>Fades every voice of the owner out over <paramref name="fadeSeconds"/> (at least the restart fade).</summary>
    public void Stop(int owner, float fadeSeconds) => FadeOwner(owner, mainOnly: false, fadeSeconds);

    /// <summary>Fades the owner's voices out in a few milliseconds and holds them where they are.</summary>
    public void Pause(int owner) => SetPaused(owner, true);

    /// <summary>Goes on from where the voices were held, fading back in.</summary>
    public void Resume(int owner) => SetPaused(owner, false);

    /// <summary>Glides the owner's voices to a new volume over a few milliseconds (one-shots keep their scale).</summary>
    public void SetVolume(int owner, float volume)
    {
        float vol = Math.Clamp(volume, 0f, 1f);
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!v.Active || v.Owner != owner || v.Stopping) continue;
            v.Target = vol * v.Scale;
            v.Ramp = _volumeRamp;
        }
    }

    /// <summary>The pitch of every voice of the owner.</summary>
    public void SetPitch(int owner, float pitch)
    {
        float p = ClampPitch(pitch);
        for (int i = 0; i < _voices.Length; i++)
            if (_voices[i].Active && _voices[i].Owner == owner) _voices[i].Pitch = p;
    }

    public void SetLoop(int owner, bool loop)
    {
        for (int i = 0; i < _voices.Length; i++)
            if (_voices[i].Active && _voices[i].Owner == owner && _voices[i].Main) _voices[i].Loop = loop;
    }

    /// <summary>Voices of the owner sounding now, fading ones included.</summary>
    public int VoicesOf(int owner)
    {
        int n = 0;
        for (int i = 0; i < _voices.Length; i++)
            if (_voices[i].Active && _voices[i].Owner == owner) n++;
        return n;
    }

    /// <summary>Mixes the next <paramref name="output"/>.Length samples.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Active && !_voices[i].Paused) MixVoice(ref _voices[i], output);
        }
        float inputPeak = Peak(output);
        if (inputPeak > InputPeakEver) InputPeakEver = inputPeak;
        _limiter.Process(output);
        float peak = 0f;
        long clamped = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float a = MathF.Abs(output[i]);
            if (a > peak) peak = a;
            if (a > 1f)
            {
                output[i] = output[i] > 0f ? 1f : -1f;
                clamped++;
            }
        }
        ClampedSamples += clamped;
        // The peak may be taken from another thread meanwhile: only ever raise it.
        float seen;
        while (peak > (seen = Volatile.Read(ref _peakSinceRead)) && Interlocked.CompareExchange(ref _peakSinceRead, peak, seen) != seen) { }
        if (peak > PeakEver) PeakEver = peak;
        CountVoices();
    }

    private static void MixVoice(ref Voice v, Span<float> output)
    {
        var s = v.Samples!;
        int length = s.Length;
        double pos = v.Position;
        double step = v.Step * v.Pitch;
        float gain = v.Gain;
        float target = v.Pausing ? 0f : v.Target;
        for (int i = 0; i < output.Length; i++)
        {
            if (gain != target)
            {
                gain = gain < target ? MathF.Min(target, gain + v.Ramp) : MathF.Max(target, gain - v.Ramp);
                if (gain <= 0f && v.Stopping)
                {
                    v.Active = false;
                    break;
                }
                if (gain <= 0f && v.Pausing)
                {
                    v.Paused = true;
                    break;
                }
            }
            int at = (int)pos;
            float frac = (float)(pos - at);
            float a = s[at];
            float b = at + 1 < length ? s[at + 1] : v.Loop ? s[0] : 0f;
            output[i] += (a + (b - a) * frac) * gain;
            pos += step;
            if (pos >= length)
            {
                if (!v.Loop)
                {
                    v.Active = false;
                    break;
                }
                // Loops wrap inside the buffer, so the seam has no gap.
                while (pos >= length) pos -= length;
            }
        }
        v.Position = pos;
        v.Gain = gain;
        if (!v.Active) v.Samples = null;
    }

    private static float Peak(Span<float> buffer)
    {
        float peak = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float a = MathF.Abs(buffer[i]);
            if (a > peak) peak = a;
        }
        return peak;
    }

    private void FadeOwner(int owner, bool mainOnly, float fadeSeconds)
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Active && v.Owner == owner && (!mainOnly || v.Main)) Fade(ref v, fadeSeconds);
        }
    }

    private void Fade(ref Voice v, float seconds)
    {
        if (v.Stopping) return;
        v.Stopping = true;
        v.Main = false;
        v.Target = 0f;
        float frames = MathF.Max(RestartFadeSeconds, seconds) * SampleRate;
        v.Ramp = MathF.Max(v.Gain, 1e-6f) / frames;
        // A paused voice has nothing to fade: it goes at once.
        if (v.Paused || v.Gain <= 0f)
        {
            v.Active = false;
            v.Samples = null;
        }
    }

    private int CountOneShots(int owner)
    {
        int n = 0;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Active && v.Owner == owner && !v.Main && !v.Stopping) n++;
        }
        return n;
    }

    private void FadeOldestOneShot(int owner)
    {
        int oldest = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!v.Active || v.Owner != owner || v.Main || v.Stopping) continue;
            if (oldest < 0 || v.Order < _voices[oldest].Order) oldest = i;
        }
        if (oldest >= 0) Fade(ref _voices[oldest], RestartFadeSeconds);
    }

    /// <summary>A free voice; when all are busy the quietest fading voice, else the oldest one-shot, else the oldest
    /// voice, is cut to make room.</summary>
    private int FreeSlot()
    {
        int fading = -1, oneShot = -1, any = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!v.Active) return i;
            if (v.Stopping && (fading < 0 || v.Gain < _voices[fading].Gain)) fading = i;
            if (!v.Main && !v.Stopping && (oneShot < 0 || v.Order < _voices[oneShot].Order)) oneShot = i;
            if (any < 0 || v.Order < _voices[any].Order) any = i;
        }
        return fading >= 0 ? fading : oneShot >= 0 ? oneShot : any;
    }

    private void SetPaused(int owner, bool paused)
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!v.Active || v.Owner != owner) continue;
            v.Pausing = paused;
            if (!v.Stopping) v.Ramp = _volumeRamp;
            v.Paused = paused && v.Gain <= 0f;
        }
    }

    private void CountVoices()
    {
        int n = 0;
        for (int i = 0; i < _voices.Length; i++) if (_voices[i].Active) n++;
        VoicesInUse = n;
        if (n > MostVoicesInUse) MostVoicesInUse = n;
    }

    private static float ClampPitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(MathF.Abs(pitch), 0.05f, 4f);

    private struct Voice
    {
        public bool Active;
        public int Owner;
        public bool Main;
        public long Order;
        public float[]? Samples;
        public double Step;
        public double Position;
        public float Pitch;
        public bool Loop;
        public bool Paused;
        /// <summary>Fading to a pause; <see cref="Paused"/> once silent.</summary>
        public bool Pausing;
        public float Scale;
        public float Gain;
        public float Target;
        public float Ramp;
        public bool Stopping;
    }
}
