using Engine;
using Game.Core;

namespace Game.Flow;

/// <summary>A held action (candy carving's carve, the marbles' charge) read as the player chose it: on while the
/// button is held, or, with HELD ACTIONS on TOGGLE, on from one press to the next. Read it once a frame.</summary>
public sealed class HeldAction
{
    private bool _toggledOn;
    private PlayerOptions? _options;
    private RoundAssists? _assists;

    /// <summary>The player's held actions go from one press to the next.</summary>
    public static bool Toggles(World world) => Toggles(world.Services.Get<PlayerOptions>());

    private static bool Toggles(PlayerOptions? options) => options is not null && options.Get(OptionSettings.HeldActions) != 0;

    /// <summary>Whether the action is on this frame, from whether its button is <paramref name="held"/> and whether a
    /// press began this frame.</summary>
    public bool Read(World world, bool held, bool pressed)
    {
        if (!Toggles(_options ??= world.Services.Get<PlayerOptions>()))
        {
            _toggledOn = false;
            return held;
        }
        var assists = _assists ??= RoundAssists.Of(world);
        assists.Offer(Assist.Toggle);
        if (pressed) _toggledOn = !_toggledOn;
        if (_toggledOn) assists.Use(Assist.Toggle);
        return _toggledOn;
    }

    /// <summary>Lets go, as a release would: a pause, or the action's end.</summary>
    public void Drop() => _toggledOn = false;
}
