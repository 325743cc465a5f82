using MyLib;

namespace Game2;

/// <summary>A pane of a step: holds or breaks, and shows one of the controller's three glass looks.</summary>
public sealed class StepObject : Behaviour
{
    private GlassPane? _pane;

    /// <summary>The pane holds; set by <see cref="Init"/> when the bridge is laid.</summary>
    public bool IsTrueMove { get; internal set; }
    /// <summary>The look the pane shows now.</summary>
    public GlassLook? Look => _pane?.Look;

    protected override void OnCreate() => _pane = GetComponent<GlassPane>();

    public void Init(bool isTrue)
    {
        IsTrueMove = isTrue;
        if (isTrue) SetLook(Game2Control.I?.TrueMat);
    }

    public void HideTrueMove() => SetLook(Game2Control.I?.InitMat);

    public void DisableJump() => SetLook(Game2Control.I?.InitMat);

    public void EnableJump(bool isSetActive)
    {
        SetLook(Game2Control.I?.ChooseMat);
        if (isSetActive) SceneObject.SetActive(true);
    }

    public void Break(bool isPlaySound, bool isPlayEff)
    {
        if (!SceneObject.ActiveSelf) return;
        if (isPlaySound) MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_GlassBreak, 0);
        if (isPlayEff && Game2Control.I is { } control) control.ShowEffectBreak(Transform.Position, control.InitMat);
        SceneObject.SetActive(false);
    }

    /// <summary>Stands the pane up again in the resting look.</summary>
    public void Restore()
    {
        SetLook(Game2Control.I?.InitMat);
        SceneObject.SetActive(true);
    }

    private void SetLook(GlassLook? look)
    {
        if (look is not null) _pane?.SetLook(look);
    }
}
