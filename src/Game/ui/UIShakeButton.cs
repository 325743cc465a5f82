using System.Numerics;
using Engine;

/// <summary>A button that shakes now and then: a short rotation shake, repeated as a yoyo, after a random pause.</summary>
public sealed class UIShakeButton : Behaviour
{
    private const int Vibrato = 10;
    private const float Randomness = 90f;

    static UIShakeButton() => NamedCalls.Register<UIShakeButton>(nameof(Shake), static button => button.Shake());

    internal Vector3 _shakingRotation = new(0f, 0f, 12f);
    internal int _numLoopPerShake = 3;
    internal float _duration = 0.15f;
    /// <summary>Shortest and longest pause between shakes, in seconds.</summary>
    internal Vector2 _interval = new(1f, 2f);

    protected override void OnStart() => Shake();

    protected override void OnDisable() => Transform.KillTweens();

    // The pause starts with the shake, not after it.
    private void Shake()
    {
        Transform.ShakeRotation(_duration, _shakingRotation, Vibrato, Randomness, fadeOut: true).SetLoops(_numLoopPerShake, LoopType.Yoyo);
        Invoke(nameof(Shake), Random.Range(_interval.X, _interval.Y));
    }
}
