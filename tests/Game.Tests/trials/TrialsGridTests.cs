using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Screens;
using Game.Trials;

namespace Game.Tests.Trials;

/// <summary>The gallery holds a card for every mini-game of the day however many there are: nine keep the 3 × 3 grid
/// as it was, a longer day gets smaller cards in the same space, all on the screen, none over another or over the rules
/// card, and the focus runs through them in the day's order.</summary>
public class TrialsGridTests
{
    public static TheoryData<int, int, int> Days() => new()
    {
        { 9, 540, 960 },
        { 10, 540, 960 },
        { 12, 540, 960 },
        { 9, 1280, 720 },
        { 10, 1280, 720 },
        { 12, 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void EveryMiniGameHasACardOnTheScreenClearOfTheOthersAndTheFocusGoesRowByRow(int games, int width, int height)
    {
        using var menus = new MenuScenes(rounds: games, beforeLoad: world => world.Input.Source = new ScriptedInput { GamepadConnected = true });
        menus.World.Screen.Width = width;
        menus.World.Screen.Height = height;
        menus.Game.RunUntilShown("Round0");
        menus.Game.Host.StepFrame();
        menus.Start.Trials_OnClick();
        menus.Game.Host.StepFrames(2);

        var gallery = menus.World.FindFirst<TrialsPanel>()!;
        var shown = gallery.Cards.Where(c => c.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(games, shown.Count);
        var screen = new Rect(0f, 0f, width, height);
        var rules = ((RectTransform)gallery.Transform.Find("Rules")!).ScreenRect;
        var rects = shown.Select(c => ((RectTransform)c.Transform).ScreenRect).ToList();
        for (int i = 0; i < rects.Count; i++)
        {
            Assert.True(Inside(rects[i], screen), $"card {i + 1} at {rects[i]} leaves the {width}x{height} screen");
            Assert.False(rects[i].Overlaps(rules), $"card {i + 1} at {rects[i]} runs under the rules card {rules}");
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"cards {i + 1} and {j + 1} overlap: {rects[i]} / {rects[j]}");
        }
        // Row by row: each card to the right of the one before it, or on a row below.
        for (int i = 1; i < rects.Count; i++)
            Assert.True(rects[i].X > rects[i - 1].X || rects[i].Y >= rects[i - 1].YMax, $"card {i + 1} is not after card {i}");

        // The close button first, then the cards in the day's order (in a wide window PRACTICE, beside the grid, falls
        // in among their rows).
        var focusOrder = menus.World.UI.NavigableButtons().Select(b => b.Name).ToList();
        Assert.Equal("CloseFace", focusOrder[0]);
        Assert.Contains("PracticeFace", focusOrder);
        Assert.Equal(Enumerable.Range(1, games).Select(i => "Card" + i), focusOrder.Where(name => name.StartsWith("Card", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADayOfNineKeepsTheThreeByThreeGridOfFullSizeCards()
    {
        using var menus = new MenuScenes(rounds: 9).Ready();
        menus.Start.Trials_OnClick();
        menus.Game.Host.StepFrames(2);
        var cards = menus.World.FindFirst<TrialsPanel>()!.Cards;
        Assert.Equal(9, cards.Count);
        for (int i = 0; i < cards.Count; i++)
        {
            var rect = (RectTransform)cards[i].Transform;
            Assert.Equal(new Vector2(165f + i % 3 * 350f, -(150f + i / 3 * 320f)), rect.AnchoredPosition);
            Assert.Equal(Vector3.One, rect.LocalScale);
        }
    }

    private static bool Inside(Rect rect, Rect screen)
        => rect.X >= screen.X && rect.Y >= screen.Y && rect.XMax <= screen.XMax && rect.YMax <= screen.YMax;
}
