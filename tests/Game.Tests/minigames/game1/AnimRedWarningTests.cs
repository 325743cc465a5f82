using Engine.UI;

namespace Game.Tests.Minigames.Game1;

/// <summary>The red warning blinks half a second on, half off, while the doll looks, and starts shown each time.</summary>
public class AnimRedWarningTests
{
    [Fact]
    public void TheWarningBlinksEveryHalfSecondAndStartsShownWhenShownAgain()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var warning = game.Ui._redWarning!;
        var image = warning.GetComponent<Image>()!;
        game.RunUntil(() => warning.ActiveSelf, "the warning shows");
        var shown = new List<bool>();
        for (int quarter = 0; quarter < 6; quarter++)
        {
            shown.Add(image.Enabled);
            game.Host.Advance(0.25f);
        }
        // Sampled at 0, 0.25, ... 1.25 s after it showed: on, on, off, off, on, on.
        Assert.Equal([true, true, false, false, true, true], shown);

        game.Host.Advance(0.25f);
        Assert.False(image.Enabled);
        warning.SetActive(false);
        warning.SetActive(true);
        Assert.True(image.Enabled, "shown again, the warning starts lit");
        game.Host.Advance(0.25f);
        Assert.True(image.Enabled);
        game.Host.Advance(0.5f);
        Assert.False(image.Enabled);
    }
}
