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
    // Objects placed by their behaviours' first frames settle before the scenery is baked.
    private const int BakeAfterFrames = 3;

    private readonly World _world;
    private readonly MeshCache _meshes = new();
    private readonly LitShader? _lit;
    private Raylib_cs.Material _material;
    private readonly Mesh _shadowDisc = ShadowDisc.Create();
    private Frustum _frustum;
    // Small opaque meshes merged per (unlit, double-sided) pair, and the shadow discs, each drawn in a few calls.
    private readonly MeshBatch[] _batches = [new(true, keepUnchanged: true), new(true, keepUnchanged: true), new(true, keepUnchanged: true), new(true, keepUnchanged: true)];
    private readonly BatchDrawer[] _batchDrawers = [new(), new(), new(), new()];
    // What stands still is merged once, a couple of frames after its scene starts (still behind the loading card).
    private readonly StaticBatch[] _static = [new(reverseWinding: true), new(reverseWinding: true), new(reverseWinding: true), new(reverseWinding: true)];
    private readonly StaticBatchDrawer[] _staticDrawers = [new(), new(), new(), new()];
    private int _bakeCountdown = BakeAfterFrames;
    private readonly List<MeshRenderer>[] _bakeOrder = [new(), new(), new(), new()];
    private static readonly Comparison<MeshRenderer> s_byPlace = CompareByPlace;
    private const float BakeCellSize = 24f;
    private readonly MeshBatch _shadowBatch = new(true, keepUnchanged: true);
    private readonly BatchDrawer _shadowDrawer = new();
    // Meshes of a scene built in the background that will be drawn on their own, uploaded a few a frame before it shows.
    private readonly Queue<Mesh> _toUpload = new();
    // Chunks the built scenes will need in each batch, made a piece at a time while the loading card shows.
    private readonly int[] _mergedChunks = new int[4];
    private readonly int[] _stillChunks = new int[4];
    private int _shadowChunks;
    private readonly List<MeshRenderer> _builtRenderers = new();
    private readonly List<BlobShadow> _builtShadows = new();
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
        // One chunk of each kind is made here, before any scene shows, so a kind no scene showed at its build
        // cannot be the one that grows in play.
        for (int b = 0; b < _batches.Length; b++) _batchDrawers[b].Reserve(_batches[b].Reserve(1));
        _shadowDrawer.Reserve(_shadowBatch.Reserve(1));
        world.Scenes.SceneBuilt += QueueUploads;
        world.Scenes.SceneActivated += ScheduleBake;
    }

    private void ScheduleBake(Scene scene) => _bakeCountdown = BakeAfterFrames;

    /// <summary>Once per built scene, while the loading image shows: the meshes it will draw outside the merged
    /// batches are queued for upload, and every batch gets room for all the scene (hidden parts included) and the
    /// persistent objects could ever put in it, so play never grows them.</summary>
    private void QueueUploads(Scene scene)
    {
        Span<int> merged = stackalloc int[_batches.Length];
        Span<int> parts = stackalloc int[_batches.Length];
        Span<int> still = stackalloc int[_batches.Length];
        int transparent = 0, shadows = 0;
        Count(scene, merged, parts, still, ref transparent, ref shadows);
        Count(_world.Scenes.Persistent, merged, parts, still, ref transparent, ref shadows);
        _shadowBatch.ReserveParts(shadows);
        for (int b = 0; b < _batches.Length; b++)
        {
            _batches[b].ReserveParts(parts[b]);
            _mergedChunks[b] = Math.Max(_mergedChunks[b], MeshBatch.ChunksFor(merged[b]));
            _stillChunks[b] = Math.Max(_stillChunks[b], MeshBatch.ChunksFor(still[b]));
        }
        _shadowChunks = Math.Max(_shadowChunks, MeshBatch.ChunksFor(shadows * _shadowDisc.VertexCount));
        if (transparent > _transparent.Length)
        {
            Array.Resize(ref _transparent, transparent);
            Array.Resize(ref _transparentKeys, transparent);
        }
    }

    private void Count(Scene scene, Span<int> merged, Span<int> parts, Span<int> still, ref int transparent, ref int shadows)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            _builtRenderers.Clear();
            roots[i].GetComponentsInChildren(_builtRenderers, includeInactive: true);
            for (int r = 0; r < _builtRenderers.Count; r++)
            {
                var renderer = _builtRenderers[r];
                if (renderer.Mesh is not { } mesh) continue;
                var material = renderer.SharedMaterial;
                if (material.Transparent || material.Color.A < 0.999f) transparent++;
                if (!MeshBatch.Accepts(mesh) || material.Transparent)
                {
                    if (scene != _world.Scenes.Persistent) _toUpload.Enqueue(mesh);
                }
                else
                {
                    merged[BatchIndex(material)] += mesh.VertexCount;
                    parts[BatchIndex(material)]++;
                }
                if (StaticBatch.Accepts(renderer)) still[BatchIndex(material)] += mesh.VertexCount;
            }
            _builtShadows.Clear();
            roots[i].GetComponentsInChildren(_builtShadows, includeInactive: true);
            shadows += _builtShadows.Count;
        }
        _builtRenderers.Clear();
        _builtShadows.Clear();
    }

    /// <summary>Merges every renderer that can stand still as it stands now and sends the chunks once. Nearby parts
    /// are merged together, so a chunk covers one stretch of the scene and can be skipped when out of view.</summary>
    private void Bake()
    {
        for (int b = 0; b < _static.Length; b++)
        {
            _static[b].Clear();
            _bakeOrder[b].Clear();
        }
        var renderers = _world.Rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (StaticBatch.Accepts(r)) _bakeOrder[BatchIndex(r.SharedMaterial)].Add(r);
        }
        for (int b = 0; b < _static.Length; b++)
        {
            var order = _bakeOrder[b];
            order.Sort(s_byPlace);
            for (int i = 0; i < order.Count; i++) _static[b].Add(order[i]);
            order.Clear();
            _staticDrawers[b].UploadAll(_static[b]);
        }
    }

    /// <summary>Orders by a coarse ground grid, row by row, so neighbours in the list are neighbours in the scene.</summary>
    private static int CompareByPlace(MeshRenderer a, MeshRenderer b)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        int byRow = MathF.Floor(pa.Z / BakeCellSize).CompareTo(MathF.Floor(pb.Z / BakeCellSize));
        return byRow != 0 ? byRow : MathF.Floor(pa.X / BakeCellSize).CompareTo(MathF.Floor(pb.X / BakeCellSize));
    }

    /// <summary>Makes the batches' room for built scenes and uploads queued meshes for a few milliseconds a frame, so
    /// the first frame of the next scene has none left; room still missing once nothing loads is made at once, so
    /// play never grows a batch.</summary>
    private void UploadQueued()
    {
        if (!_world.Scenes.IsLoading)
        {
            while (ReserveOnePiece()) { }
            if (_toUpload.Count == 0) return;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        // Both kinds of work by turns, so neither is left over when the card lifts.
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < 4.0)
        {
            bool reserved = ReserveOnePiece();
            if (_toUpload.Count > 0) _meshes.Get(_toUpload.Dequeue());
            else if (!reserved) return;
        }
    }

    /// <summary>Makes one more chunk a built scene needs, on the CPU or the GPU; false when all are made.</summary>
    private bool ReserveOnePiece()
    {
        for (int b = 0; b < _batches.Length; b++)
        {
            if (_batches[b].ChunkCapacity < _mergedChunks[b]) _batches[b].ReserveChunks(_batches[b].ChunkCapacity + 1);
            else if (_batchDrawers[b].ReservedChunks < _mergedChunks[b]) _batchDrawers[b].ReserveOne();
            else if (_static[b].Geometry.ChunkCapacity < _stillChunks[b]) _static[b].Geometry.ReserveChunks(_static[b].Geometry.ChunkCapacity + 1);
            else if (_staticDrawers[b].ReservedChunks < _stillChunks[b]) _staticDrawers[b].ReserveOne();
            else continue;
            return true;
        }
        if (_shadowBatch.ChunkCapacity < _shadowChunks) _shadowBatch.ReserveChunks(_shadowBatch.ChunkCapacity + 1);
        else if (_shadowDrawer.ReservedChunks < _shadowChunks) _shadowDrawer.ReserveOne();
        else return false;
        return true;
    }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>When set, the draws of each frame are added to it (a benchmark replays them against raylib alone).</summary>
    internal List<SubmittedDraw>? Recorder { get; set; }
    public int UploadedMeshes => _meshes.Count;

    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        _meshes.Tick();
        UploadQueued();
        var registry = _world.Rendering;
        var camera = registry.MainCamera;
        var sky = camera?.ClearColor ?? s_defaultSky;
        Raylib_cs.Raylib.ClearBackground(sky.ToRaylib());
        if (camera is null || width <= 0 || height <= 0) return;

        var view = camera.ViewMatrix;
        var projection = camera.GetProjectionMatrix((float)width / height);
        _frustum = Frustum.FromViewProjection(view * projection);
        SetLighting(registry.Sun, camera, sky);
        registry.ChooseDetail(camera, height);
        registry.SeeGroups(_frustum);
        if (_bakeCountdown > 0 && --_bakeCountdown == 0) Bake();
        for (int b = 0; b < _static.Length; b++) _static[b].Refresh(_frustum);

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
            if (mesh is null || r.InStaticBatch) continue;
            // A group wholly out of view skips its parts untouched; one wholly in view spares them their own test.
            var seen = r.DetailGroup?.Seen ?? Containment.Partial;
            if (seen == Containment.Outside)
            {
                r.IsVisible = false;
                continue;
            }
            var world = r.Transform.LocalToWorldMatrix;
            var material = r.SharedMaterial;
            bool transparentPart = material.Transparent || material.Color.A < 0.999f;
            var centre = Vector3.Zero;
            if (seen == Containment.Partial || transparentPart)
            {
                Frustum.BoundingSphere(mesh, world, out centre, out float radius);
                if (!StaticBatch.MemberSeen(seen, _frustum, centre, radius))
                {
                    r.IsVisible = false;
                    continue;
                }
            }
            r.IsVisible = true;
            if (transparentPart)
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
            if (MeshBatch.Accepts(mesh)) _batches[BatchIndex(material)].Add(mesh, world, material.Color);
            else DrawMesh(mesh, material, world);
        }
        DrawBatches();
        return transparent;
    }

    private static int BatchIndex(Material material) => (material.Unlit ? 1 : 0) + (material.DoubleSided ? 2 : 0);

    private void DrawBatches()
    {
        RaylibMaterials.SetColor(_material, Raylib_cs.Color.White);
        SetCullFront(false);
        for (int i = 0; i < _batches.Length; i++)
        {
            var batch = _batches[i];
            var still = _static[i];
            if (batch.IsEmpty && still.MemberCount == 0) continue;
            _lit?.SetUnlit((i & 1) != 0);
            SetCulling((i & 2) == 0);
            if (still.MemberCount > 0)
            {
                DrawCalls += _staticDrawers[i].Draw(still, _material);
                RecordChunks(still.Geometry, unlit: (i & 1) != 0, cull: (i & 2) == 0, depthWrite: true, still);
            }
            if (batch.IsEmpty) continue;
            DrawCalls += _batchDrawers[i].Draw(batch, _material);
            RecordChunks(batch, unlit: (i & 1) != 0, cull: (i & 2) == 0, depthWrite: true);
            batch.Clear();
        }
    }

    private void DrawShadows(IReadOnlyList<BlobShadow> shadows)
    {
        if (shadows.Count == 0) return;
        Rlgl.DisableDepthMask();
        _lit?.SetUnlit(true);
        SetCulling(true);
        SetCullFront(false);
        for (int i = 0; i < shadows.Count; i++)
        {
            if (!shadows[i].TryGetDisc(out var centre, out float radius, out float opacity)) continue;
            if (!_frustum.Intersects(centre, radius)) continue;
            var world = Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(centre + new Vector3(0f, 0.02f, 0f));
            _shadowBatch.Add(_shadowDisc, world, new Color(0.08f, 0.1f, 0.16f, opacity));
        }
        RaylibMaterials.SetColor(_material, Raylib_cs.Color.White);
        DrawCalls += _shadowDrawer.Draw(_shadowBatch, _material);
        RecordChunks(_shadowBatch, unlit: true, cull: true, depthWrite: false);
        _shadowBatch.Clear();
        Rlgl.EnableDepthMask();
    }

    private void RecordChunks(MeshBatch batch, bool unlit, bool cull, bool depthWrite, StaticBatch? culledBy = null)
    {
        if (Recorder is null) return;
        for (int c = 0; c < batch.ChunkCount; c++)
            if (culledBy is null || culledBy.ChunkVisible(c)) Recorder.Add(new SubmittedDraw(SubmittedDraw.CopyOf(batch.GetChunk(c)), Matrix4x4.Identity, Color.White, unlit, cull, false, depthWrite));
    }

    private void DrawTransparent(int count)
    {
        if (count == 0) return;
        Array.Sort(_transparentKeys, _transparent, 0, count);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < count; i++)
        {
            var r = _transparent[i];
            DrawMesh(r.Mesh!, r.SharedMaterial, r.Transform.LocalToWorldMatrix, depthWrite: false);
            _transparent[i] = null!;
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawMesh(Mesh mesh, Material material, Matrix4x4 world, bool depthWrite = true)
    {
        var gpu = _meshes.Get(mesh);
        _lit?.SetUnlit(material.Unlit);
        SetCulling(!material.DoubleSided);
        // A mirroring scale turns every triangle round: cull the other side for it.
        bool mirrored = Determinant3(world) < 0f;
        SetCullFront(mirrored);
        Recorder?.Add(new SubmittedDraw(mesh, world, material.Color, material.Unlit, !material.DoubleSided, mirrored, depthWrite));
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

    public unsafe void Dispose()
    {
        _world.Scenes.SceneBuilt -= QueueUploads;
        _world.Scenes.SceneActivated -= ScheduleBake;
        for (int b = 0; b < _static.Length; b++) _static[b].Clear();
        _meshes.Dispose();
        foreach (var drawer in _batchDrawers) drawer.Dispose();
        foreach (var drawer in _staticDrawers) drawer.Dispose();
        _shadowDrawer.Dispose();
        if (_lit is not null)
        {
            // The material must not unload our shader a second time: hand it the default one first.
            _lit.Dispose();
            _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        Raylib_cs.Raylib.UnloadMaterial(_material);
    }
}
