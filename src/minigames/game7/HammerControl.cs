using MyLib;

namespace Game7;

/// <summary>The big toy hammer: hidden until a hit, then one swing from the start to the end rotation; a tap during
/// a swing only moves it (the caller does that) and does not start the swing again.</summary>
public sealed class HammerControl : Behaviour
{
    internal Vector3 _startRot = new(-75f, 0f, 0f);
    internal Vector3 _endRot = new(8f, 0f, 0f);
    /// <summary>The swing's duration.</summary>
    internal float _time = 0.12f;
    /// <summary>Seconds from the start of a swing until the hammer hides.</summary>
    internal float _timeHide = 0.35f;

    private float _hideAt = -1f;

    /// <summary>Game time at which the swing under way began, or -1.</summary>
    public float SwingStartedAt { get; private set; } = -1f;

    public bool IsSwinging => SceneObject.ActiveSelf;

    protected override void OnCreate() => SceneObject.SetActive(false);

    public void Hit()
    {
        if (SceneObject.ActiveSelf) return;
        SceneObject.SetActive(true);
        SwingStartedAt = Time.Time;
        _hideAt = SwingStartedAt + _timeHide;
        Transform.KillTweens();
        Transform.LocalEulerAngles = _startRot;
        Transform.LocalRotateTo(_endRot, _time, Ease.Linear);
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_HammerHit, 0);
    }

    protected override void OnFrame()
    {
        if (_hideAt < 0f || Time.Time < _hideAt) return;
        _hideAt = -1f;
        SwingStartedAt = -1f;
        SceneObject.SetActive(false);
    }
}
