namespace Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> and <see cref="RigidBody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over one physics step: the velocity changes by force × step / mass.</summary>
    Force,
    /// <summary>Like <see cref="Force"/> but ignoring mass: the velocity changes by acceleration × step.</summary>
    Acceleration,
    /// <summary>An instant impulse: the velocity changes by impulse / mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
