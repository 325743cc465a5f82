using Engine;

namespace Game.Core;

/// <summary>The player's OPTIONS, read once from the lasting preferences (a practice round's overlay never holds
/// them) and written at once on every change. A stored value that is not one of a choice's values counts as its
/// default, with one log line, and stays in the store until the player picks another.</summary>
public sealed class PlayerOptions
{
    private readonly World _world;
    private readonly int[] _values = new int[OptionSettings.All.Length];

    public PlayerOptions(World world)
    {
        _world = world;
        var store = world.LastingPreferences;
        for (int i = 0; i < OptionSettings.All.Length; i++)
        {
            var setting = OptionSettings.All[i];
            int value = setting.DefaultValue;
            if (store.HasKey(setting.Key))
            {
                int stored = store.GetInt(setting.Key, int.MinValue);
                if (setting.Allows(stored)) value = stored;
                else world.Log.Warning($"Option '{setting.Key}' holds '{store.GetStoredText(setting.Key)}', which is not one of its values; it uses its default {setting.LabelOf(setting.DefaultValue)}");
            }
            _values[i] = value;
        }
    }

    /// <summary>Raised after a change is stored, with the choice that changed.</summary>
    public event Action<OptionSetting>? Changed;

    /// <summary>The registered options of <paramref name="world"/>, made on first use.</summary>
    public static PlayerOptions Of(World world)
    {
        if (world.Services.Get<PlayerOptions>() is { } options) return options;
        options = new PlayerOptions(world);
        world.Services.Register(options);
        return options;
    }

    public int Get(OptionSetting setting) => _values[IndexOf(setting)];

    /// <summary>A value as a fraction of 100 (volumes, speed, shake, flashes, text size).</summary>
    public float Fraction(OptionSetting setting) => Get(setting) / 100f;

    /// <summary>Stores <paramref name="value"/> if the choice allows it; anything else is refused with a log line.</summary>
    public void Set(OptionSetting setting, int value)
    {
        if (!setting.Allows(value))
        {
            _world.Log.Warning($"Option '{setting.Key}' cannot be {value}; it stays {setting.LabelOf(Get(setting))}");
            return;
        }
        int index = IndexOf(setting);
        if (_values[index] == value && _world.LastingPreferences.HasKey(setting.Key)) return;
        _values[index] = value;
        _world.LastingPreferences.SetInt(setting.Key, value);
        Changed?.Invoke(setting);
    }

    /// <summary>Moves the choice <paramref name="steps"/> along its values, stopping at either end.</summary>
    public void Step(OptionSetting setting, int steps)
    {
        int index = Math.Clamp(setting.IndexOf(Get(setting)) + steps, 0, setting.Values.Count - 1);
        Set(setting, setting.Values[index]);
    }

    private static int IndexOf(OptionSetting setting)
    {
        int index = setting.Index;
        if (index < 0 || OptionSettings.All[index] != setting) throw new ArgumentException($"'{setting.Key}' is not one of the options", nameof(setting));
        return index;
    }
}
