/*
 * Checks the result screen's badge for a new best against what the record book stores. Both tests
 * win a round through GameMaster, wait for the result scene, then read the NewBest object and its
 * label. The waits matter, because the scene changes over several frames.
 */
using Game.Scenes;
using Game.Tests.Screens;
using Game.Trials;

namespace Game.Tests.Trials;

public class NewBestBadgeTests
{
    [Fact]
    public void TheWinSideSaysNewBestOnlyForARoundThatSetOne()
    {
        using var menus = new MenuScenes(rounds: 1).Ready();
        var book = menus.World.Services.Require<RecordBook>();
        // The test round scores 1 each time: its first win is a best, the next only equals it.
        foreach (bool expected in new[] { true, false })
        {
            menus.Start.StartGame_OnClick();
            GameMaster.I!.GameWin();
            menus.Game.RunUntilShown(ResultScene.Name);
            menus.Game.Host.StepFrame();
            var badge = menus.World.FindObject("NewBest");
            // A missing badge and an inactive one both count as not shown.
            Assert.Equal(expected, badge is { ActiveInHierarchy: true });
            if (expected) Assert.Equal("NEW BEST 1", badge!.GetComponentInChildren<Engine.UI.Label>()!.Text);
            GameMaster.I!.LoadGame(0f);
            // The next pass clicks start again, so the result scene must be gone and the interface
            // idle first.
            menus.Game.RunUntil(() => menus.Game.ActiveSceneName != ResultScene.Name && UIAllGame.I is { IsBusy: false }, "the next round");
            menus.Game.Host.StepFrame();
        }
        Assert.Equal(2, book.Read(book.Games[0]).Wins);
    }

    [Fact]
    public void ABestSetWithAnAssistSaysAssistedAndIsKeptApart()
    {
        using var menus = new MenuScenes(rounds: 1).Ready();
        var book = menus.World.Services.Require<RecordBook>();
        // Set before the round starts, so that the whole round is played at the changed speed and
        // counts as assisted.
        menus.World.Services.Require<Game.Core.PlayerOptions>().Set(Game.Core.OptionSettings.GameSpeed, 85);
        menus.Start.StartGame_OnClick();
        menus.Game.RunUntil(() => GameMaster.I is { IsRoundLive: true }, "the round goes live");
        menus.Game.Host.StepFrame();
        GameMaster.I!.GameWin();
        menus.Game.RunUntilShown(ResultScene.Name);
        menus.Game.Host.StepFrame();

        var badge = menus.World.FindObject("NewBest");
        Assert.True(badge is { ActiveInHierarchy: true }, "the badge shows");
        Assert.Equal("NEW BEST 1 (ASSISTED)", badge!.GetComponentInChildren<Engine.UI.Label>()!.Text);
        var record = book.Read(book.Games[0]);
        // The assisted figure goes to AssistedBest only; the ordinary best stays empty.
        Assert.Null(record.Best);
        Assert.Equal(1f, record.AssistedBest!.Value.Figure);
    }
}
