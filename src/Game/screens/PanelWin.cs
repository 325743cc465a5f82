using Game.Screens;
using Game.Services;
/// <summary>The in-scene win panel of the cloud stage: collect the coins, or three times as many through a reward advert.</summary>
public sealed class PanelWin : PanelBase
{
    public const long CollectCoins = 1000;
    public const long CollectX3Coins = 3000;

    public void Collect_OnClick()
    {
        if (GameMaster.I is { } master)
        {
            master.COIN += CollectCoins;
            master.LoadGame(0);
        }
        ClickSound.Play();
    }

    public void CollectX3_OnClick()
    {
        AdsManager.instance?.ShowRewardVideo(OnRewardX3, "x3_rw");
        ClickSound.Play();
    }

    private static void OnRewardX3()
    {
        if (GameMaster.I is not { } master) return;
        master.COIN += CollectX3Coins;
        master.LoadGame(0);
    }
}
