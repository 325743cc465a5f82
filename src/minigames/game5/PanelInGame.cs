namespace Game5;

/// <summary>The in-game panel: the power bar, the clock, the low-power warning and the how-to hint.</summary>
public sealed class PanelInGame : PanelBase
{
    internal UIPowerBar? _uIPowerBar;
    /// <summary>In a match, the far side's power; the near side's is <see cref="UIPowerBar"/>.</summary>
    internal UIPowerBar? _farPowerBar;
    internal SceneObject? _warningObject;
    /// <summary>In a match, the far side's slipping warning; the near side's is <see cref="_warningObject"/>.</summary>
    internal SceneObject? _farWarningObject;
    internal Label? _tmpTimeCounter;
    /// <summary>"Tap to pull", shown until the player first pulls at half power.</summary>
    internal SceneObject? _hint;

    public UIPowerBar? UIPowerBar => _uIPowerBar;
    public UIPowerBar? FarPowerBar => _farPowerBar;

    public void SetActiveWarning(bool b) => Show(_warningObject, b);

    public void SetActiveFarWarning(bool b) => Show(_farWarningObject, b);

    public void HideWarnings()
    {
        Show(_warningObject, false);
        Show(_farWarningObject, false);
    }

    private static void Show(SceneObject? shown, bool b)
    {
        if (shown is not null && shown.ActiveSelf != b) shown.SetActive(b);
    }

    public void SetTimeCounter(string str)
    {
        if (_tmpTimeCounter is not null) _tmpTimeCounter.Text = str;
    }

    public void SetActiveHint(bool b)
    {
        Show(_hint, b);
    }
}
