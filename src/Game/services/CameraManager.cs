using System.Numerics;
using Engine;
using Game.Core;

/// <summary>Shakes the object it sits on (the camera rig, or the camera itself when nothing else moves it) for a given
/// time. The shake runs on real time, so it plays through a pause. One per scene: it lives and dies with its scene.</summary>
public sealed class CameraManager : Singleton<CameraManager>
{
    /// <summary>Shake strength per axis, in world units.</summary>
    internal Vector3 _valueShake = new(0.35f, 0.35f, 0.1f);

    private Tween _shake;

    public CameraManager() => m_IsNeedDestroy = true;

    /// <summary>True while a shake plays.</summary>
    public bool IsShaking => _shake.IsActive;

    /// <summary>Shakes the object for <paramref name="time"/> seconds, fading out; a shake already playing ends first
    /// (back at its start), so shakes never drift the rig.</summary>
    public void ShakeCamera(float time)
    {
        if (_shake.IsActive) _shake.Complete();
        float comfort = World.Services.Get<PlayerOptions>()?.Fraction(OptionSettings.CameraShake) ?? 1f;
        if (!(time > 0f) || comfort <= 0f) return;
        _shake = Transform.ShakePosition(time, _valueShake * comfort, vibrato: 100, randomness: 90f, fadeOut: true, snapping: false).SetRealTime();
    }
}
