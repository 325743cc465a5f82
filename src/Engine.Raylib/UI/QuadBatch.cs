using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>Feeds textured quads and triangles to raylib's batcher in window pixels, counting the draw calls that
/// texture and primitive changes start.</summary>
internal sealed class QuadBatch
{
    private uint _texture;
    private int _mode = -1;

    public int DrawCalls { get; private set; }

    public void Begin()
    {
        // Flush what the 3D pass queued so the state below applies to the UI only.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        _texture = 0;
        _mode = -1;
        DrawCalls = 0;
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Corners in order: bottom-left, top-left, top-right, bottom-right of the element, with their texture coordinates.</summary>
    public void Quad(uint texture, Color32 colour, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3)
    {
        Start(texture, DrawMode.Quads, 4, colour);
        Vertex(p1, t1);
        Vertex(p0, t0);
        Vertex(p3, t3);
        Vertex(p2, t2);
        Finish();
    }

    public void Triangle(uint texture, Color32 colour, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2)
    {
        Start(texture, DrawMode.Triangles, 3, colour);
        Vertex(p0, t0);
        Vertex(p1, t1);
        Vertex(p2, t2);
        Finish();
    }

    private void Start(uint texture, DrawMode mode, int vertices, Color32 colour)
    {
        if (Rlgl.CheckRenderBatchLimit(vertices)) DrawCalls++;
        if (texture != _texture || (int)mode != _mode)
        {
            DrawCalls++;
            _texture = texture;
            _mode = (int)mode;
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(0f, 0f, 1f);
    }

    private static void Vertex(Vector2 p, Vector2 t)
    {
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Finish()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
