/*
 * Selects the Behaviour handler that runs when a PhysicsEvent is delivered.
 */
namespace Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    ContactEnter,
    ContactExit,
}
