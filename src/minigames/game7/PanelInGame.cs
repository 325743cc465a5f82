using Engine;
using Game.UI;

namespace Game7;

/// <summary>The in-game panel: the hits toward the goal (fill and "current/total") and the clock, which turns red for
/// the last seconds.</summary>
public sealed class PanelInGame : ProgressClockPanel
{
    internal Color _clockColour = Color.White;
    internal Color _hurryColour = HammerTuning.Hurry;

    /// <summary>The clock turns red for the last seconds.</summary>
    public void ShowHurry(bool hurry)
    {
        if (_tmpTimeCounter is not null) _tmpTimeCounter.Color = hurry ? _hurryColour : _clockColour;
    }
}
