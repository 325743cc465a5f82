namespace Game6;

/// <summary>Makes a HUD element throb while it is shown, starting again each time it reappears.</summary>
public sealed class HudPulse : Behaviour
{
    internal float _scale = 1.08f;
    internal float _time = 0.35f;

    protected override void OnEnable() => Transform.ScaleTo(_scale, _time, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }
}
