using Engine.Physics;

namespace Engine;

public abstract partial class Behaviour
{
    /// <summary>After a physics step: a trigger on this object (or on a collider of its rigid body) started to overlap
    /// <paramref name="other"/>, or this object's collider entered another's trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    /// <summary>The overlap ended, or one of the two colliders was disabled or left the scene.</summary>
    protected virtual void OnTriggerExit(Collider other) { }
    /// <summary>After a physics step: a solid collider of this object started touching another.</summary>
    protected virtual void OnContactEnter(Contact contact) { }
    /// <summary>The touch ended, or one of the two colliders was disabled or left the scene.</summary>
    protected virtual void OnContactExit(Contact contact) { }

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunContactEnter(in Contact contact) => OnContactEnter(contact);
    internal void RunContactExit(in Contact contact) => OnContactExit(contact);
}
