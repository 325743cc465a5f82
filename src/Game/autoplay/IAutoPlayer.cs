namespace Game.Autoplay;

/// <summary>A built-in player of one mini-game, used by --autoplay and the tests. The mini-game's controller registers it
/// with <see cref="AutoPlayDriver"/> while enabled; the driver calls it once per frame while the round is being played.</summary>
public interface IAutoPlayer
{
    /// <summary>Drives the mini-game for this frame (presses, holds, aims) so that rounds end in wins or losses.</summary>
    void AutoPlay();
}
