using System.Numerics;

namespace Engine.Rendering;

/// <summary>One drawable piece of a <see cref="MeshBatch"/>: world-space vertices with their colours baked in, small
/// enough for 16-bit indices. The arrays are sized once and reused every frame.</summary>
public sealed class BatchChunk
{
    public const int VertexCapacity = ushort.MaxValue;
    public const int IndexCapacity = VertexCapacity * 6;

    public Vector3[] Positions { get; } = new Vector3[VertexCapacity];
    public Vector3[] Normals { get; } = new Vector3[VertexCapacity];
    /// <summary>RGBA bytes, four per vertex.</summary>
    public byte[] Colors { get; } = new byte[VertexCapacity * 4];
    public ushort[] Indices { get; } = new ushort[IndexCapacity];

    public int VertexCount { get; internal set; }
    public int IndexCount { get; internal set; }

    /// <summary>Grows whenever the positions or normals written differ from the frame before.</summary>
    public int PoseVersion { get; internal set; }
    /// <summary>Grows whenever the colours or indices written differ from the frame before.</summary>
    public int LayoutVersion { get; internal set; }

    // What each part added last frame and this frame was: a part equal to last frame's, behind parts that were all
    // equal too, lies where it lay, so what it would write is already there.
    internal Part[] Parts;
    internal int PartCount;
    internal int PreviousPartCount;
    internal bool LayoutHeld;

    internal BatchChunk(int parts) => Parts = new Part[Math.Max(1, parts)];

    /// <summary>Room to remember <paramref name="parts"/> parts without growing in play.</summary>
    internal void ReserveParts(int parts)
    {
        if (Parts.Length < parts) Array.Resize(ref Parts, parts);
    }

    internal bool Fits(int vertices, int indices)
        => VertexCount + vertices <= VertexCapacity && IndexCount + indices <= IndexCapacity;

    internal void Clear()
    {
        VertexCount = IndexCount = 0;
        PreviousPartCount = PartCount;
        PartCount = 0;
        LayoutHeld = true;
    }

    internal readonly record struct Part(int MeshId, int MeshVersion, Color Tint, Matrix4x4 World);
}
