/*
 * Checks what a world's rendering keeps track of and the pieces it draws with. Renderers and blob
 * shadows enter its lists when their objects are spawned, and renderers leave them when disabled,
 * deactivated or destroyed. The material tests cover private against shared copies and colours by
 * name, and FlatGround stands in for terrain under the shadow.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void RenderersJoinWhenEnabledAndLeaveWhenDisabledOrDestroyed()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var a = Primitive.Create(Mesh.Cube, Color.Red, "a");
        var b = Primitive.Create(Mesh.Sphere, Color.Blue, "b");
        var c = Primitive.Create(Mesh.Cone, Color.Green, "c");
        // Creating a primitive is not enough: its renderer is listed only after Spawn.
        Assert.Empty(world.Rendering.Renderers);
        world.Spawn(a);
        world.Spawn(b);
        world.Spawn(c);
        Assert.Equal(3, world.Rendering.Renderers.Count);

        a.SetActive(false);
        // Names are sorted first, so the test does not depend on the order of the list.
        Assert.Equal(["b", "c"], world.Rendering.Renderers.Select(r => r.Name).Order());
        b.GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.Equal(["c"], world.Rendering.Renderers.Select(r => r.Name));
        world.Destroy(c);
        // Destruction is checked after one frame has run, while disabling and deactivating must
        // show at once.
        host.StepFrame();
        Assert.Empty(world.Rendering.Renderers);

        a.SetActive(true);
        Assert.Equal(["a"], world.Rendering.Renderers.Select(r => r.Name));
    }

    [Fact]
    public void TheRendererMaterialIsAPrivateCopyAndSharedMaterialIsNot()
    {
        var shared = new Material(Color.White);
        var first = new MeshRenderer(Mesh.Cube, shared);
        var second = new MeshRenderer(Mesh.Cube, shared);
        // Editing through Material changes this renderer's own copy, so the shared material stays
        // white. Editing through SharedMaterial, as below, reaches the shared object itself.
        first.Material.SetColor(Material.BaseColorProperty, new Color(0, 1, 0));
        Assert.Equal(new Color(0, 1, 0), first.Material.GetColor("_BaseColor"));
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        second.SharedMaterial.Color = Color.Red;
        Assert.Equal(Color.Red, shared.Color);
        Assert.Equal(new Color(0, 1, 0), first.Material.Color);
    }

    /// <summary>
    /// Two names lead to the one base colour. Any other is absent until set, is then stored apart
    /// from Color, and must survive Clone.
    /// </summary>
    [Theory]
    [InlineData("_BaseColor", true)]
    [InlineData("_Color", true)]
    [InlineData("_EmissionColor", false)]
    public void ColorPropertiesByName(string property, bool isBase)
    {
        var m = new Material(Color.Grey);
        Assert.Equal(isBase, m.HasColor(property));
        m.SetColor(property, Color.Yellow);
        Assert.Equal(Color.Yellow, m.GetColor(property));
        Assert.Equal(isBase ? Color.Yellow : Color.Grey, m.Color);
        Assert.Equal(Color.Yellow, m.Clone().GetColor(property));
    }

    /// <summary>
    /// Level ground at one height. It answers true only when the ground is at or below the starting
    /// point and within maxDistance, and the height is filled in either way.
    /// </summary>
    private sealed class FlatGround(float height) : IGroundProbe
    {
        public bool TryGetGround(Vector3 from, float maxDistance, out float groundHeight)
        {
            groundHeight = height;
            return from.Y >= height && from.Y - height <= maxDistance;
        }
    }

    [Fact]
    public void BlobShadowsSitOnTheGroundAndFadeWithHeight()
    {
        var world = new World();
        var obj = new SceneObject("jumper");
        var shadow = obj.AddComponent(new BlobShadow { Radius = 0.5f, Opacity = 0.4f, FadeHeight = 4f });
        world.Spawn(obj);
        Assert.Same(shadow, Assert.Single(world.Rendering.Shadows));

        Assert.True(shadow.TryGetDisc(out var centre, out float radius, out float opacity));
        // With no ground probe registered, the disc is expected at height 0, also when the object
        // rises to 2 below.
        Assert.Equal(Vector3.Zero, centre);
        Assert.Equal(0.5f, radius, 4);
        Assert.Equal(0.4f, opacity, 4);

        obj.Transform.Position = new Vector3(3, 2, 1);
        Assert.True(shadow.TryGetDisc(out centre, out float higherRadius, out float fainter));
        Assert.Equal(new Vector3(3, 0, 1), centre);
        Assert.True(higherRadius < radius && fainter < opacity);

        // The object is still at height 2, so the ground is now only 0.5 beneath it.
        world.Services.Register<IGroundProbe>(new FlatGround(1.5f));
        Assert.True(shadow.TryGetDisc(out centre, out _, out _));
        Assert.Equal(1.5f, centre.Y);

        // The gap is 9 - 1.5 = 7.5, past the FadeHeight of 4, so there is no disc to draw.
        obj.Transform.Position = new Vector3(0, 9, 0);
        Assert.False(shadow.TryGetDisc(out _, out _, out _));
    }
}
