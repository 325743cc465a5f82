using Engine.Animation;

/// <summary>On entry into its state machine, sets the animator's integer <see cref="parameterName"/> to a random whole
/// number from <see cref="minValue"/> to <see cref="maxValue"/>, both included (to pick one of several idles, say).</summary>
public sealed class SBMRandomInt : StateMachineBehaviour
{
    public string parameterName = "RandomInt";
    public int minValue;
    public int maxValue = 1;

    public override void OnStateMachineEnter(Animator animator)
    {
        if (!animator.IsInWorld) return;
        animator.SetInteger(parameterName, animator.World.Random.RangeInclusive(minValue, maxValue));
    }
}
