/*
 * Checks the size and content of a mip chain, which holds its levels one after another in a single
 * byte array, largest first. Fill expects level 0 already in place and derives the rest from it.
 */
using Engine.Raylib.UI;

namespace Engine.Tests.Raylib;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 4, 1, 4)]
    [InlineData(4, 2, 4, 3, 4 * (8 + 2 + 1))]
    [InlineData(1024, 256, 4, 11, 4 * (1024 * 256 + 512 * 128 + 256 * 64 + 128 * 32 + 64 * 16 + 32 * 8 + 16 * 4 + 8 * 2 + 4 + 2 + 1))]
    [InlineData(8, 8, 2, 4, 2 * (64 + 16 + 4 + 1))]
    public void LevelsRunDownToOnePixelAndTakeTheirBytes(int width, int height, int channels, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.TotalBytes(width, height, channels));
    }

    [Fact]
    public void EachLevelAveragesFourPixelsOfTheOneAbove()
    {
        // 4 × 2 grey+alpha: left half dark, right half light; alpha rising to the right.
        byte[] level0 = [0, 0, 20, 40, 200, 80, 220, 120, 0, 0, 20, 40, 200, 80, 220, 120];
        // 16 + 4 + 2 = 22 bytes for levels of 4 × 2, 2 × 1 and 1 × 1.
        var chain = new byte[MipChain.TotalBytes(4, 2, 2)];
        level0.CopyTo(chain, 0);
        MipChain.Fill(chain, 4, 2, 2);
        Assert.Equal(level0, chain[..16]);
        // Left block: grey (0 + 20 + 0 + 20) / 4 = 10, alpha 20. Each channel is averaged alone,
        // with no weighting by alpha.
        Assert.Equal([10, 20, 210, 100], chain[16..20]);
        // The level above is one pixel high, so its two pixels give (10 + 210) / 2 = 110.
        Assert.Equal([110, 60], chain[20..22]);
    }
}
