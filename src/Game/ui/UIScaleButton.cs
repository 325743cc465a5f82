using System.Numerics;
using Engine;

/// <summary>A button that breathes: its scale pulses to a target and back, endlessly, from its scene's start.</summary>
public sealed class UIScaleButton : Behaviour
{
    internal Vector3 _valueScale = new(1.05f, 1.05f, 1.05f);
    internal float _time = 1f;
    internal Ease _ease = Ease.Linear;

    protected override void OnStart() => Transform.ScaleTo(_valueScale, _time, _ease).SetLoops(-1, LoopType.Yoyo);

    protected override void OnDisable() => Transform.KillTweens();
}
