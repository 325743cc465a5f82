using System.Numerics;

namespace Engine.Rendering;

/// <summary>The six clip planes of a view, normalised and pointing inwards, for telling what a camera can see.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    private Frustum(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
    {
        _left = Normalise(left);
        _right = Normalise(right);
        _bottom = Normalise(bottom);
        _top = Normalise(top);
        _near = Normalise(near);
        _far = Normalise(far);
    }

    /// <summary>The planes of a row-vector view-projection matrix.</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3);
    }

    /// <summary>What <paramref name="camera"/> sees on a screen of its world's shape.</summary>
    public static Frustum Of(Camera camera) => FromViewProjection(camera.ViewMatrix * camera.GetProjectionMatrix(camera.Aspect));

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Intersects(Vector3 centre, float radius)
        => !(Outside(_left, centre, radius) || Outside(_right, centre, radius) || Outside(_bottom, centre, radius)
            || Outside(_top, centre, radius) || Outside(_near, centre, radius) || Outside(_far, centre, radius));

    /// <summary>Whether the sphere lies outside, across or inside the view, so whatever the sphere holds is decided
    /// by one test unless it is across.</summary>
    public Containment Classify(Vector3 centre, float radius)
    {
        var planes = (stackalloc Vector4[] { _left, _right, _bottom, _top, _near, _far });
        var containment = Containment.Inside;
        for (int i = 0; i < planes.Length; i++)
        {
            var p = planes[i];
            float distance = p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W;
            if (distance < -radius) return Containment.Outside;
            if (distance < radius) containment = Containment.Partial;
        }
        return containment;
    }

    /// <summary>The same planes: a view that has not moved.</summary>
    public bool SameAs(in Frustum other)
        => _left == other._left && _right == other._right && _bottom == other._bottom && _top == other._top
           && _near == other._near && _far == other._far;

    /// <summary>The sphere around a mesh drawn with the world matrix <paramref name="world"/>.</summary>
    public static void BoundingSphere(Mesh mesh, Matrix4x4 world, out Vector3 centre, out float radius)
    {
        centre = Vector3.Transform(mesh.BoundsCenter, world);
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        radius = mesh.BoundsRadius * scale;
    }

    private static bool Outside(Vector4 p, Vector3 c, float radius) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W < -radius;

    private static Vector4 Normalise(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
