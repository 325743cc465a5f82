using Engine;
using Game.Core;

namespace Game.Flow;

/// <summary>A tapped action that may also be held, with HOLD TO PULL on: a hold counts as a press when it begins and
/// then five times a second of round time, the same presses as steady tapping at that rate. Read it once a frame.</summary>
public sealed class HeldPull
{
    public const float TapsPerSecond = 5f;

    private const float Interval = 1f / TapsPerSecond;
    // Frame times summed in single precision fall a hair short of a whole interval.
    private const float Slack = 1e-4f;

    private float _heldFor;
    private PlayerOptions? _options;
    private RoundAssists? _assists;

    /// <summary>Whether a press counts this frame: one that began now, or one the hold repeats.</summary>
    public bool Read(World world, bool held, bool pressed, float deltaTime)
    {
        bool holdPulls = (_options ??= world.Services.Get<PlayerOptions>()) is { } options && options.Get(OptionSettings.HoldToPull) != 0;
        if (holdPulls) (_assists ??= RoundAssists.Of(world)).Offer(Assist.HoldToPull);
        if (pressed || !held || !holdPulls)
        {
            _heldFor = 0f;
            return pressed;
        }
        _heldFor += deltaTime;
        if (_heldFor < Interval - Slack) return false;
        _heldFor -= Interval;
        _assists!.Use(Assist.HoldToPull);
        return true;
    }
}
