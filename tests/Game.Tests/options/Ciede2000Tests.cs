/*
 * Checks the colour measure that the cue tests rely on, from the bottom up. First the difference
 * formula is held against reference pairs, then the conversion from sRGB to Lab against known
 * colours, and last the simulated colour visions against what each should do to grey, red and
 * green. A failure in the first two makes the results of the third, and of the cue tests,
 * meaningless, so look at them in that order.
 */
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Options;

/// <summary>The colour maths the colour-safe check stands on: CIEDE2000 against the 34 published test pairs of
/// Sharma, Wu and Dalal (2005), and the sRGB to Lab path and the dichromat matrices at points known by hand.</summary>
public class Ciede2000Tests
{
    /// <summary>
    /// Each row holds L, a, b of the first colour, L, a, b of the second, and the expected
    /// difference. Several rows differ only in the last digit of one coordinate, because the
    /// formula jumps where two hues lie opposite each other: moving b from 0.0010 to 0.0011 takes
    /// the result from 7.1792 to 7.2195. Rounding these inputs would lose that test of the hue
    /// branches.
    /// </summary>
    public static TheoryData<double, double, double, double, double, double, double> SharmaPairs() => new()
    {
        { 50.0000, 2.6772, -79.7751, 50.0000, 0.0000, -82.7485, 2.0425 },
        { 50.0000, 3.1571, -77.2803, 50.0000, 0.0000, -82.7485, 2.8615 },
        { 50.0000, 2.8361, -74.0200, 50.0000, 0.0000, -82.7485, 3.4412 },
        { 50.0000, -1.3802, -84.2814, 50.0000, 0.0000, -82.7485, 1.0000 },
        { 50.0000, -1.1848, -84.8006, 50.0000, 0.0000, -82.7485, 1.0000 },
        { 50.0000, -0.9009, -85.5211, 50.0000, 0.0000, -82.7485, 1.0000 },
        { 50.0000, 0.0000, 0.0000, 50.0000, -1.0000, 2.0000, 2.3669 },
        { 50.0000, -1.0000, 2.0000, 50.0000, 0.0000, 0.0000, 2.3669 },
        { 50.0000, 2.4900, -0.0010, 50.0000, -2.4900, 0.0009, 7.1792 },
        { 50.0000, 2.4900, -0.0010, 50.0000, -2.4900, 0.0010, 7.1792 },
        { 50.0000, 2.4900, -0.0010, 50.0000, -2.4900, 0.0011, 7.2195 },
        { 50.0000, 2.4900, -0.0010, 50.0000, -2.4900, 0.0012, 7.2195 },
        { 50.0000, -0.0010, 2.4900, 50.0000, 0.0009, -2.4900, 4.8045 },
        { 50.0000, -0.0010, 2.4900, 50.0000, 0.0010, -2.4900, 4.8045 },
        { 50.0000, -0.0010, 2.4900, 50.0000, 0.0011, -2.4900, 4.7461 },
        { 50.0000, 2.5000, 0.0000, 50.0000, 0.0000, -2.5000, 4.3065 },
        { 50.0000, 2.5000, 0.0000, 73.0000, 25.0000, -18.0000, 27.1492 },
        { 50.0000, 2.5000, 0.0000, 61.0000, -5.0000, 29.0000, 22.8977 },
        { 50.0000, 2.5000, 0.0000, 56.0000, -27.0000, -3.0000, 31.9030 },
        { 50.0000, 2.5000, 0.0000, 58.0000, 24.0000, 15.0000, 19.4535 },
        { 50.0000, 2.5000, 0.0000, 50.0000, 3.1736, 0.5854, 1.0000 },
        { 50.0000, 2.5000, 0.0000, 50.0000, 3.2972, 0.0000, 1.0000 },
        { 50.0000, 2.5000, 0.0000, 50.0000, 1.8634, 0.5757, 1.0000 },
        { 50.0000, 2.5000, 0.0000, 50.0000, 3.2592, 0.3350, 1.0000 },
        { 60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644 },
        { 63.0109, -31.0961, -5.8663, 62.8187, -29.7946, -4.0864, 1.2630 },
        { 61.2901, 3.7196, -5.3901, 61.4292, 2.2480, -4.9620, 1.8731 },
        { 35.0831, -44.1164, 3.7933, 35.0232, -40.0716, 1.5901, 1.8645 },
        { 22.7233, 20.0904, -46.6940, 23.0331, 14.9730, -42.5619, 2.0373 },
        { 36.4612, 47.8580, 18.3852, 36.2715, 50.5065, 21.2231, 1.4146 },
        { 90.8027, -2.0831, 1.4410, 91.1528, -1.6435, 0.0447, 1.4441 },
        { 90.9257, -0.5406, -0.9208, 88.6381, -0.8985, -0.7239, 1.5381 },
        { 6.7747, -0.2908, -2.4247, 5.8714, -0.0985, -2.2286, 0.6377 },
        { 2.0776, 0.0795, -1.1350, 0.9033, -0.0636, -0.5514, 0.9082 },
    };

