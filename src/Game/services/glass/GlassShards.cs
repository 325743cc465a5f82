using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Services;

/// <summary>A fixed pool of small three-sided pieces (glass fragments, confetti) that fly, fall and spin, all drawn as
/// one mesh in one call. The mesh lives in world space on an object at the origin; when the pool is full the oldest
/// pieces are reused. Each frame touches only the pieces in flight and marks only their span of the mesh changed.
/// Nothing is allocated after the pool is built.</summary>
public sealed class GlassShards : Behaviour
{
    /// <summary>Vertices per piece: the two triangle faces and three side quads, each with its own normals.</summary>
    public const int VerticesPerPiece = 18;
    private const int IndicesPerPiece = 24;

    private Mesh _mesh = null!;
    private Vector3[] _localPositions = [];
    private Vector3[] _localNormals = [];
    private Vector3[] _centre = [];
    private Vector3[] _velocity = [];
    private Vector3[] _axis = [];
    private float[] _spin = [];
    private float[] _angle = [];
    private float[] _age = [];
    private float[] _life = [];
    private float[] _drag = [];
    private float[] _gravity = [];
    private bool[] _live = [];
    // The pieces in flight, in no order, and where each sits in that list.
    private int[] _inFlight = [];
    private int[] _inFlightAt = [];
    private int _next;
    // The span of pieces edited since the mesh was last marked changed.
    private int _editedFrom = int.MaxValue;
    private int _editedTo = -1;

    /// <summary>Pieces the pool holds.</summary>
    public int Capacity { get; private set; }
    /// <summary>Pieces in flight now.</summary>
    public int LiveCount { get; private set; }
    public MeshRenderer Renderer { get; private set; } = null!;
    /// <summary>The pool's one mesh (world space).</summary>
    public Mesh Mesh => _mesh;

    /// <summary>Seconds a glass fragment lives before it is taken back.</summary>
    public float FragmentLife = 3.5f;
    /// <summary>Downward pull on glass fragments, units per second squared.</summary>
    public float FragmentGravity = 16f;

    /// <summary>An object at the origin holding a pool of <paramref name="capacity"/> pieces and its renderer.</summary>
    public static GlassShards Build(string name, int capacity)
    {
        var root = new SceneObject(name);
        var shards = new GlassShards();
        shards.Allocate(capacity);
        shards.Renderer = root.AddComponent(new MeshRenderer(shards._mesh, Material.Glass(Color.White, name)));
        return root.AddComponent(shards);
    }

    private void Allocate(int capacity)
    {
        Capacity = Math.Max(1, Math.Min(capacity, Mesh.MaxVertices / VerticesPerPiece));
        int vertices = Capacity * VerticesPerPiece;
        _localPositions = new Vector3[vertices];
        _localNormals = new Vector3[vertices];
        _centre = new Vector3[Capacity];
        _velocity = new Vector3[Capacity];
        _axis = new Vector3[Capacity];
        _spin = new float[Capacity];
        _angle = new float[Capacity];
        _age = new float[Capacity];
        _life = new float[Capacity];
        _drag = new float[Capacity];
        _gravity = new float[Capacity];
        _live = new bool[Capacity];
        _inFlight = new int[Capacity];
        _inFlightAt = new int[Capacity];
        var indices = new int[Capacity * IndicesPerPiece];
        for (int p = 0; p < Capacity; p++) WriteIndices(indices, p);
        _mesh = new Mesh("Shards", new Vector3[vertices], new Vector3[vertices], indices, new Color[vertices]);
    }

