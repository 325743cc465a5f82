/*
 * Turns each backend call except the per-frame update into an event appended to one list, which
 * stays in call order and is read back whole or filtered down to the started clips.
 */
namespace Engine.Audio;

/// <summary>Remembers every call, for tests: what played, on which source, at which pitch and volume.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> _events = new();

    /// <summary>
    /// The live list, not a snapshot: it grows with later calls and empties on Clear.
    /// </summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>The clips started (main voice or one-shot), in order, as (source, clip, pitch).</summary>
    public IEnumerable<(string Source, string Clip, float Pitch)> Played
    {
        get
        {
            // Runs lazily over the live list, so a call recorded during enumeration makes the next
            // step throw.
            foreach (var e in _events)
                if (e.Kind is AudioEventKind.Play or AudioEventKind.OneShot) yield return (e.Source, e.Clip!, e.Pitch);
        }
    }

    public void Clear() => _events.Clear();

    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop) => Add(AudioEventKind.Play, source, clip.Name, volume, pitch, loop);
    /// <summary>
    /// The volume arrives already scaled: a source at 0.5 with a volume scale of 0.5 records 0.25.
    /// </summary>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch) => Add(AudioEventKind.OneShot, source, clip.Name, volume, pitch, false);
    public void Stop(AudioSource source) => Add(AudioEventKind.Stop, source);
    public void Pause(AudioSource source) => Add(AudioEventKind.Pause, source);
    public void Resume(AudioSource source) => Add(AudioEventKind.Resume, source);
    public void SetVolume(AudioSource source, float volume) => Add(AudioEventKind.Volume, source, volume: volume);
    public void SetPitch(AudioSource source, float pitch) => Add(AudioEventKind.Pitch, source, pitch: pitch);
    public void SetLoop(AudioSource source, bool loop) => Add(AudioEventKind.Loop, source, loop: loop);
    public void Update() { }

    /// <summary>
    /// A null argument means the call did not carry that value, so it is read from the source at
    /// that moment; a Stop after Clip was changed therefore records the new clip's name.
    /// </summary>
    private void Add(AudioEventKind kind, AudioSource source, string? clip = null, float? volume = null, float? pitch = null, bool? loop = null)
        => _events.Add(new AudioEvent(kind, source.SceneObject.Name, clip ?? source.Clip?.Name,
            volume ?? source.EffectiveVolume, pitch ?? source.Pitch, loop ?? source.Loop));
}
