/*
 * Runs whole hammer rounds across scene changes. One test loses, takes the revive, and loses again
 * to reach the result scene; the other lets the built-in player win the first shipped level. Both
 * follow the shared game state and the current control instance, which is replaced when the round
 * reloads.
 */
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;
using Game7;

namespace Game.Tests.Minigames.Game7;

public class RoundTests
{
    [Fact]
    public void ALossOffersTheReviveWhichReplaysTheRoundFromAFreshSceneAndLogsNoError()
    {
        using var game = new HammerTestWorld([HammerTestWorld.Level(1f, 5, 2f)], instantAdverts: true);
        game.StartPlay();
        // The old control is kept so that the reload can be recognised by a different instance.
        var first = game.Control;
        // One hit makes the count non-zero, so the zero checked after the reload shows that
        // progress was not carried over.
        game.Tap(0);
        Assert.Equal(1, first.Hits);
        var revive = (PannelReviveNew)first.PanelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer");
        Assert.Contains(game.Game.Audio.Played, p => p.Clip == "Fx_Lose");

        revive.ReviveButton!.Click();
        game.RunUntil(() => Game7Control.I is { } c && c != first && GameMaster.I!.TypeStateGame == TypeStateGame.Lobby, "the round reloads");
        Assert.Contains(game.Game.Lines.Lines, l => l.EndsWith("[INFO] ====cal revive", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Game.Lines.Lines, l => l.Contains("[ERROR]", StringComparison.Ordinal));
        // At this point one loss has happened, and it must have been logged once.
        Assert.Single(game.Game.Lines.Lines, l => l.EndsWith("] Game Over", StringComparison.Ordinal));
        Assert.Equal(0, game.Control.Hits);
        Assert.Equal("0/5", game.Panel._tmpProgressValue!.Text);

        // The lobby state arrives before the transition is over, so the test waits for the UI to
        // be idle before starting.
        game.RunUntil(() => UIAllGame.I is { IsBusy: false }, "the reloaded round shows");
        GameMaster.I!.StartGame();
        game.RunUntil(() => game.Game.ActiveSceneName == ResultScene.Name, "a second loss goes straight to the result");
        // The control or its panel may be gone once the result scene is active; a missing one
        // counts as no offer shown.
        Assert.False(game.Control?.PanelRevive?.SceneObject.ActiveSelf ?? false);
    }

    [Fact]
    public void TheBuiltInPlayerWinsTheFirstLevelByTappingWhatItSees()
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, Autoplay = true };
        // The world is built directly because HammerTestWorld has no autoplay setting and would
        // attach scripted input.
        using var game = new GameTestWorld(new GameCatalog(TestScenes.BuildResult, [new HammerMiniGame()]), options: options);
        game.RunUntil(() => GameMaster.I is { TypeStateGame: TypeStateGame.GameWin or TypeStateGame.GameOver }, "the round ends", maxSeconds: 60f);
        Assert.Equal(TypeStateGame.GameWin, GameMaster.I!.TypeStateGame);
        var control = Game7Control.I!;
        Assert.Equal(control.Level.Goal, control.Hits);
        Assert.True(control.TimePlay > 8f, $"a human pace, not a machine's: won after {control.TimePlay:F1} s");
    }
}
