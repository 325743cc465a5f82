/*
 * Checks what the hammer panel shows and what the round does as hits and time add up: the progress
 * label and bar, the countdown text, the hurry signal, the win and the loss. The tests read the
 * panel in the lobby, start play, and then tap or let frames pass. A win also raises a stored
 * counter, and the last test shows how that counter chooses the level of the next round.
 */
using Game.Core;
using Game.Scenes;
using Game.UI;
using Game7;

namespace Game.Tests.Minigames.Game7;

/// <summary>
/// Levels come from tables built in the tests, so the expected goals and times do not depend on the
/// shipped ones.
/// </summary>
public class ProgressAndClockTests
{
    [Fact]
    public void TheLabelRunsFromZeroOverTheGoalToTheGoalAndTheWinComesTheMomentItIsReached()
    {
        // Three holes share the smallest interval and open at once, so three taps in a row can
        // reach the goal of 3.
        using var game = new HammerTestWorld([HammerTestWorld.Level(60f, 3, 2f, 2f, 2f)]);
        game.ShowLobby();
        var panel = game.Panel;
        Assert.Equal("0/3", panel._tmpProgressValue!.Text);
        Assert.Equal(0f, panel._fillProgress!.FillAmount);

        GameMaster.I!.StartGame();
        game.Tap(0);
        Assert.Equal("1/3", panel._tmpProgressValue.Text);
        Assert.Equal(1f / 3f, panel._fillProgress.FillAmount, 0.001f);
        game.Tap(1);
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        game.Tap(2);
        Assert.Equal(TypeStateGame.GameWin, GameMaster.I!.TypeStateGame);
        Assert.Equal("3/3", panel._tmpProgressValue.Text);
        Assert.Equal(1f, panel._fillProgress.FillAmount);
        // The counter starts at 0 and is already 1 when the win is declared, before the result
        // scene loads.
        Assert.Equal(1, game.World.Preferences.GetInt(global::Game7.HammerMiniGame.LevelKey, 0));

        game.RunUntil(() => game.Game.ActiveSceneName == ResultScene.Name, "the win ends in the result scene");
        Assert.Contains(game.Game.Audio.Played, p => p.Clip == "Fx_Win");
    }

    [Fact]
    public void AtTimeUpTheClockShowsZerosTheRoundIsLostAndTapsDoNothing()
    {
        using var game = new HammerTestWorld([HammerTestWorld.Level(1f, 5, 2f)]);
        // An open time longer than the 1 s level keeps hole 0 up at the end, so the later tap and
        // key fail because the round is over, not because the hole is shut.
        game.HolesOpenFor(1.45f);
        game.StartPlay();
        var panel = game.Panel;
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameOver, "time runs out");
        Assert.Equal("00:00", panel._tmpTimeCounter!.Text);
        Assert.True(game.Holes[0].IsOpen, "the hole opened at the start is still up");
        Assert.False(game.Control._playerControl!.IsActive, "taps are switched off");
        // IsActive is separate from IsOpen: hole 0 is still open here but no longer active.
        Assert.All(game.Holes, h => Assert.False(h.IsActive));

        game.Tap(0);
        game.PressKey(Engine.Key.Digit7);
        Assert.Equal(0, game.Control.Hits);
        Assert.Equal("0/5", panel._tmpProgressValue!.Text);
        Assert.Equal("00:00", panel._tmpTimeCounter.Text);
        // A lost round leaves the win counter as it was.
        Assert.Equal(0, game.World.Preferences.GetInt(global::Game7.HammerMiniGame.LevelKey, 0));
    }

    [Fact]
    public void TheClockCountsDownFromTheLevelsTime()
    {
        using var game = new HammerTestWorld([HammerTestWorld.Level(20f, 5, 30f)]);
        game.ShowLobby();
        // The text is seconds and hundredths, so 20:00 means twenty seconds.
        Assert.Equal("20:00", game.Panel._tmpTimeCounter!.Text);
        GameMaster.I!.StartGame();
        game.RunFor(2.5f);
        Assert.Equal(2.5f, game.Control.TimePlay, 0.05f);
        Assert.StartsWith("17:", game.Panel._tmpTimeCounter.Text);
    }

    [Fact]
    public void InTheLastSecondsTheClockThrobsAsWellAsTurningRed()
    {
        using var game = new HammerTestWorld([HammerTestWorld.Level(8f, 50, 30f)]);
        game.ShowLobby();
        GameMaster.I!.StartGame();
        var clock = game.Panel._tmpTimeCounter!;
        // 8 - 2.5 leaves 5.5 s, still outside the hurry time.
        game.RunFor(2.5f);
        Assert.False(game.Panel.IsHurryShown);
        Assert.Equal(1f, clock.Transform.LocalScale.X, 4);

        // Past three seconds five are left: red, and swelling and shrinking over and over.
        game.RunFor(1f);
        Assert.True(game.Panel.IsHurryShown);
        Assert.Equal(global::Game7.HammerTuning.Hurry, clock.Color);
        // One sample could fall anywhere in the throb, so the extremes are gathered over 60
        // frames, about one second.
        float least = float.MaxValue, most = 0f;
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            least = MathF.Min(least, clock.Transform.LocalScale.X);
            most = MathF.Max(most, clock.Transform.LocalScale.X);
        }
        Assert.True(most > 1.1f && least < 1.05f, $"the clock's scale ran from {least:0.00} to {most:0.00}");
    }

    /// <summary>
    /// Hundredths are cut off, not rounded: 0.999 gives 0:99 and 0.004 gives 0:00. They are padded
    /// to two digits, but the seconds are not.
    /// </summary>
    [Theory]
    [InlineData(44.5f, "44:50")]
    [InlineData(3.0625f, "3:06")]
    [InlineData(0.999f, "0:99")]
    [InlineData(10f, "10:00")]
    [InlineData(0.004f, "0:00")]
    public void TheClockPrintsWholeSecondsAndTwoDigitsOfHundredths(float remaining, string expected)
        => Assert.Equal(expected, new HundredthsClock(60f).Text(remaining));

    /// <summary>
    /// The index is won % 3: 4 gives 1 and goal 12, while 5 gives 2 and goal 13. A count of 0 is
    /// not written to the preferences, so that row also covers a missing value.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(4, 12)]
    [InlineData(2, 13)]
    [InlineData(5, 13)]
    public void TheWinCounterPicksTheLevelModuloTheTable(int won, int goal)
    {
        GameLevel[] levels = [HammerTestWorld.Level(30f, 11, 2f), HammerTestWorld.Level(30f, 12, 2f), HammerTestWorld.Level(30f, 13, 2f)];
        using var game = new HammerTestWorld(levels, won: won);
        game.ShowLobby();
        Assert.Equal(goal, game.Control.Level.Goal);
        Assert.Equal($"0/{goal}", game.Panel._tmpProgressValue!.Text);
    }
}
