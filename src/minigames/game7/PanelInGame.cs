using Game.UI;

namespace Game7;

/// <summary>The in-game panel: the hits toward the goal (fill and "current/total") and the clock, which turns red and
/// throbs for the last seconds (the throb says it without colour).</summary>
public sealed class PanelInGame : ProgressClockPanel
{
    internal Color _clockColour = Color.White;
    internal Color _hurryColour = HammerTuning.Hurry;

    private bool _hurry;

    public bool IsHurryShown => _hurry;

    /// <summary>The clock turns red and throbs for the last seconds.</summary>
    public void ShowHurry(bool hurry)
    {
        if (_tmpTimeCounter is null || hurry == _hurry) return;
        _hurry = hurry;
        _tmpTimeCounter.Color = hurry ? _hurryColour : _clockColour;
        var clock = _tmpTimeCounter.Transform;
        clock.KillTweens();
        clock.LocalScale = Vector3.One;
        if (hurry) clock.ScaleTo(HammerTuning.HurryThrob, HammerTuning.HurryThrobSeconds, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
