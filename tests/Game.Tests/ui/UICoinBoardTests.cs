/*
 * Checks the coin label and its icon inside a running game: the balance is shown at once on start,
 * and later changes pulse the icon and count the label to the new value. The Rig plays the game up
 * to its first round, sets the balance, and then spawns a board wired to its own label and coin.
 * Tests assign GameMaster's COIN and step frames, reading the label text, the icon scale and
 * _oldCoin.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.UI;

public class UICoinBoardTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(long coins)
        {
            Game.RunUntilShown("Round0");
            // The balance is set before the board is spawned, so the board finds it as its
            // starting value and not as a change to animate. The frame at the end lets the board
            // start before a test looks at it.
            GameMaster.I!.COIN = coins;
            var board = UIObject.Create("CoinBoard");
            Label = board.AddComponent(new Label());
            Coin = UIObject.Create("Coin", board.Transform).Transform;
            Board = board.AddComponent(new UICoinBoard { _tmp = Label, _coinObject = Coin });
            Game.World.Spawn(board);
            Game.Host.StepFrame();
        }

        /// <summary>
        /// The initialiser runs before the constructor body, which already needs the game.
        /// </summary>
        public GameTestWorld Game { get; } = new();
        public Label Label { get; }
        public Transform Coin { get; }
        public UICoinBoard Board { get; }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void AtItsStartTheBoardShowsTheBalanceWithoutAnimation()
    {
        // The balance is larger than an int can hold, so the label must come from the full long
        // value.
        using var rig = new Rig(123456789012);
        Assert.Equal("123456789012", rig.Label.Text);
        Assert.Equal(Vector3.One, rig.Coin.LocalScale);
    }

    [Fact]
    public void ACoinChangePulsesTheIconAndCountsToTheNewBalanceInOneSecond()
    {
        using var rig = new Rig(500);
        Assert.Equal("500", rig.Label.Text);
        var seen = new List<int>();

        GameMaster.I!.COIN = 2000;
        // _oldCoin takes the target at once, while the label is still counting towards it.
        Assert.Equal(2000, rig.Board._oldCoin);
        float peak = 1f;
        // 70 frames are about 1.17 s, enough for the one-second count and a few frames at rest.
        // Index 20 is the 21st frame, at 0.35 s, just after the 0.3 s pulse.
        for (int frame = 0; frame < 70; frame++)
        {
            rig.Game.Host.StepFrame();
            seen.Add(int.Parse(rig.Label.Text));
            peak = MathF.Max(peak, rig.Coin.LocalScale.X);
            if (frame == 20) Assert.True(rig.Coin.LocalScale.X < 1.01f, "the pulse is over after 0.3 s");
        }

        Assert.Equal(1.15f, peak, 0.01f);
        Assert.Equal(Vector3.One, rig.Coin.LocalScale);
        Assert.Equal(2000, seen[^1]);
        Assert.True(seen[0] >= 500 && seen[0] < 700, $"the count starts near the old balance, not {seen[0]}");
        Assert.True(seen[29] > 500 && seen[29] < 2000, "halfway the count is between the balances");
        int reached = seen.IndexOf(2000);
        // The index is zero-based, so 55 to 61 means that 2000 first appears after 56 to 62
        // frames, about one second.
        Assert.InRange(reached, 55, 61);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], "the count never goes back");
    }

    /// <summary>
    /// 16,777,217 is 2^24 + 1, the first whole number a float cannot hold. The second row lies
    /// beyond int, and the last ends at the top of long, where an overshoot would overflow.
    /// </summary>
    [Theory]
    [InlineData(16_777_217L, 16_777_219L)]
    [InlineData(3_000_000_000L, 3_000_001_234L)]
    [InlineData(long.MaxValue - 5000, long.MaxValue)]
    public void ABalanceBeyondWhatAFloatHoldsCountsToItsExactValue(long from, long to)
    {
        using var rig = new Rig(from);
        Assert.Equal(from.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Label.Text);

        GameMaster.I!.COIN = to;
        rig.Game.Host.Advance(0.5f);
        long halfway = long.Parse(rig.Label.Text, System.Globalization.CultureInfo.InvariantCulture);
        rig.Game.Host.Advance(0.6f);

        Assert.InRange(halfway, from, to);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Label.Text);
        Assert.Equal(to, rig.Board._oldCoin);
    }

    [Fact]
    public void ASecondChangeCountsOnFromTheFirstNewBalance()
    {
        using var rig = new Rig(0);
        GameMaster.I!.COIN = 1000;
        rig.Game.Host.Advance(0.5f);
        // The second change arrives halfway through the first count. After another 1.1 s both
        // counts are over, and the label must show the later target, not 1000.
        GameMaster.I.COIN = 1500;
        Assert.Equal(1500, rig.Board._oldCoin);
        rig.Game.Host.Advance(1.1f);
        Assert.Equal("1500", rig.Label.Text);
    }

    [Fact]
    public void ADisabledBoardIgnoresCoinChangesAndItsTweensDieWithIt()
    {
        using var rig = new Rig(100);
        GameMaster.I!.COIN = 900;
        // After 0.2 s the count to 900 is still under way. The change to 5000 comes while the
        // board is disabled, so _oldCoin stays at 900.
        rig.Game.Host.Advance(0.2f);
        rig.Board.SceneObject.SetActive(false);
        GameMaster.I.COIN = 5000;
        Assert.Equal(900, rig.Board._oldCoin);
        rig.Game.World.Destroy(rig.Board.SceneObject);
        rig.Game.Host.StepFrame();
        Assert.False(rig.Game.World.Tweens.IsTweening(rig.Board.SceneObject));
    }

    [Fact]
    public void ASpendingCountsDownToTheNewBalance()
    {
        // The mirror of the rising count: values may repeat but must not climb, and zero is
        // reached exactly within 65 frames.
        using var rig = new Rig(2000);
        GameMaster.I!.COIN = 0;
        var seen = new List<int>();
        for (int frame = 0; frame < 65; frame++)
        {
            rig.Game.Host.StepFrame();
            seen.Add(int.Parse(rig.Label.Text));
        }
        Assert.True(seen[0] > 1500, $"the count starts near the old balance, not {seen[0]}");
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] <= seen[i - 1], "the count never goes back up");
        Assert.Equal(0, seen[^1]);
    }
}
