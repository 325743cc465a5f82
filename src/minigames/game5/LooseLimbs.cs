using Engine.Physics;

namespace Game5;

/// <summary>Keeps the pullers' limp figures out of the way of every puller's own body. A thrown team flies in a line:
/// without this, the body behind runs into the arms and legs of the one ahead, and a body landing on a fallen figure
/// in the gap rests on it and never touches the gap's floor.</summary>
public sealed class LooseLimbs : Behaviour
{
    internal Character[] _members = [];

    private Collider[] _bodies = [];
    private Collider[] _limbs = [];

    protected override void OnCreate()
    {
        var bodies = new List<Collider>(_members.Length);
        var limbs = new List<Collider>();
        for (int i = 0; i < _members.Length; i++)
        {
            var member = _members[i];
            member.SceneObject.GetComponents(bodies);
            member._mainObj?.GetComponentsInChildren(limbs, includeInactive: true);
        }
        _bodies = [.. bodies];
        _limbs = [.. limbs];
        Ignore(true);
    }

    protected override void OnDestroy() => Ignore(false);

    private void Ignore(bool ignore)
    {
        var physics = World.Physics;
        for (int b = 0; b < _bodies.Length; b++)
            for (int l = 0; l < _limbs.Length; l++) physics.IgnoreCollision(_bodies[b], _limbs[l], ignore);
    }
}
