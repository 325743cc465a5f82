using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using Material = Engine.Rendering.Material;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>Draws the world from its main camera: opaque meshes, then blob shadows, then transparent meshes back to front.
/// Engine space is left-handed (+Z forward); the view and projection are built here so +X lands on the right of the screen.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color s_defaultSky = Color.FromHex(0x9ED8F5);
    // Lighting used when the scene has no light of its own: a light's defaults, never added to a world.
    private static readonly DirectionalLight s_fallbackSun = new();

    private readonly World _world;
    private readonly MeshCache _meshes = new();
    private readonly LitShader? _lit;
    private Raylib_cs.Material _material;
    private readonly Mesh _shadowDisc = ShadowDisc.Create();
    private Frustum _frustum;
    private MeshRenderer[] _transparent = new MeshRenderer[64];
    private float[] _transparentKeys = new float[64];
    private bool _cullingOn = true;
    private bool _cullingFront;

    public SceneRenderer(World world)
    {
        _world = world;
        _lit = LitShader.TryLoad();
        if (_lit is null) world.Log.Warning("The lit shader did not compile; drawing with raylib's default shader");
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        if (_lit is not null) _material.Shader = _lit.Shader;
    }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }
    public int UploadedMeshes => _meshes.Count;

    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        _meshes.Tick();
        var registry = _world.Rendering;
        var camera = registry.MainCamera;
        var sky = camera?.ClearColor ?? s_defaultSky;
        Raylib_cs.Raylib.ClearBackground(sky.ToRaylib());
        if (camera is null || width <= 0 || height <= 0) return;

        var view = camera.ViewMatrix;
        var projection = camera.GetProjectionMatrix((float)width / height);
        _frustum = Frustum.FromViewProjection(view * projection);
        SetLighting(registry.Sun, camera, sky);

        Raylib_cs.Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(projection.ToRaylib());
        Rlgl.SetMatrixModelView(view.ToRaylib());
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        _cullingOn = true;

        int transparentCount = DrawOpaque(registry.Renderers, camera.Transform.Position);
        DrawShadows(registry.Shadows);
        DrawTransparent(transparentCount);

        Rlgl.EnableDepthMask();
        SetCulling(true);
        SetCullFront(false);
        Raylib_cs.Raylib.EndMode3D();
    }

    private int DrawOpaque(IReadOnlyList<MeshRenderer> renderers, Vector3 eye)
    {
        int transparent = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh is null) continue;
            var world = r.Transform.LocalToWorldMatrix;
            bool visible = IsVisible(mesh, world, out var centre);
            r.IsVisible = visible;
            if (!visible) continue;
            var material = r.SharedMaterial;
            if (material.Transparent || material.Color.A < 0.999f)
            {
                if (transparent == _transparent.Length)
                {
                    Array.Resize(ref _transparent, transparent * 2);
                    Array.Resize(ref _transparentKeys, transparent * 2);
                }
                _transparent[transparent] = r;
                _transparentKeys[transparent] = -Vector3.DistanceSquared(centre, eye);
                transparent++;
                continue;
            }
            DrawMesh(mesh, material, world);
        }
        return transparent;
    }

    private void DrawShadows(IReadOnlyList<BlobShadow> shadows)
    {
        if (shadows.Count == 0) return;
        Rlgl.DisableDepthMask();
        _lit?.SetUnlit(true);
        var gpu = _meshes.Get(_shadowDisc);
        SetCulling(true);
        SetCullFront(false);
        for (int i = 0; i < shadows.Count; i++)
        {
            if (!shadows[i].TryGetDisc(out var centre, out float radius, out float opacity)) continue;
            var world = Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(centre + new Vector3(0f, 0.02f, 0f));
            if (!_frustum.Intersects(centre, radius)) continue;
            RaylibMaterials.SetColor(_material, new Color(0.08f, 0.1f, 0.16f, opacity).ToRaylib());
            Raylib_cs.Raylib.DrawMesh(gpu, _material, world.ToRaylib());
            DrawCalls++;
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawTransparent(int count)
    {
        if (count == 0) return;
        Array.Sort(_transparentKeys, _transparent, 0, count);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < count; i++)
        {
            var r = _transparent[i];
            DrawMesh(r.Mesh!, r.SharedMaterial, r.Transform.LocalToWorldMatrix);
            _transparent[i] = null!;
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawMesh(Mesh mesh, Material material, Matrix4x4 world)
    {
        var gpu = _meshes.Get(mesh);
        _lit?.SetUnlit(material.Unlit);
        SetCulling(!material.DoubleSided);
        // A mirroring scale turns every triangle round: cull the other side for it.
        SetCullFront(Determinant3(world) < 0f);
        RaylibMaterials.SetColor(_material, material.Color.ToRaylib());
        Raylib_cs.Raylib.DrawMesh(gpu, _material, world.ToRaylib());
        DrawCalls++;
    }

    private void SetCulling(bool on)
    {
        if (on == _cullingOn) return;
        _cullingOn = on;
        if (on) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
    }

    private void SetCullFront(bool front)
    {
        if (front == _cullingFront) return;
        _cullingFront = front;
        Rlgl.SetCullFace(front ? 0 : 1);
    }

    private static float Determinant3(in Matrix4x4 m)
        => m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);

    private void SetLighting(DirectionalLight? sun, Camera camera, Color sky)
    {
        if (_lit is null) return;
        var fallback = s_fallbackSun;
        var direction = sun is null ? Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f)) : sun.Transform.Forward;
        var light = (sun ?? fallback).Color * (sun ?? fallback).Intensity;
        var skyAmbient = (sun ?? fallback).AmbientSky;
        var groundAmbient = (sun ?? fallback).AmbientGround;
        float far = camera.FarClip;
        var fog = new Vector2(MathF.Min(45f, far * 0.5f), MathF.Min(240f, far));
        _lit.SetFrame(direction, light.ToVector3(), skyAmbient.ToVector3(), groundAmbient.ToVector3(), camera.Transform.Position, sky.ToVector3(), fog);
    }

    private bool IsVisible(Mesh mesh, Matrix4x4 world, out Vector3 centre)
    {
        Frustum.BoundingSphere(mesh, world, out centre, out float radius);
        return _frustum.Intersects(centre, radius);
    }

    public unsafe void Dispose()
    {
        _meshes.Dispose();
        if (_lit is not null)
        {
            // The material must not unload our shader a second time: hand it the default one first.
            _lit.Dispose();
            _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        Raylib_cs.Raylib.UnloadMaterial(_material);
    }
}
