namespace Engine.Audio;

/// <summary>Where audio sources make sound. Each source has one main voice (its clip) and any number of one-shot
/// voices; volumes arrive with the source's mute and the master mute already applied.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's main voice from the beginning, replacing what it played before; one-shots go on.</summary>
    void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop);
    /// <summary>Adds a voice that overlaps the others and ends by itself.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch);
    /// <summary>Silences the main voice and every one-shot of the source.</summary>
    void Stop(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    /// <summary>The source's volume; one-shots keep their own scale on top of it.</summary>
    void SetVolume(AudioSource source, float volume);
    void SetPitch(AudioSource source, float pitch);
    void SetLoop(AudioSource source, bool loop);
    /// <summary>Once a frame, from the host: restart loops, reclaim finished voices.</summary>
    void Update();
}
