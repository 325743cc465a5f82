using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>Feeds textured quads and triangles to raylib's batcher in window pixels, counting the draw calls that
/// texture changes and full batches start.</summary>
internal sealed class QuadBatch
{
    private uint _texture;

    public int DrawCalls { get; private set; }

    public void Begin()
    {
        // Flush what the 3D pass queued so the state below applies to the UI only.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _texture = 0;
        DrawCalls = 0;
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Raylib drew something else between quads (the focus outline): the next quad binds its texture anew.</summary>
    public void Interrupted()
    {
        _texture = 0;
    }

    /// <summary>Corners in order: bottom-left, top-left, top-right, bottom-right of the element, with their texture coordinates.</summary>
    public void Quad(uint texture, Color32 colour, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3)
    {
        Start(texture, colour);
        Vertex(p1, t1);
        Vertex(p0, t0);
        Vertex(p3, t3);
        Vertex(p2, t2);
        Finish();
    }

    /// <summary>A triangle sent as a quad with a repeated corner: changing raylib's primitive mode would drop the texture.</summary>
    public void Triangle(uint texture, Color32 colour, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2)
    {
        Start(texture, colour);
        Vertex(p0, t0);
        Vertex(p1, t1);
        Vertex(p2, t2);
        Vertex(p2, t2);
        Finish();
    }

    private void Start(uint texture, Color32 colour)
    {
        if (Rlgl.CheckRenderBatchLimit(4)) DrawCalls++;
        if (texture != _texture)
        {
            DrawCalls++;
            _texture = texture;
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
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
