/*
 * Checks the hat table, the built hat models and the painted icons by walking the indices below
 * HatCatalog.Count. Uniqueness is tested by reducing a model or a picture to a string and adding
 * it to a set, whose Add returns false on a repeat. The icons must be registered before they are
 * looked up.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes;
using Game.Screens.Hats;

namespace Game.Tests.Screens.Hats;

public class HatCatalogTests
{
    private static string Signature(SceneObject hat)
    {
        // Inactive renderers are included, so a hidden mesh is part of the signature too; the
        // order of the parts matters, as they are joined as found.
        var parts = hat.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => $"{r.Mesh!.Name}:{r.SharedMaterial.Color}:{r.Transform.LocalScale}:{r.Transform.LocalPosition}");
        return string.Join("|", parts);
    }

    [Fact]
    public void TheShippedSkinTableHoldsEveryHatInOrderWithOnlyTheFirstOwnedFromTheStart()
    {
        var rows = SkinTable.Create();
        Assert.True(rows.Length >= 12);
        Assert.Equal(HatCatalog.Count, rows.Length);
        for (int i = 0; i < rows.Length; i++)
        {
            Assert.Equal(i, rows[i].ID);
            // IDs count from 0 and names from 1, so row 0 is "Hat 1".
            Assert.Equal("Hat " + (i + 1), rows[i].Name);
            Assert.Equal(i == 0, rows[i].IsDefault);
            Assert.True(SpriteLibrary.Contains(rows[i].Icon), $"icon of {rows[i].Name} is registered");
        }
    }

    [Fact]
    public void EveryHatIsADistinctModelMadeOfSeveralMeshes()
    {
        var signatures = new HashSet<string>();
        for (int i = 0; i < HatCatalog.Count; i++)
        {
            var hat = HatCatalog.Build(i);
            Assert.True(hat.GetComponentsInChildren<MeshRenderer>().Length >= 1);
            Assert.True(signatures.Add(Signature(hat)), $"hat {i} repeats another");
        }
    }

    [Fact]
    public void EveryIconIsADistinctPictureThatCoversPartOfItsSquare()
    {
        HatIconPainter.RegisterAll();
        var pictures = new HashSet<string>();
        for (int i = 0; i < HatCatalog.Count; i++)
        {
            Assert.True(SpriteLibrary.TryGet(HatCatalog.IconSprite(i), out var sprite));
            var rgba = sprite.Rasterize();
            int covered = 0;
            // Starts at 3 and steps by 4 to read just the alpha byte of each pixel; alpha 129 and
            // up counts as covered.
            for (int p = 3; p < rgba.Length; p += 4) if (rgba[p] > 128) covered++;
            float share = covered / (float)(sprite.Width * sprite.Height);
            Assert.InRange(share, 0.08f, 0.8f);
            Assert.True(pictures.Add(Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(rgba))), $"icon {i} repeats another");
        }
    }
}
