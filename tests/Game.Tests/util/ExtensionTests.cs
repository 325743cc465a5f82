/*
 * Pins down the list shuffle and the strict enum parser. The shuffle tests run a second
 * RandomSource with the same seed beside the code, so a change in the number, order or range of
 * draws shows up as a different list or a different next number.
 */
using Engine;
using MyLib;

namespace Game.Tests.Util;

public class ExtensionTests
{
    [Fact]
    public void ShuffleIsTheForwardSwapShuffleOnTheGivenGenerator()
    {
        var list = Enumerable.Range(0, 10).ToList();
        Extension.Shuffle(list, new RandomSource(9));

        var expected = Enumerable.Range(0, 10).ToArray();
        var twin = new RandomSource(9);
        // Position i swaps with a position from i to the end, both included, so an element may
        // stay where it is. Ten elements take nine draws; the last has nothing left to swap with.
        for (int i = 0; i < expected.Length - 1; i++)
        {
            int j = twin.RangeInclusive(i, expected.Length - 1);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }
        Assert.Equal(expected, list);
        Assert.Equal(Enumerable.Range(0, 10), list.Order());
    }

    [Fact]
    public void TwoElementsSwapAboutHalfTheTime()
    {
        var random = new RandomSource(4);
        int swapped = 0;
        for (int n = 0; n < 4000; n++)
        {
            var pair = new[] { 'a', 'b' };
            pair.Shuffle(random);
            if (pair[0] == 'b') swapped++;
        }
        // With even odds about 2000 of the 4000 pairs swap. The fixed seed makes the count the
        // same on every run.
        Assert.InRange(swapped, 1850, 2150);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShortListsStayAsTheyAreAndDrawNothing(int length)
    {
        var random = new RandomSource(5);
        var list = Enumerable.Repeat(3, length).ToList();
        list.Shuffle(random);
        Assert.Equal(Enumerable.Repeat(3, length), list);
        // Comparing the next number with that of a fresh generator on the same seed shows that no
        // draw was used up.
        Assert.Equal(new RandomSource(5).NextUInt(), random.NextUInt());
    }

    /// <summary>
    /// Numbers, comma lists and surrounding spaces are forms that .NET's own Enum.TryParse accepts,
    /// and they must fail here, as must another letter case. In the rows marked false the expected
    /// column is not used.
    /// </summary>
    [Theory]
    [InlineData("Fx_Win", true, CategorySound.Fx_Win)]
    [InlineData("Fx_GlassBreak", true, CategorySound.Fx_GlassBreak)]
    [InlineData("fx_win", false, CategorySound.Fx_Win)]
    [InlineData("FX_WIN", false, CategorySound.Fx_Win)]
    [InlineData("3", false, CategorySound.Fx_Win)]
    [InlineData("Fx_Win, Fx_Lose", false, CategorySound.Fx_Win)]
    [InlineData(" Fx_Win", false, CategorySound.Fx_Win)]
    [InlineData("", false, CategorySound.Fx_Win)]
    [InlineData(null, false, CategorySound.Fx_Win)]
    public void TryParseAcceptsOnlyAMembersExactName(string? text, bool ok, CategorySound expected)
    {
        bool parsed = Extension.TryParse(CategorySound.Fx_Lose, text, out CategorySound value);
        Assert.Equal(ok, parsed);
        // On failure the value is the enumeration's default, whatever the first argument was.
        Assert.Equal(ok ? expected : default, value);
    }
}
