using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>GPU copies of engine meshes, uploaded on first use and again when a mesh's version changes. Scenes build
/// meshes of their own on every load, so copies whose mesh has been collected are released now and then.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int SweepInterval = 600;
    // Buffer slots of a raylib mesh.
    private const int PositionSlot = 0, NormalSlot = 2, ColorSlot = 3;

    private readonly Dictionary<int, Entry> _uploaded = new();
    private readonly List<int> _dead = new();
    private int _untilSweep = SweepInterval;
    private Raylib_cs.Color[] _colorScratch = [];

    public int Count => _uploaded.Count;

    public RlMesh Get(Mesh mesh)
    {
        bool partial = mesh.TakeChangedRange(out int first, out int count);
        if (_uploaded.TryGetValue(mesh.Id, out var entry))
        {
            if (entry.Version == mesh.Version) return entry.Gpu;
            if (partial)
            {
                SendVertices(entry.Gpu, mesh, first, count);
                _uploaded[mesh.Id] = entry with { Version = mesh.Version };
                return entry.Gpu;
            }
            Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        }
        var gpu = Upload(mesh);
        _uploaded[mesh.Id] = new Entry(gpu, mesh.Version, new WeakReference<Mesh>(mesh));
        return gpu;
    }

    /// <summary>Sends the edited vertices of a mesh whose triangles stay as they were.</summary>
    private void SendVertices(RlMesh gpu, Mesh mesh, int first, int count)
    {
        Raylib_cs.Raylib.UpdateMeshBuffer(gpu, PositionSlot, new ReadOnlySpan<System.Numerics.Vector3>(mesh.Positions, first, count), first * 12);
        Raylib_cs.Raylib.UpdateMeshBuffer(gpu, NormalSlot, new ReadOnlySpan<System.Numerics.Vector3>(mesh.Normals, first, count), first * 12);
        if (mesh.Colors is not { } colors) return;
        for (int i = 0; i < count; i++) _colorScratch[i] = colors[first + i].ToRaylib();
        Raylib_cs.Raylib.UpdateMeshBuffer(gpu, ColorSlot, new ReadOnlySpan<Raylib_cs.Color>(_colorScratch, 0, count), first * 4);
    }

    /// <summary>Once a frame: every few hundred frames, frees the copies of meshes nothing holds any more.</summary>
    public void Tick()
    {
        if (--_untilSweep > 0) return;
        _untilSweep = SweepInterval;
        foreach (var (id, entry) in _uploaded)
            if (!entry.Source.TryGetTarget(out _)) _dead.Add(id);
        foreach (int id in _dead)
        {
            Raylib_cs.Raylib.UnloadMesh(_uploaded[id].Gpu);
            _uploaded.Remove(id);
        }
        _dead.Clear();
    }

    private RlMesh Upload(Mesh mesh)
    {
        // Room to convert the colours of any part of it later, made now (while the scene loads) rather than in play.
        if (mesh.Colors is not null && _colorScratch.Length < mesh.VertexCount) _colorScratch = new Raylib_cs.Color[mesh.VertexCount];
        var gpu = new RlMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<System.Numerics.Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<System.Numerics.Vector3>());
        var indices = gpu.IndicesAs<ushort>();
        var source = mesh.Indices;
        // Engine triangles face where (b − a) × (c − a) points, which looks clockwise on screen in the engine's
        // left-handed view; OpenGL culls clockwise faces by default, so each triangle is turned round.
        for (int i = 0; i < source.Length; i += 3)
        {
            indices[i] = (ushort)source[i];
            indices[i + 1] = (ushort)source[i + 2];
            indices[i + 2] = (ushort)source[i + 1];
        }
        if (mesh.Colors is { } colors)
        {
            gpu.AllocColors();
            var target = gpu.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < colors.Length; i++) target[i] = colors[i].ToRaylib();
        }
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values) Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        _uploaded.Clear();
    }

    private readonly record struct Entry(RlMesh Gpu, int Version, WeakReference<Mesh> Source);
}
