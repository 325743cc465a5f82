using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Services;

/// <summary>The lose side of the result scene: the days before the lost one in green, the lost day in red; retry the
/// same round after an interstitial, or skip it through a reward advert.</summary>
public sealed class PannelLoseNew : Behaviour
{
    public Label? tmpDay;
    public SceneObject[] greenDays = [];
    public SceneObject[] redDays = [];

    protected override void OnStart()
    {
        int r = DayTrack.LostDayIndex(World.Preferences.GetInt(PrefKey.Level, 0));
        if (tmpDay is not null) tmpDay.Text = r == 0 ? "DAY 1" : string.Format(CultureInfo.InvariantCulture, "DAY {0}", r + 1);
        for (int i = 0; i < greenDays.Length; i++)
        {
            bool lost = i == r;
            if (i < redDays.Length) redDays[i].SetActive(lost);
            greenDays[i].SetActive(!lost && i < r);
        }
    }

    public void Retry_Click()
    {
        ClickSound.Play();
        if (AdsManager.instance is { } ads) ads.ShowAdUnit(OnRetry, "end_game", false);
        else OnRetry();
    }

    public void Next_Click()
    {
        ClickSound.Play();
        AdsManager.instance?.ShowRewardVideo(OnNext, "next_round");
    }

    private static void OnRetry() => GameMaster.I?.LoadGame(0);

    private static void OnNext()
    {
        if (GameMaster.I is not { } master) return;
        master.NextRound(true);
        master.LoadGame(0);
    }
}
