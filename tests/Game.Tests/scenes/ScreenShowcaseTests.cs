/*
 * Places a ScreenShowcase in the persistent scene before the first load and checks that it brings
 * up the requested screen without any clicks, and that an unknown name is refused at creation.
 */
using Game.Core;
using Game.Scenes;
using Game.Tests.Screens;

namespace Game.Tests.Scenes;

public class ScreenShowcaseTests
{
    [Fact]
    public void ShowingTheShopOpensItOnceTheFirstRoundIsUp()
    {
        using var menus = new MenuScenes(beforeLoad: w => w.Scenes.Persistent.Add(ScreenShowcase.Create(ScreenShowcase.Shop))).Ready();
        menus.Game.Host.StepFrames(2);
        Assert.True(menus.Shop.SceneObject.ActiveSelf);
        // The showcase acts once and is then gone from the world, so it cannot open the shop
        // again.
        Assert.Null(menus.World.FindFirst<ScreenShowcase>());
    }

    [Theory]
    [InlineData(ScreenShowcase.Win, TypeGameResult.Win)]
    [InlineData(ScreenShowcase.Lose, TypeGameResult.Lose)]
    public void ShowingAResultSideLoadsTheResultSceneWithoutGrantingOrCounting(string screen, TypeGameResult result)
    {
        using var menus = new MenuScenes(beforeLoad: w => w.Scenes.Persistent.Add(ScreenShowcase.Create(screen)));
        menus.Game.RunUntilShown(ResultScene.Name);
        Assert.Equal(result, Static.TypeGameResult);
        // Zero coins, level and round show that the result scene was reached without the
        // bookkeeping of a round actually won or lost.
        Assert.Equal(0, menus.Record.Coin);
        Assert.Equal(0, menus.Game.Preferences.GetInt(PrefKey.Level));
        Assert.Equal(0, GameMaster.I!.ROUND);
    }

    [Fact]
    public void AnUnknownScreenIsRefused()
        => Assert.Throws<ArgumentException>(() => ScreenShowcase.Create("credits"));
}
