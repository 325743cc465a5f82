using Engine.UI;
using Game.Party;

namespace Game.Tests.Party;

/// <summary>The set's chips fit any day: three to a row, nine at their full size as before, more in lower rows, all
/// between the heading and the caption, none over another, in the day's order row by row.</summary>
public class PartyChipLayoutTests
{
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(12)]
    public void EveryChipSitsBetweenTheHeadingAndTheCaptionClearOfTheOthers(int games)
    {
        using var party = new PartyScenes(rounds: games);
        var lobby = party.OpenLobby();
        var root = lobby.Transform;
        var heading = ((RectTransform)root.Find("SetHead")!).ScreenRect;
        var caption = ((RectTransform)root.Find("SetCaption")!).ScreenRect;
        var screen = new Rect(0f, 0f, party.World.Screen.Width, party.World.Screen.Height);
        var chips = new Rect[games];
        for (int i = 0; i < games; i++)
        {
            var chip = (RectTransform)root.Find("Chip" + (i + 1))!;
            chips[i] = chip.ScreenRect;
            Assert.True(chips[i].X >= screen.X && chips[i].XMax <= screen.XMax, $"chip {i + 1} at {chips[i]} leaves the screen");
            Assert.True(chips[i].Y >= heading.YMax && chips[i].YMax <= caption.Y, $"chip {i + 1} at {chips[i]} is not between the heading {heading} and the caption {caption}");
            for (int j = 0; j < i; j++) Assert.False(chips[i].Overlaps(chips[j]), $"chips {j + 1} and {i + 1} overlap");
            if (i > 0) Assert.True(chips[i].X > chips[i - 1].X || chips[i].Y >= chips[i - 1].YMax, $"chip {i + 1} is not after chip {i}");
            if (games == 9) Assert.Equal(NineChipAt(i), chip.AnchoredPosition);
        }
    }

    /// <summary>Where the nine chips sat before a day could be longer.</summary>
    private static System.Numerics.Vector2 NineChipAt(int game) => new((game % 3 - 1) * 344f, -1360f - game / 3 * 90f);
}
