namespace Engine.Physics;

/// <summary>A contact or trigger change waiting to be delivered after the step. The bodies are those of the moment the
/// change happened (a detached collider has lost its body by the time the call goes out). The geometry is seen from A.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider A, Collider B, RigidBody? BodyA, RigidBody? BodyB, ContactGeometry Geometry);
