/*
 * Boots the menu scenes, presses the start panel through its click handlers and checks the game
 * state, popups, click counter and on-screen layout that follow. Each test builds its own
 * MenuScenes and calls Ready before touching a panel; the using declaration disposes it at the
 * end. Layout rectangles are read after a frame has run at the new screen size.
 */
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

        // Taken before the press, so the test checks for one added click whatever the count was.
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
        // Three frames leave the panel still sliding, so the second press reaches a panel that has
        // already started the round.
        menus.Game.Host.StepFrames(3);
        menus.Start.StartGame_OnClick();
        Assert.Equal(1, Support.TestMiniGame.Journal.Count(e => e == "active"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheSettingsBoardEndsAboveTheRoundsCard(int width, int height)
    {
        using var menus = new MenuScenes().Ready();
        menus.World.Screen.Width = width;
        menus.World.Screen.Height = height;
        menus.Start.Setting_OnClick();
        menus.Game.Host.StepFrame();
        var start = menus.Start.Transform;
        var board = ((Engine.UI.RectTransform)start.Find("Top/SettingBoard/Window")!).ScreenRect;
        var options = ((Engine.UI.RectTransform)start.Find("Top/SettingBoard/Options")!).ScreenRect;
        var card = ((Engine.UI.RectTransform)start.Find("Bottom/GameCard")!).ScreenRect;
        Assert.False(board.Overlaps(card), $"the board {board} runs under the round's card {card}");
        // Checks the vertical extent alone: the button's top and bottom must lie within the
        // board's.
        Assert.True(options.Y >= board.Y && options.YMax <= board.YMax, $"the OPTIONS button {options} leaves the board {board}");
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
