using Engine.Raylib.UI;

namespace Engine.Tests.Raylib;

public class SpriteAtlasTests
{
    // A 16 × 16 frame, border 5: opaque outside the middle, clear inside; one pixel set opaque at (x, y) or none.
    private static byte[] Frame(int x = -1, int y = -1)
    {
        const int size = 16, border = 5;
        var raster = new byte[size * size * 4];
        for (int py = 0; py < size; py++)
            for (int px = 0; px < size; px++)
            {
                bool edge = px < border - 1 || py < border - 1 || px >= size - border + 1 || py >= size - border + 1;
                raster[(py * size + px) * 4 + 3] = (byte)(edge || (px == x && py == y) ? 255 : 0);
            }
        return raster;
    }

    [Theory]
    [InlineData(-1, -1, 5, true)]   // clear middle and ring
    [InlineData(8, 8, 5, false)]    // a mark in the middle
    [InlineData(4, 8, 5, false)]    // a mark on the ring filtering reaches
    [InlineData(-1, -1, 0, false)]  // not sliced
    [InlineData(-1, -1, 8, false)]  // no middle left
    [InlineData(-1, -1, 3, false)]  // the middle would take in opaque edge pixels
    public void OnlyAWhollyClearMiddleIsLeftUndrawn(int x, int y, int border, bool clear)
        => Assert.Equal(clear, SpriteAtlas.IsCentreClear(Frame(x, y), 16, 16, border));
}
