/*
 * Tests `PlayerOptions` against a memory store, without a round or a screen. Values are written
 * through `Set` or `Step`, or damaged straight in the store, and then read back both through the
 * options and as raw stored data. Settings are named by their store key in the test data, and
 * `Setting` turns that key back into the shared `OptionSetting` object. A restart is a second
 * `World` over the same store.
 */
using Engine;
using Engine.Logging;
using Engine.Storage;
using Game.Core;

namespace Game.Tests.Options;

/// <summary>The player's options in the preference store: every choice survives a restart, and a damaged or
/// out-of-range stored value counts as the default with one log line, leaving the store as it was.</summary>
public class PlayerOptionsTests
{
    /// <summary>
    /// Every value here has to be allowed and differ from its default; a default would read back
    /// correctly even if nothing had been saved.
    /// </summary>
    public static TheoryData<string, int> NonDefaultChoices() => new()
    {
        { OptionSettings.EffectsVolume.Key, 30 },
        { OptionSettings.MusicVolume.Key, 0 },
        { OptionSettings.WindowSize.Key, 1280 },
        { OptionSettings.VSync.Key, 0 },
        { OptionSettings.FrameCap.Key, 0 },
        { OptionSettings.TextSize.Key, 150 },
        { OptionSettings.GameSpeed.Key, 70 },
        { OptionSettings.CameraShake.Key, 50 },
        { OptionSettings.ScreenFlashes.Key, 40 },
        { OptionSettings.StickSensitivity.Key, 150 },
        { OptionSettings.SteeringSensitivity.Key, 50 },
        { OptionSettings.HeldActions.Key, 1 },
        { OptionSettings.HoldToPull.Key, 1 },
        { OptionSettings.ColourSafe.Key, 1 },
    };

    [Theory]
    [MemberData(nameof(NonDefaultChoices))]
    public void AChoiceIsStoredAtOnceAndSurvivesARestart(string key, int value)
    {
        var setting = Setting(key);
        var store = new MemoryPreferenceStore();
        using (var first = new World(new Log(), store))
        {
            var options = new PlayerOptions(first);
            OptionSetting? changed = null;
            // `Changed` must fire during `Set` and pass the very setting that was changed, since
            // the field is checked straight after the call.
            options.Changed += s => changed = s;
            options.Set(setting, value);
            Assert.Same(setting, changed);
            Assert.Equal(value, store.GetInt(key, -1));
        }
        using var second = new World(new Log(), store);
        // These options never saw a `Set`, so the value can only come from the store.
        Assert.Equal(value, new PlayerOptions(second).Get(setting));
    }

    [Fact]
    public void EveryChoiceHasItsOwnNewKeyAndADefaultAmongItsValues()
    {
        var keys = new HashSet<string>();
        foreach (var setting in OptionSettings.All)
        {
            // `Add` returns false for a key already in the set, which is how two settings sharing
            // a store entry are caught.
            Assert.True(keys.Add(setting.Key), $"{setting.Key} is used twice");
            Assert.StartsWith("options.", setting.Key);
            Assert.True(setting.Allows(setting.DefaultValue), $"{setting.Key}'s default is one of its values");
            // Values and labels pair up by index, so a missing label would shift or break the
            // texts shown.
            Assert.Equal(setting.Values.Count, setting.Labels.Count);
        }
        Assert.Equal(11, OptionSettings.EffectsVolume.Values.Count);
        Assert.Equal(100, OptionSettings.EffectsVolume.Values[^1]);
    }

    /// <summary>
    /// The damage is a delegate because rows write different types: an integer that isn't a listed
    /// value, a text, or a float. The float 1.5 is refused although 150% is a valid text size,
    /// since the setting is stored as a whole percentage. The last item is the text the log must
    /// quote.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore, string>, string> DamagedValues() => new()
    {
        { OptionSettings.EffectsVolume.Key, (s, k) => s.SetInt(k, 55), "55" },
        { OptionSettings.MusicVolume.Key, (s, k) => s.SetInt(k, 140), "140" },
        { OptionSettings.GameSpeed.Key, (s, k) => s.SetInt(k, 10), "10" },
        { OptionSettings.FrameCap.Key, (s, k) => s.SetString(k, "fast"), "fast" },
        { OptionSettings.TextSize.Key, (s, k) => s.SetFloat(k, 1.5f), "1.5" },
        { OptionSettings.CameraShake.Key, (s, k) => s.SetInt(k, -1), "-1" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void ADamagedStoredValueCountsAsTheDefaultWithOneLogLineAndStaysStored(string key, Action<IPreferenceStore, string> damage, string shown)
    {
        var setting = Setting(key);
        var store = new MemoryPreferenceStore();
        damage(store, key);
        var lines = new MemoryLogSink();
        var log = new Log();
        // Attached before the options are built, so a warning raised while reading the store is
        // counted.
        log.AddSink(lines);
        using var world = new World(log, store);

        var options = new PlayerOptions(world);

        Assert.Equal(setting.DefaultValue, options.Get(setting));
        Assert.Equal(1, lines.Count(key));
        // The value is looked for in quotes, so "10" can't match digits elsewhere in the line.
        Assert.Equal(1, lines.Count($"'{shown}'"));
        // Reads the entry as text whatever its type, proving that falling back to the default
        // didn't overwrite it.
        Assert.Equal(shown, store.GetStoredText(key));
        // One damaged entry must not disturb the other settings, which still read as their
        // defaults.
        foreach (var other in OptionSettings.All)
            if (other != setting) Assert.Equal(other.DefaultValue, options.Get(other));
    }

    [Fact]
    public void AValueAChoiceDoesNotAllowIsRefusedAndStepsStopAtTheEnds()
    {
        var store = new MemoryPreferenceStore();
        using var world = new World(new Log(), store);
        var options = new PlayerOptions(world);
        // 45 isn't one of the volume's values, so the call changes nothing: the option stays at
        // 100 and no entry is created.
        options.Set(OptionSettings.EffectsVolume, 45);
        Assert.Equal(100, options.Get(OptionSettings.EffectsVolume));
        Assert.False(store.HasKey(OptionSettings.EffectsVolume.Key));

        options.Step(OptionSettings.EffectsVolume, 1);
        Assert.Equal(100, options.Get(OptionSettings.EffectsVolume));
        // Steps move through the list of values, not by amount: three back from 100 is 90, 80, 70.
        options.Step(OptionSettings.EffectsVolume, -3);
        Assert.Equal(70, options.Get(OptionSettings.EffectsVolume));
        // Five steps run past the end of the list and stop on 70, so stepping forward through the
        // speeds makes the game slower.
        options.Step(OptionSettings.GameSpeed, 5);
        Assert.Equal(70, options.Get(OptionSettings.GameSpeed));
    }

    /// <summary>
    /// Returns the same object that `OptionSettings` holds, which the `Assert.Same` and `!=`
    /// comparisons above depend on; the key must exist there.
    /// </summary>
    private static OptionSetting Setting(string key) => Array.Find(OptionSettings.All, s => s.Key == key)!;
}
