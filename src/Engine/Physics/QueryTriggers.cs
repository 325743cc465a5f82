namespace Engine.Physics;

/// <summary>Whether a query such as a ray cast hits trigger colliders.</summary>
public enum QueryTriggers
{
    Collide,
    Ignore,
}
