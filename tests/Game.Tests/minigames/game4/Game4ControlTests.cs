/*
 * Checks how a marbles round is set up, decided and left, using MarblesTestWorld. Some tests write
 * the two goal counts by hand and call EndGame directly, to test the decision apart from the
 * physics; others throw real marbles with no force. Game.Control and game.Player are looked up
 * afresh on each use, so after a reload they give the new round's objects, and the revive test
 * keeps the first thrower to tell the two apart.
 */
using Engine;
using Game.Core;
using Game.Scenes;
using Game4;

namespace Game.Tests.Minigames.Game4;

/// <summary>The round's controller: the level picked by the counter, the rival marbles it lays out, the decision after
/// the last marble, the counter raised by a win only, and a revive that replays the round from a fresh scene.</summary>
public class Game4ControlTests
{
    /// <summary>
    /// With three rows, counter 3 wraps to row 0 (3 % 3) and counter 7 lands on row 1 (7 % 3).
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    public void TheCounterPicksTheLevelRowModuloTheTable(int counter, int row)
    {
        using var game = new MarblesTestWorld(level: counter);
        game.ShowLobby();
        var control = game.Control;
        Assert.Equal(3, control._allLevels.Length);
        Assert.Same(control._allLevels[row], control._gameLevel);
        Assert.Equal(control._allLevels[row].EnemyBall, game.World.FindAll<EnemyBall>().Count);
    }

    [Fact]
    public void RivalsInTheHoleAreCountedByTheTriggerAndTheOthersLieAroundIt()
    {
        using var game = new MarblesTestWorld(level: 1);
        game.ShowLobby();
        var control = game.Control;
        var level = control._gameLevel!;
        // The count comes from the hole's trigger, so the physics needs time to run before it can
        // match the level's figure.
        game.Host.Advance(1f);
        Assert.Equal(level.EnemyBallInGoal, control.EnemyBallInGoal);
        var hole = control._posHole!.Position;
        foreach (var enemy in game.World.FindAll<EnemyBall>())
        {
            var at = enemy.Transform.Position;
            // A height below zero means the marble lies in the pit, where the ring around the hole
            // does not apply.
            if (at.Y < 0f) continue;
            float dz = MathF.Abs(at.Z - hole.Z);
            // Z is checked as a distance, so a rival may lie before or behind the hole, while X
            // keeps its sign. The 0.2 leaves room for a marble that rolls a little while settling.
            Assert.InRange(dz, control._randomPosEnemyZ.X - 0.2f, control._randomPosEnemyZ.Y + 0.2f);
            Assert.InRange(at.X, hole.X + control._randomPosEnemyX.X - 0.2f, hole.X + control._randomPosEnemyX.Y + 0.2f);
        }
    }

