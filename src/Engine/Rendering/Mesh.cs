using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangles with one normal (and optionally one colour) per vertex. A triangle (a, b, c) faces the side
/// that (b − a) × (c − a) points to. Built-in shapes are shared instances: do not change them.</summary>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue;

    private static readonly Lazy<Mesh> s_cube = new(() => MeshFactory.Box(Vector3.One, "Cube"));
    private static readonly Lazy<Mesh> s_sphere = new(() => MeshFactory.Sphere(0.5f, 18, 12, "Sphere"));
    private static readonly Lazy<Mesh> s_cylinder = new(() => MeshFactory.Cylinder(0.5f, 2f, 18, "Cylinder"));
    private static readonly Lazy<Mesh> s_cone = new(() => MeshFactory.Cone(0.5f, 1f, 18, "Cone"));
    private static readonly Lazy<Mesh> s_capsule = new(() => MeshFactory.Capsule(0.5f, 2f, 18, "Capsule"));
    private static readonly Lazy<Mesh> s_plane = new(() => MeshFactory.Plane(10f, 10f, "Plane"));
    private static readonly Lazy<Mesh> s_quad = new(() => MeshFactory.Plane(1f, 1f, "Quad"));
    private static readonly Lazy<Mesh> s_torus = new(() => MeshFactory.Torus(0.5f, 0.15f, 24, 10, "Torus"));
    private static readonly Lazy<Mesh> s_ring = new(() => MeshFactory.Ring(0.35f, 0.5f, 32, "Ring"));
    private static readonly Lazy<Mesh> s_disc = new(() => MeshFactory.Disc(0.5f, 24, "Disc"));

    private static int s_nextId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != positions.Length) throw new ArgumentException("one normal per vertex is needed", nameof(normals));
        if (colors is not null && colors.Length != positions.Length) throw new ArgumentException("one colour per vertex is needed", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException("indices come in threes", nameof(indices));
        if (positions.Length > MaxVertices) throw new ArgumentException($"a mesh holds at most {MaxVertices} vertices", nameof(positions));
        for (int i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)positions.Length) throw new ArgumentException($"index {indices[i]} is out of range", nameof(indices));
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        RecalculateBounds();
    }

    /// <summary>1 × 1 × 1, centred.</summary>
    public static Mesh Cube => s_cube.Value;
    /// <summary>Radius 0.5, centred.</summary>
    public static Mesh Sphere => s_sphere.Value;
    /// <summary>Radius 0.5, 2 tall along Y, centred.</summary>
    public static Mesh Cylinder => s_cylinder.Value;
    /// <summary>Base radius 0.5 at y −0.5, tip at y +0.5.</summary>
    public static Mesh Cone => s_cone.Value;
    /// <summary>Radius 0.5, 2 tall along Y including the caps, centred.</summary>
    public static Mesh Capsule => s_capsule.Value;
    /// <summary>10 × 10 in the XZ plane, facing +Y.</summary>
    public static Mesh Plane => s_plane.Value;
    /// <summary>1 × 1 in the XZ plane, facing +Y.</summary>
    public static Mesh Quad => s_quad.Value;
    /// <summary>Ring radius 0.5 and tube radius 0.15 around the Y axis.</summary>
    public static Mesh Torus => s_torus.Value;
    /// <summary>A flat annulus from radius 0.35 to 0.5 in the XZ plane, visible from both sides.</summary>
    public static Mesh Ring => s_ring.Value;
    /// <summary>A flat disc of radius 0.5 in the XZ plane, facing +Y.</summary>
    public static Mesh Disc => s_disc.Value;

    public string Name { get; }
    /// <summary>A coarser version of the same shape, drawn in its place while a <see cref="LevelOfDetail"/> group over
    /// its renderer looks small on screen.</summary>
    public Mesh? LowDetail { get; set; }
    /// <summary>Unique per mesh in the process: the drawing backend keys its uploads on it.</summary>
    public int Id { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[]? Colors { get; }
    public int[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    /// <summary>Radius of the sphere around <see cref="BoundsCenter"/> holding every vertex.</summary>
    public float BoundsRadius { get; private set; }

    /// <summary>Grows when the vertex data was edited in place and must be uploaded again.</summary>
    public int Version { get; private set; }

    // The vertices edited through MarkChanged(first, count) since the drawing backend last took them.
    private int _changedFrom = int.MaxValue;
    private int _changedTo = -1;
    private bool _changedWhole;

    /// <summary>Call after editing the arrays in place (indices included).</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        _changedWhole = true;
        Version++;
    }

    /// <summary>Call after editing the positions, normals or colours of <paramref name="count"/> vertices from
    /// <paramref name="first"/> in place: only those are sent again, and the bounds grow to hold them (they never
    /// shrink this way; <see cref="MarkChanged()"/> makes them tight again).</summary>
    public void MarkChanged(int first, int count)
    {
        if (count <= 0) return;
        if (first < 0 || first + count > Positions.Length) throw new ArgumentOutOfRangeException(nameof(count), "the range is outside the mesh");
        var min = BoundsMin;
        var max = BoundsMax;
        for (int i = first; i < first + count; i++)
        {
            min = Vector3.Min(min, Positions[i]);
            max = Vector3.Max(max, Positions[i]);
        }
        if (min != BoundsMin || max != BoundsMax)
        {
            BoundsMin = min;
            BoundsMax = max;
            // Every vertex lies in the grown box, so half its diagonal holds them all.
            BoundsRadius = Vector3.Distance(min, max) * 0.5f;
        }
        _changedFrom = Math.Min(_changedFrom, first);
        _changedTo = Math.Max(_changedTo, first + count);
        Version++;
    }

    /// <summary>The drawing backend's side: the vertices edited since it last asked, or false when the whole mesh
    /// must be sent again. Starts a new record either way.</summary>
    internal bool TakeChangedRange(out int first, out int count)
    {
        bool partial = !_changedWhole && _changedTo > _changedFrom;
        first = partial ? _changedFrom : 0;
        count = partial ? _changedTo - _changedFrom : VertexCount;
        _changedFrom = int.MaxValue;
        _changedTo = -1;
        _changedWhole = false;
        return partial;
    }

    private void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            BoundsRadius = 0f;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
        var centre = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var p in Positions) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        BoundsRadius = MathF.Sqrt(r2);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
