using System.Numerics;

namespace Engine.Physics;

/// <summary>Up to four contact points and a normal, copied out of a Jitter arbiter before it can be recycled.</summary>
internal readonly struct ContactGeometry
{
    public const int MaxPoints = 4;

    private readonly Vector3 _p0, _p1, _p2, _p3;

    public ContactGeometry(Vector3 normal, int count, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        Normal = normal;
        Count = count;
        _p0 = p0;
        _p1 = p1;
        _p2 = p2;
        _p3 = p3;
    }

    public Vector3 Normal { get; }
    public int Count { get; }

    public Vector3 this[int index] => index switch
    {
        0 when Count > 0 => _p0,
        1 when Count > 1 => _p1,
        2 when Count > 2 => _p2,
        3 when Count > 3 => _p3,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"the contact has {Count} points"),
    };

    public ContactGeometry Flipped() => new(-Normal, Count, _p0, _p1, _p2, _p3);
}