    [Theory]
    [MemberData(nameof(SharmaPairs))]
    public void MatchesThePublishedPairsToFourPlaces(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        var first = new CieLab(l1, a1, b1);
        var second = new CieLab(l2, a2, b2);
        Assert.Equal(expected, Ciede2000.Difference(first, second), 4);
        // The difference must not depend on the order of the colours; a slip in the sign or wrap
        // of the mean hue often shows in one order only.
        Assert.Equal(expected, Ciede2000.Difference(second, first), 4);
    }

    [Fact]
    public void SrgbReachesLabAtKnownPoints()
    {
        // White is L 100 with no colour; pure sRGB red is about (53.24, 80.09, 67.20); mid grey 0x777777 is L 50.
        AssertLab(new CieLab(100.0, 0.0, 0.0), CieLab.FromSrgb(Color.White), 0.01);
        // The wider tolerance covers the two-decimal rounding of the expected values; AssertLab
        // widens it to 0.2 for a and b.
        AssertLab(new CieLab(53.24, 80.09, 67.20), CieLab.FromSrgb(Color.Red), 0.02);
        // 0x77 is 119 of 255, about 0.1845 in linear light, and 116 times its cube root less 16
        // gives 50.03.
        Assert.Equal(50.03, CieLab.FromSrgb(Color.FromHex(0x777777)).L, 1);
    }

    [Fact]
    public void TheDichromatMatricesKeepGreyAndMergeRedWithGreenOnlyWhereTheyShould()
    {
        // Grey has no hue to lose, so every simulated vision should leave it nearly unchanged; a
        // difference under 1 allows for rounding in the matrices.
        var grey = Color.FromHex(0x808080);
        foreach (var vision in ColourVision.All)
            Assert.True(Ciede2000.Difference(vision.See(grey), CieLab.FromSrgb(grey)) < 1.0, $"{vision.Name} keeps grey");
        var red = Color.FromHex(0xE23B4A);
        var green = Color.FromHex(0x22B573);
        // Measures both colours after the same vision has altered them, so the result is how far
        // apart that viewer sees them.
        double Apart(ColourVision vision) => Ciede2000.Difference(vision.See(red), vision.See(green));
        // The limits are ratios to normal vision, not fixed distances: deuteranopia must leave
        // less than a third of the gap, while tritanopia, which mainly confuses blues and yellows,
        // must keep more than half.
        Assert.True(Apart(ColourVision.Deuteranopia) < Apart(ColourVision.Normal) / 3.0, "deuteranopia brings red and green together");
        Assert.True(Apart(ColourVision.Tritanopia) > Apart(ColourVision.Normal) / 2.0, "tritanopia keeps them apart");
    }

    /// <summary>
    /// Compares each channel by itself, so a failure shows which one is off.
    /// </summary>
    private static void AssertLab(CieLab expected, CieLab actual, double tolerance)
    {
        Assert.InRange(actual.L, expected.L - tolerance, expected.L + tolerance);
        // a and b get ten times the tolerance of L, since they span a wider range and their
        // expected values are rounded: 0.01 for L means 0.1 here.
        Assert.InRange(actual.A, expected.A - tolerance * 10, expected.A + tolerance * 10);
        Assert.InRange(actual.B, expected.B - tolerance * 10, expected.B + tolerance * 10);
    }
}
