namespace Engine.Audio;

/// <summary>Hears each buffer a clocked <see cref="MixerAudioBackend"/> renders.</summary>
public interface IMixListener
{
    void OnMixed(ReadOnlySpan<float> buffer);
}
