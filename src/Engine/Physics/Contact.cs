using System.Numerics;

namespace Engine.Physics;

/// <summary>A solid contact as seen from one of its two colliders: the other collider, and at the start of the
/// contact the touching points and the normal pointing from the other collider towards this one.
/// An ended contact carries no points.</summary>
public readonly struct Contact
{
    private readonly ContactGeometry _geometry;

    internal Contact(Collider thisCollider, Collider other, in ContactGeometry geometry)
    {
        ThisCollider = thisCollider;
        Collider = other;
        _geometry = geometry;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    /// <summary>The collider of the object receiving the call.</summary>
    public Collider ThisCollider { get; }

    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.SceneObject.Tag;
    public int Layer => Collider.SceneObject.Layer;
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>Unit normal from the other collider towards this one; zero when the contact has ended.</summary>
    public Vector3 Normal => _geometry.Normal;
    public int PointCount => _geometry.Count;
    /// <summary>Touching point in world space (midway between the two surfaces).</summary>
    public Vector3 GetPoint(int index) => _geometry[index];
    /// <summary>The first touching point, or zero when there is none.</summary>
    public Vector3 Point => _geometry.Count > 0 ? _geometry[0] : Vector3.Zero;
}
