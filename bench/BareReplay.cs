/*
 * Replays a captured list of draws through plain raylib calls, as the baseline for timing the
 * engine's own renderer. The constructor does the conversion once: it stores a GPU mesh, a
 * transposed model matrix and a byte colour per draw, and freezes the main camera's view and
 * projection. Frame then walks those parallel arrays by index, reading the state flags from the
 * recorded list, which must therefore keep its order and length. The window has to be open from
 * construction until Dispose.
 */
using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Raylib_cs;

namespace Bench;

/// <summary>The recorded draws, uploaded once and drawn straight through raylib.</summary>
internal sealed class BareReplay : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly LitShader? _shader = LitShader.TryLoad();
    private readonly Raylib_cs.Material _material;
    private readonly List<SubmittedDraw> _draws;
    private readonly Raylib_cs.Mesh[] _gpu;
    private readonly Matrix4x4[] _models;
    private readonly Raylib_cs.Color[] _colors;
    private readonly Matrix4x4 _view, _projection;
    private readonly Vector3 _eye;

    public BareReplay(List<SubmittedDraw> draws, World world)
    {
        _draws = draws;
        _material = Raylib.LoadMaterialDefault();
        if (_shader is not null) _material.Shader = _shader.Shader;
        _gpu = new Raylib_cs.Mesh[draws.Count];
        _models = new Matrix4x4[draws.Count];
        _colors = new Raylib_cs.Color[draws.Count];
        for (int i = 0; i < draws.Count; i++)
        {
            _gpu[i] = _meshes.Get(draws[i].Mesh);
            // System.Numerics keeps translation in the bottom row while raylib reads it from the
            // last column, so each matrix is transposed before it is handed over.
            _models[i] = Matrix4x4.Transpose(draws[i].Model);
            var c = draws[i].Color;
            _colors[i] = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
        }
        var camera = world.Rendering.MainCamera!;
        _eye = camera.Transform.Position;
        _view = Matrix4x4.Transpose(camera.ViewMatrix);
        _projection = Matrix4x4.Transpose(camera.GetProjectionMatrix((float)Raylib.GetScreenWidth() / Raylib.GetScreenHeight()));
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(158, 216, 245, 255));
        _shader?.SetFrame(Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f)), new Vector3(0.72f), new Vector3(0.52f, 0.57f, 0.68f),
            new Vector3(0.36f, 0.34f, 0.33f), _eye, new Vector3(0.62f, 0.85f, 0.96f), new Vector2(45f, 240f));
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        // BeginMode3D loads matrices from its placeholder camera, so the recorded ones must be set
        // after it.
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.SetMatrixModelView(_view);
        Rlgl.EnableDepthTest();
        for (int i = 0; i < _gpu.Length; i++)
        {
            var d = _draws[i];
            _shader?.SetUnlit(d.Unlit);
            if (d.Cull) Rlgl.EnableBackfaceCulling();
            else Rlgl.DisableBackfaceCulling();
            Rlgl.SetCullFace(d.CullFront ? 0 : 1);
            if (d.DepthWrite) Rlgl.EnableDepthMask();
            else Rlgl.DisableDepthMask();
            RaylibMaterials.SetColor(_material, _colors[i]);
            Raylib.DrawMesh(_gpu[i], _material, _models[i]);
        }
        // The last draw may have left depth writes off, which would also stop the next frame's
        // clear from resetting the depth buffer.
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader?.Dispose();
    }
}
