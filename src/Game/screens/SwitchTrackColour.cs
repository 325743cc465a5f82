using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>Lights a sliding switch's track while the switch is on, easing between the two looks.</summary>
public sealed class SwitchTrackColour : Behaviour
{
    private const float FadeSeconds = 0.2f;

    internal ToogleSoundSide? _toggle;
    internal Image? _onTrack;

    protected override void OnLateFrame()
    {
        if (_toggle is null || _onTrack is null) return;
        float target = _toggle.IsOn ? 1f : 0f;
        float alpha = _onTrack.Color.A;
        if (alpha == target) return;
        float step = Time.UnscaledDeltaTime / FadeSeconds;
        alpha = alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        _onTrack.Color = _onTrack.Color.WithAlpha(alpha);
    }
}
