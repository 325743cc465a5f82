using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Services;
using Game.Trials;

/// <summary>The start panel of every game scene: the day of the 8-day cycle the round belongs to, the start, shop, trials, party and
/// settings buttons, and the settings board that takes turns with the day track.</summary>
public sealed class PanelStart : PanelBase
{
    internal PanelShop? _panelShop;
    internal SceneObject? _settingBoard;
    internal SceneObject? _dayTrack;
    internal TrialsPanel? _panelTrials;
    internal PanelBase? _panelParty;
    /// <summary>What belongs to the day and hides in a practice round: the day track, settings, shop and TRIALS.</summary>
    internal SceneObject[] _dayOnly = [];
    public PopupInternetConnection? noInternet;
    public Label? tmpDay;

    protected override void OnStart()
    {
        if (World.Services.Get<IReachability>() is { IsReachable: false }) noInternet?.OnShow();
        if (World.Services.Get<IPracticeRound>() is not null)
            foreach (var obj in _dayOnly) obj.SetActive(false);
        if (tmpDay is not null) tmpDay.Text = string.Format(CultureInfo.InvariantCulture, "DAY {0}/8", DayTrack.ComingDay(World.Preferences.GetInt(PrefKey.Level, 0)));
    }

    public void StartGame_OnClick()
    {
        // The panel slides away after the first press; a second one (a double click, Space pressed twice) must not
        // start the round over.
        if (_pressedStart) return;
        _pressedStart = true;
        GameMaster.I?.StartGame();
        ClickSound.Play();
    }

    private bool _pressedStart;

    public void Shop_OnClick()
    {
        _panelShop?.ActiveMe(null);
        ClickSound.Play();
    }

    public void Trials_OnClick()
    {
        // Nothing opens under a scene change (the pictures' own among them).
        if (UIAllGame.I is { IsBusy: true }) return;
        ClickSound.Play();
        // The first opening in a build draws the cards' pictures under the loading card; the gallery opens after.
        if (TrialPicturePass.TryBegin(World, s_openTrials)) return;
        _panelTrials?.ActiveMe(null);
    }

    private static readonly Action s_openTrials = static () => (GameMaster.I?.GamePlayControl?.PanelStart as PanelStart)?._panelTrials?.ActiveMe(null);

    public void Party_OnClick()
    {
        _panelParty?.ActiveMe(null);
        ClickSound.Play();
    }

    public void Setting_OnClick()
    {
        _settingBoard?.SetActive(!_settingBoard.ActiveSelf);
        _dayTrack?.SetActive(!_dayTrack.ActiveSelf);
        ClickSound.Play();
    }
}
