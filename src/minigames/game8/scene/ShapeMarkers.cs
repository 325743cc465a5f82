namespace Game8;

/// <summary>The flat 3D shape markers laid on a tile, one mesh each (shared by every tile); the triangle points along +Z.</summary>
internal static class ShapeMarkers
{
    private static readonly Lazy<Mesh> s_triangle = new(() => MeshFactory.Extrude(
        [new Vector2(-0.5f, -0.42f), new Vector2(0.5f, -0.42f), new Vector2(0f, 0.46f)], 0.05f, name: "MarkerTriangle"));
    private static readonly Lazy<Mesh> s_circle = new(() => MeshFactory.Cylinder(0.45f, 0.05f, 28, "MarkerCircle"));
    private static readonly Lazy<Mesh> s_square = new(() => MeshFactory.Box(new Vector3(0.8f, 0.05f, 0.8f), "MarkerSquare"));

    public static Mesh For(TypeShape shape) => shape switch
    {
        TypeShape.Triangle => s_triangle.Value,
        TypeShape.Circle => s_circle.Value,
        _ => s_square.Value,
    };
}
