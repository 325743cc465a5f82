/*
 * Checks how UIPowerBar turns power into a fill amount and into marker and arrow positions along
 * the range in _posRangle. The first two tests call UpdateValue directly from the lobby, where
 * play is not yet writing its own power to the bar, and the last lets a running round drive it.
 */
using System.Numerics;
using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>The power bar: the fill follows the power and the marker rides between its two end positions, clamped.</summary>
public class UIPowerBarTests
{
    /// <summary>
    /// The position is the low end plus the clamped fill times the range: 0.75 gives -410 + 0.75 *
    /// 820 = 205, while 1.4 counts as 1 and gives 410.
    /// </summary>
    [Theory]
    [InlineData(0f, -410f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 205f)]
    [InlineData(1f, 410f)]
    [InlineData(1.4f, 410f)]
    [InlineData(-0.2f, -410f)]
    public void TheMarkerRidesBetweenItsEndsKeepingItsHeight(float fill, float x)
    {
        using var game = new TugTestWorld();
        game.ShowLobby();
        var bar = game.Panel.UIPowerBar!;
        bar._posRangle = new Vector2(-410f, 410f);
        var line = bar._line!;
        // Height and depth start at values other than zero, so an update that rebuilt the position
        // from x alone would be noticed.
        line.AnchoredPosition3D = new Vector3(0f, 12f, 3f);

        bar.UpdateValue(fill);

        Assert.Equal(Math.Clamp(fill, 0f, 1f), bar._fill!.FillAmount, 3);
        Assert.Equal(new Vector3(x, 12f, 3f), line.AnchoredPosition3D);
    }

    [Fact]
    public void TheWindowFormSlidesTheArrowsOverAFifteenthOfASecondEach()
    {
        using var game = new TugTestWorld();
        game.ShowLobby();
        var bar = game.Panel.UIPowerBar!;
        bar._posRangle = new Vector2(-400f, 400f);

        // Over a range of -400 to 400, 0.25 maps to -200, 1.5 is clamped to the right end at 400,
        // and the marker's 0.5 is the middle.
        bar.UpdateValue(0.5f, 0.25f, 1.5f);
        // The slides take time, so the positions are read only after 0.2 s, three times a
        // fifteenth of a second.
        game.Host.Advance(0.2f);

        Assert.Equal(-200f, bar._leftArrow!.AnchoredPosition.X, 1);
        Assert.Equal(400f, bar._rightArrow!.AnchoredPosition.X, 1);
        Assert.Equal(0f, bar._line!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void PlayShowsThePowerOnTheBarEveryFrame()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        game.Pull._currentPower = 0.6f;
        game.Host.StepFrame();
        // The step itself drains power below 0.6, so the fill is compared with the live value and
        // not with the number set above.
        Assert.Equal(game.Pull._currentPower, game.Panel.UIPowerBar!._fill!.FillAmount, 4);
    }
}
