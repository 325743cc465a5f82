namespace Game.Tests.Screens;

/// <summary>The start panel's own buttons and its no-connection popup.</summary>
public class PanelStartTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyAnOfflineStartShowsTheNoConnectionPopupAndThePanelStillStarts(bool online, bool popup)
    {
        using var menus = new MenuScenes(online: online).Ready();
        Assert.Equal(popup, menus.Start.noInternet!.SceneObject.ActiveSelf);

        int clicks = menus.Clicks;
        menus.Start.StartGame_OnClick();
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        Assert.Equal(clicks + 1, menus.Clicks);
    }

    // The panel takes a moment to slide away: pressing again in that time (Space twice, a double click) does not start
    // the round over.
    [Fact]
    public void ASecondPressWhileThePanelSlidesAwayDoesNotStartTheRoundAgain()
    {
        using var menus = new MenuScenes().Ready();
        menus.Start.StartGame_OnClick();
        menus.Game.Host.StepFrames(3);
        menus.Start.StartGame_OnClick();
        Assert.Equal(1, Support.TestMiniGame.Journal.Count(e => e == "active"));
    }

    [Fact]
    public void TheShopButtonOpensTheShopAndClicks()
    {
        using var menus = new MenuScenes().Ready();
        Assert.False(menus.Shop.SceneObject.ActiveSelf);
        int clicks = menus.Clicks;
        menus.Start.Shop_OnClick();
        Assert.True(menus.Shop.SceneObject.ActiveSelf);
        Assert.Equal(clicks + 1, menus.Clicks);
    }
}
