/*
 * Plays the runner round headless frame by frame and checks that the spawner keeps its pooled
 * objects inside a window around the runner, then checks the layout table by itself. The first
 * test reads the spawner's own cursor and distances, so its bounds follow the tuning. It also
 * leans on the ordering that the second test proves.
 */
using Engine.Physics;
using Game6;

namespace Game.Tests.Minigames.Game6;

/// <summary>The track's pools: only the stretch near the runner holds pieces, and the pools never run dry on the way.</summary>
public class TrackSpawnerTests
{
    [Fact]
    public void OnTheWholeRunOnlyPiecesNearTheRunnerArePlacedAndEveryPieceOfTheLayoutIsPlacedInTime()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        // With no collider and no health drain the runner can pass through the track untouched, so
        // the loop ends by reaching the checkpoint.
        game.Player.GetComponent<BoxCollider>()!.Enabled = false;
        game.Player._speedHPDown = 0f;
        var spawner = game.Spawner;
        for (int frame = 0; game.Player.Transform.Position.Z < RunnerLayout.CheckPointZ - 2f; frame++)
        {
            game.Host.StepFrame();
            float z = game.Player.Transform.Position.Z;
            for (int kind = 0; kind < spawner._pools.Length; kind++)
                foreach (var obj in spawner._pools[kind])
                {
                    float pz = obj.Transform.Position.Z;
                    // An object counts as placed when it is active and not behind z -100; others
                    // are skipped.
                    if (!obj.ActiveSelf || pz < -100f) continue;
                    Assert.True(pz <= z + spawner._ahead && pz >= z - spawner._behind - 1f, $"{obj.Name} at {pz} with the runner at {z}");
                }
            int next = spawner._next;
            // Looking at the next unplaced piece alone is enough because the layout is sorted by
            // Z: if that one is not overdue, no later one is.
            if (next < spawner._items.Length) Assert.True(spawner._items[next].Z >= z + spawner._ahead - 1f, "a piece came late");
        }
        Assert.Equal(spawner._items.Length, spawner._next);
        Assert.DoesNotContain(game.Game.Lines.Lines, l => l.Contains("pool is too small"));
    }

    [Fact]
    public void TheLayoutRunsInOrderBetweenTheStartAndTheCheckpointWithEveryPieceOnTheDeck()
    {
        var items = RunnerLayout.Items();
        Assert.True(items.Length > 40, $"{items.Length} pieces");
        for (int i = 0; i < items.Length; i++)
        {
            Assert.InRange(items[i].X, RunnerTuning.ClampX.X, RunnerTuning.ClampX.Y);
            Assert.InRange(items[i].Z, RunnerLayout.FirstPieceZ - 4f, RunnerLayout.CheckPointZ - 4f);
            // Equal Z is allowed, so pieces may stand side by side.
            if (i > 0) Assert.True(items[i].Z >= items[i - 1].Z);
        }
    }
}
