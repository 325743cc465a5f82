using Engine.Audio;

namespace Engine;

public sealed partial class World
{
    private AudioSystem? _audio;

    /// <summary>The audio sources, the backend they play through and the master mute.</summary>
    public AudioSystem Audio => _audio ??= new AudioSystem(this);
}
