using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Util;

/// <summary>Collects static scenery and bakes it into one mesh per colour, so a whole map draws in a few calls.</summary>
internal sealed class SceneryBatch
{
    private readonly Dictionary<(Color Color, bool Unlit), Part> _parts = new();
    private readonly List<(Color Color, bool Unlit)> _order = new();

    public void Add(Mesh mesh, Vector3 position, Vector3 scale, Color color, float yawDegrees = 0f, float pitchDegrees = 0f, float rollDegrees = 0f)
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(pitchDegrees, yawDegrees, rollDegrees));
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Add(mesh, matrix, color);
    }

    /// <summary>Adds a transformed copy of <paramref name="mesh"/>; <paramref name="unlit"/> parts ignore the light
    /// (paint that should keep its colour on any side).</summary>
    public void Add(Mesh mesh, Matrix4x4 matrix, Color color, bool unlit = false)
    {
        var key = (color, unlit);
        if (!_parts.TryGetValue(key, out var part))
        {
            _parts[key] = part = new Part();
            _order.Add(key);
        }
        if (part.Positions.Count + mesh.VertexCount > Mesh.MaxVertices)
        {
            // A mesh holds at most 65535 vertices: seal the full one and go on in a fresh one of the same colour.
            part.Sealed.Add(part.ToMesh($"Scenery{_order.IndexOf(key)}"));
            part.Clear();
        }
        // Normals follow the inverse transpose so that non-uniform scales keep them perpendicular.
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int start = part.Positions.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            part.Positions.Add(Vector3.Transform(mesh.Positions[i], matrix));
            part.Normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
        }
        bool mirrored = matrix.GetDeterminant() < 0f;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            part.Indices.Add(start + indices[i]);
            part.Indices.Add(start + (mirrored ? indices[i + 2] : indices[i + 1]));
            part.Indices.Add(start + (mirrored ? indices[i + 1] : indices[i + 2]));
        }
    }

    public void Box(Vector3 centre, Vector3 size, Color color, float yawDegrees = 0f, bool unlit = false)
    {
        var matrix = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yawDegrees * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(centre);
        Add(Mesh.Cube, matrix, color, unlit);
    }

    /// <summary>One child object per colour and shading (and per full mesh) under a new object named <paramref name="name"/>.</summary>
    public SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        for (int c = 0; c < _order.Count; c++)
        {
            var key = _order[c];
            var part = _parts[key];
            var material = new Material(key.Color, name) { Unlit = key.Unlit };
            foreach (var mesh in part.Sealed) AddRenderer(root, mesh, material);
            if (part.Positions.Count > 0) AddRenderer(root, part.ToMesh($"{name}{c}"), material);
        }
        return root;
    }

    private static void AddRenderer(SceneObject root, Mesh mesh, Material material)
    {
        var child = root.AddChild(new SceneObject(mesh.Name));
        child.AddComponent(new MeshRenderer(mesh, material));
    }

    private sealed class Part
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<int> Indices = new();
        public readonly List<Mesh> Sealed = new();

        public Mesh ToMesh(string name) => new(name, Positions.ToArray(), Normals.ToArray(), Indices.ToArray());

        public void Clear()
        {
            Positions.Clear();
            Normals.Clear();
            Indices.Clear();
        }
    }
}
