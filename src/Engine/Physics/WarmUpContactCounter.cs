namespace Engine.Physics;

/// <summary>Listens for contacts in the physics warm-up, so their delivery runs too, and counts them.</summary>
internal sealed class WarmUpContactCounter : Behaviour
{
    public int Begun { get; private set; }

    protected override void OnContactEnter(Contact contact) => Begun++;
}
