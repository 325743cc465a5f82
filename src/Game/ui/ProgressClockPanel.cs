using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>An in-game panel of a progress card (fill and "current/total"), a clock and a one-line hint.</summary>
public class ProgressClockPanel : PanelBase
{
    internal Image? _fillProgress;
    internal Label? _tmpProgressValue;
    internal Label? _tmpTimeCounter;
    /// <summary>The one-line hint, shown while the round is played.</summary>
    internal SceneObject? _hint;

    private readonly ProgressTexts _progressTexts = new();

    public void UpdateUIProgress(int current, int total)
    {
        if (_fillProgress is not null) _fillProgress.FillAmount = total > 0 ? (float)current / total : 0f;
        if (_tmpProgressValue is not null) _tmpProgressValue.Text = _progressTexts.Text(current, total);
    }

    /// <summary>The hint goes once the round is over.</summary>
    public void HideHint() => _hint?.SetActive(false);

    public void SetTimeCounter(string str)
    {
        if (_tmpTimeCounter is not null) _tmpTimeCounter.Text = str;
    }
}
