namespace Game5;

/// <summary>The in-game panel: the power bar, the clock, the low-power warning and the how-to hint.</summary>
public sealed class PanelInGame : PanelBase
{
    internal UIPowerBar? _uIPowerBar;
    /// <summary>In a match, the far side's power; the near side's is <see cref="UIPowerBar"/>.</summary>
    internal UIPowerBar? _farPowerBar;
    internal SceneObject? _warningObject;
    internal Label? _tmpTimeCounter;
    /// <summary>"Tap to pull", shown until the player first pulls at half power.</summary>
    internal SceneObject? _hint;

    public UIPowerBar? UIPowerBar => _uIPowerBar;
    public UIPowerBar? FarPowerBar => _farPowerBar;

    public void SetActiveWarning(bool b)
    {
        if (_warningObject is not null && _warningObject.ActiveSelf != b) _warningObject.SetActive(b);
    }

    public void SetTimeCounter(string str)
    {
        if (_tmpTimeCounter is not null) _tmpTimeCounter.Text = str;
    }

    public void SetActiveHint(bool b)
    {
        if (_hint is not null && _hint.ActiveSelf != b) _hint.SetActive(b);
    }
}
