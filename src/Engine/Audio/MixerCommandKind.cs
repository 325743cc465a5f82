namespace Engine.Audio;

/// <summary>What a queued <see cref="MixerCommand"/> asks of the mixer.</summary>
public enum MixerCommandKind
{
    Play,
    Stop,
    Pause,
    Resume,
    SetVolume,
    SetPitch,
    SetLoop,
}
