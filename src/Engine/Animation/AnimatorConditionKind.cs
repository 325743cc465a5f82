/*
 * Names the parameter tests that Animator.ConditionsHold evaluates before a transition fires.
 */
namespace Engine.Animation;

public enum AnimatorConditionKind { Trigger, BoolTrue, BoolFalse, IntEquals, IntNotEquals, IntGreater, IntLess }
