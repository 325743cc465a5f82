using System.Numerics;
using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>The GPU side of a <see cref="MeshBatch"/>: one dynamic mesh per chunk, made once at full size and refilled
/// each frame, drawn with an identity model matrix since the vertices are already in world space. Frames alternate
/// between two sets of meshes: a software rasteriser may still be reading last frame's buffers, and writing into them
/// would wait for it.</summary>
internal sealed class BatchDrawer : IDisposable
{
    // Buffer slots of a raylib mesh.
    private const int PositionSlot = 0, NormalSlot = 2, ColorSlot = 3, IndexSlot = 6;

    private readonly List<RlMesh>[] _sets = [new(2), new(2)];
    // The chunk versions each GPU mesh holds: what has not changed since is not sent again.
    private readonly List<(int Pose, int Layout)>[] _sent = [new(2), new(2)];
    private int _set;

    /// <summary>Draws every chunk of the batch; returns the number of draw calls.</summary>
    public int Draw(MeshBatch batch, Raylib_cs.Material material)
    {
        _set ^= 1;
        for (int i = 0; i < batch.ChunkCount; i++)
        {
            var chunk = batch.GetChunk(i);
            if (chunk.IndexCount == 0) continue;
            var gpu = GpuFor(i);
            int vertices = chunk.VertexCount;
            var sent = _sent[_set][i];
            if (sent.Pose != chunk.PoseVersion)
            {
                Raylib_cs.Raylib.UpdateMeshBuffer(gpu, PositionSlot, new ReadOnlySpan<Vector3>(chunk.Positions, 0, vertices), 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(gpu, NormalSlot, new ReadOnlySpan<Vector3>(chunk.Normals, 0, vertices), 0);
            }
            if (sent.Layout != chunk.LayoutVersion)
            {
                Raylib_cs.Raylib.UpdateMeshBuffer(gpu, ColorSlot, new ReadOnlySpan<byte>(chunk.Colors, 0, vertices * 4), 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(gpu, IndexSlot, new ReadOnlySpan<ushort>(chunk.Indices, 0, chunk.IndexCount), 0);
            }
            _sent[_set][i] = (chunk.PoseVersion, chunk.LayoutVersion);
            gpu.TriangleCount = chunk.IndexCount / 3;
            Raylib_cs.Raylib.DrawMesh(gpu, material, Matrix4x4.Identity);
        }
        return batch.ChunkCount;
    }

    /// <summary>Makes the GPU meshes for the chunks now, so the first frame that needs them does not pay for it.</summary>
    public void Reserve(int chunks)
    {
        if (chunks <= ReservedChunks) return;
        for (int set = 0; set < _sets.Length; set++)
            for (int i = 0; i < chunks; i++) GpuFor(set, i);
    }

    /// <summary>Chunks with GPU meshes in both sets.</summary>
    public int ReservedChunks => Math.Min(_sets[0].Count, _sets[1].Count);

    /// <summary>Makes one more GPU mesh, in the set that has fewer.</summary>
    public void ReserveOne()
    {
        int set = _sets[0].Count <= _sets[1].Count ? 0 : 1;
        GpuFor(set, _sets[set].Count);
    }

    private RlMesh GpuFor(int index) => GpuFor(_set, index);

    private RlMesh GpuFor(int set, int index)
    {
        var gpu = _sets[set];
        while (gpu.Count <= index)
        {
            var mesh = new RlMesh(BatchChunk.VertexCapacity, BatchChunk.IndexCapacity / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocIndices();
            Raylib_cs.Raylib.UploadMesh(ref mesh, true);
            gpu.Add(mesh);
            _sent[set].Add((-1, -1));
        }
        return gpu[index];
    }

    public void Dispose()
    {
        foreach (var set in _sets)
        {
            foreach (var gpu in set) Raylib_cs.Raylib.UnloadMesh(gpu);
            set.Clear();
        }
        foreach (var sent in _sent) sent.Clear();
    }
}
