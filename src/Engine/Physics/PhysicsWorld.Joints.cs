namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly RegistryList<Joint> _joints = new(16);
    private readonly HashSet<long> _ignoredPairs = new();
    private int _unbuiltJoints;

    /// <summary>Enabled joints.</summary>
    public int JointCount => _joints.Items.Count;

    internal void Add(Joint joint)
    {
        if (_disposed) return;
        joint.Physics = this;
        _joints.Add(joint);
        _unbuiltJoints++;
    }

    internal void Remove(Joint joint)
    {
        if (joint.Physics != this) return;
        if (!_disposed) joint.Release(Jitter);
        _joints.Remove(joint);
        joint.Physics = null;
    }

    /// <summary>Keeps two colliders from pushing each other (or lets them again); it applies to contacts that start
    /// afterwards, so set it before the colliders meet.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a.Id == 0) a.Id = ++_nextColliderId;
        if (b.Id == 0) b.Id = ++_nextColliderId;
        long key = OverlapKey(a, b);
        if (ignore) _ignoredPairs.Add(key);
        else _ignoredPairs.Remove(key);
    }

    /// <summary>False for pairs set aside by <see cref="IgnoreCollision"/> and for bodies joined without collision.</summary>
    internal bool MayCollide(Collider a, Collider b)
    {
        if (_ignoredPairs.Count > 0 && _ignoredPairs.Contains(OverlapKey(a, b))) return false;
        var ownerA = a.Owner;
        var ownerB = b.Owner;
        if (ownerA is null || ownerB is null || ownerA.Joints.Count == 0) return true;
        var joints = ownerA.Joints;
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].Separates(ownerA, ownerB)) return false;
        return true;
    }

    /// <summary>A body leaving the solver takes its constraints with it: its joints are made again when it returns.</summary>
    private void ReleaseJoints(RigidBody body)
    {
        var joints = body.Joints;
        for (int i = joints.Count - 1; i >= 0; i--)
        {
            joints[i].Release(Jitter);
            _unbuiltJoints++;
        }
    }

    /// <summary>Makes the joints whose bodies are both in the solver now (runs before each step, after the poses sync).</summary>
    private void BuildJoints()
    {
        if (_unbuiltJoints == 0) return;
        int waiting = 0;
        var joints = _joints.Items;
        for (int i = 0; i < joints.Count; i++)
            if (!joints[i].TryBuild(Jitter)) waiting++;
        _unbuiltJoints = waiting;
    }
}
