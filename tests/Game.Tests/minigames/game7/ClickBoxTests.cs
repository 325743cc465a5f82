namespace Game.Tests.Minigames.Game7;

/// <summary>Each hole's click box is the hole as the camera shows it, on a tall phone and a wide window alike.</summary>
public class ClickBoxTests
{
    public static TheoryData<int, int, int> HolesAtBothScreens()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
            for (int hole = 0; hole < 9; hole++) data.Add(width, height, hole);
        return data;
    }

    [Theory]
    [MemberData(nameof(HolesAtBothScreens))]
    public void ATapOnTheProjectedCentreOfAHoleHitsThatHoleAndNoOther(int width, int height, int hole)
    {
        // Every hole is open from the start, so a tap caught by a neighbour's box would close the neighbour instead.
        using var game = new HammerTestWorld([HammerTestWorld.Level(60f, 99, 2f, 2f, 2f, 2f, 2f, 2f, 2f, 2f, 2f)]);
        game.World.Screen.Width = width;
        game.World.Screen.Height = height;
        game.StartPlay();
        Assert.All(game.Holes, h => Assert.True(h.IsOpen));

        game.Tap(hole);

        Assert.Equal(1, game.Control.Hits);
        for (int i = 0; i < game.Holes.Length; i++)
            Assert.True(game.Holes[i].IsOpen == (i != hole), $"hole {i} is {(game.Holes[i].IsOpen ? "open" : "shut")} after a tap on hole {hole}");
    }
}
