using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Autoplay;

/// <summary>What every built-in player shares: it registers with <see cref="AutoPlayDriver"/> while enabled, lays its
/// input layer over the world's input the first time it plays, and takes the layer off again when it goes. Its
/// reactions, aim and memory follow the run's <see cref="PlayerProfile"/>: the skilled player's own figures, or the
/// first-time player's of <see cref="NewcomerModel"/>.</summary>
public abstract class AutoPlayer<TInput> : Behaviour, IAutoPlayer where TInput : InputLayer, new()
{
    private TInput? _input;

    /// <summary>Called each frame of play by the driver.</summary>
    public void AutoPlay()
    {
        if (_input is null)
        {
            _input = new TInput { Inner = World.Input.Source, Bindings = KeyBindings.Of(World) };
            World.Input.Source = _input;
        }
        Play(_input);
    }

    /// <summary>Drives the round for this frame through the player's input layer.</summary>
    protected abstract void Play(TInput input);

    /// <summary>True when this run's built-in players stand in for a first-time player.</summary>
    protected bool IsNewcomer => AutoPlayDriver.I is { Profile: PlayerProfile.Newcomer };

    /// <summary>The first-time player's eyes and hands (meaningful while <see cref="IsNewcomer"/>).</summary>
    protected NewcomerModel Newcomer => AutoPlayDriver.I?.Newcomer ?? s_fallback;

    private static readonly NewcomerModel s_fallback = new(0);

    /// <summary>Seconds from something showing to the hand acting on it: the skilled player's range, or a
    /// newcomer's reaction.</summary>
    protected float ReactionTime(float skilledMin, float skilledMax)
        => IsNewcomer ? Newcomer.Reaction() : Random.Range(skilledMin, skilledMax);

    /// <summary>Whether a step seen earlier is recalled right: the skilled player forgets now and then, a newcomer
    /// recalls with a human's error.</summary>
    protected bool Recalls(float skilledForgetChance)
        => IsNewcomer ? Newcomer.Recalls() : !Random.Chance(skilledForgetChance);

    /// <summary>Whether a choice read off the screen goes wrong: the skilled player's own slips, or a newcomer's.</summary>
    protected bool Slips(float skilledSlipChance)
        => IsNewcomer ? Newcomer.Slips() : Random.Chance(skilledSlipChance);

    /// <summary>One of <paramref name="count"/> choices a player makes without knowing better.</summary>
    protected int Guess(int count) => IsNewcomer ? Newcomer.Range(0, count) : Random.Range(0, count);

    /// <summary>Where a tap aimed at a window pixel lands: on it for the skilled player, within a fingertip of it for
    /// a newcomer.</summary>
    protected Vector2 Aim(Vector2 screenPoint)
        => IsNewcomer ? Newcomer.Aim(screenPoint, new Vector2(World.Screen.Width, World.Screen.Height)) : screenPoint;

    protected override void OnEnable() => AutoPlayDriver.I?.Register(this);

    protected override void OnDisable()
    {
        AutoPlayDriver.I?.Unregister(this);
        if (_input is null) return;
        if (World.Input.Source == _input) World.Input.Source = _input.Inner;
        _input = null;
    }
}
