/*
 * Plays shape bridge rounds through key presses and checks jumps, landings, the clock and both
 * ways to lose. The usual path is to start, wait until the board allows a jump, press a shape, and
 * wait for the landing count to rise. The first landing starts the countdown, and the landing on
 * the goal wins. A wrong tile or an expired clock ends the round with broken tiles and a falling
 * jumper.
 */
using Engine;
using Game.Core;
using Game.UI;
using Game8;

namespace Game.Tests.Minigames.Game8;

/// <summary>Jumps by the shape buttons, the goal, the clock and the time-out.</summary>
public class JumpAndClockTests
{
    [Fact]
    public void APressDuringAJumpDoesNothingAndTheButtonDoesNotPulse()
    {
        using var w = new ShapeBridgeTestWorld();
        w.StartAndWaitForLine();
        var buttons = w.World.FindAll<UIButtonShape>();
        // A button's _id is the number of its shape, which is how the pressed one is found.
        var pressed = buttons.Single(b => b._id == (int)w.TrueShape());
        w.Press(w.TrueShape());
        Assert.Equal(1, buttons.Sum(b => b.Pulses));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), pressed._img!.Color);
        // The tile is fetched before the landing, so the final position can be compared with the
        // line that was jumped to.
        var target = w.Board.Lines[0].GetPos(w.Board.Lines[0].TrueShape)!;
        w.Host.StepFrames(5);
        // Both routes are tried in mid-jump, clicks on the buttons and then a key, and the pulse
        // total must stay at 1.
        foreach (var button in buttons) button.ClickMe();
        w.Press(TypeShape.Triangle);
        Assert.Equal(1, buttons.Sum(b => b.Pulses));
        w.RunUntil(() => w.Player.Landings == 1, "the landing", 3f);
        // The pulse (there and back, 0.125 s each way) is over: the picture is white again at its own size.
        Assert.Equal(Color.White, pressed._img!.Color);
        Assert.Equal(System.Numerics.Vector3.One, pressed.Transform.LocalScale);
        Assert.Equal(target.Transform.Position.X, w.Player.Transform.Position.X, 3);
        Assert.Equal(target.Transform.Position.Z, w.Player.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The stored win count is used directly as the index into LevelLines here, and a win must
    /// store the next number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ABridgeOfNLinesTakesNJumpsThenTheGoalJumpAndTheWinComesAtTheGoalLanding(int stored)
    {
        int lines = ShapeBridgeTuning.LevelLines[stored];
        using var w = new ShapeBridgeTestWorld(levelGame8: stored);
        w.StartAndWaitForLine();
        Assert.Equal(lines, w.Board.Lines.Count);
        for (int j = 0; j < lines; j++)
        {
            w.WaitForLine();
            w.JumpTrue();
        }
        Assert.Equal(TypeStateGame.Playing, w.State);
        Assert.Equal(lines, w.Player.Landings);
        // No key is pressed for this last jump: after the final line the player goes on to the
        // goal by itself, making one landing more than there are lines.
        w.RunUntil(() => w.Player.Landings == lines + 1, "the goal landing", 3f);
        Assert.Equal(TypeStateGame.GameWin, w.State);
        Assert.Equal(w.Board.Goal!.Position, w.Player.Transform.Position);
        Assert.Equal(stored + 1, w.World.Preferences.GetInt(global::Game8.ShapeBridgeMiniGame.LevelKey, 0));
        w.RunUntil(() => w.Played("Fx_Win") == 1, "the win sound", 3f);
        w.Game.RunUntilShown("result", 10f);
    }

    [Fact]
    public void TheClockShowsTheLevelTimeUntilTheFirstLandingThenCountsDown()
    {
        using var w = new ShapeBridgeTestWorld();
        w.StartAndWaitForLine();
        // Ten idle seconds must cost nothing, because the countdown waits for the first landing.
        w.Host.Advance(10f);
        Assert.Equal($"{ShapeBridgeTuning.LevelTimes[0]:0}:00", w.Clock);
        Assert.False(w.Control.IsStartCountDown);
        w.JumpTrue();
        Assert.True(w.Control.IsStartCountDown);
        w.Host.Advance(1f);
        float remaining = w.Control.Level!.Time - w.Control.TimePlay;
        Assert.Equal(HundredthsClock.Format(remaining), w.Clock);
        // One second has passed since the landing, with 0.1 s allowed either way for the frames
        // around it.
        Assert.InRange(remaining, ShapeBridgeTuning.LevelTimes[0] - 1.1f, ShapeBridgeTuning.LevelTimes[0] - 0.9f);
    }

    /// <summary>
    /// Digits beyond the hundredths are dropped, so 10.999 stays 10:99 and does not become 11:00.
    /// </summary>
    [Theory]
    [InlineData(44.5f, "44:50")]
    [InlineData(3.0625f, "3:06")]
    [InlineData(10.999f, "10:99")]
    [InlineData(0.05f, "0:05")]
    public void TheClockPrintsHundredthsInTwoDigits(float remaining, string shown)
        => Assert.Equal(shown, HundredthsClock.Format(remaining));

    [Fact]
    public void RunningOutAfterTheFirstLandingBreaksTheLineUnderTheJumperAndLoses()
    {
        using var w = new ShapeBridgeTestWorld();
        w.StartAndWaitForLine();
        // Two jumps put the player on Lines[1], leaving Lines[0] as a line already passed that
        // must stay whole.
        w.JumpTrue();
        w.WaitForLine();
        w.JumpTrue();
        w.RunUntil(() => w.State == TypeStateGame.GameOver, "the time-out", 25f);
        // The expired clock has two digits for the seconds, whereas Format prints one below ten,
        // as in 0:05.
        Assert.Equal("00:00", w.Clock);
        foreach (var tile in w.Board.Lines[1].Tiles) Assert.True(tile.IsBroken);
        foreach (var tile in w.Board.Lines[0].Tiles) Assert.False(tile.IsBroken);
        Assert.False(w.Board.IsCanJump());
        w.Host.Advance(1f);
        Assert.True(w.Player.Transform.Position.Y < -1f, "the jumper falls");
        w.RunUntil(() => w.Played("Fx_Lose") == 1, "the loss sound", 3f);
        Assert.Equal(1, w.Game.Lines.Count("Game Over"));
    }

    [Fact]
    public void AWrongTileBreaksTheJumperFallsAndTheReviveReplaysTheRoundWithoutASecondOffer()
    {
        using var w = new ShapeBridgeTestWorld();
        w.StartAndWaitForLine();
        // The wrong shape is the true one plus 1, modulo 3, so it always differs. The tile is
        // looked up before the press, while the board still points at this line.
        var wrong = w.Board.Lines[0].GetPos(w.WrongShape())!;
        w.Press(w.WrongShape());
        w.RunUntil(() => w.State == TypeStateGame.GameOver, "the wrong landing", 3f);
        Assert.True(wrong.IsBroken);
        Assert.True(w.Player.IsFalling);
        Assert.Equal(1, w.Played("Fx_GlassBreak"));
        var revive = (PannelReviveNew)w.Control.PanelRevive!;
        w.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer", 3f);
        revive.ReviveButton!.Click();
        // The first such line came from the initial load, so a second one proves that the scene
        // was loaded again.
        w.RunUntil(() => w.Game.Lines.Count("Scene shapebridge is active") == 2, "the round reloads", 5f);
        w.ShowLobby();
        Assert.False(w.Control._isCanRevive);
        // Neither the loss nor the revive counts as a win.
        Assert.Equal(0, w.World.Preferences.GetInt(global::Game8.ShapeBridgeMiniGame.LevelKey, 0));
    }
}