    [Theory]
    [InlineData(0, 0, TypeStateGame.GameOver, "A DRAW LOSES!")]
    [InlineData(1, 1, TypeStateGame.GameOver, "A DRAW LOSES!")]
    [InlineData(2, 1, TypeStateGame.GameWin, "YOU WIN!")]
    [InlineData(1, 0, TypeStateGame.GameWin, "YOU WIN!")]
    [InlineData(2, 3, TypeStateGame.GameOver, "THE RIVALS WIN!")]
    public void StrictlyMorePlayerMarblesInTheHoleWins(int player, int enemy, TypeStateGame outcome, string verdict)
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        var control = game.Control;
        // No frame runs between setting the counts and reading the outcome, so the trigger cannot
        // change them, and EndGame has to decide at once.
        control.PlayerBallInGoal = player;
        control.EnemyBallInGoal = enemy;
        control.EndGame();
        Assert.Equal(outcome, GameMaster.I!.TypeStateGame);
        Assert.True(game.Panel._verdict!.ActiveSelf);
        Assert.Equal(verdict, game.Panel._verdictText!.Text);
    }

    [Fact]
    public void ALevelWithNoRivalInTheHoleIsLostWhenNoMarbleGoesIn()
    {
        // With no rival in the hole and no marble thrown in, the round ends 0 to 0, and a draw is
        // a loss.
        using var game = new MarblesTestWorld(levels: [new GameLevel { PlayerBall = 5, EnemyBall = 2, EnemyBallInGoal = 0 }]);
        game.ShowLobby();
        var control = game.Control;
        Assert.Equal(0, control.EnemyBallInGoal);
        GameMaster.I!.StartGame();
        // Every marble thrown with no force at all drops at the thrower's feet.
        game.Player._valueForceSuceess = 0f;
        // Both force values are cleared, so a release gets no force from either.
        game.Player._valueForce = System.Numerics.Vector2.Zero;
        for (int i = 0; i < game.Player._totalBall; i++)
        {
            // A charge only counts once the next marble is in the hand, so each throw waits for
            // it.
            game.RunUntilReady();
            game.ChargeTo(0.2f);
        }
        // Stops on a win as well as a loss, so a wrong outcome fails at the checks below and not
        // as a timeout.
        game.RunUntil(() => GameMaster.I!.TypeStateGame != TypeStateGame.Playing, "the round ends");
        Assert.Equal(0, control.PlayerBallInGoal);
        Assert.Equal(TypeStateGame.GameOver, GameMaster.I!.TypeStateGame);
    }

    [Fact]
    public void AWinRaisesTheCounterAndEndsInTheResultScene()
    {
        using var game = new MarblesTestWorld(level: 4);
        game.StartPlay();
        game.Control.PlayerBallInGoal = 3;
        game.Control.EndGame();
        // The saved counter is not wrapped: 4 becomes 5, although the table has three rows.
        Assert.Equal(5, game.World.Preferences.GetInt(global::Game4.MarblesMiniGame.LevelKey));
        game.RunUntil(() => game.Game.ActiveSceneName == ResultSceneName, "the result scene");
        Assert.Equal(TypeGameResult.Win, Static.TypeGameResult);
    }

    [Fact]
    public void ALossOffersTheReviveOnceAndTheReviveReplaysTheRoundFromTheFirstMarble()
    {
        using var game = new MarblesTestWorld(level: 2, instantAdverts: true);
        game.StartPlay();
        var first = game.Player;
        first._valueForceSuceess = 0f;
        first._valueForce = System.Numerics.Vector2.Zero;
        game.ChargeTo(0.2f);
        // One marble is used up here, so the zero count after the revive proves that the throws
        // began again.
        Assert.Equal(1, first._countBallThrow);
        // Ends the round early, with marbles left and none of the player's in the hole. The loss
        // must leave the saved counter at 2.
        game.Control.EndGame();
        Assert.Equal(2, game.World.Preferences.GetInt(global::Game4.MarblesMiniGame.LevelKey));

        var revive = (PannelReviveNew)game.Control.PanelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer");
        Assert.True(first._deadObj!.ActiveSelf, "the thrower lies dead");
        var ragdoll = first._deadObj.GetComponent<RagdollControl>()!;
        Assert.True(ragdoll.IsRagdoll, "the thrower fell limp");
        float hips = ragdoll.Bodies[0].Transform.Position.Y;
        // Near the ground means the body has really fallen; not below zero means it has not sunk
        // through the floor.
        Assert.InRange(hips, 0f, 0.5f);
        revive.ReviveButton!.Click();
        // All three are needed: a new thrower, the marbles scene active and the UI idle. Otherwise
        // the checks could read the old round or one still loading.
        game.RunUntil(() => game.World.FindFirst<PlayerControl>() is { } p && p != first && game.Game.ActiveSceneName == "marbles" && UIAllGame.I is { IsBusy: false },
            "the round reloads");
        var again = game.Player;
        Assert.Equal(0, again._countBallThrow);
        Assert.True(again._isCanThrowBall);
        Assert.False(game.Control._isCanRevive, "a reloaded round offers no second revive");
        // The loss left the counter at 2, so the reload picks the same row again.
        Assert.Same(game.Control._allLevels[2], game.Control._gameLevel);
    }

    private const string ResultSceneName = ResultScene.Name;
}
