using Engine;
using Engine.UI;
using Game.UI;

namespace Game9;

/// <summary>The in-game panel: rows climbed of rows in total (fill and "current/total") and the clock.</summary>
public sealed class PanelInGame : PanelBase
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
