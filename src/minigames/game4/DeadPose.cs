namespace Game4;

/// <summary>The thrower's losing look: shown on a loss, the figure goes limp as a ragdoll and topples back onto the
/// sand.</summary>
public sealed class DeadPose : Behaviour
{
    /// <summary>The shove that topples it, in the figure's own axes: backwards, away from the yard.</summary>
    internal static readonly Vector3 Push = new(0f, 0f, -300f);

    internal RagdollControl? _ragdoll;

    /// <summary>The look is shown once, on the loss; its parts join the simulation with it, so it goes limp on its first
    /// frame rather than while they are still being set up.</summary>
    protected override void OnStart() => GoLimp();

    private void GoLimp()
    {
        if (_ragdoll is null) return;
        _ragdoll.ActiveRagdoll(true);
        _ragdoll.AddForce(Vector3.Transform(Push, Transform.Rotation));
    }
}
