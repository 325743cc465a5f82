/*
 * Checks merged scenery with three cubes in a row that share one material and go into one batch.
 * Baked spawns and adds them; the tests then call Refresh with a chosen frustum, which returns how
 * many members it took out and also updates the members' IsVisible and the chunk's visibility. The
 * removal test changes the middle cube between two Refresh calls and measures the effect by
 * counting triangles that still have area. The rules MemberSeen and Accepts are static and are
 * tested directly, without a batch.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Scenery merged once: what stays merged, what is taken out, and that a taken-out member draws nothing more
/// from the merged chunk.</summary>
public class StaticBatchTests
{
    /// <summary>
    /// Spans 500 units to either side of the origin in X and Y, so the posts at 0, 3 and 6 stay in
    /// view and a removal can only come from a change to the member.
    /// </summary>
    private static readonly Frustum s_everywhere = Frustum.FromViewProjection(Matrix4x4.CreateOrthographic(1000f, 1000f, -1000f, 1000f));

    /// <summary>
    /// Posts stand 3 units apart along X, so Baked(3) puts them at x = 0, 3 and 6; the narrow
    /// frustums below rely on those places. Objects are positioned and spawned before Add, so the
    /// batch merges them where they stand.
    /// </summary>
    private static (World World, StaticBatch Batch, MeshRenderer[] Renderers) Baked(int count)
    {
        var world = new World();
        var shared = new Material(Color.Green);
        var renderers = new MeshRenderer[count];
        for (int i = 0; i < count; i++)
        {
            var obj = new SceneObject($"post{i}");
            obj.Transform.LocalPosition = new Vector3(i * 3f, 0f, 0f);
            renderers[i] = obj.AddComponent(new MeshRenderer(Mesh.Cube, shared));
            world.Spawn(obj);
        }
        var batch = new StaticBatch();
        foreach (var r in renderers) batch.Add(r);
        return (world, batch, renderers);
    }

    /// <summary>The triangles of the merged chunk that still cover some area.</summary>
    private static int SolidTriangles(StaticBatch batch)
    {
        // Only chunk 0 is read, so the count is complete as long as the few cubes of a test fit in
        // that one chunk.
        var chunk = batch.Geometry.GetChunk(0);
        int solid = 0;
        for (int i = 0; i < chunk.IndexCount; i += 3)
        {
            var a = chunk.Positions[chunk.Indices[i]];
            var b = chunk.Positions[chunk.Indices[i + 1]];
            var c = chunk.Positions[chunk.Indices[i + 2]];
            // The cross product is twice the triangle's area long, so a triangle collapsed to a
            // point or a line gives zero. The small threshold absorbs rounding: 1e-8 squared
            // length means an area of 0.00005.
            if (Vector3.Cross(b - a, c - a).LengthSquared() > 1e-8f) solid++;
        }
        return solid;
    }

    /// <summary>
    /// Each entry makes one change to the renderer it is given. Colouring through Material must
    /// affect that renderer alone, while SharedMaterial reaches all three posts. The parent case
    /// moves the carrier after attaching, so the change reaches the member only through its parent.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> Changes => new()
    {
        { "moved", r => r.Transform.LocalPosition += Vector3.UnitY },
        { "parent moved", r => { var p = new SceneObject("carrier"); r.World.Spawn(p); r.Transform.SetParent(p.Transform); p.Transform.LocalPosition = Vector3.UnitZ; } },
        { "turned off", r => r.SceneObject.SetActive(false) },
        { "renderer disabled", r => r.Enabled = false },
        { "recoloured", r => r.Material.Color = Color.Red },
        { "shared colour changed", r => r.SharedMaterial.Color = Color.Blue },
        { "other mesh", r => r.Mesh = Mesh.Sphere },
        { "made see-through", r => r.Material.Transparent = true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AMemberThatNoLongerStandsAsMergedIsTakenOutAndItsTrianglesCollapse(string change, Action<MeshRenderer> apply)
    {
        var (_, batch, renderers) = Baked(3);
        int perCube = Mesh.Cube.TriangleCount;
        // Baseline: an untouched batch loses nothing and is wholly solid, so what the second
        // Refresh reports is due to the change applied in between.
        Assert.Equal(0, batch.Refresh(s_everywhere));
        Assert.Equal(3 * perCube, SolidTriangles(batch));

        apply(renderers[1]);
        int removed = batch.Refresh(s_everywhere);
        // A shared colour changes every member that shares it.
        int expected = change == "shared colour changed" ? 3 : 1;
        Assert.Equal(expected, removed);
        Assert.Equal(3 - expected, batch.MemberCount);
        Assert.False(renderers[1].InStaticBatch, change);
        Assert.Equal((3 - expected) * perCube, SolidTriangles(batch));
        // Each member taken out must report one changed range as long as a cube's index list. With
        // one removal that is one range, and two cubes' worth of solid triangles remain.
        var changed = new List<StaticBatch.ChangedRange>();
        batch.TakeChanged(changed);
        Assert.Equal(expected, changed.Count);
        Assert.All(changed, c => Assert.Equal(Mesh.Cube.Indices.Length, c.IndexCount));

        // Taken out once: later frames leave it alone.
        Assert.Equal(0, batch.Refresh(s_everywhere));
    }

    // The decision for a part of a group: the group's one test stands for the part unless the group lies across the view.
    [Theory]
    [InlineData(Containment.Outside, 0f, false)]
    [InlineData(Containment.Inside, 0f, true)]
    [InlineData(Containment.Inside, 50f, true)]
    [InlineData(Containment.Partial, 0f, true)]
    [InlineData(Containment.Partial, 50f, false)]
    public void APartIsTestedOnItsOwnOnlyWhenItsGroupLiesAcrossTheView(Containment group, float x, bool seen)
    {
        // This view reaches 5 units either way in X, so a sphere of radius 1 at x = 50 is outside.
        // Inside at 50 still counts as seen and Outside at 0 as unseen, because only Partial looks
        // at the sphere itself.
        var view = Frustum.FromViewProjection(Matrix4x4.CreateOrthographic(10f, 10f, -10f, 10f));
        Assert.Equal(seen, StaticBatch.MemberSeen(group, view, new Vector3(x, 0f, 0f), 1f));
    }

    [Fact]
    public void MembersKeepTheirSeeingWhileTheViewStaysAndAreSeenAfreshWhenItMoves()
    {
        var (_, batch, renderers) = Baked(3);
        // A view 2 units wide covers x from -1 to 1: the post at 0 is in it, those at 3 and 6 are
        // not.
        var onlyFirst = Frustum.FromViewProjection(Matrix4x4.CreateOrthographic(2f, 2f, -10f, 10f));
        batch.Refresh(onlyFirst);
        // Spoils the flag by hand. The next Refresh has the same view, yet it must write the
        // unseen result back.
        renderers[2].IsVisible = true;
        batch.Refresh(onlyFirst);
        Assert.Equal([true, false, false], renderers.Select(r => r.IsVisible));

        // The translation is applied before the projection, so world x = 6 lands in the middle and
        // the view covers 5 to 7, where only the last post stands.
        var onlyLast = Frustum.FromViewProjection(Matrix4x4.CreateTranslation(-6f, 0f, 0f) * Matrix4x4.CreateOrthographic(2f, 2f, -10f, 10f));
        batch.Refresh(onlyLast);
        Assert.Equal([false, false, true], renderers.Select(r => r.IsVisible));
        Assert.True(batch.ChunkVisible(0));
    }

    [Fact]
    public void MembersOutOfViewAreMarkedUnseenAndClearingLetsEveryoneGo()
    {
        var (_, batch, renderers) = Baked(3);
        var onlyFirst = Frustum.FromViewProjection(Matrix4x4.CreateOrthographic(2f, 2f, -10f, 10f));
        batch.Refresh(onlyFirst);
        Assert.Equal([true, false, false], renderers.Select(r => r.IsVisible));
        Assert.All(renderers, r => Assert.True(r.InStaticBatch));

        // The chunk reaches from the first post to the last: seen when any part of it is, skipped when none is.
        Assert.True(batch.ChunkVisible(0));
        // Shifted by 20, the view covers x from 19 to 21, well past the last post at 6.
        var pastTheLast = Frustum.FromViewProjection(Matrix4x4.CreateTranslation(-20f, 0f, 0f) * Matrix4x4.CreateOrthographic(2f, 2f, -10f, 10f));
        batch.Refresh(pastTheLast);
        Assert.False(batch.ChunkVisible(0));
        Assert.All(renderers, r => Assert.False(r.IsVisible));

        // Clearing must release members that are out of view too; at this point none of the three
        // is visible.
        batch.Clear();
        Assert.Equal(0, batch.MemberCount);
        Assert.True(batch.Geometry.IsEmpty);
        Assert.All(renderers, r => Assert.False(r.InStaticBatch));
    }

    [Fact]
    public void OnlyOpaqueMeshesOfModestSizeAreAccepted()
    {
        // One accepted case, then one reason for refusal at a time: a glass material, a colour
        // with alpha 0.5, and a renderer built without mesh or material.
        Assert.True(StaticBatch.Accepts(new MeshRenderer(Mesh.Cube, new Material(Color.White))));
        Assert.False(StaticBatch.Accepts(new MeshRenderer(Mesh.Cube, Material.Glass(Color.White))));
        Assert.False(StaticBatch.Accepts(new MeshRenderer(Mesh.Cube, new Material(new Color(1f, 1f, 1f, 0.5f)))));
        Assert.False(StaticBatch.Accepts(new MeshRenderer()));
        var big = MeshFactory.Sphere(1f, 200, 100, "big");
        // Confirms that the sphere really is over the limit, so the refusal below, with an opaque
        // material, can be put down to size.
        Assert.True(big.VertexCount > StaticBatch.MaxMeshVertices);
        Assert.False(StaticBatch.Accepts(new MeshRenderer(big, new Material(Color.White))));
    }
}
