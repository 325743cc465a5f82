namespace Game3;

/// <summary>The candy display: the countdown board (shown once the needle starts), the tutorial with its hand and the
/// warning shown while the needle shakes.</summary>
public sealed class PanelInGame : PanelBase
{
    internal Label? _tmpCountDown;
    internal SceneObject? _tutObject;
    internal SceneObject? _warningObject;
    /// <summary>The tutorial's two captions: how to choose a case, then how to carve.</summary>
    internal SceneObject? _tutChoose;
    internal SceneObject? _tutCarve;
    /// <summary>The one-line carving hint under the candy, shown with the countdown board while carving lasts.</summary>
    internal SceneObject? _hint;
    /// <summary>The banner of a lost round and its caption, which says why it was lost.</summary>
    internal SceneObject? _lossBanner;
    internal Label? _lossCaption;

    public bool IsWarningShown => _warningObject is { ActiveSelf: true };

    public void ShowTimeCountDownBoard() => _tmpCountDown?.Transform.Parent?.SceneObject.SetActive(true);

    public void SetTextCountDown(string str)
    {
        if (_tmpCountDown is not null) _tmpCountDown.Text = str;
    }

    public void ShowTut() => _tutObject?.SetActive(true);

    public void HideTut() => _tutObject?.SetActive(false);

    /// <summary>The case is open: the tutorial turns from choosing to carving.</summary>
    public void ShowCarveTut()
    {
        _tutChoose?.SetActive(false);
        _tutCarve?.SetActive(true);
    }

    /// <summary>Carving is over: the hint goes, the clock stays.</summary>
    public void HideHint() => _hint?.SetActive(false);

    public void ShowLoss(string caption)
    {
        if (_lossCaption is not null) _lossCaption.Text = caption;
        _lossBanner?.SetActive(true);
    }

    public void ShowWarning() => _warningObject?.SetActive(true);

    public void HideWaring() => _warningObject?.SetActive(false);
}
