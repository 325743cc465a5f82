namespace Game6;

/// <summary>Hides its object a while after it was shown, or once the round is over: hints that only matter at first.</summary>
public sealed class TimedHide : Behaviour
{
    internal float _seconds = 3f;
    private float _shownAt;

    protected override void OnEnable() => _shownAt = -1f;

    protected override void OnFrame()
    {
        if (_shownAt < 0f) _shownAt = Time.Time;
        bool over = GameMaster.I is { TypeStateGame: not (TypeStateGame.Playing or TypeStateGame.Lobby) };
        if (over || Time.Time - _shownAt >= _seconds) SceneObject.SetActive(false);
    }
}
