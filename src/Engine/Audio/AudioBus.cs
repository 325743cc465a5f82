namespace Engine.Audio;

/// <summary>The group a source's volume follows, so the player can set effects and music apart.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
