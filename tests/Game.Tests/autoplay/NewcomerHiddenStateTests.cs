using Game.Autoplay;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>The newcomer plays from what a player sees: a round whose hidden state is changed under it draws the same
/// choices from it.</summary>
public class NewcomerHiddenStateTests
{
    /// <summary>Frames of play, from the start button on, in which the built-in player's pointer went down.</summary>
    private static List<long> TapFrames(Action<Game5.PlayerControl>? changeHidden)
    {
        var options = new GameOptions
        {
            Reachability = new FixedReachability(),
            ApplicationFolder = null,
            Autoplay = true,
            AutoplayProfile = PlayerProfile.Newcomer,
        };
        using var game = new GameTestWorld(new GameCatalog(TestScenes.BuildResult, [new Game5.TugOfWarMiniGame()]), options: options);
        game.RunUntil(() => GameMaster.I is { TypeStateGame: TypeStateGame.Playing }, "the built-in player starts the round");
        var pull = Game5.Game5Control.I!._playerControl!;
        changeHidden?.Invoke(pull);
        long start = game.World.Clock.FrameCount;
        var taps = new List<long>();
        for (int i = 0; i < 60 * 8 && GameMaster.I is { TypeStateGame: TypeStateGame.Playing }; i++)
        {
            game.Host.StepFrame();
            if (game.World.Input.PointerPressed) taps.Add(game.World.Clock.FrameCount - start);
        }
        return taps;
    }

    [Fact]
    public void TheRivalsPullChangedUnderTheNewcomerLeavesItsTapsUnchanged()
    {
        var asBuilt = TapFrames(null);
        var strongerRivals = TapFrames(pull => pull._speedDownPower *= 3f);
        var weakerRivals = TapFrames(pull => pull._speedDownPower *= 0.2f);

        Assert.True(asBuilt.Count >= 30, $"{asBuilt.Count} taps in the first seconds of play");
        Assert.Equal(asBuilt, strongerRivals);
        Assert.Equal(asBuilt, weakerRivals);
    }
}
