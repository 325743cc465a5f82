namespace Game3;

/// <summary>Collects coloured vertices and triangles for the candy pieces; each triangle is turned to face the side its
/// vertex normals point to.</summary>
internal sealed class CandyMeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _colors.Add(color);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0f) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat-shaded upright wall from <paramref name="p"/> to <paramref name="q"/> between the two heights,
    /// facing <paramref name="outward"/>.</summary>
    public void Wall(Vector2 p, Vector2 q, float bottom, float top, Vector3 outward, Color color, Vector3 offset)
    {
        int a = Vertex(new Vector3(p.X, bottom, p.Y) - offset, outward, color);
        int b = Vertex(new Vector3(q.X, bottom, q.Y) - offset, outward, color);
        int c = Vertex(new Vector3(q.X, top, q.Y) - offset, outward, color);
        int d = Vertex(new Vector3(p.X, top, p.Y) - offset, outward, color);
        Quad(a, b, c, d);
    }

    public Mesh Build(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _indices.ToArray(), _colors.ToArray());
}
