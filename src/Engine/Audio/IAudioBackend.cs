namespace Engine.Audio;

/// <summary>Where audio sources make sound (<see cref="MixerAudioBackend"/> in the game). Each source has one main voice
/// (its clip) and one-shot voices (as many as <see cref="AudioSource.MaxOneShots"/> allows); volumes arrive with the
/// source's mute and the master mute already applied.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's main voice from the beginning; the one it played before fades out in a few
    /// milliseconds; one-shots go on.</summary>
    void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop);
    /// <summary>Adds a voice that overlaps the others and ends by itself.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch);
    /// <summary>Fades out the main voice and every one-shot of the source over its <see cref="AudioSource.FadeOutSeconds"/>.</summary>
    void Stop(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    /// <summary>The source's volume; one-shots keep their own scale on top of it.</summary>
    void SetVolume(AudioSource source, float volume);
    void SetPitch(AudioSource source, float pitch);
    void SetLoop(AudioSource source, bool loop);
    /// <summary>Once a frame, after the world's frame, from the host.</summary>
    void Update();
}
