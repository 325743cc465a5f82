/*
 * Turns a radius, a full height and a chosen local axis into a solver capsule. Each setter stores
 * an accepted value and calls GeometryChanged, which does nothing while no physics world is
 * attached. CreatePrimitive and ResizePrimitive both size through Measure, so new and resized
 * shapes agree; the direction reaches the solver only as AxisRotation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> is the full length including both
/// rounded ends, along the local <see cref="Direction"/> axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>
    /// Turning -90 degrees about Z takes +Y to +X; the +90 about X below takes +Y to +Z.
    /// </summary>
    private static readonly Quaternion s_alongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion s_alongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            // NaN and infinity leave the old value; zero and negatives are stored as given and
            // made positive only in Measure.
            if (_radius == value || !float.IsFinite(value)) return;
            _radius = value;
            GeometryChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            if (_height == value || !float.IsFinite(value)) return;
            _height = value;
            GeometryChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (_direction == value) return;
            _direction = value;
            GeometryChanged();
        }
    }

    internal override Quaternion AxisRotation => _direction switch
    {
        CapsuleDirection.X => s_alongX,
        CapsuleDirection.Z => s_alongZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        Measure(scale, out float radius, out float length);
        return new CapsuleShape(radius, length);
    }

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        Measure(scale, out float radius, out float length);
        var capsule = (CapsuleShape)primitive;
        capsule.Radius = radius;
        capsule.Length = length;
    }

    /// <summary>The solver's capsule counts its length without the caps.</summary>
    private void Measure(Vector3 scale, out float radius, out float length)
    {
        var (along, across1, across2) = _direction switch
        {
            CapsuleDirection.X => (scale.X, scale.Y, scale.Z),
            CapsuleDirection.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        // The cross-section must stay round, so the larger of the two cross scales wins.
        radius = Positive(_radius * MathF.Max(across1, across2));
        // The radius takes precedence over the height: the default sizes give length 2 - 2 * 0.5 =
        // 1, but scale (2, 1, 1) gives radius 1 and length 0, a sphere.
        length = MathF.Max(0f, Positive(_height * along) - 2f * radius);
    }
}
