using System.Numerics;
using System.Runtime.InteropServices;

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
    private readonly bool _keepUnchanged;
    private int _used;
    private int _partsPerChunk = 16;

    /// <param name="reverseWinding">Write triangles in the opposite order to the engine's, for a backend whose front
    /// faces wind the other way.</param>
    /// <param name="keepUnchanged">Refilled every frame with mostly the same parts: a part added as it was the frame
    /// before, behind parts that were all the same, is not written again (see <see cref="BatchChunk.PoseVersion"/>).
    /// Only for a batch whose chunks nothing else edits.</param>
    public MeshBatch(bool reverseWinding = false, bool keepUnchanged = false)
    {
        _reverseWinding = reverseWinding;
        _keepUnchanged = keepUnchanged;
    }

    /// <summary>Chunks holding geometry this frame.</summary>
    public int ChunkCount => _used;

    public BatchChunk GetChunk(int index) => _chunks[index];

    public bool IsEmpty => _used == 0;

    public static bool Accepts(Mesh mesh) => mesh.VertexCount <= MaxMeshVertices && mesh.VertexCount > 0;

    /// <summary>Makes sure chunks for <paramref name="vertices"/> vertices exist, so a scene that will need them
    /// does not grow the batch in play; returns the number of chunks that takes.</summary>
    public int Reserve(int vertices)
    {
        int chunks = ChunksFor(vertices);
        ReserveChunks(chunks);
        return chunks;
    }

    /// <summary>The chunks <paramref name="vertices"/> vertices of meshes can take.</summary>
    public static int ChunksFor(int vertices)
        // Meshes never split across chunks, so leave one mesh's worth of slack in each.
        => (vertices + BatchChunk.VertexCapacity - MaxMeshVertices - 1) / (BatchChunk.VertexCapacity - MaxMeshVertices);

    /// <summary>Chunks made so far, holding geometry or not.</summary>
    public int ChunkCapacity => _chunks.Count;

    /// <summary>Makes sure <paramref name="chunks"/> chunks exist.</summary>
    public void ReserveChunks(int chunks)
    {
        while (_chunks.Count < chunks) _chunks.Add(new BatchChunk(_partsPerChunk));
    }

    /// <summary>Makes sure every chunk, made or to come, can remember <paramref name="parts"/> parts (see the
    /// constructor's keepUnchanged), so a frame with more parts than any before does not grow it.</summary>
    public void ReserveParts(int parts)
    {
        if (!_keepUnchanged || parts <= _partsPerChunk) return;
        _partsPerChunk = parts;
        for (int i = 0; i < _chunks.Count; i++) _chunks[i].ReserveParts(parts);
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
        bool samePlace = false, samePose = false;
        if (_keepUnchanged) Remember(chunk, new BatchChunk.Part(mesh.Id, mesh.Version, tint, world), out samePlace, out samePose);
        if (samePlace)
        {
            if (!samePose) WritePose(chunk, mesh, world, baseVertex);
            chunk.VertexCount = baseVertex + vertexCount;
            chunk.IndexCount += sourceIndices.Length;
            return;
        }
        WritePose(chunk, mesh, world, baseVertex);
        WriteColors(chunk.Colors.AsSpan(baseVertex * 4, vertexCount * 4), mesh.Colors, tint);

        // A mirroring matrix turns every triangle round: swap two corners to keep the facing.
        bool swap = Determinant3(world) < 0f != _reverseWinding;
        int second = swap ? 2 : 1, third = swap ? 1 : 2;
        ReadOnlySpan<int> source = sourceIndices;
        var indices = chunk.Indices.AsSpan(chunk.IndexCount, source.Length);
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            indices[i] = (ushort)(baseVertex + source[i]);
            indices[i + 1] = (ushort)(baseVertex + source[i + second]);
            indices[i + 2] = (ushort)(baseVertex + source[i + third]);
        }
        chunk.VertexCount = baseVertex + vertexCount;
        chunk.IndexCount += source.Length;
    }

    /// <summary>Records the part at its place in the chunk and says whether it lies where the same part lay last frame
    /// (its colours and indices are there) and whether it is also posed the same (its positions and normals too).</summary>
    private static void Remember(BatchChunk chunk, in BatchChunk.Part part, out bool samePlace, out bool samePose)
    {
        int at = chunk.PartCount;
        if (at == chunk.Parts.Length)
        {
            // No room to remember it (more parts than the scene was counted for): written as new, never grown in play.
            samePlace = samePose = false;
            chunk.LayoutHeld = false;
            chunk.LayoutVersion++;
            chunk.PoseVersion++;
            return;
        }
        chunk.PartCount++;
        ref var before = ref chunk.Parts[at];
        // A mirroring pose writes its triangles the other way round; the same matrix needs no telling.
        samePlace = chunk.LayoutHeld && at < chunk.PreviousPartCount && before.MeshId == part.MeshId
                    && before.MeshVersion == part.MeshVersion && before.Tint == part.Tint;
        bool sameWorld = samePlace && before.World == part.World;
        samePlace = sameWorld || (samePlace && Determinant3(before.World) < 0f == Determinant3(part.World) < 0f);
        samePose = sameWorld;
        if (!samePlace)
        {
            chunk.LayoutHeld = false;
            chunk.LayoutVersion++;
        }
        if (samePose) return;
        chunk.PoseVersion++;
        before = part;
    }

    private static void WritePose(BatchChunk chunk, Mesh mesh, in Matrix4x4 world, int baseVertex)
    {
        int vertexCount = mesh.VertexCount;
        // Normals go through the inverse transpose so stretched parts still light correctly; the shader normalises.
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // Spans of equal length let the compiler drop the bounds checks of these loops, which run for every vertex.
        ReadOnlySpan<Vector3> positions = mesh.Positions;
        ReadOnlySpan<Vector3> normals = mesh.Normals;
        var targetPositions = chunk.Positions.AsSpan(baseVertex, vertexCount);
        var targetNormals = chunk.Normals.AsSpan(baseVertex, vertexCount);
        for (int v = 0; v < targetPositions.Length; v++) targetPositions[v] = Vector3.Transform(positions[v], world);
        for (int v = 0; v < targetNormals.Length; v++) targetNormals[v] = Vector3.TransformNormal(normals[v], normalMatrix);
    }

    private BatchChunk ChunkFor(int vertices, int indices)
    {
        if (_used > 0 && _chunks[_used - 1].Fits(vertices, indices)) return _chunks[_used - 1];
        if (_used == _chunks.Count) _chunks.Add(new BatchChunk(_partsPerChunk));
        return _chunks[_used++];
    }

    private static void WriteColors(Span<byte> target, Color[]? source, Color tint)
    {
        if (source is null)
        {
            // One colour for every vertex: four bytes repeated, filled as whole words.
            Span<byte> rgba = [ToByte(tint.R), ToByte(tint.G), ToByte(tint.B), ToByte(tint.A)];
            MemoryMarshal.Cast<byte, uint>(target).Fill(MemoryMarshal.Read<uint>(rgba));
            return;
        }
        for (int v = 0, at = 0; at + 3 < target.Length; v++, at += 4)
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
