using Engine.Physics;
using MyLib;

/// <summary>What the outer and inner pieces of a candy plate share: the sphere collider whose centre offset gives the
/// direction a breaking piece is pushed, and the push itself.</summary>
public abstract class DalgonaPart : Behaviour
{
    /// <summary>1 pushes along the collider's centre offset, -1 against it.</summary>
    internal int _dirrr = 1;

    internal SphereCollider? _sphereCollider;

    protected override void OnCreate() => _sphereCollider = GetComponent<SphereCollider>();

    /// <summary>The unit direction of the break-away push, in world space (from the collider's own offset).</summary>
    public Vector3 PushDirection
    {
        get
        {
            var offset = _sphereCollider?.Center ?? Vector3.Zero;
            if (offset.LengthSquared() < 1e-12f) return Vector3.Zero;
            return Transform.TransformDirection(Vector3.Normalize(offset)) * _dirrr;
        }
    }

    /// <summary>Plays the piece's break sound and pushes it <paramref name="distance"/> along its break direction.</summary>
    protected Vector3 Push(CategorySound sound, float distance)
    {
        MyLib.SoundManager.I?.PlaySoundFX(sound, 0);
        var direction = PushDirection;
        Transform.Position += direction * distance;
        return direction;
    }
}
