using Engine.Animation;

namespace Game6;

/// <summary>The dead look of a figure: it topples over as soon as it is shown.</summary>
public sealed class FallenFigure : Behaviour
{
    internal Animator? _animator;

    protected override void OnCreate() => _animator ??= GetComponentInChildren<Animator>();

    protected override void OnEnable() => _animator?.Play("Dead");
}
