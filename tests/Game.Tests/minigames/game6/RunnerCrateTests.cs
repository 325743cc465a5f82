/*
 * Stands crates across chosen lanes and checks that the runner gets past them, both on a first run
 * and after a revive. Quiet empties the track beforehand, so a bump can come from the placed
 * crates alone. Both tests read Movement._isActive as the sign of a bump: it is false while the
 * runner is being thrown and true once it steers again.
 */
using System.Numerics;
using Game6;

namespace Game.Tests.Minigames.Game6;

/// <summary>Crates never pin the runner: a bump throws it aside to a free way, and a revive stands it where the way
/// ahead is free.</summary>
public class RunnerCrateTests
{
    private const float CrateZ = 4f;

    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(1, new[] { 0, 1 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(0, new[] { 0 })]
    public void ARunnerLeftAloneBeforeCratesIsNeverPinnedForMoreThanASecond(int lane, int[] crateLanes)
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        Quiet(game, lane);
        for (int i = 0; i < crateLanes.Length; i++) game.Place(TrackPiece.Crate, i, RunnerLayout.Lane(crateLanes[i]), CrateZ);

        float furthest = game.Player.Transform.Position.Z, advancedAt = game.Now, longestStall = 0f;
        bool bumped = false;
        float end = game.Now + 3f;
        while (game.Now < end)
        {
            game.Host.StepFrame();
            bumped |= !game.Movement._isActive;
            float z = game.Player.Transform.Position.Z;
            // Ground regained after a bump is not progress. A runner thrown back from z 2.5 goes
            // on stalling until it passes 2.55, so the stall covers the throw and the way back.
            if (z > furthest + 0.05f)
            {
                furthest = z;
                advancedAt = game.Now;
            }
            longestStall = MathF.Max(longestStall, game.Now - advancedAt);
        }
        Assert.True(bumped, "the runner met a crate");
        Assert.InRange(longestStall, 0f, 1f);
        Assert.True(furthest > CrateZ + 5f, $"past the crates, at {furthest:0.0}");
    }

    [Fact]
    public void ARevivedRunnerStandsWhereTheWayAheadIsFree()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        Quiet(game, 1);
        game.Place(TrackPiece.Crate, 0, RunnerLayout.Lane(0), CrateZ);
        game.Place(TrackPiece.Crate, 1, RunnerLayout.Lane(1), CrateZ);
        game.RunUntil(() => !game.Movement._isActive, "the bump", 2f);
        game.RunUntil(() => game.Movement._isActive, "steering back", 1f);
        // Stood before the crates again, the runner falls there.
        game.Player.Transform.Position = new Vector3(RunnerLayout.Lane(1), 0f, CrateZ - 1.5f);
        // At a drain of 1 per second a frame takes about 0.017, so this sliver is gone in the next
        // one.
        game.Player._currentHP = 0.001f;
        game.Player._speedHPDown = 1f;
        game.RunUntil(() => game.Control.PanelRevive!.SceneObject.ActiveSelf, "the revive offer", 4f);

        // Left at 1 per second, the drain would use up the revived runner's full health within the
        // 60 frames below.
        game.Player._speedHPDown = 0f;
        GameMaster.I!.Revive();
        float x = game.Player.Transform.Position.X;
        // Lanes 0 and 1 are blocked, which leaves the higher side of lane 1 as the way out.
        Assert.True(x > RunnerLayout.Lane(1) + 0.9f, $"beside the crates, at x {x:0.00}");
        float z = game.Player.Transform.Position.Z;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.StepFrame();
            Assert.True(game.Movement._isActive, "no bump after the revive");
        }
        Assert.True(game.Player.Transform.Position.Z > z + 5f, "running on");
    }

    /// <summary>No drain and no other pieces: only the placed crates stand on the track.</summary>
    private static void Quiet(RunnerTestWorld game, int lane)
    {
        game.Player._speedHPDown = 0f;
        game.Player._currentHP = 1f;
        // An index past the last item leaves the spawner nothing more to put out.
        game.Spawner._next = game.Spawner._items.Length;
        var p = game.Player.Transform.Position;
        game.Player.Transform.Position = new Vector3(RunnerLayout.Lane(lane), p.Y, 0f);
    }
}
