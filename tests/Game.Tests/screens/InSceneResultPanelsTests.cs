/*
 * Drives PanelWin and PanelLose over a running round, and leaves the result scene through Retry.
 * ShowPanel spawns a panel on its own object; a test then calls the button handler, checks the
 * coin record and waits in RunUntilReloaded until the round is back. The helpers work on the
 * MenuScenes passed in, which gives access to the world, the record and the click count.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Screens;

/// <summary>The cloud stage's own win and lose panels, shown over a round, and what leaving the first result does.</summary>
public class InSceneResultPanelsTests
{
    /// <summary>
    /// The extra frame lets the spawned panel come up before its handlers are called. The new()
    /// constraint is needed because the component is built here.
    /// </summary>
    private static T ShowPanel<T>(MenuScenes menus) where T : PanelBase, new()
    {
        var obj = UIObject.Create(typeof(T).Name);
        var panel = obj.AddComponent(new T());
        menus.World.Spawn(obj);
        menus.Game.Host.StepFrame();
        return panel;
    }

    private static void RunUntilReloaded(MenuScenes menus, PanelBase shown)
    {
        // Both conditions are needed: a start panel alone could belong to the round being left,
        // and a destroyed panel alone would not show that the next round is up.
        menus.Game.RunUntil(() => shown.IsDestroyed && menus.World.FindFirst<PanelStart>() is not null, "the round reloaded");
        Assert.Equal("Round0", menus.Game.ActiveSceneName);
    }

    [Theory]
    [InlineData("collect", 1000)]
    [InlineData("collect x3", 3000)]
    [InlineData("play again", 0)]
    public void EachButtonGrantsItsCoinsClicksAndReloadsTheRound(string button, long coins)
    {
        using var menus = new MenuScenes().Ready();
        long before = menus.Record.Coin;
        int clicks = menus.Clicks;
        PanelBase shown;
        switch (button)
        {
            case "collect":
                var win = ShowPanel<PanelWin>(menus);
                win.Collect_OnClick();
                shown = win;
                break;
            case "collect x3":
                var x3 = ShowPanel<PanelWin>(menus);
                x3.CollectX3_OnClick();
                shown = x3;
                break;
            default:
                var lose = ShowPanel<PanelLose>(menus);
                lose.PlayAgain_OnClick();
                shown = lose;
                break;
        }
        Assert.Equal(before + coins, menus.Record.Coin);
        Assert.Equal(clicks + 1, menus.Clicks);
        RunUntilReloaded(menus, shown);
        // Checked again after the reload, so that a late or second grant would show.
        Assert.Equal(before + coins, menus.Record.Coin);
    }

    [Fact]
    public void AThreeTimesAdvertClosedEarlyGrantsNothingAndCollectStillWorks()
    {
        using var menus = new MenuScenes().Ready();
        // Closing early needs a real overlay, so instant completion is turned off; the 0.5 s cover
        // the 0.1 s load.
        menus.Game.Adverts.Settings = new LocalAdvertSettings { CompleteAtOnce = false, LoadSeconds = 0.1f };
        menus.Game.Host.Advance(0.5f);
        var win = ShowPanel<PanelWin>(menus);
        long before = menus.Record.Coin;

        win.CollectX3_OnClick();
        menus.Game.Adverts.Overlay!.Close();
        menus.Game.Host.StepFrames(2);
        Assert.Equal(before, menus.Record.Coin);
        // The panel must survive and the UI be free again, as the same panel is used for Collect
        // below.
        Assert.False(win.IsDestroyed);
        Assert.False(UIAllGame.I!.IsBusy);

        win.Collect_OnClick();
        RunUntilReloaded(menus, win);
        Assert.Equal(before + 1000, menus.Record.Coin);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void LeavingTheFirstResultAfterTheFirstRedLightWinClearsTheFlagOnce(int wonRedLight, bool cleared)
    {
        using var menus = new MenuScenes(prepare: p => p.SetInt(PrefKey.WinGame1, wonRedLight)).Ready();
        menus.ShowResult(TypeGameResult.Lose);
        Assert.True(AdsManager.instance!.isFirstLoadResult);

        menus.Button("Retry").Click();
        menus.Game.RunUntilShown("Round0");

        Assert.Equal(!cleared, AdsManager.instance.isFirstLoadResult);
        // The log shows how often the flag was cleared: once when the red light win is stored, not
        // at all otherwise.
        Assert.Equal(cleared ? 1 : 0, menus.Game.Lines.Lines.Count(l => l.Contains("isFirstLoadResult")));
    }
}
