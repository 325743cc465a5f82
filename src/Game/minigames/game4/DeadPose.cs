using Engine;
using Engine.Animation;

namespace Game4;

/// <summary>The thrower's losing look: the figure drops the moment it is shown. The one place a ragdoll would take over.</summary>
public sealed class DeadPose : Behaviour
{
    internal Animator? _figure;

    protected override void OnEnable() => GoLimp();

    private void GoLimp() => _figure?.SetTrigger("Die");
}