    /// <summary>Breaks a flat pane lying in the XZ plane, centred on <paramref name="centre"/> with width
    /// <paramref name="size"/>.X and depth <paramref name="size"/>.Y, into <paramref name="columns"/> × <paramref name="rows"/>
    /// × 2 fragments of <paramref name="color"/> that burst outward and drop.</summary>
    public void Shatter(Vector3 centre, Vector2 size, float thickness, Color color, int columns = 3, int rows = 3)
    {
        columns = Math.Clamp(columns, 1, 6);
        rows = Math.Clamp(rows, 1, 6);
        var random = Random;
        float cw = size.X / columns, cd = size.Y / rows;
        int stride = columns + 1;
        // Inner corners are jittered so the cracks do not run straight; neighbouring cells share them.
        Span<Vector3> grid = stackalloc Vector3[49];
        for (int r = 0; r <= rows; r++)
        {
            for (int c = 0; c <= columns; c++)
            {
                float jx = c > 0 && c < columns ? random.Range(-0.3f, 0.3f) * cw : 0f;
                float jz = r > 0 && r < rows ? random.Range(-0.3f, 0.3f) * cd : 0f;
                grid[r * stride + c] = new Vector3(c * cw + jx - size.X * 0.5f, 0f, r * cd + jz - size.Y * 0.5f);
            }
        }
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var a = grid[r * stride + c];
                var b = grid[r * stride + c + 1];
                var d = grid[(r + 1) * stride + c];
                var e = grid[(r + 1) * stride + c + 1];
                if (((r + c) & 1) == 1)
                {
                    Fragment(centre, a, b, e, thickness, color, random);
                    Fragment(centre, a, e, d, thickness, color, random);
                }
                else
                {
                    Fragment(centre, a, b, d, thickness, color, random);
                    Fragment(centre, b, e, d, thickness, color, random);
                }
            }
        }
    }

    /// <summary>A burst of <paramref name="count"/> light pieces in <paramref name="colors"/> thrown up from
    /// <paramref name="centre"/> that flutter down slowly.</summary>
    public void Confetti(Vector3 centre, int count, ReadOnlySpan<Color> colors, float spread = 2.5f, float upSpeed = 7f)
    {
        var random = Random;
        for (int i = 0; i < count; i++)
        {
            float s = random.Range(0.09f, 0.16f);
            var a = new Vector3(-s, 0f, -s * 0.6f);
            var b = new Vector3(s, 0f, -s * 0.5f);
            var c = new Vector3(0f, 0f, s);
            var velocity = new Vector3(random.Range(-spread, spread), random.Range(upSpeed * 0.6f, upSpeed), random.Range(-spread, spread));
            Spawn(centre, a, b, c, 0.01f, colors[i % colors.Length], velocity, random.Range(4f, 5.5f), drag: 2.2f, gravity: 5f, random);
        }
    }

    /// <summary>Whether piece <paramref name="piece"/> is in flight.</summary>
    public bool IsLive(int piece) => (uint)piece < (uint)Capacity && _live[piece];

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        var positions = _mesh.Positions;
        var normals = _mesh.Normals;
        // Backwards, so a piece retired (swapped out for the last one) does not hide one not yet moved.
        for (int n = LiveCount - 1; n >= 0; n--)
        {
            int p = _inFlight[n];
            Edited(p);
            _age[p] += dt;
            if (_age[p] >= _life[p])
            {
                Retire(p);
                continue;
            }
            var v = _velocity[p];
            v.Y -= _gravity[p] * dt;
            if (_drag[p] > 0f) v *= MathF.Exp(-_drag[p] * dt);
            _velocity[p] = v;
            _centre[p] += v * dt;
            _angle[p] += _spin[p] * dt;
            var rotation = Quaternion.CreateFromAxisAngle(_axis[p], _angle[p]);
            int start = p * VerticesPerPiece;
            for (int i = start; i < start + VerticesPerPiece; i++)
            {
                positions[i] = _centre[p] + Vector3.Transform(_localPositions[i], rotation);
                normals[i] = Vector3.Transform(_localNormals[i], rotation);
            }
        }
        Flush();
    }

    private void Edited(int piece)
    {
        if (piece < _editedFrom) _editedFrom = piece;
        if (piece > _editedTo) _editedTo = piece;
    }

    private void Flush()
    {
        if (_editedTo < _editedFrom) return;
        _mesh.MarkChanged(_editedFrom * VerticesPerPiece, (_editedTo - _editedFrom + 1) * VerticesPerPiece);
        _editedFrom = int.MaxValue;
        _editedTo = -1;
    }

    private void Fragment(Vector3 paneCentre, Vector3 a, Vector3 b, Vector3 c, float thickness, Color color, RandomSource random)
    {
        var centroid = (a + b + c) / 3f;
        var outward = centroid.LengthSquared() > 1e-6f ? Vector3.Normalize(centroid) : Vector3.UnitX;
        var velocity = outward * random.Range(0.6f, 2.2f) + new Vector3(random.Range(-0.4f, 0.4f), random.Range(-0.5f, 1.2f), random.Range(-0.4f, 0.4f));
        Spawn(paneCentre + centroid, a - centroid, b - centroid, c - centroid, thickness, color, velocity,
            FragmentLife * random.Range(0.8f, 1.1f), drag: 0f, gravity: FragmentGravity, random);
    }

    private void Spawn(Vector3 centre, Vector3 a, Vector3 b, Vector3 c, float thickness, Color color, Vector3 velocity,
        float life, float drag, float gravity, RandomSource random)
    {
        int p = _next;
        _next = (_next + 1) % Capacity;
        if (!_live[p])
        {
            _inFlightAt[p] = LiveCount;
            _inFlight[LiveCount++] = p;
        }
        _live[p] = true;
        _centre[p] = centre;
        _velocity[p] = velocity;
        var axis = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        _axis[p] = axis.LengthSquared() > 1e-4f ? Vector3.Normalize(axis) : Vector3.UnitX;
        _spin[p] = random.Range(3f, 11f) * (random.Value < 0.5f ? -1f : 1f);
        _angle[p] = 0f;
        _age[p] = 0f;
        _life[p] = life;
        _drag[p] = drag;
        _gravity[p] = gravity;
        WritePrism(p, a, b, c, thickness);
        var colors = _mesh.Colors!;
        int start = p * VerticesPerPiece;
        var positions = _mesh.Positions;
        var normals = _mesh.Normals;
        for (int i = start; i < start + VerticesPerPiece; i++)
        {
            colors[i] = color;
            positions[i] = centre + _localPositions[i];
            normals[i] = _localNormals[i];
        }
        Edited(p);
    }

    /// <summary>Collapses the piece onto its centre, so its triangles draw nothing.</summary>
    private void Retire(int p)
    {
        _live[p] = false;
        int last = _inFlight[--LiveCount];
        _inFlight[_inFlightAt[p]] = last;
        _inFlightAt[last] = _inFlightAt[p];
        var positions = _mesh.Positions;
        int start = p * VerticesPerPiece;
        for (int i = start; i < start + VerticesPerPiece; i++) positions[i] = _centre[p];
        Edited(p);
    }

    /// <summary>Local corners and normals of a thin prism over the triangle (a, b, c) in the XZ plane.</summary>
    private void WritePrism(int p, Vector3 a, Vector3 b, Vector3 c, float thickness)
    {
        var up = new Vector3(0f, thickness * 0.5f, 0f);
        int v = p * VerticesPerPiece;
        // Top and bottom faces.
        Put(v + 0, a + up, Vector3.UnitY); Put(v + 1, b + up, Vector3.UnitY); Put(v + 2, c + up, Vector3.UnitY);
        Put(v + 3, a - up, -Vector3.UnitY); Put(v + 4, b - up, -Vector3.UnitY); Put(v + 5, c - up, -Vector3.UnitY);
        // Three sides, one quad each.
        Side(v + 6, a, b, up);
        Side(v + 10, b, c, up);
        Side(v + 14, c, a, up);
    }

    private void Side(int v, Vector3 from, Vector3 to, Vector3 up)
    {
        var edge = to - from;
        var normal = new Vector3(edge.Z, 0f, -edge.X);
        normal = normal.LengthSquared() > 1e-8f ? Vector3.Normalize(normal) : Vector3.UnitX;
        Put(v + 0, from + up, normal);
        Put(v + 1, to + up, normal);
        Put(v + 2, to - up, normal);
        Put(v + 3, from - up, normal);
    }

    private void Put(int i, Vector3 position, Vector3 normal)
    {
        _localPositions[i] = position;
        _localNormals[i] = normal;
    }

    private static void WriteIndices(int[] indices, int p)
    {
        int v = p * VerticesPerPiece;
        int k = p * IndicesPerPiece;
        ReadOnlySpan<int> pattern = [0, 1, 2, 3, 5, 4, 6, 7, 8, 6, 8, 9, 10, 11, 12, 10, 12, 13, 14, 15, 16, 14, 16, 17];
        for (int i = 0; i < pattern.Length; i++) indices[k + i] = v + pattern[i];
    }
}
