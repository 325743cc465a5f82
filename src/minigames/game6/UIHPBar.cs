namespace Game6;

/// <summary>A health bar: its fill shows the fraction, green above a quarter and red at a quarter or less (blue and
/// deep red in colour-safe mode).</summary>
public sealed class UIHPBar : Behaviour
{
    /// <summary>At or below this fraction the bar turns red.</summary>
    public const float LowHealth = 0.25f;

    internal Image? _fill;
    /// <summary>Shows the state in words as well, so the bar never depends on colour alone.</summary>
    internal Label? _state;

    public void UpdateUI(float val)
    {
        if (_fill is null) return;
        bool low = val <= LowHealth;
        _fill.FillAmount = val;
        _fill.Color = (low ? RunnerTuning.LowHealthCue : RunnerTuning.HealthCue).For(World);
        if (_state is not null) _state.SceneObject.SetActive(low);
    }
}
