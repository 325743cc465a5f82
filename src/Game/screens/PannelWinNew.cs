using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Services;

/// <summary>The win side of the result scene: the day just won with its green marks, five times the coins through a
/// reward advert, or the plain coins after an interstitial.</summary>
public sealed class PannelWinNew : Behaviour
{
    public const long ContinueCoins = 1000;
    public const long RewardCoins = 5000;

    public Label? tmpDay;
    public SceneObject[] greenDays = [];

    protected override void OnStart()
    {
        int day = DayTrack.WonDay(World.Preferences.GetInt(PrefKey.Level, 1));
        if (tmpDay is not null) tmpDay.Text = string.Format(CultureInfo.InvariantCulture, "DAY {0}", day);
        for (int i = 0; i < greenDays.Length; i++) greenDays[i].SetActive(i < day);
    }

    public void X5_Reward_Click()
    {
        ClickSound.Play();
        AdsManager.instance?.ShowRewardVideo(OnRewardX5, "collect_x5");
    }

    public void TouchToContinue_Click()
    {
        ClickSound.Play();
        if (AdsManager.instance is { } ads) ads.ShowAdUnit(OnContinue, "end_game", false);
        else OnContinue();
    }

    private void OnRewardX5() => Collect(RewardCoins);

    private void OnContinue() => Collect(ContinueCoins);

    private static void Collect(long coins)
    {
        if (GameMaster.I is not { } master) return;
        master.COIN += coins;
        master.LoadGame(0);
    }
}
