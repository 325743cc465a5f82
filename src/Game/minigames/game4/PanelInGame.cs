using Engine;
using Engine.UI;

namespace Game4;

/// <summary>The marbles display: the power bar, the marbles still to throw, the score in the hole and the hint.</summary>
public sealed class PanelInGame : PanelBase
{
    private static readonly string[] s_numbers = Numbers(32);

    internal UIPowerBar? _uIPowerBar;
    internal UIProgressCountBall? _uIProgressCountBall;
    internal Label? _playerCount;
    internal Label? _enemyCount;
    /// <summary>Shown with the bar: what to do with it.</summary>
    internal SceneObject? _hint;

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
        if (_playerCount is not null) _playerCount.Text = Number(player);
        if (_enemyCount is not null) _enemyCount.Text = Number(enemy);
    }

    private static string Number(int n) => (uint)n < (uint)s_numbers.Length ? s_numbers[n] : n.ToString();

    private static string[] Numbers(int count)
    {
        var numbers = new string[count];
        for (int i = 0; i < count; i++) numbers[i] = i.ToString();
        return numbers;
    }
}
