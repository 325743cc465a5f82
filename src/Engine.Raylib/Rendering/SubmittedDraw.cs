using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>One draw the scene renderer sent to the GPU, as a benchmark replays it against raylib alone: the mesh
/// (a merged chunk is copied into a mesh of its own), its model matrix in engine order, the colour and the state.</summary>
internal readonly record struct SubmittedDraw(Mesh Mesh, Matrix4x4 Model, Color Color, bool Unlit, bool Cull, bool CullFront, bool DepthWrite)
{
    /// <summary>A copy of the chunk's geometry in the engine's winding (the chunk holds it turned round for OpenGL).</summary>
    public static Mesh CopyOf(BatchChunk chunk)
    {
        int vertices = chunk.VertexCount;
        var colors = new Color[vertices];
        for (int v = 0; v < vertices; v++)
            colors[v] = new Color(chunk.Colors[v * 4] / 255f, chunk.Colors[v * 4 + 1] / 255f, chunk.Colors[v * 4 + 2] / 255f, chunk.Colors[v * 4 + 3] / 255f);
        var indices = new int[chunk.IndexCount];
        for (int i = 0; i < indices.Length; i += 3)
        {
            indices[i] = chunk.Indices[i];
            indices[i + 1] = chunk.Indices[i + 2];
            indices[i + 2] = chunk.Indices[i + 1];
        }
        return new Mesh("chunk", chunk.Positions[..vertices], chunk.Normals[..vertices], indices, colors);
    }
}
