using System.Numerics;
using Engine;

namespace Game.Autoplay;

/// <summary>The eyes and hands of a first-time player, shared by every built-in player in the newcomer profile. It
/// draws from a generator of its own, so what the round draws (hidden from a player) never shifts its choices.</summary>
public sealed class NewcomerModel
{
    /// <summary>Mean and spread of the time from something showing on screen to the hand acting on it, in seconds.</summary>
    public const float ReactionMean = 0.25f;
    public const float ReactionSpread = 0.08f;
    /// <summary>The quickest a hand can follow the eye.</summary>
    public const float ReactionFloor = 0.12f;
    /// <summary>Spread of a tap or click around its aim, as a share of the screen's shorter side (a fingertip).</summary>
    public const float AimSpread = 0.02f;
    /// <summary>Chance that a choice read off the screen goes to another key or button: a slip of the hand, not of
    /// memory.</summary>
    public const float Slip = 0.05f;
    /// <summary>Spread of a speed judged by eye, as a share of the speed (the eye's discrimination of motion).</summary>
    public const float SpeedJudgement = 0.1f;
    /// <summary>Chance that the eye is elsewhere when a cue it could have seen coming arrives, so the hand reacts to
    /// the event itself a reaction time late instead of meeting it.</summary>
    public const float Lapse = 0.15f;
    /// <summary>Chance that a revealed pane or tile is still remembered when its step comes.</summary>
    public const float Recall = 0.85f;

    private readonly RandomSource _random;

    public NewcomerModel(int seed) => _random = new RandomSource(seed ^ 0x4E3C0DE);

    /// <summary>Seconds until the hand reacts to what the eye has just seen.</summary>
    public float Reaction() => MathF.Max(ReactionFloor, ReactionMean + ReactionSpread * Gaussian());

    /// <summary>How far a hand that means to act on a predicted moment acts early (negative) or late: the reaction's
    /// spread around its mean.</summary>
    public float TimingError() => Reaction() - ReactionMean;

    /// <summary>Where a tap aimed at <paramref name="point"/> lands on a screen of <paramref name="screen"/> pixels.</summary>
    public Vector2 Aim(Vector2 point, Vector2 screen)
    {
        float spread = AimSpread * MathF.Min(screen.X, screen.Y);
        return point + new Vector2(Gaussian(), Gaussian()) * spread;
    }

    /// <summary>A speed of <paramref name="speed"/> as the eye judges it.</summary>
    public float JudgeSpeed(float speed) => speed * (1f + SpeedJudgement * Gaussian());

    /// <summary>Whether one remembered step is recalled right.</summary>
    public bool Recalls() => _random.Chance(Recall);

    /// <summary>Whether the hand slips on a choice the eye has read right.</summary>
    public bool Slips() => _random.Chance(Slip);

    public bool Lapses() => _random.Chance(Lapse);

    public bool Chance(float probability) => _random.Chance(probability);

    public float Range(float min, float max) => _random.Range(min, max);

    public int Range(int min, int max) => _random.Range(min, max);

    /// <summary>A standard normal draw (Box–Muller).</summary>
    private float Gaussian()
    {
        float u = MathF.Max(1e-6f, _random.NextFloat());
        float v = _random.NextFloat();
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v);
    }
}
