/*
 * Times a full engine frame against a hand-written raylib loop showing comparable content in the
 * same window. Run spawns a fixed scene and canvas, opens the host, builds BareLoop from the
 * world's renderers, then measures the two in turn and reports medians and their ratio. BareLoop
 * copies meshes, matrices, colours and camera once, so the world must be fully spawned before it
 * is built. ElementRect is shared by the engine canvas and the bare rectangles, which keeps both
 * layouts the same.
 */
using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Color;
using Image = Engine.UI.Image;
using Mesh = Engine.Rendering.Mesh;

namespace Bench.Benchmarks;

/// <summary>500 lit meshes and a 40-element interface drawn by the window host, against a bare raylib loop drawing
/// the same meshes (same GPU buffers and shader) and 40 rectangles in the same window. Needs a display (xvfb-run -a).</summary>
public sealed class DrawBenchmark : IBenchmark
{
    private const int Meshes = 500;
    private const int Elements = 40;
    private const int Columns = 20;

    private static readonly Color[] s_palette =
        [Color.FromHex(0xE8554E), Color.FromHex(0x4E7BE8), Color.FromHex(0xFFC93C), Color.FromHex(0x3FA35B), Color.FromHex(0xFF7AB6), Color.FromHex(0x8A5A3C)];

    public string Name => "draw";

    public string Run()
    {
        // Without a display the method returns early with zeroed figures, before a world or window
        // is created.
        if (!RaylibHost.DisplayAvailable) return $"{Name} skipped=no_display mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
        using var world = new World(seed: 1);
        world.Clock.TargetFrameRate = 0;
        world.Spawn(BuildScene());
        world.Spawn(BuildUI());
        var host = new RaylibHost(world, new RaylibHostOptions { Title = "draw benchmark", OpenAudio = false, VSync = false });
        try
        {
            host.Open();
            // Built after Open because it uploads meshes and loads a material. The using inside
            // the try also disposes it before the finally block closes the host, while its GPU
            // resources can still be released.
            using var bare = new BareLoop(world);
            var engine = new List<FrameSampler.Result>();
            var baseline = new List<FrameSampler.Result>();
            // Engine and baseline take turns in each repeat, and the median of three lets one
            // disturbed repeat drop out.
            for (int repeat = 0; repeat < 3; repeat++)
            {
                engine.Add(FrameSampler.Measure(() => host.StepFrame(), warmUp: 120, measured: 400));
                baseline.Add(FrameSampler.Measure(bare.Frame, warmUp: 120, measured: 400));
            }
            double mean = FrameSampler.Median(engine.Select(r => r.MeanMs));
            // The ratio divides one median by the other: 3 ms against 2 ms prints as 1.5.
            // Allocation uses the maximum instead, so a single allocating repeat still shows.
            double bareMean = FrameSampler.Median(baseline.Select(r => r.MeanMs));
            return $"{Name} meshes={Meshes} ui_elements={Elements} draw_calls={host.DrawCalls + host.UIDrawCalls} " +
                   $"mean_ms={FrameSampler.F(mean)} p99_ms={FrameSampler.F(FrameSampler.Median(engine.Select(r => r.P99Ms)))} " +
                   $"bare_mean_ms={FrameSampler.F(bareMean)} ratio={FrameSampler.F(mean / bareMean)} " +
                   $"alloc_bytes_per_frame={FrameSampler.F(engine.Max(r => r.AllocBytesPerCall))}";
        }
        finally
        {
            host.Dispose();
        }
    }

