/*
 * Runs the whole game with autoplay on and checks what the built-in player does. The first test
 * queues outcomes in TestMiniGame.Plan, lets the driver press its way through, then compares the
 * mini-game's journal, the log and the saved progress. The second measures when the first press
 * comes. Plan and Journal are static, so the exact comparison needs both to begin empty.
 */
using Engine;
using Game.Autoplay;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Util;

public class AutoPlayDriverTests
{
    [Fact]
    public void TheBuiltInPlayerPlaysRoundsThroughWinsLossesAndARevive()
    {
        using var game = new GameTestWorld(options: new GameOptions { Autoplay = true, ApplicationFolder = null });
        foreach (var outcome in new[] { "win", "lose", "lose", "win" }) TestMiniGame.Plan.Enqueue(outcome);

        // An empty plan is not enough to stop on, as the last outcome may be taken before its win
        // has led to the next round; the scene and the busy flag confirm that it has.
        game.RunUntil(() => TestMiniGame.Plan.Count == 0 && game.ActiveSceneName == "Round2" && UIAllGame.I is { IsBusy: false },
            "four outcomes played and the third round shown", maxSeconds: 120f);

        Assert.Equal(
            ["init", "active", "win", "init", "active", "lose", "revive-in-place", "lose", "init", "active", "win", "init"],
            TestMiniGame.Journal);
        // Cuts each log line after its first "] " so that the bare message can be matched exactly.
        var flow = game.Lines.Lines
            .Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..])
            .Where(t => t is "Start Game" or "Game Win" or "Game Over" or "Revive")
            .ToList();
        Assert.Equal(["Start Game", "Game Win", "Start Game", "Game Over", "Revive", "Game Over", "Start Game", "Game Win"], flow);
        // Two wins move level and round from 0 to 2; the losses and the revive add nothing.
        Assert.Equal(2, game.World.Preferences.GetInt(PrefKey.Level));
        Assert.Equal(2, GameMaster.I!.ROUND);
        Assert.Contains("RewardedVideoAdRewardedEvent_revive", game.AdPlacements("reward_ad"));
    }

    [Fact]
    public void ButtonsWaitUntilTouchesComeBackAndHaveBeenOnScreenAMoment()
    {
        using var game = new GameTestWorld(options: new GameOptions { Autoplay = true, ApplicationFolder = null });
        var driver = AutoPlayDriver.I!;

        game.RunUntil(() => game.ActiveSceneName == "Round0", "first round active");
        Assert.True(UIAllGame.I!.IsBusy);
        Assert.Equal(0, driver.Presses);

        game.RunUntil(() => !UIAllGame.I.IsBusy, "touches back");
        float backAt = game.World.Clock.UnscaledTime;
        game.RunUntil(() => driver.Presses == 1, "start pressed");

        // The delay counts from the moment touches return, with 0.05 s of slack for the frame on
        // which the press lands.
        Assert.InRange(game.World.Clock.UnscaledTime - backAt, 0f, driver.PressDelay + 0.05f);
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
    }
}
