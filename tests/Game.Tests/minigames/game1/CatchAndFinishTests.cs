/*
 * Stages the moments where two endings of a red light round meet: a catch just before the finish
 * line, and a clock that runs out during a look. The catch tests start the round, move the player
 * close to the line with PlaceShortOfTheLine, then call CatchHoldingTheStick, which leaves the run
 * held so that the runner carries on over the line. The time-out tests shorten the interface's
 * clock once a look has begun. Results are read from the runners' flags, the round's state and the
 * sounds played.
 */
using System.Numerics;
using Engine;
using Game.Scenes;
using Game1;

namespace Game.Tests.Minigames.Game1;

/// <summary>The finish line against a catch, and the time-out against a look: a caught runner cannot win, a revived
/// one is not left stranded, and nobody is shot twice.</summary>
public class CatchAndFinishTests
{
    /// <summary>
    /// The distance is measured from the near edge of the line, half its depth before FinishZ, so 6
    /// puts the player six units before that edge. The frame stepped at the end lets the game run
    /// once with the new position before the caller goes on.
    /// </summary>
    private static void PlaceShortOfTheLine(RedLightTestWorld game, float distance)
    {
        var player = game.Player;
        var p = player.Transform.Position;
        player.Transform.Position = new Vector3(p.X, p.Y, RedLightLayout.FinishZ - RedLightLayout.FinishDepth * 0.5f - distance);
        game.Host.StepFrame();
    }

    /// <summary>
    /// Holding starts only after the look is armed, so the movement falls inside the part of the
    /// look that catches. The run is still held on return, and the caller has to release it.
    /// </summary>
    private static void CatchHoldingTheStick(RedLightTestWorld game)
    {
        game.RunUntilLook();
        game.RunUntil(() => game.Doll.isStartCountDie, "the look is armed");
        game.Hold();
        game.RunUntil(() => game.Player.die, "caught");
    }

    [Fact]
    public void ARunnerCaughtSixUnitsShortRunsOverTheLineAndLosesWithoutAWin()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        PlaceShortOfTheLine(game, 6f);
        CatchHoldingTheStick(game);
        Assert.True(game.Ui.CaughtMark!.ActiveSelf, "the catch shows at once");

        game.RunUntil(() => game.Player.chwya, "shot");
        Assert.True(game.Player.Transform.Position.Z > RedLightLayout.FinishZ - RedLightLayout.FinishDepth * 0.5f, "the caught runner ran onto the line");
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameOver, "the loss");
        game.Release();

        Assert.False(game.Player.win);
        Assert.False(game.Ui.wineffet!.ActiveSelf, "no win banner over the loss");
        Assert.DoesNotContain("win", game.ClipsPlayed());
    }

    [Fact]
    public void ARunnerCaughtFourUnitsShortAndRevivedPastTheLineWinsInsteadOfStandingThereForEver()
    {
        using var game = new RedLightTestWorld(instantAdverts: true);
        game.StartPlay();
        PlaceShortOfTheLine(game, 4f);
        CatchHoldingTheStick(game);
        var revive = game.Ui.pannelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer");
        game.Release();
        // Late in the offer, as a hesitant player would.
        game.Host.Advance(2.5f);

        // The far edge is checked here, so the runner has left the line entirely before the revive
        // is clicked and cannot win by running onto it afterwards.
        Assert.True(game.Player.Transform.Position.Z > RedLightLayout.FinishZ + RedLightLayout.FinishDepth * 0.5f, "shot past the line");
        revive.ReviveButton!.Click();
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameWin, "the revived runner on the line wins", maxSeconds: 12f);
        Assert.False(game.Ui.CaughtMark!.ActiveSelf);
        game.RunUntil(() => game.Game.ActiveSceneName == ResultScene.Name, "the result scene");
    }

    // The clock runs out in the middle of a look: bots spared by that look and bots already doomed by it are each
    // shot once, and so is the player.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    [InlineData(2.4f)]
    public void TheTimeOutDuringALookShootsEveryRunnerAtMostOnce(float intoTheLook)
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        game.RunUntilLook();
        game.Host.Advance(intoTheLook);
        game.Ui.t = 0.05f;
        game.Host.Advance(6f);

        // Each shot plays one of two clips, so both names are counted. A runner shot twice would
        // bring the shots above the number of dead.
        int shots = game.ClipsPlayed().Count(c => c is "fire1" or "fire2");
        int dead = game.Bots.Count(b => b.die) + (game.Player.die ? 1 : 0);
        Assert.True(game.Player.die, "the player is caught by the clock");
        Assert.Equal(dead, shots);
    }

    [Fact]
    public void ARevivalAfterTheTimeOutStartsOnAFreshSong()
    {
        using var game = new RedLightTestWorld(instantAdverts: true);
        game.StartPlay();
        game.RunUntilLook();
        game.Ui.t = 0.5f;
        var revive = game.Ui.pannelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer after the time-out");
        // Noted before the revive, so that the final count can show exactly one new song, neither
        // a missing one nor two started together.
        int songs = game.SongPitches().Count;

        revive.ReviveButton!.Click();
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.Playing, "revived");
        game.Host.StepFrames(2);
        Assert.False(game.Doll.animcor, "the doll sings with her back turned");
        Assert.False(game.Ui._redWarning!.ActiveSelf);
        Assert.Equal(songs + 1, game.SongPitches().Count);
        // The whole green phase is there to run in.
        game.Hold();
        // The run stops 0.2 s before 3.1 / a seconds are up: with a at 1 it lasts 2.9 s, with a at
        // 2 it lasts 1.35 s. A song resumed halfway would turn the doll within that time and catch
        // the runner.
        game.Host.Advance(3.1f / game.Doll.a - 0.2f);
        Assert.False(game.Player.die);
        game.Release();
    }
}
