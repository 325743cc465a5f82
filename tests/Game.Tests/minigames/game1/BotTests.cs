/*
 * Checks the crowd of bots against the doll's cycle: moving in green, standing or being shot in a
 * look, and what happens when the clock runs out. The tests drive RedLightTestWorld to a phase
 * with StartPlay, RunUntilLook or RunUntilGreen, and compare snapshots of the bots' Z positions or
 * their die, win and body states. Delays drawn at random are checked as ranges, widened by a frame
 * or two because events fall on frame boundaries.
 */
using Engine;
using Game1;

namespace Game.Tests.Minigames.Game1;

/// <summary>The crowd: running in green and standing in red, one in three shot per look, everyone not over the line
/// shot when the time runs out, and never a bot that has finished.</summary>
public class BotTests
{
    /// <summary>
    /// One simulated step at 60 frames per second, used as slack in the time limits.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void BotsRunWhileTheDollSingsAndStandStillWhileItLooks()
    {
        using var game = new RedLightTestWorld();
        game.ShowLobby();
        var bots = game.Bots;
        Assert.True(bots.Length >= 40, $"a crowd of {bots.Length}");
        float[] before = Positions(bots);
        game.Host.Advance(1f);
        Assert.Equal(before, Positions(bots));

        GameMaster.I!.StartGame();
        game.Host.Advance(1f);
        float[] running = Positions(bots);
        // Running speeds lie between 4 and 9 units per second. Up to two frames may be lost at the
        // start, so after one second the slowest bot must have covered at least about 3.87 units.
        for (int i = 0; i < bots.Length; i++) Assert.InRange(running[i] - before[i], 4f * (1f - 2 * Frame), 9f + 1e-3f);

        game.RunUntilLook();
        // One frame lets the bots react to the look before their positions are taken as the
        // standing ones.
        game.Host.StepFrame();
        float[] standing = Positions(bots);
        game.Host.Advance(2f);
        Assert.Equal(standing, Positions(bots));
    }

    [Fact]
    public void AboutOneBotInThreeIsShotPerLook()
    {
        using var game = new RedLightTestWorld(won: true);
        game.StartPlay();
        int drawn = 0, shot = 0;
        for (int look = 0; look < 4; look++)
        {
            // Those standing when the doll turns: the draws happen in the look's first frame.
            var eligible = new List<aiplayer>();
            // The list is rebuilt on each frame until the doll looks, so it ends up holding the
            // bots that were still in play just before the draw.
            game.RunUntil(() =>
            {
                if (game.Doll.animcor) return true;
                eligible.Clear();
                foreach (var bot in game.Bots)
                    if (!bot.IsDestroyed && !bot.die && !bot.win) eligible.Add(bot);
                return false;
            }, "the doll looks");
            game.Host.StepFrame();
            drawn += eligible.Count;
            foreach (var bot in eligible)
                if (bot.die) shot++;
            game.RunUntilGreen();
        }
        // The share of shot bots is random; with fewer draws, chance alone could push it out of
        // the range around one third.
        Assert.True(drawn >= 120, $"{drawn} draws");
        Assert.InRange((float)shot / drawn, 0.25f, 0.42f);
    }

    [Fact]
    public void APickedBotRunsOnTheSpotThenIsShotAndRemovedSevenSecondsLater()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        game.RunUntilLook();
        float lookedAt = game.Now;
        game.Host.StepFrames(2);
        aiplayer? picked = null;
        foreach (var bot in game.Bots)
            if (bot.die) { picked = bot; break; }
        Assert.NotNull(picked);
        var animator = picked._mainObj!.GetComponent<Engine.Animation.Animator>()!;
        // The picked bot is already marked as dead but still plays its run at full speed; the
        // unchanged Z further down shows that it does so on the spot.
        Assert.Equal(1f, animator.Speed);
        float z = picked.Transform.Position.Z;

        game.RunUntil(() => animator.Speed == 0f, "the picked bot freezes");
        Assert.InRange(game.Now - lookedAt, 0.5f - Frame, 0.8f + Frame);
        game.RunUntil(() => picked._deadObj!.ActiveSelf, "the picked bot is shot");
        Assert.InRange(game.Now - lookedAt, 1.4f - Frame, 2.4f + 2 * Frame);
        Assert.Equal(z, picked.Transform.Position.Z);
        Assert.False(picked._mainObj.ActiveSelf);
        Assert.True(picked.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger);
        float shotAt = game.Now;
        game.RunUntil(() => picked.IsDestroyed, "the body is removed");
        Assert.InRange(game.Now - shotAt, 7f - Frame, 7f + 2 * Frame);
    }

    [Fact]
    public void TheTimeRunningOutShootsEveryBotButThoseOverTheLine()
    {
        using var game = new RedLightTestWorld(won: true);
        game.ShowLobby();
        var bots = game.Bots;
        var finishers = new[] { bots[3], bots[17] };
        foreach (var bot in finishers)
        {
            var p = bot.Transform.Position;
            // Puts the two bots just short of the line in their own lanes, so they cross it soon
            // after the start.
            bot.Transform.Position = p with { Z = RedLightLayout.FinishZ - 1.5f };
        }
        GameMaster.I!.StartGame();
        game.RunUntil(() => finishers[0].win && finishers[1].win, "two bots cross the line");
        Assert.Equal(180f, finishers[0].Transform.EulerAngles.Y, 0.01f);

        // Two looks pass: a bot over the line is never picked.
        for (int look = 0; look < 2; look++)
        {
            game.RunUntilLook();
            game.RunUntilGreen();
        }
        Assert.All(finishers, bot => Assert.False(bot.die));

        // Cuts the remaining time short instead of playing out the whole round.
        game.Ui.t = 0.2f;
        game.RunUntil(() => game.Ui.t <= 0f, "the time runs out");
        // Long enough for the shots to fall, yet well within the seven seconds before a body is
        // removed, so the bodies can still be inspected.
        game.Host.Advance(2.5f);
        foreach (var bot in bots)
        {
            // Bots shot during the two earlier looks may already have been removed.
            if (bot.IsDestroyed) continue;
            bool finished = Array.IndexOf(finishers, bot) >= 0;
            Assert.Equal(!finished, bot.die);
            Assert.Equal(!finished, bot._deadObj!.ActiveSelf);
        }
        Assert.All(finishers, bot => Assert.True(bot._mainObj!.ActiveSelf));
    }

    [Fact]
    public void TheManagerStopsEveryBot()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        game.Host.Advance(0.5f);
        // The bots are stopped in mid-run during green, so standing still afterwards is the
        // manager's doing and not the doll's.
        BotManager.I!.Stop();
        float[] stopped = Positions(game.Bots);
        game.Host.Advance(1f);
        Assert.Equal(stopped, Positions(game.Bots));
        Assert.All(game.Bots, bot => Assert.False(bot.Enabled));
    }

    /// <summary>
    /// Copies the Z values, the direction of the run, into a new array, so a snapshot does not
    /// change when the bots move on.
    /// </summary>
    private static float[] Positions(aiplayer[] bots)
    {
        var z = new float[bots.Length];
        for (int i = 0; i < bots.Length; i++) z[i] = bots[i].Transform.Position.Z;
        return z;
    }
}
