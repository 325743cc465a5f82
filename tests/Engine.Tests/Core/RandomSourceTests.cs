/*
 * Checks that the random source repeats itself for a given seed and respects the bounds of its
 * ranges. Each test uses fixed seeds, so even the statistical check gives the same result on every
 * run.
 */
using Engine;

namespace Engine.Tests.Core;

public class RandomSourceTests
{
    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
        Assert.NotEqual(new RandomSource(1).NextUInt(), new RandomSource(2).NextUInt());
    }

    [Fact]
    public void RangesKeepTheirBoundsAndReachBothEndsWhereIncluded()
    {
        var random = new RandomSource(7);
        var seenExclusive = new HashSet<int>();
        var seenInclusive = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            seenExclusive.Add(random.Range(0, 3));
            seenInclusive.Add(random.RangeInclusive(0, 3));
            float f = random.Range(-2f, 5f);
            Assert.InRange(f, -2f, 5f);
        }
        // Sets have no promised order, hence the sorting. The upper bound 3 must be missing here
        // and present in the inclusive draw.
        Assert.Equal(new[] { 0, 1, 2 }, seenExclusive.Order());
        Assert.Equal(new[] { 0, 1, 2, 3 }, seenInclusive.Order());
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(4, random.Range(4, 4));
    }

    [Fact]
    public void OneInThreeChanceIsRoughlyAThird()
    {
        var random = new RandomSource(3);
        int hits = 0;
        for (int i = 0; i < 30000; i++) if (random.Range(0, 3) == 0) hits++;
        // The expected count is 10000 with a standard deviation of about 82, so the margin of 500
        // is roughly six deviations.
        Assert.InRange(hits, 9500, 10500);
    }
}
