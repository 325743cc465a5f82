/*
 * Checks the built-in and generated meshes by geometry rather than by vertex lists: normals agree
 * with winding, closed shapes enclose the expected volume, and sizes match. Test data carries
 * shape names, which Get turns into meshes, so a failure names its shape. The last test covers the
 * data the Mesh constructor must refuse.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshFactoryTests
{
    public static TheoryData<string> ClosedShapes => new() { "Cube", "Sphere", "Cylinder", "Cone", "Capsule", "Torus", "Extruded" };
    public static TheoryData<string> AllShapes => new() { "Cube", "Sphere", "Cylinder", "Cone", "Capsule", "Torus", "Extruded", "Plane", "Ring", "Disc", "Outline" };

    /// <summary>
    /// The final arm takes any name not listed above it, so a new shape needs its own arm or it is
    /// tested as the outline.
    /// </summary>
    private static Mesh Get(string name) => name switch
    {
        "Cube" => Mesh.Cube,
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        "Cone" => Mesh.Cone,
        "Capsule" => Mesh.Capsule,
        "Torus" => Mesh.Torus,
        "Plane" => Mesh.Plane,
        "Ring" => Mesh.Ring,
        "Disc" => Mesh.Disc,
        "Extruded" => MeshFactory.Extrude(Square(2f), 0.5f, [Square(1f)]),
        _ => MeshFactory.FromOutline(Square(2f), [Square(1f)]),
    };

    /// <summary>
    /// Corners run counter-clockwise from the lower left. Outlines and holes are both passed in
    /// this direction.
    /// </summary>
    private static List<Vector2> Square(float size)
    {
        float h = size / 2f;
        return [new(-h, -h), new(h, -h), new(h, h), new(-h, h)];
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void NormalsHaveUnitLengthAndTrianglesFaceTheirNormals(string name)
    {
        var mesh = Get(name);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        int checkedFaces = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with almost no area has no dependable direction, so it is left out.
            if (face.LengthSquared() < 1e-10f) continue;
            // Corner normals differ on curved shapes, so their sum stands for the face's overall
            // direction.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{name}: triangle {i / 3} faces away from its normals");
            checkedFaces++;
        }
        // Guards against passing only because every triangle was skipped.
        Assert.True(checkedFaces >= 2, $"{name} has too few real triangles");
    }

    /// <summary>
    /// Extruded is a 2 by 2 square less a 1 by 1 hole, 0.5 deep: 3 × 0.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData("Cube", 1f)]
    [InlineData("Sphere", 4f / 3f * MathF.PI * 0.125f)]
    [InlineData("Cylinder", MathF.PI * 0.25f * 2f)]
    [InlineData("Cone", MathF.PI * 0.25f / 3f)]
    [InlineData("Capsule", MathF.PI * 0.25f * 1f + 4f / 3f * MathF.PI * 0.125f)]
    [InlineData("Torus", 2f * MathF.PI * MathF.PI * 0.5f * 0.15f * 0.15f)]
    [InlineData("Extruded", (4f - 1f) * 0.5f)]
    public void ClosedShapesEncloseTheirVolume(string name, float expected)
    {
        // The divergence theorem only gives the right volume when every face is there and faces outwards.
        var mesh = Get(name);
        double volume = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var p0 = mesh.Positions[mesh.Indices[i]];
            var p1 = mesh.Positions[mesh.Indices[i + 1]];
            var p2 = mesh.Positions[mesh.Indices[i + 2]];
            // Signed volume of the tetrahedron between the origin and the triangle; parts outside
            // the shape cancel out in the sum.
            volume += Vector3.Dot(p0, Vector3.Cross(p1, p2)) / 6.0;
        }
        // Flat facets cut inside a curved surface, so the range allows more below the exact volume
        // than above.
        Assert.InRange(volume, expected * 0.9, expected * 1.02);
    }

    [Theory]
    [InlineData("Cube", 0.5f, 0.5f)]
    [InlineData("Sphere", 0.5f, 0.5f)]
    [InlineData("Cylinder", 0.5f, 1f)]
    [InlineData("Capsule", 0.5f, 1f)]
    [InlineData("Plane", 5f, 0f)]
    public void BuiltInSizesMatchTheirDocumentation(string name, float halfWidth, float halfHeight)
    {
        var mesh = Get(name);
        Assert.Equal(halfWidth, mesh.BoundsMax.X, 3);
        Assert.Equal(-halfWidth, mesh.BoundsMin.X, 3);
        Assert.Equal(halfHeight, mesh.BoundsMax.Y, 3);
        Assert.Equal(Vector3.Zero, mesh.BoundsCenter);
    }

    [Fact]
    public void BadVertexDataIsRefused()
    {
        // Index 1 points past the only vertex; the next case has two positions but one normal.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [0, 0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero, Vector3.One], [Vector3.UnitY], [0, 1, 1]));
    }
}
