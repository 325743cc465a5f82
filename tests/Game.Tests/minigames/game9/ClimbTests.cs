/*
 * Plays cloud climbing rounds and checks how a jump ends: on a cloud one row up, in a fall, or on
 * the top row with a win. Clouds are parked at chosen places before a jump so that the outcome
 * does not depend on their drift, and a speed is set by hand where the ride itself is tested. The
 * remaining tests cover the clock and how the stored win count selects a level.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Scenes;
using Game9;

namespace Game.Tests.Minigames.Game9;

public class ClimbTests
{
    /// <summary>
    /// Builds a table with a single level, which is therefore picked whatever the win count. Tests
    /// that need a certain drift overwrite _speed on the cloud.
    /// </summary>
    private static GameLevel[] Level(int rows, float time = 60f) => [new GameLevel { Rows = rows, SpeedRange = new Vector2(1f, 2f), Time = time }];

    [Fact]
    public void ALandingClimbsOneRowMovesTheProgressAndRidesTheCloud()
    {
        using var game = new CloudTestWorld(Level(4));
        game.ShowLobby();
        Assert.Equal("0/4", game.Panel._tmpProgressValue!.Text);
        Assert.Equal(0f, game.Panel._fillProgress!.FillAmount);
        GameMaster.I!.StartGame();
        game.Park(1, 0.5f);
        game.PressSpace();
        Assert.True(game.Player.IsJumping);
        game.RunUntil(() => !game.Player.IsJumping, "the jump lands", 2f);

        Assert.True(game.Player.IsStanding);
        // The climber starts on row 0, so the first landing makes Row 1 and fills 1/4 of the bar.
        Assert.Equal(1, game.Player.Row);
        Assert.Same(game.Rows[1][0], game.Player.LastCloud);
        Assert.Equal(3f, game.Player.Transform.Position.Y, 0.001f);
        Assert.Equal("1/4", game.Panel._tmpProgressValue.Text);
        Assert.Equal(0.25f, game.Panel._fillProgress.FillAmount, 0.001f);

        // At 1 unit per second the cloud must carry the standing player 1 unit along X in the
        // second that follows.
        game.Rows[1][0]._speed = 1f;
        float x = game.Player.Transform.Position.X;
        game.RunFor(1f);
        Assert.Equal(x + 1f, game.Player.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void AJumpWithNoCloudAboveIsAFallAndALoss()
    {
        using var game = new CloudTestWorld(Level(4));
        game.StartPlay();
        // Parked at 5, the cloud is out of reach of a jump from the start, whereas 0.5 in the
        // landing test is close enough.
        game.Park(1, 5f);
        game.PressSpace();
        game.RunUntil(() => !game.Player.IsJumping, "the jump ends", 2f);
        Assert.True(game.Player.IsFalling);
        Assert.Equal(TypeStateGame.GameOver, GameMaster.I!.TypeStateGame);
        Assert.Equal(0, game.Player.Row);
        // The height is taken once the fall has begun, so the drop measured is the fall and not
        // the end of the jump.
        float y = game.Player.Transform.Position.Y;
        game.RunFor(1f);
        Assert.True(game.Player.Transform.Position.Y < y - 2f, $"the climber drops away (from {y} to {game.Player.Transform.Position.Y})");
    }

    [Fact]
    public void DriftingPastTheEdgeOfTheSkyIsAFall()
    {
        using var game = new CloudTestWorld(Level(4));
        game.StartPlay();
        game.Park(1, 0f);
        game.PressSpace();
        game.RunUntil(() => game.Player.IsStanding, "landed", 2f);
        // Speed 4 takes the rider to the edge well within the 10 s limit.
        game.Rows[1][0]._speed = 4f;
        game.RunUntil(() => game.Player.IsFalling, "carried off the edge", 10f);
        // The absolute value accepts either edge, and 0.1 allows for small differences in position
        // when the fall is noticed.
        Assert.True(MathF.Abs(game.Player.Transform.Position.X) >= game.Player._edgeX - 0.1f);
        Assert.Equal(TypeStateGame.GameOver, GameMaster.I!.TypeStateGame);
    }

    [Fact]
    public void LandingOnTheTopRowWinsAndEndsInTheResultScene()
    {
        using var game = new CloudTestWorld(Level(2));
        game.StartPlay();
        // Both rows are parked before the first jump, so the second jump also has a cloud above
        // it.
        game.Park(1, 0f);
        game.Park(2, 0f);
        game.PressSpace();
        game.RunUntil(() => game.Player.Row == 1, "first row", 2f);
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        game.PressSpace();
        game.RunUntil(() => game.Player.Row == 2, "top row", 2f);
        Assert.Equal(TypeStateGame.GameWin, GameMaster.I!.TypeStateGame);
        Assert.Equal("2/2", game.Panel._tmpProgressValue!.Text);
        // The win is stored on landing, before the result scene appears.
        Assert.Equal(1, game.World.Preferences.GetInt(global::Game9.CloudMiniGame.LevelKey, 0));
        game.PressSpace();
        Assert.False(game.Player.IsJumping, "no jumping once the climb is won");
        game.RunUntil(() => game.Game.ActiveSceneName == ResultScene.Name, "the result scene");
        Assert.Contains(game.Game.Audio.Played, p => p.Clip == "Fx_Win");
    }

    [Fact]
    public void WhenTheClockRunsOutTheClimbIsLostAndJumpsDoNothing()
    {
        using var game = new CloudTestWorld(Level(4, time: 1f));
        game.ShowLobby();
        // One second reads 0:01, so the last two digits of this clock are seconds, not hundredths.
        Assert.Equal("0:01", game.Panel._tmpTimeCounter!.Text);
        GameMaster.I!.StartGame();
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameOver, "time runs out", 3f);
        Assert.Equal("0:00", game.Panel._tmpTimeCounter.Text);
        game.PressSpace();
        Assert.False(game.Player.IsJumping);
    }

    /// <summary>
    /// The index is won % 3, so 4 wraps round to 1 and gives 7 rows.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 7)]
    [InlineData(2, 9)]
    [InlineData(4, 7)]
    public void TheWinCounterPicksTheLevelModuloTheTable(int won, int rows)
    {
        GameLevel[] levels = [.. Level(5), .. Level(7), .. Level(9)];
        levels = [levels[0], levels[1], levels[2]];
        using var game = new CloudTestWorld(levels, won: won);
        game.ShowLobby();
        Assert.Equal(rows, game.Control.Level.Rows);
        Assert.Equal($"0/{rows}", game.Panel._tmpProgressValue!.Text);
        // The scene holds more rows than a level may use: those up to the level's count are active
        // and the ones above are switched off. Row 0 is left out of the check.
        for (int r = 1; r < game.Rows.Length; r++)
            Assert.All(game.Rows[r], c => Assert.Equal(r <= rows, c.SceneObject.ActiveSelf));
    }
}
