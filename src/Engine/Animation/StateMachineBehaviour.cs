namespace Engine.Animation;

/// <summary>Logic attached to an <see cref="AnimatorController"/>'s state machine rather than to a scene object. A
/// controller is shared by its animators, so a state machine behaviour keeps no per-animator state: each call is
/// handed the animator it is about.</summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The animator enters the state machine: it starts playing the default state.</summary>
    public virtual void OnStateMachineEnter(Animator animator) { }
}
