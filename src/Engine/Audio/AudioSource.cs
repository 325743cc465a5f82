namespace Engine.Audio;

/// <summary>Plays a clip (its main voice) and any number of overlapping one-shots through the world's audio backend.
/// The source keeps its own playback state on the world's real-time clock, so it behaves the same with or without
/// a sound device.</summary>
public sealed class AudioSource : Component, IRegistered
{
    private readonly List<double> _oneShotsLeft = new(4);
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private AudioBus _bus;
    private bool _loop;
    private bool _playing;
    private bool _paused;
    private double _position;
    private double _playingLength;
    private double _lastSync;

    private static int s_nextVoiceOwner;
    private int _registryIndex = -1;
    private int _maxOneShots;
    private float _fadeOutSeconds = 0.005f;

    /// <summary>Names this source's voices in the mixer.</summary>
    internal int VoiceOwner { get; } = Interlocked.Increment(ref s_nextVoiceOwner);

    /// <summary>One-shots that may sound at once (0: no limit); the oldest fades out to make room for a new one.</summary>
    public int MaxOneShots
    {
        get => _maxOneShots;
        set => _maxOneShots = Math.Max(0, value);
    }

    /// <summary>Seconds a stopped sound takes to fade out (a few milliseconds at least, so a stop never clicks).</summary>
    public float FadeOutSeconds
    {
        get => _fadeOutSeconds;
        set => _fadeOutSeconds = float.IsNaN(value) ? 0.005f : Math.Clamp(value, 0.005f, 10f);
    }

    /// <summary>The clip <see cref="Play"/> starts; changing it takes effect at the next Play.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set => _clip = value;
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Playback rate: 1 is normal, 2 an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (float.IsNaN(value) || _pitch == value) return;
            Sync();
            _pitch = value;
            if (IsSounding) Backend.SetPitch(this, value);
        }
    }

    /// <summary>Silences the source while it goes on playing.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            RefreshVolume();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (_playing && IsInWorld) Backend.SetLoop(this, value);
        }
    }

    /// <summary>The bus whose volume scales this source's (see <see cref="AudioSystem.SetBusVolume"/>).</summary>
    public AudioBus Bus
    {
        get => _bus;
        set
        {
            if (_bus == value) return;
            _bus = value;
            RefreshVolume();
        }
    }

    /// <summary>Plays the clip each time the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The main clip is playing (not paused, not finished).</summary>
    public bool IsPlaying
    {
        get
        {
            Sync();
            return _playing && !_paused;
        }
    }

    public bool IsPaused => _paused;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount
    {
        get
        {
            Sync();
            return _oneShotsLeft.Count;
        }
    }

    /// <summary>Anything of this source is sounding or paused: the main clip or a one-shot.</summary>
    public bool IsSounding
    {
        get
        {
            Sync();
            return _playing || _oneShotsLeft.Count > 0;
        }
    }

    /// <summary>Seconds into the main clip.</summary>
    public float Time
    {
        get
        {
            Sync();
            return (float)_position;
        }
    }

    /// <summary>The volume the backend gets: 0 when this source or the master is muted, else scaled by its bus.</summary>
    public float EffectiveVolume => _mute || (IsInWorld && World.Audio.Muted) ? 0f : IsInWorld ? _volume * World.Audio.BusVolume(_bus) : _volume;

    private IAudioBackend Backend => World.Audio.Backend;

    /// <summary>Starts the clip from the beginning (restarting it when it plays already). One-shots go on.</summary>
    public void Play()
    {
        if (_clip is null || !IsInWorld) return;
        Sync();
        _playing = true;
        _paused = false;
        _position = 0;
        _playingLength = _clip.Length;
        Backend.Play(this, _clip, EffectiveVolume, _pitch, _loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever sounds already, leaving <see cref="Clip"/> alone.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsInWorld) return;
        Sync();
        if (_maxOneShots > 0 && _oneShotsLeft.Count >= _maxOneShots) _oneShotsLeft.RemoveAt(0);
        _oneShotsLeft.Add(clip.Length);
        Backend.PlayOneShot(this, clip, EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f), _pitch);
    }

    /// <summary>Ends the clip and every one-shot.</summary>
    public void Stop()
    {
        if (!IsInWorld) return;
        Sync();
        bool sounding = _playing || _oneShotsLeft.Count > 0;
        _playing = false;
        _paused = false;
        _position = 0;
        _oneShotsLeft.Clear();
        if (sounding) Backend.Stop(this);
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (!IsInWorld) return;
        Sync();
        if (_paused || (!_playing && _oneShotsLeft.Count == 0)) return;
        _paused = true;
        Backend.Pause(this);
    }

    public void UnPause()
    {
        if (!_paused || !IsInWorld) return;
        Sync();
        _paused = false;
        Backend.Resume(this);
    }

    internal void RefreshVolume()
    {
        if (IsInWorld && (_playing || _oneShotsLeft.Count > 0)) Backend.SetVolume(this, EffectiveVolume);
    }

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    protected override void OnEnable()
    {
        _lastSync = World.Clock.UnscaledTimeAsDouble;
        World.Audio.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        World.Audio.Remove(this);
    }

    /// <summary>Brings the playback state up to the world's real time.</summary>
    private void Sync()
    {
        if (!IsInWorld) return;
        double now = World.Clock.UnscaledTimeAsDouble;
        double elapsed = now - _lastSync;
        _lastSync = now;
        if (elapsed <= 0 || _paused) return;
        double advance = elapsed * MathF.Abs(_pitch);
        if (_playing)
        {
            _position += advance;
            if (_position >= _playingLength)
            {
                if (_loop && _playingLength > 0) _position %= _playingLength;
                else
                {
                    _playing = false;
                    _position = 0;
                }
            }
        }
        for (int i = _oneShotsLeft.Count - 1; i >= 0; i--)
        {
            double left = _oneShotsLeft[i] - advance;
            if (left <= 0) _oneShotsLeft.RemoveAt(i);
            else _oneShotsLeft[i] = left;
        }
    }
}
