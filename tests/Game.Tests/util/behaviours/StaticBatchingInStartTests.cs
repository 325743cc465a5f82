/*
 * Checks that StaticBatchingInStart merges still, opaque meshes by colour and swaps the merged
 * ones in after a delay in game time. The test builds a small village with three parts that
 * qualify and two that don't, then looks at it during a pause and again after the delay. Until the
 * swap the source renderers stay active and Batch is null; afterwards the sources are off and
 * Batch holds the merged renderers.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Tests.Util.Behaviours;

public class StaticBatchingInStartTests
{
    /// <summary>
    /// The part's position is local to its parent; color is ignored when a material is passed.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, string name, Color color, Vector3 at, Material? material = null)
    {
        var obj = parent.AddChild(new SceneObject(name));
        obj.Transform.LocalPosition = at;
        return obj.AddComponent(new MeshRenderer(Mesh.Cube, material ?? Material.Lit(color)));
    }

    [Fact]
    public void StaticMeshesAreMergedAtCreationAndSwappedInAfterTheDelay()
    {
        using var kit = new BehaviourKit();
        var red = Color.FromHex(0xFF0000);
        var blue = Color.FromHex(0x0000FF);
        var root = new SceneObject("Village");
        root.Transform.Position = new Vector3(10f, 0f, 0f);
        var walls = new[] { Part(root, "Wall1", red, new Vector3(0f, 0f, 0f)), Part(root, "Wall2", red, new Vector3(3f, 0f, 0f)), Part(root, "Roof", blue, new Vector3(0f, 2f, 0f)) };
        var fan = Part(root, "Fan", red, new Vector3(0f, 5f, 0f));
        // Shares the walls' red, so only the AutoRotate component sets it apart: a moving part
        // must stay out of the merge.
        fan.SceneObject.AddComponent(new AutoRotate());
        // Left out because of its see-through material, though it doesn't move.
        var window = Part(root, "Window", red, new Vector3(1f, 1f, 0f), Material.Glass(new Color(1f, 1f, 1f, 0.5f)));
        var batching = root.AddComponent(new StaticBatchingInStart { _delayStart = 1f });
        kit.World.Spawn(root);

        // Baked already, shown not yet; a pause holds the swap.
        Assert.Equal(3, batching.MergedCount);
        kit.Host.StepFrame();
        kit.World.Clock.TimeScale = 0f;
        kit.Host.Advance(2f);
        Assert.Null(batching.Batch);
        Assert.All(walls, w => Assert.True(w.IsActiveAndEnabled));
        kit.World.Clock.TimeScale = 1f;
        // The two paused seconds counted for nothing, so this advance is what carries the 1 s
        // delay to its end.
        kit.Host.Advance(1.05f);

        var batch = batching.Batch;
        Assert.NotNull(batch);
        Assert.All(walls, w => Assert.False(w.IsActiveAndEnabled));
        Assert.True(fan.IsActiveAndEnabled);
        Assert.True(window.IsActiveAndEnabled);
        // One draw per colour, the walls' mesh holding both cubes where they stood.
        var merged = batch!.GetComponentsInChildren<MeshRenderer>();
        // One renderer for the two red walls and one for the blue roof.
        Assert.Equal(2, merged.Length);
        var wallsMesh = merged.Single(m => m.SharedMaterial.Color == red).Mesh!;
        Assert.Equal(2 * Mesh.Cube.VertexCount, wallsMesh.VertexCount);
        // Bounds are relative to the root: unit cubes centred at x = 0 and x = 3 span -0.5 to 3.5.
        // The root's own offset of 10 must appear in the transform and not in the vertices, or the
        // walls would be shifted twice.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), wallsMesh.BoundsMin);
        Assert.Equal(new Vector3(3.5f, 0.5f, 0.5f), wallsMesh.BoundsMax);
        Assert.Equal(new Vector3(10f, 0f, 0f), merged[0].Transform.Position);
    }
}
