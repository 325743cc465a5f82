/*
 * Checks that PlayerSkinConfig.Validate rewrites the rows of the array it is given, numbering IDs
 * from 0 and names from 1 by position alone.
 */
namespace Game.Tests.Core;

public class PlayerSkinConfigTests
{
    [Fact]
    public void ValidationRenumbersAndRenamesEveryRow()
    {
        // Duplicate, negative and blank values: the row "Hat 9" with ID -1 must become "Hat 3"
        // with ID 2.
        var rows = new[]
        {
            new PlayerSkinDefine { Name = "cap", ID = 7, IsDefault = true },
            new PlayerSkinDefine { Name = "", ID = 7 },
            new PlayerSkinDefine { Name = "Hat 9", ID = -1 },
        };

        PlayerSkinConfig.Validate(rows);

        Assert.Equal(["Hat 1", "Hat 2", "Hat 3"], rows.Select(r => r.Name));
        Assert.Equal([0, 1, 2], rows.Select(r => r.ID));
        Assert.Equal([true, false, false], rows.Select(r => r.IsDefault));
    }

    [Fact]
    public void AnEmptyTableStaysEmpty()
    {
        var rows = Array.Empty<PlayerSkinDefine>();
        PlayerSkinConfig.Validate(rows);
        Assert.Empty(rows);
    }
}
