using Engine.Audio;

namespace MyLib;

/// <summary>Plays short effects and one music track chosen by a sound category. The sound setting gates effects at
/// each call; the music setting mutes the music source.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    internal AudioSource? _sourceFX;
    internal AudioSource? _sourceFX_2;
    internal AudioSource? _sourceMX;
    internal SoundData _soundData = new();

    private readonly Dictionary<CategorySound, SoundObject> _mapper = new();
    private readonly HashSet<CategorySound> _reportedMissing = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var row in _soundData.SoundObjects) _mapper.TryAdd(row.type, row);
    }

    protected override void OnEnable() => EventManager.OnChangeMusic += OnChangeMusic;

    protected override void OnDisable() => EventManager.OnChangeMusic -= OnChangeMusic;

    protected override void OnStart()
    {
        if (_sourceMX is not null) _sourceMX.Mute = !(DataManager.I?.GameData.IsMusic ?? true);
    }

    public void PlaySoundFX(CategorySound categorySound, int id)
    {
        if (!(DataManager.I?.GameData.IsSound ?? true)) return;
        var source = id == 0 ? _sourceFX : _sourceFX_2;
        var clip = ClipOf(categorySound);
        if (source is null || clip is null) return;
        source.PlayOneShot(clip);
    }

    public void PlayMusicMX(CategorySound categoryMusic)
    {
        var clip = ClipOf(categoryMusic);
        if (_sourceMX is null || clip is null) return;
        _sourceMX.Clip = clip;
        _sourceMX.Play();
    }

    public void StopMusic() => _sourceMX?.Stop();

    /// <summary>Stops the music only while <paramref name="categoryMusic"/> is what it plays, so a scene that leaves
    /// does not stop the music the next scene has started.</summary>
    public void StopMusic(CategorySound categoryMusic)
    {
        if (_sourceMX is { IsPlaying: true } source && _mapper.TryGetValue(categoryMusic, out var row) && source.Clip == row.audioClip)
            source.Stop();
    }

    public void StopFX()
    {
        _sourceFX?.Stop();
        _sourceFX_2?.Stop();
    }

    public void PauseMusic() => _sourceMX?.Pause();

    public void UnPauseMusic() => _sourceMX?.UnPause();

    public void SetVolumnSound(int vol)
    {
        if (_sourceFX is not null) _sourceFX.Volume = vol;
    }

    public void SetVolumnMusic(int vol)
    {
        if (_sourceMX is not null) _sourceMX.Volume = vol;
    }

    private void OnChangeMusic(bool isOn)
    {
        if (_sourceMX is not null) _sourceMX.Mute = !isOn;
    }

    /// <summary>The category's clip; a category without a row is reported once and plays nothing.</summary>
    private AudioClip? ClipOf(CategorySound category)
    {
        if (_mapper.TryGetValue(category, out var row) && row.audioClip is not null) return row.audioClip;
        if (_reportedMissing.Add(category))
        {
            Log.Warning($"The sound table has no clip for {category}; it plays nothing");
        }
        return null;
    }
}
