/*
 * Runs the ragdoll stage in a headless world and follows its four contestants from standing to
 * fallen and back. Time moves only through host.Advance, so each group of checks depends on the
 * advances before it. A memory sink collects the log, which must end without an error.
 */
using Engine;
using Engine.Animation;
using Engine.Logging;
using Game.Core;
using Game.Scenes;

namespace Game.Tests.Scenes;

public class RagdollStageTests
{
    [Fact]
    public void TheContestantsFallInTurnAndStandUpAgain()
    {
        GameStatics.ResetForNewRun();
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        using var world = new World(log, seed: 2);
        var host = new HeadlessHost(world);
        world.Scenes.Register(RagdollStage.SceneIndex, RagdollStage.Name, RagdollStage.Build);
        world.Scenes.LoadScene(RagdollStage.SceneIndex);
        var ragdolls = world.FindAll<RagdollControl>();
        Assert.Equal(4, ragdolls.Count);

        // By 1 s the first two have fallen; the last still stands.
        host.Advance(1f);
        Assert.Equal([true, true, false, false], ragdolls.Select(r => r.IsRagdoll));
        Assert.True(CameraManager.I!.IsShaking);
        // By 4.5 s all four lie on the lawn.
        host.Advance(3.5f);
        Assert.All(ragdolls, r => Assert.True(r.IsRagdoll));
        // The flag alone could be set on a body still in the air, so the height of the first body
        // is checked as well.
        Assert.All(ragdolls, r => Assert.True(r.Bodies[0].Position.Y < 0.5f, $"{r.Name} is not down"));
        // At 5 s they stand up, animated again.
        host.Advance(0.6f);
        // 1 + 3.5 + 0.6 = 5.1 s have been advanced by now, just past the moment they rise.
        Assert.All(ragdolls, r => Assert.False(r.IsRagdoll));
        Assert.All(ragdolls, r => Assert.True(r.GetComponent<Animator>()!.Enabled));
        Assert.Equal(0, lines.Count("[ERROR]"));
    }
}
