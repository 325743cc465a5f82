namespace Game6;

/// <summary>The runner's in-game panel: both health bars, the boss's name, the low-health warning and the fight hint.</summary>
public sealed class PanelInGame : PanelBase
{
    internal UIHPBar? _playerHPBar;
    internal UIHPBar? _enemyHPBar;
    internal Label? _tmpEnemyName;
    internal SceneObject? _warning;
    internal SceneObject? _tutFight;
    internal bool _isForceHideWarning;
    private bool _named;

    public UIHPBar? PlayerHPBar => _playerHPBar;
    public UIHPBar? EnemyHPBar => _enemyHPBar;

    /// <summary>The boss gets its number the first time the panel shows.</summary>
    protected override void OnEnable()
    {
        if (_named || _tmpEnemyName is null) return;
        _named = true;
        _tmpEnemyName.Text = "No." + Random.RangeInclusive(0, 499);
    }

    public void UpdateUIPlayerHpBar(float val)
    {
        if (!_isForceHideWarning) _warning?.SetActive(val <= UIHPBar.LowHealth);
        _playerHPBar?.UpdateUI(val);
    }

    public void SetActiveWarning(bool b, bool isForceHide)
    {
        _isForceHideWarning = isForceHide;
        _warning?.SetActive(b);
    }

    public void ShowTutFight() => _tutFight?.SetActive(true);
}
