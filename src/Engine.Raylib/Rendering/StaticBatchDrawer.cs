using System.Numerics;
using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>The GPU side of a <see cref="StaticBatch"/>: one mesh per chunk, filled when the scenery is baked and then
/// only patched where a member was taken out. The meshes are kept from scene to scene.</summary>
internal sealed class StaticBatchDrawer : IDisposable
{
    private const int PositionSlot = 0, NormalSlot = 2, ColorSlot = 3, IndexSlot = 6;

    private readonly List<RlMesh> _gpu = new(4);
    private readonly List<StaticBatch.ChangedRange> _changed = new(32);

    /// <summary>Sends the whole of every chunk: after a bake.</summary>
    public void UploadAll(StaticBatch batch)
    {
        var geometry = batch.Geometry;
        for (int i = 0; i < geometry.ChunkCount; i++)
        {
            var chunk = geometry.GetChunk(i);
            var gpu = GpuFor(i);
            int vertices = chunk.VertexCount;
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, PositionSlot, new ReadOnlySpan<Vector3>(chunk.Positions, 0, vertices), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, NormalSlot, new ReadOnlySpan<Vector3>(chunk.Normals, 0, vertices), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, ColorSlot, new ReadOnlySpan<byte>(chunk.Colors, 0, vertices * 4), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, IndexSlot, new ReadOnlySpan<ushort>(chunk.Indices, 0, chunk.IndexCount), 0);
        }
        batch.TakeChanged(_changed);
        _changed.Clear();
        _changed.EnsureCapacity(batch.MemberCount);
    }

    /// <summary>Draws every chunk the batch's last refresh saw, first sending the indices of members taken out
    /// since the last frame; returns the number of draw calls.</summary>
    public int Draw(StaticBatch batch, Raylib_cs.Material material)
    {
        var geometry = batch.Geometry;
        batch.TakeChanged(_changed);
        for (int i = 0; i < _changed.Count; i++)
        {
            var range = _changed[i];
            var indices = geometry.GetChunk(range.Chunk).Indices;
            Raylib_cs.Raylib.UpdateMeshBuffer(_gpu[range.Chunk], IndexSlot, new ReadOnlySpan<ushort>(indices, range.FirstIndex, range.IndexCount), range.FirstIndex * sizeof(ushort));
        }
        _changed.Clear();
        int calls = 0;
        for (int i = 0; i < geometry.ChunkCount; i++)
        {
            var chunk = geometry.GetChunk(i);
            if (chunk.IndexCount == 0 || !batch.ChunkVisible(i)) continue;
            var gpu = _gpu[i];
            gpu.TriangleCount = chunk.IndexCount / 3;
            Raylib_cs.Raylib.DrawMesh(gpu, material, Matrix4x4.Identity);
            calls++;
        }
        return calls;
    }

    /// <summary>Chunks with a GPU mesh made.</summary>
    public int ReservedChunks => _gpu.Count;

    /// <summary>Makes one more chunk's GPU mesh ahead of the bake that fills it.</summary>
    public void ReserveOne() => GpuFor(_gpu.Count);

    private RlMesh GpuFor(int index)
    {
        while (_gpu.Count <= index)
        {
            var mesh = new RlMesh(BatchChunk.VertexCapacity, BatchChunk.IndexCapacity / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocIndices();
            Raylib_cs.Raylib.UploadMesh(ref mesh, true);
            _gpu.Add(mesh);
        }
        return _gpu[index];
    }

    public void Dispose()
    {
        foreach (var gpu in _gpu) Raylib_cs.Raylib.UnloadMesh(gpu);
        _gpu.Clear();
    }
}
