namespace Engine.UI;

/// <summary>The game-wide sound switch the pause overlay toggles; the audio system implements it.</summary>
public interface IMasterVolume
{
    bool Muted { get; set; }
}
