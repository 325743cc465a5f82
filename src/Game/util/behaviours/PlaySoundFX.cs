using Engine;
using Engine.Audio;

/// <summary>Plays its audio source's own clip a set time after each enable, when the player's sound setting is on at
/// that moment.</summary>
public sealed class PlaySoundFX : Behaviour
{
    internal AudioSource? _audioSource;
    internal float _delayTime;

    private Action? _play;

    protected override void OnEnable()
    {
        _play ??= Play;
        InvokeLater(_play, _delayTime);
    }

    private void Play()
    {
        _audioSource ??= GetComponent<AudioSource>();
        var record = DataManager.I?.GameData;
        if (_audioSource is null || record is null || !record.IsSound) return;
        _audioSource.Play();
    }
}
