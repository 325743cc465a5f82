using System.Numerics;
using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>The GPU side of a <see cref="MeshBatch"/>: one dynamic mesh per chunk, made once at full size and refilled
/// each frame, drawn with an identity model matrix since the vertices are already in world space.</summary>
internal sealed class BatchDrawer : IDisposable
{
    // Buffer slots of a raylib mesh.
    private const int PositionSlot = 0, NormalSlot = 2, ColorSlot = 3, IndexSlot = 6;

    private readonly List<RlMesh> _gpu = new(2);

    /// <summary>Draws every chunk of the batch; returns the number of draw calls.</summary>
    public int Draw(MeshBatch batch, Raylib_cs.Material material)
    {
        for (int i = 0; i < batch.ChunkCount; i++)
        {
            var chunk = batch.GetChunk(i);
            if (chunk.IndexCount == 0) continue;
            var gpu = GpuFor(i);
            int vertices = chunk.VertexCount;
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, PositionSlot, new ReadOnlySpan<Vector3>(chunk.Positions, 0, vertices), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, NormalSlot, new ReadOnlySpan<Vector3>(chunk.Normals, 0, vertices), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, ColorSlot, new ReadOnlySpan<byte>(chunk.Colors, 0, vertices * 4), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, IndexSlot, new ReadOnlySpan<ushort>(chunk.Indices, 0, chunk.IndexCount), 0);
            gpu.TriangleCount = chunk.IndexCount / 3;
            Raylib_cs.Raylib.DrawMesh(gpu, material, Matrix4x4.Identity);
        }
        return batch.ChunkCount;
    }

    /// <summary>Makes the GPU meshes for the chunks now, so the first frame that needs them does not pay for it.</summary>
    public void Reserve(int chunks)
    {
        for (int i = 0; i < chunks; i++) GpuFor(i);
    }

    private RlMesh GpuFor(int index)
    {
        while (_gpu.Count <= index)
        {
            var gpu = new RlMesh(BatchChunk.VertexCapacity, BatchChunk.IndexCapacity / 3);
            gpu.AllocVertices();
            gpu.AllocNormals();
            gpu.AllocColors();
            gpu.AllocIndices();
            Raylib_cs.Raylib.UploadMesh(ref gpu, true);
            _gpu.Add(gpu);
        }
        return _gpu[index];
    }

    public void Dispose()
    {
        foreach (var gpu in _gpu) Raylib_cs.Raylib.UnloadMesh(gpu);
        _gpu.Clear();
    }
}
