/*
 * Drives a tug of war into its deciding moments by writing the rope position and the elapsed time
 * directly, then steps single frames and reads the game state and the clock label. A negative rope
 * position favours the player and ends in GameWin, a positive one in GameOver. The tests that need
 * a still rope set the drag speed to zero after play has started. The clock's text is also checked
 * alone, without a world.
 */
using Game.UI;
using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>How a round is decided: the rope at either end line at once, or the side of the centre line when the clock
/// runs out; and the clock's text.</summary>
public class Game5ControlTests
{
    [Theory]
    [InlineData(4.5f, TypeStateGame.GameOver)]
    [InlineData(-4.5f, TypeStateGame.GameWin)]
    [InlineData(4.49f, TypeStateGame.Playing)]
    [InlineData(-4.49f, TypeStateGame.Playing)]
    public void TheRopeAtAnEndLineDecidesAtOnce(float z, TypeStateGame outcome)
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        // With no drag speed the rope stays at the placed value, so 4.49 cannot creep over the
        // line at 4.5 during the frame below.
        game.Pull._speedMoveDrag = 0f;
        game.PlaceRope(z);

        game.Host.StepFrame();

        Assert.Equal(outcome, game.State);
    }

    /// <summary>
    /// A rope exactly on the centre line counts as a loss: the player needs a position below zero
    /// to win on time.
    /// </summary>
    [Theory]
    [InlineData(0f, TypeStateGame.GameOver)]
    [InlineData(-0.01f, TypeStateGame.GameWin)]
    [InlineData(0.01f, TypeStateGame.GameOver)]
    public void WhenTimeRunsOutTheSideOfTheCentreLineDecides(float z, TypeStateGame outcome)
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        game.Pull._speedMoveDrag = 0f;
        game.PlaceRope(z);
        game.Control._timePlay = game.Control._totalTime - 0.05f;

        // The 0.05 s left is three frames of 1/60 s. After two, about 0.017 s remains and play
        // goes on; stepping two more leaves room for rounding in the third.
        game.Host.StepFrames(2);
        Assert.Equal(TypeStateGame.Playing, game.State);
        game.Host.StepFrames(2);

        Assert.Equal(outcome, game.State);
        Assert.Equal("00:00", game.Panel._tmpTimeCounter!.Text);
    }

    [Fact]
    public void AtSixtyFramesASecondTheClockStartsAt4498AndShows0000InTheFrameTimeRunsOut()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Pull._speedMoveDrag = 0f;
        var clock = game.Panel._tmpTimeCounter!;

        game.Host.StepFrame();
        Assert.Equal("44:98", clock.Text);

        string before = clock.Text;
        int frames = 1;
        // 45 s at 60 frames a second is 2700 frames; the cap of 2800 ends the loop if the round is
        // never decided.
        while (game.State == TypeStateGame.Playing && frames < 2800)
        {
            before = clock.Text;
            game.Host.StepFrame();
            frames++;
        }
        Assert.NotEqual(TypeStateGame.Playing, game.State);
        Assert.Equal("00:00", clock.Text);
        Assert.StartsWith("0:", before);
        Assert.InRange(frames, 2699, 2701);
    }

    /// <summary>
    /// Hundredths are cut off, not rounded: 45 - 1/60 is 44.983, shown as 44:98, and 0.004 shows
    /// 0:00. Seconds below ten have one digit, which keeps a running 0:00 distinct from the 00:00
    /// shown at the end.
    /// </summary>
    [Theory]
    [InlineData(44.5f, "44:50")]
    [InlineData(3.0625f, "3:06")]
    [InlineData(10f, "10:00")]
    [InlineData(0.99f, "0:99")]
    [InlineData(0.004f, "0:00")]
    [InlineData(45f - 1f / 60f, "44:98")]
    public void TheClockShowsWholeSecondsAndTwoDigitsOfHundredths(float remaining, string text)
        => Assert.Equal(text, new HundredthsClock(45f).Text(remaining));

    [Fact]
    public void TheClockIsStillAndThePullInactiveInTheLobby()
    {
        using var game = new TugTestWorld();
        game.ShowLobby();
        game.Host.StepFrames(120);
        Assert.Equal(0f, game.Control._timePlay);
        Assert.False(game.Pull.IsActive);
        Assert.Equal(0f, game.Rope.Position.Z);
    }
}
