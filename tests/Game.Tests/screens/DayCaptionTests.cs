/*
 * Checks how the saved count of rounds becomes a day from 1 to 8 on the start panel and the result
 * scene. Each test writes the count into the preferences before the menus load, then reads
 * captions and day markers. The start and lose sides treat the count as the days already behind
 * the player, while the win side treats it as including the round just won.
 */
using Game.Core;
using Game.Screens;
namespace Game.Tests.Screens;

/// <summary>The day of the 8-day cycle on the start panel and on both sides of the result scene.</summary>
public class DayCaptionTests
{
    /// <summary>
    /// The day is the count modulo 8, plus 1: 13 leaves 5 and shows day 6. With null the key is
    /// never written, and the missing value must read like 0.
    /// </summary>
    [Theory]
    [InlineData(null, "DAY 1/8")]
    [InlineData(0, "DAY 1/8")]
    [InlineData(7, "DAY 8/8")]
    [InlineData(8, "DAY 1/8")]
    [InlineData(13, "DAY 6/8")]
    public void TheStartPanelShowsTheDayOfTheComingRound(int? countedRounds, string caption)
    {
        using var menus = new MenuScenes(prepare: p => { if (countedRounds is int n) p.SetInt(PrefKey.Level, n); }).Ready();
        Assert.Equal(caption, menus.Start.tmpDay!.Text);
    }

    [Fact]
    public void TheStartPanelLightsTheComingDayAndGreensTheOnesBefore()
    {
        // A count of 10 leaves 2 within the cycle, so the markers at index 0 and 1 are done and
        // index 2 is the coming one.
        using var menus = new MenuScenes(prepare: p => p.SetInt(PrefKey.Level, 10)).Ready();
        var view = menus.World.FindFirst<DayTrackView>()!;
        Assert.Equal([true, true, false, false, false, false, false, false], view._doneDays.Select(d => d.ActiveSelf));
        Assert.Equal([false, false, true, false, false, false, false, false], view._comingDays.Select(d => d.ActiveSelf));
    }

    /// <summary>
    /// A lost round is not counted, so the count modulo 8 is itself the index of the lost day. For
    /// 15 that is 7, with seven green days before it; for 16 it is 0, with none.
    /// </summary>
    [Theory]
    [InlineData(0, "DAY 1", 0)]
    [InlineData(3, "DAY 4", 3)]
    [InlineData(15, "DAY 8", 7)]
    [InlineData(16, "DAY 1", 0)]
    public void TheLoseSideShowsTheDaysBeforeInGreenAndTheLostDayInRed(int countedRounds, string caption, int lostIndex)
    {
        using var menus = new MenuScenes(prepare: p => p.SetInt(PrefKey.Level, countedRounds)).Ready();
        menus.ShowResult(TypeGameResult.Lose);

        var lose = menus.World.FindFirst<PannelLoseNew>()!;
        Assert.Equal(caption, lose.tmpDay!.Text);
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(i < lostIndex, lose.greenDays[i].ActiveSelf);
            Assert.Equal(i == lostIndex, lose.redDays[i].ActiveSelf);
        }
        Assert.Null(menus.World.FindFirst<PannelWinNew>());
    }

    /// <summary>
    /// The count already holds the win, so a multiple of 8 must show the full row instead of an
    /// empty one: 8 gives day 8 with eight greens, and 9 starts over with one.
    /// </summary>
    [Theory]
    [InlineData(1, "DAY 1", 1)]
    [InlineData(8, "DAY 8", 8)]
    [InlineData(9, "DAY 1", 1)]
    [InlineData(12, "DAY 4", 4)]
    public void TheWinSideShowsEveryDayUpToTheOneJustWonInGreen(int countedRounds, string caption, int greens)
    {
        using var menus = new MenuScenes(prepare: p => p.SetInt(PrefKey.Level, countedRounds)).Ready();
        menus.ShowResult(TypeGameResult.Win);

        var win = menus.World.FindFirst<PannelWinNew>()!;
        Assert.Equal(caption, win.tmpDay!.Text);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i < greens), win.greenDays.Select(d => d.ActiveSelf));
        Assert.Null(menus.World.FindFirst<PannelLoseNew>());
    }

    [Fact]
    public void TheWinSideReadsAMissingCountAsOneWin()
    {
        // No count is prepared here. Taken literally, zero wins would fall before day 1, so the
        // win side has to read it as one.
        using var menus = new MenuScenes().Ready();
        menus.ShowResult(TypeGameResult.Win);
        Assert.Equal("DAY 1", menus.World.FindFirst<PannelWinNew>()!.tmpDay!.Text);
    }

    /// <summary>
    /// For these outcomes both the panels and the winner and loser objects must be absent from the
    /// scene.
    /// </summary>
    [Theory]
    [InlineData(TypeGameResult.Reward)]
    [InlineData(TypeGameResult.Revive)]
    public void AnOutcomeThatIsNeitherWinNorLoseShowsNeitherSide(TypeGameResult result)
    {
        using var menus = new MenuScenes().Ready();
        menus.ShowResult(result);
        Assert.Null(menus.World.FindFirst<PannelWinNew>());
        Assert.Null(menus.World.FindFirst<PannelLoseNew>());
        Assert.Null(menus.World.FindObject("Winner"));
        Assert.Null(menus.World.FindObject("Loser"));
    }
}
