using Engine;

/// <summary>Hides its object a set time of game time after each time it is enabled. Each enable schedules its own
/// hide, which a disable in between does not cancel: enabled twice within the time, the object hides at the first.</summary>
public sealed class HideByTime : Behaviour
{
    internal float _timeHide = 1f;

    private Action? _hide;

    protected override void OnEnable()
    {
        _hide ??= Hide;
        World.DelayedCalls.Schedule(null, _hide, _timeHide, 0f);
    }

    private void Hide()
    {
        if (!SceneObject.IsDestroyed) SceneObject.SetActive(false);
    }
}
