/*
 * Checks which bridge layout a stored win count selects, and that the countdown, the end marker
 * and the active objects agree with it. A test world is started with the count already in its
 * preferences, and the layout is read once the lobby shows.
 */
using Game2;

namespace Game.Tests.Minigames.Game2;

/// <summary>The layout in play follows the wins of this mini-game, round the table.</summary>
public class GameLevelPickTests
{
    /// <summary>
    /// With three layouts, a stored 5 gives 5 mod 3 = 2, the last one, and 3 wraps round to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(1, 1, 35)]
    [InlineData(5, 2, 45)]
    [InlineData(3, 0, 30)]
    public void TheStoredWinCountModuloTheLayoutsPicksTheLayoutAndItsTimeShowsOnTheCountdown(int stored, int layout, int seconds)
    {
        using var w = new GlassBridgeTestWorld(levelGame2: stored);
        w.ShowLobby();
        Assert.Same(w.Control._allLevels[layout], w.Level);
        for (int i = 0; i < w.Control._allLevels.Length; i++)
            Assert.Equal(i == layout, w.Control._allLevels[i].SceneObject.ActiveSelf);
        Assert.Equal(seconds, w.Level.TotalTime);
        Assert.Equal(seconds.ToString(), w.Control.MyPanelInGame!._tmpCountDown!.Text);
        // The end area differs per layout, so the shared end map must be moved to the chosen one.
        var end = w.Level.PosEndArea!.Transform.Position;
        Assert.Equal(end, w.Control._endMap!.Transform.Position);
    }

    [Fact]
    public void LayoutsGrowLongerAndTheLastHasThreeLanes()
    {
        using var w = new GlassBridgeTestWorld();
        w.ShowLobby();
        int[] steps = [6, 8, 10];
        int[] lanes = [2, 2, 3];
        for (int i = 0; i < steps.Length; i++)
        {
            var level = w.Control._allLevels[i];
            // Inactive layouts have not gathered their steps yet; their children are there all the same.
            Assert.Equal(steps[i], level.GetComponentsInChildren<Step>(includeInactive: true).Length);
            foreach (var step in level.GetComponentsInChildren<Step>(includeInactive: true))
                Assert.Equal(lanes[i], step.NumberLane);
        }
    }
}
