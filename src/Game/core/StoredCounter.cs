using System.Globalization;
using Engine;
using Engine.Storage;

namespace Game.Core;

/// <summary>The plain integer counters of the preference store ("LEVEL_GAME_2", "WIN_GAME_3", "Count_Play" …): a value
/// of another type is said in the log instead of passing silently for the default, and a count at the top of the
/// range stays there with a warning instead of wrapping to a negative number.</summary>
public static class StoredCounter
{
    /// <summary>The counter's value, or <paramref name="defaultValue"/> when it is absent or not an integer.</summary>
    public static int Read(World world, string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        var preferences = world.Preferences;
        int value = preferences.GetInt(key, defaultValue);
        if (value == defaultValue && preferences.HasKey(key) && !HoldsInt(preferences, key))
        {
            world.Log.Warning($"Preference '{key}' holds '{preferences.GetStoredText(key)}', not a whole number; "
                + $"it counts as {defaultValue.ToString(CultureInfo.InvariantCulture)}");
        }
        return value;
    }

    /// <summary>Adds one and stores it; returns the stored value.</summary>
    public static int Increment(World world, string key)
    {
        int old = Read(world, key);
        int next = Counters.Saturate(old, unchecked(old + 1), out bool cut);
        if (cut) world.Log.Warning($"The counter '{key}' would pass {next.ToString(CultureInfo.InvariantCulture)}; it stays there");
        world.Preferences.SetInt(key, next);
        return next;
    }

    // No integer is both of these defaults, so a key for which both come back holds something else.
    private static bool HoldsInt(IPreferenceStore preferences, string key)
        => preferences.GetInt(key, int.MinValue) != int.MinValue || preferences.GetInt(key, int.MaxValue) != int.MaxValue;
}
