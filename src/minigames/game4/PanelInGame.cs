using Game.UI;

namespace Game4;

/// <summary>The marbles display: the power bar, the marbles still to throw, the score in the hole and the hint.</summary>
public sealed class PanelInGame : PanelBase
{
    internal UIPowerBar? _uIPowerBar;
    internal UIProgressCountBall? _uIProgressCountBall;
    internal Label? _playerCount;
    internal Label? _enemyCount;
    /// <summary>Shown with the bar: what to do with it.</summary>
    internal SceneObject? _hint;
    /// <summary>The banner that says how the round ended, and its caption.</summary>
    internal SceneObject? _verdict;
    internal Label? _verdictText;

    public UIPowerBar? UIPowerBar => _uIPowerBar;
    public UIProgressCountBall? UIProgressCountBall => _uIProgressCountBall;

    /// <summary>Shows or hides the power bar (and its hint), emptied.</summary>
    public void ActiveForceBar(bool b)
    {
        _uIPowerBar?.SceneObject.SetActive(b);
        _hint?.SetActive(b);
        _uIPowerBar?.UpdateValue(0f);
    }

    /// <summary>The marbles of each side inside the hole.</summary>
    public void ShowCounts(int player, int enemy)
    {
        if (_playerCount is not null) _playerCount.Text = NumberTexts.Of(player);
        if (_enemyCount is not null) _enemyCount.Text = NumberTexts.Of(enemy);
    }

    /// <summary>Says how the round ended: a draw is named, since it loses.</summary>
    public void ShowVerdict(int player, int enemy)
    {
        if (_verdictText is not null) _verdictText.Text = player > enemy ? "YOU WIN!" : player == enemy ? "A DRAW LOSES!" : "THE RIVALS WIN!";
        _verdict?.SetActive(true);
    }
}
