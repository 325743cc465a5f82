/*
 * Checks the sprites that SpriteLibrary hands out by name and the limits SpriteDefinition puts on
 * its arguments. Tests look a sprite up with TryGet, call Rasterize and inspect the bytes, four
 * per pixel in the order red, green, blue, alpha, row by row. The library is static, so a sprite
 * registered here is visible to other tests in the same process.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class SpriteLibraryTests
{
    [Theory]
    [InlineData("panel")]
    [InlineData("circle")]
    [InlineData("ring")]
    [InlineData("arrow")]
    [InlineData("coin")]
    [InlineData("star")]
    [InlineData("heart")]
    [InlineData("check")]
    [InlineData("cross")]
    [InlineData("gear")]
    [InlineData("speaker")]
    [InlineData("music")]
    [InlineData("vibrate")]
    public void BuiltInShapesHaveSolidInsidesClearOutsidesAndSoftEdges(string name)
    {
        Assert.True(SpriteLibrary.TryGet(name, out var sprite));
        var pixels = sprite.Rasterize();
        int solid = 0, clear = 0, edge = 0;
        // Starts at 3 and steps by 4 to visit only the alpha bytes.
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] == 255) solid++;
            else if (pixels[i] == 0) clear++;
            else edge++;
        }
        int total = sprite.Width * sprite.Height;
        // At least about a twentieth of the area must be solid. The panel is excused from the
        // matching clear check below, since it may fill nearly its whole image.
        Assert.True(solid > total / 20, $"{name}: only {solid} solid pixels");
        Assert.True(edge > 0, $"{name}: no anti-aliased edge");
        Assert.True(name == "panel" || clear > total / 20, $"{name}: only {clear} clear pixels");
    }

    [Fact]
    public void PanelIsNineSlicedAndItsCornersAreRound()
    {
        Assert.True(SpriteLibrary.TryGet("panel", out var panel));
        Assert.True(panel.Border > 0);
        var pixels = panel.Rasterize();
        Assert.Equal(0, pixels[3]);
        // Byte offset of the middle pixel: row * width + column, times four bytes.
        int centre = (panel.Height / 2 * panel.Width + panel.Width / 2) * 4;
        Assert.Equal(255, pixels[centre + 3]);
    }

    [Fact]
    public void RegisteredSpriteIsFoundByNameAndBumpsTheVersion()
    {
        int before = SpriteLibrary.Version;
        SpriteLibrary.Register("test_half", 16, (u, _) => u < 0.5f ? Color.Red : Color.Clear);
        // Only growth is checked, because other registrations may raise the shared counter too.
        Assert.True(SpriteLibrary.Version > before);
        Assert.True(SpriteLibrary.TryGet("test_half", out var sprite));
        var pixels = sprite.Rasterize();
        // Row 0, column 0 is red; the right half is clear but keeps red's colour so filtering does not darken the edge.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[..4]);
        // Pixel 15 ends row 0 and pixel 8 is the first one with u at or above 0.5, so the two
        // lines cover the clear half's alpha and its kept red.
        Assert.Equal(0, pixels[15 * 4 + 3]);
        Assert.Equal(255, pixels[8 * 4]);
    }

    [Fact]
    public void BadSpriteDefinitionsAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteDefinition("big", 4096, 4, (_, _) => Color.White));
        // Two borders of 9 need 18 pixels and cannot fit in 16. Assert.Throws wants the exact
        // exception type, so the blank name below must not raise the out-of-range subtype.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteDefinition("border", 16, 16, (_, _) => Color.White, border: 9));
        Assert.Throws<ArgumentException>(() => new SpriteDefinition(" ", 16, 16, (_, _) => Color.White));
    }
}
