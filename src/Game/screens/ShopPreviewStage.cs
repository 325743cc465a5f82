using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>The shop's 3D preview: while the shop is open, a stand with the player's character turns in front of its
/// own camera, and the panels under the shop are faded out so they do not show through the preview window.</summary>
public sealed class ShopPreviewStage : Behaviour
{
    internal SceneObject? _stage;
    internal Transform? _turntable;
    internal CanvasGroup? _coverGroup;
    /// <summary>Degrees per second.</summary>
    internal float _turnSpeed = 40f;

    private float _yaw;
    private float _coverAlpha = 1f;

    protected override void OnEnable()
    {
        _stage?.SetActive(true);
        if (_coverGroup is null) return;
        _coverAlpha = _coverGroup.Alpha;
        _coverGroup.Alpha = 0f;
        _coverGroup.Interactable = false;
    }

    protected override void OnDisable()
    {
        _stage?.SetActive(false);
        if (_coverGroup is null) return;
        _coverGroup.Alpha = _coverAlpha;
        _coverGroup.Interactable = true;
    }

    protected override void OnFrame()
    {
        if (_turntable is null) return;
        _yaw = (_yaw + _turnSpeed * Time.UnscaledDeltaTime) % 360f;
        _turntable.LocalRotation = Quaternion.CreateFromYawPitchRoll(_yaw * MathF.PI / 180f, 0f, 0f);
    }
}
