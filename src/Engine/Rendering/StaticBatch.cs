using System.Numerics;

namespace Engine.Rendering;

/// <summary>Opaque meshes that stand still, merged once into world-space chunks that are uploaded once and drawn every
/// frame as they are. A member that moves, turns off, or changes its mesh or material is taken out by collapsing its
/// triangles in place (only those indices need uploading again) and is drawn with the moving meshes from then on.</summary>
public sealed class StaticBatch
{
    /// <summary>Larger meshes are drawn on their own: they would leave too little room in a chunk for the rest.</summary>
    public const int MaxMeshVertices = 16384;

    private readonly MeshBatch _geometry;
    private readonly List<Member> _members = new(256);
    private readonly List<ChangedRange> _changed = new(8);
    // What each chunk covers, for skipping a chunk wholly out of view.
    private readonly List<(Vector3 Min, Vector3 Max)> _chunkBounds = new(4);
    // How much of each chunk the view of the last refresh took in; the members of a chunk wholly in or out of it
    // need no test of their own, and none at all while the view stays where it was.
    private readonly List<Containment> _chunkSeen = new(4);
    private readonly List<bool> _memberSeen = new(256);
    private Frustum _seenFrom;
    private bool _seen;

    /// <param name="reverseWinding">As for <see cref="MeshBatch"/>.</param>
    public StaticBatch(bool reverseWinding = false) => _geometry = new MeshBatch(reverseWinding);

    /// <summary>The merged chunks.</summary>
    public MeshBatch Geometry => _geometry;
    /// <summary>Members still merged.</summary>
    public int MemberCount { get; private set; }

    public static bool Accepts(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        var material = renderer.SharedMaterial;
        return mesh is { VertexCount: > 0 and <= MaxMeshVertices } && !material.Transparent && material.Color.A >= 0.999f;
    }

    /// <summary>Lets every member go (they draw with the moving meshes until the next bake) and empties the chunks,
    /// which are kept for the next bake.</summary>
    public void Clear()
    {
        for (int i = 0; i < _members.Count; i++)
            if (_members[i].Merged) _members[i].Renderer.InStaticBatch = false;
        _members.Clear();
        _memberSeen.Clear();
        _changed.Clear();
        _chunkBounds.Clear();
        _chunkSeen.Clear();
        _seen = false;
        _geometry.Clear();
        MemberCount = 0;
    }

    /// <summary>False when nothing of the chunk could be seen in the view of the last <see cref="Refresh"/>.</summary>
    public bool ChunkVisible(int chunk) => _seen && _chunkSeen[chunk] != Containment.Outside;

    /// <summary>Merges a renderer that <see cref="Accepts"/> takes, where it stands now.</summary>
    public void Add(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var material = renderer.SharedMaterial;
        var world = renderer.Transform.LocalToWorldMatrix;
        _geometry.Add(mesh, world, material.Color);
        int chunkIndex = _geometry.ChunkCount - 1;
        var chunk = _geometry.GetChunk(chunkIndex);
        Frustum.BoundingSphere(mesh, world, out var centre, out float radius);
        var extent = new Vector3(radius);
        if (_chunkBounds.Count <= chunkIndex)
        {
            _chunkBounds.Add((centre - extent, centre + extent));
            _chunkSeen.Add(Containment.Partial);
        }
        else _chunkBounds[chunkIndex] = (Vector3.Min(_chunkBounds[chunkIndex].Min, centre - extent), Vector3.Max(_chunkBounds[chunkIndex].Max, centre + extent));
        _members.Add(new Member(renderer, mesh, mesh.Version, renderer.Transform.WorldVersion, material, material.Color,
            material.Unlit, material.DoubleSided, chunkIndex, chunk.IndexCount - mesh.Indices.Length, mesh.Indices.Length, centre, radius));
        _memberSeen.Add(false);
        renderer.InStaticBatch = true;
        _seen = false;
        MemberCount++;
        // Room for every member to be taken out in one frame, made while baking rather than in play.
        _changed.EnsureCapacity(_members.Count);
    }

    /// <summary>Once a frame, before drawing: takes out the members that no longer stand still as merged, and marks
    /// the others seen or not by <paramref name="view"/>. Returns how many were taken out.</summary>
    public int Refresh(in Frustum view)
    {
        bool moved = !_seen || !view.SameAs(_seenFrom);
        if (moved)
        {
            for (int c = 0; c < _chunkBounds.Count; c++)
            {
                var (min, max) = _chunkBounds[c];
                _chunkSeen[c] = view.Classify((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);
            }
            _seenFrom = view;
            _seen = true;
        }
        int removed = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            var m = _members[i];
            if (!m.Merged) continue;
            var r = m.Renderer;
            if (StillAsMerged(m))
            {
                // A member that stood still under a view that did not move is seen as it was.
                if (moved) _memberSeen[i] = MemberSeen(_chunkSeen[m.Chunk], view, m.Centre, m.Radius);
                r.IsVisible = _memberSeen[i];
                continue;
            }
            Collapse(m);
            _members[i] = m with { Merged = false };
            r.InStaticBatch = false;
            MemberCount--;
            removed++;
        }
        return removed;
    }

    /// <summary>Whether a part in a group the view takes in as <paramref name="group"/> is seen: tested on its own
    /// only when the group lies across the view.</summary>
    public static bool MemberSeen(Containment group, in Frustum view, Vector3 centre, float radius) => group switch
    {
        Containment.Outside => false,
        Containment.Inside => true,
        _ => view.Intersects(centre, radius),
    };

    /// <summary>Index ranges collapsed since the last call, one per member taken out; the list is emptied.</summary>
    public void TakeChanged(List<ChangedRange> into)
    {
        into.AddRange(_changed);
        _changed.Clear();
    }

    private static bool StillAsMerged(in Member m)
    {
        var r = m.Renderer;
        var material = r.SharedMaterial;
        return r.IsRegistered && ReferenceEquals(r.Mesh, m.Mesh) && m.Mesh.Version == m.MeshVersion
               && r.Transform.WorldVersion == m.WorldVersion && ReferenceEquals(material, m.Material) && material.Color == m.Color
               && material.Unlit == m.Unlit && material.DoubleSided == m.DoubleSided && !material.Transparent;
    }

    private void Collapse(in Member m)
    {
        // Every corner on one vertex: the triangles still come but cover nothing.
        var indices = _geometry.GetChunk(m.Chunk).Indices;
        ushort first = indices[m.FirstIndex];
        Array.Fill(indices, first, m.FirstIndex, m.IndexCount);
        _changed.Add(new ChangedRange(m.Chunk, m.FirstIndex, m.IndexCount));
    }

    /// <summary>A run of indices in one chunk that changed after the chunk was uploaded.</summary>
    public readonly record struct ChangedRange(int Chunk, int FirstIndex, int IndexCount);

    private readonly record struct Member(MeshRenderer Renderer, Mesh Mesh, int MeshVersion, long WorldVersion, Material Material,
        Color Color, bool Unlit, bool DoubleSided, int Chunk, int FirstIndex, int IndexCount, Vector3 Centre, float Radius)
    {
        public bool Merged { get; init; } = true;
    }
}
