using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Services;

/// <summary>A pane of glass: a thin see-through slab and a glowing rim around its edge, each with its own material so a
/// look can be swapped by colour alone. The pane's object is centred on the slab; its top face is at +thickness/2.</summary>
public sealed class GlassPane : Component
{
    // Scenes are rebuilt on every load (and tests build several worlds at once): one mesh per size, shared.
    private static readonly Lock s_lock = new();
    private static readonly Dictionary<Vector3, Mesh> s_rims = new();
    private static readonly Dictionary<Vector3, Mesh> s_slabs = new();

    internal MeshRenderer? _body;
    internal MeshRenderer? _rim;

    public GlassLook? Look { get; private set; }

    /// <summary>Colours both parts after <paramref name="look"/>.</summary>
    public void SetLook(GlassLook look)
    {
        Look = look;
        if (_body is not null) _body.Material.Color = look.Body;
        if (_rim is not null) _rim.Material.Color = look.Rim;
    }

    /// <summary>A pane object of <paramref name="size"/> (width, thickness, depth) in <paramref name="look"/>.</summary>
    public static SceneObject Build(string name, Vector3 size, GlassLook look)
    {
        var root = new SceneObject(name);
        var body = root.AddComponent(new MeshRenderer(Slab(size), Material.Glass(look.Body, name + "Glass")));
        var rimObject = root.AddChild(new SceneObject("Rim"));
        var rim = rimObject.AddComponent(new MeshRenderer(Rim(size), Material.Flat(look.Rim, name + "Rim")));
        var pane = root.AddComponent(new GlassPane { _body = body, _rim = rim });
        pane.SetLook(look);
        return root;
    }

    /// <summary>The slab, a box of the pane's size (shared per size).</summary>
    private static Mesh Slab(Vector3 size)
    {
        lock (s_lock)
        {
            if (s_slabs.TryGetValue(size, out var mesh)) return mesh;
            return s_slabs[size] = MeshFactory.Box(size, "GlassSlab");
        }
    }

    /// <summary>Four bars just proud of the slab along its edges, in one mesh (shared per size).</summary>
    private static Mesh Rim(Vector3 size)
    {
        lock (s_lock)
        {
            if (s_rims.TryGetValue(size, out var mesh)) return mesh;
            return s_rims[size] = BuildRim(size);
        }
    }

    private static Mesh BuildRim(Vector3 size)
    {
        float bar = MathF.Min(0.08f, MathF.Min(size.X, size.Z) * 0.08f);
        float h = size.Y + 0.02f;
        float hx = size.X * 0.5f, hz = size.Z * 0.5f;
        Span<Matrix4x4> bars =
        [
            Matrix4x4.CreateScale(size.X + bar, h, bar) * Matrix4x4.CreateTranslation(0f, 0f, hz),
            Matrix4x4.CreateScale(size.X + bar, h, bar) * Matrix4x4.CreateTranslation(0f, 0f, -hz),
            Matrix4x4.CreateScale(bar, h, size.Z - bar) * Matrix4x4.CreateTranslation(hx, 0f, 0f),
            Matrix4x4.CreateScale(bar, h, size.Z - bar) * Matrix4x4.CreateTranslation(-hx, 0f, 0f),
        ];
        var cube = Mesh.Cube;
        int n = cube.VertexCount;
        var positions = new Vector3[n * bars.Length];
        var normals = new Vector3[n * bars.Length];
        var indices = new int[cube.Indices.Length * bars.Length];
        for (int b = 0; b < bars.Length; b++)
        {
            for (int i = 0; i < n; i++)
            {
                positions[b * n + i] = Vector3.Transform(cube.Positions[i], bars[b]);
                normals[b * n + i] = cube.Normals[i];
            }
            for (int i = 0; i < cube.Indices.Length; i++) indices[b * cube.Indices.Length + i] = b * n + cube.Indices[i];
        }
        return new Mesh("GlassRim", positions, normals, indices);
    }
}
