namespace Engine.Physics;

/// <summary>Two colliders in touch; for a trigger overlap the trigger comes first.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public bool Involves(Collider collider) => ReferenceEquals(A, collider) || ReferenceEquals(B, collider);
}
