namespace Game5;

/// <summary>Swells and shrinks its object endlessly while shown, starting afresh each time it is shown again.</summary>
public sealed class WarningPulse : Behaviour
{
    internal float _scale = 1.07f;
    internal float _time = 0.3f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.ScaleTo(_scale, _time, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Transform.KillTweens();
}
