using Engine.UI;

namespace Engine.Audio;

/// <summary>The backend every audio source plays through, and the master mute (kept in the preferences as "audio.muted").
/// Registers itself as the <see cref="IMasterVolume"/> service.</summary>
public sealed class AudioSystem : IMasterVolume
{
    public const string MutedKey = "audio.muted";

    private readonly World _world;
    private readonly RegistryList<AudioSource> _sources = new(32);
    private bool _muted;
    private readonly float[] _busVolumes = [1f, 1f];

    internal AudioSystem(World world)
    {
        _world = world;
        _muted = world.Preferences.GetInt(MutedKey, 0) != 0;
        world.Services.Register<IMasterVolume>(this);
        world.Services.Register(this);
    }

    public IAudioBackend Backend { get; private set; } = SilentAudioBackend.Instance;
    public IReadOnlyList<AudioSource> Sources => _sources.Items;

    /// <summary>Silences every source without stopping it; switching back makes them audible where they are.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            _world.Preferences.SetInt(MutedKey, value ? 1 : 0);
            RefreshAll();
        }
    }

    /// <summary>0 to 1: the scale of every source on <paramref name="bus"/>.</summary>
    public float BusVolume(AudioBus bus) => _busVolumes[(int)bus];

    /// <summary>Scales every source on <paramref name="bus"/>, sounding ones at once.</summary>
    public void SetBusVolume(AudioBus bus, float volume)
    {
        volume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (_busVolumes[(int)bus] == volume) return;
        _busVolumes[(int)bus] = volume;
        RefreshAll();
    }

    private void RefreshAll()
    {
        var sources = _sources.Items;
        for (int i = 0; i < sources.Count; i++) sources[i].RefreshVolume();
    }

    /// <summary>Sources that are sounding keep their state; only sounds started from now on reach the new backend.</summary>
    public void UseBackend(IAudioBackend backend) => Backend = backend;

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);
}
