using Engine;
using Engine.UI;

namespace Game9;

/// <summary>The in-game panel: rows climbed of rows in total (fill and "current/total") and the clock.</summary>
public sealed class PanelInGame : PanelBase
{
    internal Image? _fillProgress;
    internal Label? _tmpProgressValue;
    internal Label? _tmpTimeCounter;
    /// <summary>The one-line hint, shown while the round is played.</summary>
    internal SceneObject? _hint;

    private string[] _progressTexts = [];
    private int _progressTotal = -1;

    public void UpdateUIProgress(int current, int total)
    {
        if (_fillProgress is not null) _fillProgress.FillAmount = total > 0 ? (float)current / total : 0f;
        if (_tmpProgressValue is not null) _tmpProgressValue.Text = ProgressText(current, total);
    }

    /// <summary>The hint goes once the round is over.</summary>
    public void HideHint() => _hint?.SetActive(false);

    public void SetTimeCounter(string str)
    {
        if (_tmpTimeCounter is not null) _tmpTimeCounter.Text = str;
    }

    /// <summary>The texts of one climb are made once, so a landing allocates nothing.</summary>
    private string ProgressText(int current, int total)
    {
        if (total != _progressTotal)
        {
            _progressTotal = total;
            _progressTexts = new string[Math.Max(0, total) + 1];
            for (int i = 0; i < _progressTexts.Length; i++) _progressTexts[i] = $"{i}/{total}";
        }
        return (uint)current < (uint)_progressTexts.Length ? _progressTexts[current] : $"{current}/{total}";
    }
}
