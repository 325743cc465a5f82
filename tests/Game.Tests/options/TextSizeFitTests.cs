/*
 * Walks a game round through its screens in a narrow portrait window and measures the labels drawn
 * there, looking for text that fits its box at 100% and outgrows it at 150%. Both tests hand the
 * screens they reach to Check, which switches the text size itself and adds a line to a shared
 * list for a label that spills. The list is asserted on once at the end, so a single failure names
 * the spills of all the screens visited.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Options;
using Game.Tests.Minigames;

namespace Game.Tests.Options;

/// <summary>The largest text size at the smallest window: on the start panel, its settings board, every OPTIONS page,
/// the pause menu and every mini-game's lobby and HUD in play, no text runs out of its box that fitted it at 100%.</summary>
public class TextSizeFitTests
{
    [Fact]
    public void AtOneHundredAndFiftyPercentNoTextSpillsOutOfItsBoxAt540By960()
    {
        using var round = new FairRound("redlight");
        round.World.Screen.Width = 540;
        round.World.Screen.Height = 960;
        round.ShowLobby();
        var spills = new List<string>();

        round.World.FindFirst<PanelStart>()!.Setting_OnClick();
        round.Host.StepFrames(30);
        Check(round.World, "settings board", spills);
        var screen = OptionsScreen.Of(round.World)!;
        for (int page = 0; page < screen.Pages.Count; page++)
        {
            screen.Open(page);
            round.Host.StepFrame();
            Check(round.World, screen.Page.Title, spills);
        }
        screen.Close();
        // The options screen is closed first, and the assertion below proves that Escape brought
        // up the pause menu, so no other screen is measured under that name.
        round.Press(Key.Escape);
        Assert.True(round.Pause.IsShown);
        Check(round.World, "pause menu", spills);

        Assert.True(spills.Count == 0, "texts that spill at 150%:\n" + string.Join("\n", spills));
    }

    public static TheoryData<string> Catalog() => new() { "redlight", "glassbridge", "candy", "marbles", "tugofwar", "runner", "hammer", "shapebridge", "clouds" };

    [Theory]
    [MemberData(nameof(Catalog))]
    public void AtOneHundredAndFiftyPercentNoTextOfAMiniGameSpillsAt540By960(string key)
    {
        using var round = new FairRound(key);
        round.World.Screen.Width = 540;
        round.World.Screen.Height = 960;
        round.ShowLobby();
        var spills = new List<string>();
        Check(round.World, key + " lobby", spills);
        round.Press(Key.Enter);
        round.Game.RunUntil(() => GameMaster.I is { IsRoundLive: true }, "the round");
        round.Host.StepFrames(120);
        Check(round.World, key + " in play", spills);
        Assert.True(spills.Count == 0, "texts that spill at 150%:\n" + string.Join("\n", spills));
    }

    /// <summary>Every label drawn now, laid out at 100% and at 150%: one that fits at 100% must fit at 150%.</summary>
    private static void Check(World world, string where, List<string> spills)
    {
        world.UI.Refresh();
        var metrics = ApproximateGlyphMetrics.Instance;
        var options = world.Services.Require<PlayerOptions>();
        foreach (var graphic in world.UI.DrawList)
        {
            if (graphic is not Label { PlainText.Length: > 0 } label || label.Transform is not RectTransform rect) continue;
            options.Set(OptionSettings.TextSize, 100);
            bool fitted = Fits(label.GetLayout(metrics), rect.Rect);
            // The size is left at 150 after the last label measured, so screens checked later are
            // opened at that size.
            options.Set(OptionSettings.TextSize, 150);
            var large = label.GetLayout(metrics);
            // A label already too big at 100% is passed over, because the larger size is not what
            // made it spill.
            if (fitted && !Fits(large, rect.Rect))
                spills.Add($"{where}: '{label.PlainText}' is {large.Width:F0}x{large.Height:F0} in {rect.Rect.Width:F0}x{rect.Rect.Height:F0}");
        }
    }

    /// <summary>
    /// Half a unit of slack is allowed in both directions: a box 200 wide takes a layout of 200.5
    /// but not one of 200.6.
    /// </summary>
    private static bool Fits(TextLayout layout, Rect box) => layout.Width <= box.Width + 0.5f && layout.Height <= box.Height + 0.5f;
}
