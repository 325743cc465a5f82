using Game.UI;

namespace Game2;

/// <summary>The glass bridge's in-game panel: the countdown, the tutorial overlay with its optional middle hand, and a
/// one-line hint.</summary>
public sealed class PanelInGame : PanelBase
{
    internal Label? _tmpCountDown;
    internal SceneObject? _tutObject;
    internal SceneObject? _midHandTut;
    internal Label? _hint;
    internal SceneObject? _hintPill;

    public void SetTextCountDown(string str)
    {
        if (_tmpCountDown is not null) _tmpCountDown.Text = str;
    }

    public void ShowTut(int lane)
    {
        _midHandTut?.SetActive(lane == 3);
        _tutObject?.SetActive(true);
    }

    public void HideTut() => _tutObject?.SetActive(false);

    /// <summary>Puts <paramref name="text"/> on the hint line; empty hides it with its pill.</summary>
    public void SetHint(string text)
    {
        if (_hint is null) return;
        KeyHint.Attach(_hint, text);
        (_hintPill ?? _hint.SceneObject).SetActive(text.Length > 0);
    }
}
