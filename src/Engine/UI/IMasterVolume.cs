namespace Engine.UI;

/// <summary>The audio side's master mute, registered in the world's services; the pause overlay flips it.</summary>
public interface IMasterVolume
{
    bool Muted { get; set; }
}