    private static SceneObject BuildScene()
    {
        var root = new SceneObject("Bench Scene");
        var camera = root.AddChild(new SceneObject("Camera") { Tag = Engine.Rendering.Camera.MainCameraTag });
        camera.AddComponent(new Engine.Rendering.Camera { FieldOfView = 60f });
        camera.Transform.Position = new Vector3(0f, 46f, 6f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 15.5f));
        var sun = root.AddChild(new SceneObject("Sun"));
        sun.AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        Mesh[] shapes = [Mesh.Cube, Mesh.Sphere, Mesh.Cylinder];
        for (int i = 0; i < Meshes; i++)
        {
            // Three shapes and six colours both cycle on i, so a colour stays tied to one shape
            // and just six combinations occur. Mesh 7, for example, is a sphere in the second
            // colour.
            var obj = root.AddChild(Primitive.Create(shapes[i % shapes.Length], s_palette[i % s_palette.Length], $"m{i}"));
            // Integer division gives the row, so 500 meshes fill 25 rows of 20. Mesh 499 is column
            // 19, row 24, at x = 11.7 and z = 31.2; the camera looks at z = 15.5, near the middle
            // of that depth.
            obj.Transform.Position = new Vector3((i % Columns - Columns / 2f) * 1.3f, 0.5f, i / Columns * 1.3f);
            obj.Transform.LocalScale = new Vector3(0.8f);
        }
        return root;
    }

    private static SceneObject BuildUI()
    {
        var canvas = UIObject.CreateCanvas("Bench Canvas");
        for (int i = 0; i < Elements; i++)
        {
            var (position, size) = ElementRect(i);
            // Positions count from the top left corner with y pointing up, so lower rows have more
            // negative y. Element 39 is column 7, row 4, at (930, -570).
            var element = UIObject.Create($"e{i}", canvas.Transform, new Vector2(0f, 1f), position, size);
            element.AddComponent(new Image { Sprite = i % 2 == 0 ? "panel" : "white", Color = s_palette[i % s_palette.Length].WithAlpha(0.85f) });
        }
        return canvas;
    }

    /// <summary>A grid of small panels from the top left of the 1080 × 1920 reference canvas.</summary>
    private static (Vector2 Position, Vector2 Size) ElementRect(int i)
        => (new Vector2(90f + i % 8 * 120f, -90f - i / 8 * 120f), new Vector2(100f, 100f));

    /// <summary>The same work written straight against raylib: no world, no registry, no interface model.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly MeshCache _meshes = new();
        private readonly LitShader? _shader = LitShader.TryLoad();
        /// <summary>
        /// Parallel arrays: index i is the same renderer in all three, in the order the world
        /// listed them at construction.
        /// </summary>
        private readonly Raylib_cs.Mesh[] _gpu;
        private readonly Matrix4x4[] _matrices;
        private readonly Raylib_cs.Color[] _colors;
        private readonly Matrix4x4 _view, _projection;
        private readonly Vector3 _eye;
        private readonly Raylib_cs.Material _material;

        public BareLoop(World world)
        {
            _material = Raylib.LoadMaterialDefault();
            if (_shader is not null) _material.Shader = _shader.Shader;
            var renderers = world.Rendering.Renderers;
            _gpu = new Raylib_cs.Mesh[renderers.Count];
            _matrices = new Matrix4x4[renderers.Count];
            _colors = new Raylib_cs.Color[renderers.Count];
            for (int i = 0; i < renderers.Count; i++)
            {
                _gpu[i] = _meshes.Get(renderers[i].Mesh!);
                _matrices[i] = Matrix4x4.Transpose(renderers[i].Transform.LocalToWorldMatrix);
                var c = renderers[i].SharedMaterial.Color;
                // The cast truncates, so a channel of 0.5 becomes 127. Alpha is written as opaque
                // whatever the material holds.
                _colors[i] = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
            }
            var camera = world.Rendering.MainCamera!;
            _eye = camera.Transform.Position;
            _view = Matrix4x4.Transpose(camera.ViewMatrix);
            // The cast comes before the division, as 1080 / 1920 in integers would give an aspect
            // of 0. The result is kept for the life of the loop, so the window should keep its
            // size during a run.
            _projection = Matrix4x4.Transpose(camera.GetProjectionMatrix((float)Raylib.GetScreenWidth() / Raylib.GetScreenHeight()));
        }

        public void Frame()
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(158, 216, 245, 255));
            _shader?.SetFrame(Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f)), new Vector3(0.72f), new Vector3(0.52f, 0.57f, 0.68f),
                new Vector3(0.36f, 0.34f, 0.33f), _eye, new Vector3(0.62f, 0.85f, 0.96f), new Vector2(45f, 240f));
            _shader?.SetUnlit(false);
            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
            // Replaces the matrices BeginMode3D has just derived from its dummy camera, so the
            // order matters.
            Rlgl.SetMatrixProjection(_projection);
            Rlgl.SetMatrixModelView(_view);
            for (int i = 0; i < _gpu.Length; i++)
            {
                RaylibMaterials.SetColor(_material, _colors[i]);
                Raylib.DrawMesh(_gpu[i], _material, _matrices[i]);
            }
            // Leaving 3D mode restores the screen projection, without which the rectangles below
            // would not be placed in pixels.
            Raylib.EndMode3D();
            // The smaller ratio fits the whole reference canvas into the window: a 540 × 1920
            // window gives min(0.5, 1) = 0.5.
            float scale = MathF.Min(w / 1080f, h / 1920f);
            for (int i = 0; i < Elements; i++)
            {
                var (position, size) = ElementRect(i);
                // Turns a centre with y up into a top left corner with y down. Element 0 has
                // centre (90, -90) and size 100, so its corner is (40, 40), or (20, 20) at scale
                // 0.5.
                int x = (int)((position.X - size.X / 2f) * scale), y = (int)((-position.Y - size.Y / 2f) * scale);
                Raylib.DrawRectangle(x, y, (int)(size.X * scale), (int)(size.Y * scale), _colors[i % _colors.Length]);
            }
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            _meshes.Dispose();
            _shader?.Dispose();
        }
    }
}
