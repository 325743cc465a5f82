namespace Game8;

/// <summary>The shape-glass bridge's in-game panel: the clock and a one-line hint.</summary>
public sealed class PanelInGame : PanelBase
{
    internal Label? _tmpTimeCounter;
    internal Label? _hint;

    public void SetTimeCounter(string str)
    {
        if (_tmpTimeCounter is not null) _tmpTimeCounter.Text = str;
    }

    public void SetHint(bool show) => _hint?.SceneObject.SetActive(show);
}
