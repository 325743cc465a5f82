using Engine;

namespace Game.Autoplay;

/// <summary>What every built-in player shares: it registers with <see cref="AutoPlayDriver"/> while enabled, lays its
/// input layer over the world's input the first time it plays, and takes the layer off again when it goes.</summary>
public abstract class AutoPlayer<TInput> : Behaviour, IAutoPlayer where TInput : InputLayer, new()
{
    private TInput? _input;

    /// <summary>Called each frame of play by the driver.</summary>
    public void AutoPlay()
    {
        if (_input is null)
        {
            _input = new TInput { Inner = World.Input.Source };
            World.Input.Source = _input;
        }
        Play(_input);
    }

    /// <summary>Drives the round for this frame through the player's input layer.</summary>
    protected abstract void Play(TInput input);

    protected override void OnEnable() => AutoPlayDriver.I?.Register(this);

    protected override void OnDisable()
    {
        AutoPlayDriver.I?.Unregister(this);
        if (_input is null) return;
        if (World.Input.Source == _input) World.Input.Source = _input.Inner;
        _input = null;
    }
}
