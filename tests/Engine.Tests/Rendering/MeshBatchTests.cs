/*
 * Checks the batch that bakes many small meshes into shared chunks of world-space vertices, so
 * that a crowd can be drawn in a few calls. Add appends a transformed part, GetChunk exposes the
 * result, and Clear starts the next frame while keeping the chunks. A batch made with
 * keepUnchanged also compares each part with the one in the same place last frame; PoseVersion and
 * LayoutVersion on a chunk tell what was rewritten. The tests cover geometry, colours, spilling,
 * allocation and this reuse.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshBatchTests
{
    /// <summary>
    /// Returns the cross product of two edges without normalising it, since callers use only the
    /// sign of its dot product. The triangle argument counts whole triangles, hence the factor of
    /// 3.
    /// </summary>
    private static Vector3 FaceNormal(BatchChunk chunk, int triangle)
    {
        var a = chunk.Positions[chunk.Indices[triangle * 3]];
        var b = chunk.Positions[chunk.Indices[triangle * 3 + 1]];
        var c = chunk.Positions[chunk.Indices[triangle * 3 + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>
    /// An odd number of negative scale factors mirrors the part and would turn its faces inside
    /// out. Both (2, -0.5, 1) and (-1, -1, -1) are such cases, so the batch has to swap the winding
    /// there to keep the requested facing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false)]
    [InlineData(0.2f, 3f, 0.5f, false)]
    [InlineData(-1f, 1f, 1f, false)]
    [InlineData(2f, -0.5f, 1f, true)]
    [InlineData(-1f, -1f, -1f, true)]
    public void PartsLandInWorldSpaceFacingOutwardsWithLightableNormals(float sx, float sy, float sz, bool reverse)
    {
        var mesh = Mesh.Cube;
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, -0.4f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        var batch = new MeshBatch(reverse);
        batch.Add(mesh, world, Color.White);
        var chunk = batch.GetChunk(0);
        Assert.Equal(mesh.VertexCount, chunk.VertexCount);
        Assert.Equal(mesh.Indices.Length, chunk.IndexCount);

        // The cube is centred on its origin, so the transformed origin is the middle of the part,
        // and away from it means outwards. This works only for a convex shape around its origin.
        var centre = Vector3.Transform(Vector3.Zero, world);
        for (int v = 0; v < chunk.VertexCount; v++)
        {
            Assert.True(Vector3.Distance(Vector3.Transform(mesh.Positions[v], world), chunk.Positions[v]) < 1e-4f);
            // Lighting needs the normal to leave the surface outwards, stretched or mirrored.
            Assert.True(Vector3.Dot(chunk.Normals[v], chunk.Positions[v] - centre) > 0f, $"vertex {v} normal points inwards");
        }
        // The winding keeps faces outward in the engine's sense, or the reverse of it when the backend asks.
        for (int t = 0; t < chunk.IndexCount / 3; t++)
        {
            var a = chunk.Positions[chunk.Indices[t * 3]];
            float outwards = Vector3.Dot(FaceNormal(chunk, t), a - centre);
            Assert.True(reverse ? outwards < 0f : outwards > 0f, $"triangle {t} faces the wrong way");
        }
    }

    [Fact]
    public void ColoursAreTintTimesVertexColourAndIndicesPointIntoTheirOwnPart()
    {
        var coloured = new Mesh("tri", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2],
            [Color.White, new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.Black]);
        var batch = new MeshBatch();
        batch.Add(Mesh.Cube, Matrix4x4.Identity, new Color(1f, 0f, 0f));
        batch.Add(coloured, Matrix4x4.CreateTranslation(10f, 0f, 0f), new Color(0f, 1f, 1f, 0.5f));
        var chunk = batch.GetChunk(0);
        // The cube was added first, so the triangle's vertices start right after the cube's.
        int first = Mesh.Cube.VertexCount;
        Assert.Equal([255, 0, 0, 255], chunk.Colors[..4]);
        // The alpha of 0.5 becomes 127.5 and is expected as 128, so colours are rounded and not
        // cut off.
        Assert.Equal([0, 255, 255, 128], chunk.Colors[(first * 4)..(first * 4 + 4)]);
        // Tint (0, 1, 1, 0.5) times vertex colour 0.5 in all channels gives (0, 0.5, 0.5, 0.25),
        // or 0, 128, 128, 64 in bytes.
        Assert.Equal([0, 128, 128, 64], chunk.Colors[((first + 1) * 4)..((first + 1) * 4 + 4)]);
        // The mesh's own indices 0, 1, 2 must be shifted by the vertices before them, or the
        // triangle would be drawn with corners of the cube.
        Assert.Equal([first, first + 1, first + 2], chunk.Indices[(Mesh.Cube.Indices.Length)..chunk.IndexCount].Select(i => (int)i));
        Assert.Equal(new Vector3(11f, 0f, 0f), chunk.Positions[first + 1]);
    }

    [Fact]
    public void ACrowdSpillsIntoNewChunksThatAreReusedAfterClear()
    {
        var mesh = MeshFactory.Sphere(0.5f, 14, 10);
        // Whole division, because a part is not split between chunks: a remainder too small for
        // one more mesh stays empty.
        int perChunk = BatchChunk.VertexCapacity / mesh.VertexCount;
        var batch = new MeshBatch();
        // Two full chunks and five parts more, so a third chunk has to open.
        int parts = perChunk * 2 + 5;
        for (int i = 0; i < parts; i++) batch.Add(mesh, Matrix4x4.CreateTranslation(i, 0f, 0f), Color.White);
        Assert.Equal(3, batch.ChunkCount);
        int total = 0;
        for (int c = 0; c < batch.ChunkCount; c++)
        {
            var chunk = batch.GetChunk(c);
            total += chunk.VertexCount;
            // Indices count from the start of their own chunk, not of the whole batch.
            for (int i = 0; i < chunk.IndexCount; i++) Assert.True(chunk.Indices[i] < chunk.VertexCount);
        }
        Assert.Equal(parts * mesh.VertexCount, total);

        var firstChunk = batch.GetChunk(0);
        batch.Clear();
        Assert.True(batch.IsEmpty);
        batch.Add(mesh, Matrix4x4.Identity, Color.White);
        // Clear drops the contents but keeps the chunk object, and the vertex count starts again
        // from zero.
        Assert.Same(firstChunk, batch.GetChunk(0));
        Assert.Equal(mesh.VertexCount, batch.GetChunk(0).VertexCount);

        // A big mesh is left to draw alone.
        Assert.False(MeshBatch.Accepts(MeshFactory.Sphere(1f, 80, 60)));
        Assert.True(MeshBatch.Accepts(mesh));
    }

    // Room reserved while a scene loads is room the frames of play do not have to allocate.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReservedBatchTakesACrowdWithoutAllocating(bool keepUnchanged)
    {
        var mesh = MeshFactory.Sphere(0.5f, 14, 10);
        int parts = BatchChunk.VertexCapacity / mesh.VertexCount * 2 + 5;
        // Warm up the code paths on another batch, so only the chunks themselves could show.
        new MeshBatch(keepUnchanged: keepUnchanged).Add(mesh, Matrix4x4.Identity, Color.White);
        var batch = new MeshBatch(keepUnchanged: keepUnchanged);
        // Room is needed both for the record of each part and for the vertices. Both calls come
        // before the measurement starts, so that growth there is not counted.
        batch.ReserveParts(parts);
        int chunks = batch.Reserve(parts * mesh.VertexCount);
        Assert.True(chunks >= 3, $"{chunks} chunks reserved");

        // The counter covers this thread alone, so tests running on others do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < parts; i++) batch.Add(mesh, Matrix4x4.CreateTranslation(i, 0f, 0f), Color.White);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // One chunk is megabytes of arrays; a few KB at most is the runtime's own first-run work on the loop.
        Assert.True(allocated < BatchChunk.VertexCapacity, $"{allocated} bytes allocated while filling a reserved batch");
        // Reserve may set aside more than the crowd needs, but needing more would mean a chunk was
        // created while filling.
        Assert.True(batch.ChunkCount <= chunks);
        // Only a batch that keeps unchanged parts promises stable versions on a refill, so the
        // plain one ends here.
        if (!keepUnchanged) return;

        // The same crowd again, every part remembered: nothing of it is new.
        var first = batch.GetChunk(0);
        int pose = first.PoseVersion, layout = first.LayoutVersion;
        batch.Clear();
        for (int i = 0; i < parts; i++) batch.Add(mesh, Matrix4x4.CreateTranslation(i, 0f, 0f), Color.White);
        Assert.Equal((pose, layout), (first.PoseVersion, first.LayoutVersion));
    }

    /// <summary>
    /// Names the one difference between two frames. All but None and DropLast act on part 3 of 0 to
    /// 5; DropLast leaves out part 5.
    /// </summary>
    public enum Change { None, MoveOne, TintOne, DropLast, DropMiddle, MirrorOne }

    /// <summary>
    /// Builds six parts, cubes at even places and spheres at odd ones, with the change applied.
    /// Everything is computed from the place i, so two calls agree except for the change and for
    /// the sphere meshes, which are new objects each time.
    /// </summary>
    private static List<(Mesh Mesh, Matrix4x4 World, Color Tint)> Parts(Change change)
    {
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        for (int i = 0; i < 6; i++)
        {
            var mesh = i % 2 == 0 ? Mesh.Cube : MeshFactory.Sphere(0.5f, 6, 4);
            var world = Matrix4x4.CreateFromYawPitchRoll(0.3f * i, 0.1f, 0f) * Matrix4x4.CreateTranslation(i * 2f, 0f, 0f);
            var tint = new Color(0.1f * i, 0.5f, 1f);
            if (i == 3 && change == Change.MoveOne) world *= Matrix4x4.CreateTranslation(0f, 1f, 0f);
            if (i == 3 && change == Change.TintOne) tint = Color.White;
            // The mirror is multiplied in front, so it acts in the part's own space: the part
            // stays where it was but its winding flips, which calls for new indices.
            if (i == 3 && change == Change.MirrorOne) world = Matrix4x4.CreateScale(-1f, 1f, 1f) * world;
            if (i == 3 && change == Change.DropMiddle || i == 5 && change == Change.DropLast) continue;
            parts.Add((mesh, world, tint));
        }
        return parts;
    }

    /// <summary>
    /// DropLast writes nothing, as the remaining parts match and only the counts shrink. DropMiddle
    /// moves parts 4 and 5 into places 3 and 4, where neither matches what was there. A new tint is
    /// expected to renew the positions too.
    /// </summary>
    [Theory]
    // what changes between two frames, whether the positions and normals are new, whether the colours and indices are
    [InlineData(Change.None, false, false)]
    [InlineData(Change.MoveOne, true, false)]
    [InlineData(Change.TintOne, true, true)]
    [InlineData(Change.DropLast, false, false)]
    [InlineData(Change.DropMiddle, true, true)]
    [InlineData(Change.MirrorOne, true, true)]
    public void ABatchRefilledWithTheSamePartsWritesOnlyWhatChangedAndHoldsWhatAFreshOneWould(Change change, bool newPose, bool newLayout)
    {
        // Spheres made per call are different meshes: the frames share these.
        var first = Parts(Change.None);
        var second = Parts(change);
        // Gives the second frame the mesh objects of the first, since a part counts as unchanged
        // only with the same mesh.
        for (int i = 0, j = 0; i < first.Count && j < second.Count; i++, j++)
        {
            // With part 3 gone, second[3] corresponds to first[4]; without this skip it would get
            // a sphere in place of its cube.
            if (change == Change.DropMiddle && i == 3) i++;
            second[j] = (first[i].Mesh, second[j].World, second[j].Tint);
        }
        var batch = new MeshBatch(keepUnchanged: true);
        foreach (var (mesh, world, tint) in first) batch.Add(mesh, world, tint);
        var chunk = batch.GetChunk(0);
        int pose = chunk.PoseVersion, layout = chunk.LayoutVersion;
        batch.Clear();
        foreach (var (mesh, world, tint) in second) batch.Add(mesh, world, tint);

        // Only whether a version moved is compared, not by how much.
        Assert.Equal(newPose, chunk.PoseVersion != pose);
        Assert.Equal(newLayout, chunk.LayoutVersion != layout);
        // A new batch with no memory serves as the reference for what the refilled one must
        // contain.
        var fresh = new MeshBatch();
        foreach (var (mesh, world, tint) in second) fresh.Add(mesh, world, tint);
        var expected = fresh.GetChunk(0);
        Assert.Equal(expected.VertexCount, chunk.VertexCount);
        Assert.Equal(expected.IndexCount, chunk.IndexCount);
        // Arrays are cut to the counts in use, because what lies past them is spare capacity and
        // may hold leftovers of the first frame.
        Assert.Equal(expected.Positions[..expected.VertexCount], chunk.Positions[..chunk.VertexCount]);
        Assert.Equal(expected.Normals[..expected.VertexCount], chunk.Normals[..chunk.VertexCount]);
        Assert.Equal(expected.Colors[..(expected.VertexCount * 4)], chunk.Colors[..(chunk.VertexCount * 4)]);
        Assert.Equal(expected.Indices[..expected.IndexCount], chunk.Indices[..chunk.IndexCount]);
    }
}
