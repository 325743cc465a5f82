using System.Numerics;

namespace Engine.Rendering;

/// <summary>Many small meshes merged on the CPU into a few world-space, vertex-coloured chunks, so a crowd of figures
/// or a field of repeated props costs a handful of draws instead of one per part. Filled again every frame; the
/// chunks are kept between frames, so steady play allocates nothing.</summary>
public sealed class MeshBatch
{
    /// <summary>Meshes larger than this are drawn on their own: re-transforming them every frame costs more than a draw.</summary>
    public const int MaxMeshVertices = 2048;

    private readonly List<BatchChunk> _chunks = new(2);
    private readonly bool _reverseWinding;
    private int _used;

    /// <param name="reverseWinding">Write triangles in the opposite order to the engine's, for a backend whose front
    /// faces wind the other way.</param>
    public MeshBatch(bool reverseWinding = false) => _reverseWinding = reverseWinding;

    /// <summary>Chunks holding geometry this frame.</summary>
    public int ChunkCount => _used;

    public BatchChunk GetChunk(int index) => _chunks[index];

    public bool IsEmpty => _used == 0;

    public static bool Accepts(Mesh mesh) => mesh.VertexCount <= MaxMeshVertices && mesh.VertexCount > 0;

    /// <summary>Makes sure chunks for <paramref name="vertices"/> vertices exist, so a scene that will need them
    /// does not grow the batch in play; returns the number of chunks that takes.</summary>
    public int Reserve(int vertices)
    {
        // Meshes never split across chunks, so leave one mesh's worth of slack in each.
        int chunks = (vertices + BatchChunk.VertexCapacity - MaxMeshVertices - 1) / (BatchChunk.VertexCapacity - MaxMeshVertices);
        while (_chunks.Count < chunks) _chunks.Add(new BatchChunk());
        return chunks;
    }

    public void Clear()
    {
        for (int i = 0; i < _used; i++) _chunks[i].Clear();
        _used = 0;
    }

    /// <summary>Appends <paramref name="mesh"/> placed by <paramref name="world"/> (row vectors, as the engine's
    /// transforms give them), its vertex colours (white when it has none) multiplied by <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, in Matrix4x4 world, Color tint)
    {
        int vertexCount = mesh.VertexCount;
        var sourceIndices = mesh.Indices;
        var chunk = ChunkFor(vertexCount, sourceIndices.Length);
        int baseVertex = chunk.VertexCount;

        // Normals go through the inverse transpose so stretched parts still light correctly; the shader normalises.
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var targetPositions = chunk.Positions;
        var targetNormals = chunk.Normals;
        for (int v = 0; v < vertexCount; v++)
        {
            targetPositions[baseVertex + v] = Vector3.Transform(positions[v], world);
            targetNormals[baseVertex + v] = Vector3.TransformNormal(normals[v], normalMatrix);
        }
        WriteColors(chunk.Colors, baseVertex, mesh.Colors, vertexCount, tint);

        // A mirroring matrix turns every triangle round: swap two corners to keep the facing.
        bool swap = Determinant3(world) < 0f != _reverseWinding;
        var indices = chunk.Indices;
        int at = chunk.IndexCount;
        for (int i = 0; i < sourceIndices.Length; i += 3)
        {
            indices[at] = (ushort)(baseVertex + sourceIndices[i]);
            indices[at + 1] = (ushort)(baseVertex + sourceIndices[swap ? i + 2 : i + 1]);
            indices[at + 2] = (ushort)(baseVertex + sourceIndices[swap ? i + 1 : i + 2]);
            at += 3;
        }
        chunk.VertexCount = baseVertex + vertexCount;
        chunk.IndexCount = at;
    }

    private BatchChunk ChunkFor(int vertices, int indices)
    {
        if (_used > 0 && _chunks[_used - 1].Fits(vertices, indices)) return _chunks[_used - 1];
        if (_used == _chunks.Count) _chunks.Add(new BatchChunk());
        return _chunks[_used++];
    }

    private static void WriteColors(byte[] target, int baseVertex, Color[]? source, int count, Color tint)
    {
        int at = baseVertex * 4;
        if (source is null)
        {
            byte r = ToByte(tint.R), g = ToByte(tint.G), b = ToByte(tint.B), a = ToByte(tint.A);
            for (int v = 0; v < count; v++, at += 4)
            {
                target[at] = r;
                target[at + 1] = g;
                target[at + 2] = b;
                target[at + 3] = a;
            }
            return;
        }
        for (int v = 0; v < count; v++, at += 4)
        {
            var c = source[v] * tint;
            target[at] = ToByte(c.R);
            target[at + 1] = ToByte(c.G);
            target[at + 2] = ToByte(c.B);
            target[at + 3] = ToByte(c.A);
        }
    }

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);

    private static float Determinant3(in Matrix4x4 m)
        => m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
}
