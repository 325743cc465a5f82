namespace Game.UI;

/// <summary>Where buttons marked for the built-in player announce themselves while they are on screen; the autoplay
/// driver is one when autoplay is on.</summary>
public interface IAutoPlayButtons
{
    void Register(AutoPlayButton button);
    void Unregister(AutoPlayButton button);
}
