/*
 * Checks how `KeyBindings` changes, stores, resets and validates the keys and pad buttons of the
 * menus and the mini-games. Each test opens a world over a memory store through `Open`, finds an
 * action by screen and action id, and then reads both the binding and the raw stored text. A
 * restart is played by opening a second world over the same store. `AssertNoKeyDrivesTwoActions`
 * is the rule that the conflict, defaults and damage tests share: within one screen, a key or
 * button belongs to one action at most.
 */
using Engine;
using Engine.Logging;
using Engine.Storage;
using Game.Core;
using Game.Scenes;

namespace Game.Tests.Options;

/// <summary>The binding table in the preferences: a rebind is stored at once and survives a restart, a key another
/// action of the same screen held moves over with the other action taking this one's keys (never two actions on one
/// key), reset brings every default back, and a damaged stored binding counts as its default with one log line.</summary>
public class KeyBindingsTests
{
    /// <summary>
    /// The menu context comes first, followed by one context for each shipped mini-game, so the
    /// sweeps over `Sets` cover the shipped screens too.
    /// </summary>
    private static readonly IReadOnlyList<BindingContext> s_contexts =
        [MenuActions.Context, .. global::App.ShippedMiniGames.All.Select(GameBootstrap.ContextOf)];

    /// <summary>
    /// The sink is attached before `KeyBindings` is built, so warnings raised while it reads the
    /// store are captured. The caller owns the returned world and must dispose it.
    /// </summary>
    private static (World World, MemoryLogSink Lines, KeyBindings Bindings) Open(IPreferenceStore store)
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var world = new World(log, store);
        return (world, lines, new KeyBindings(world, s_contexts));
    }

    [Fact]
    public void ARebindIsStoredAtOnceAndSurvivesARestart()
    {
        var store = new MemoryPreferenceStore();
        var (world, _, bindings) = Open(store);
        using (world)
        {
            var clouds = bindings.Find("clouds")!;
            // Taken before the rebinds, because the version only has to grow; the test doesn't fix
            // by how much.
            int version = bindings.Version;
            bindings.Rebind(clouds, clouds.Find("jump")!, Key.J);
            bindings.Rebind(clouds, clouds.Find("jump")!, PadButton.X);
            Assert.True(bindings.Version > version);
            Assert.Equal("J", store.GetString("controls.clouds.jump.keys"));
            Assert.Equal("X", store.GetString("controls.clouds.jump.pad"));
        }
        // Only the store is shared with the first world, so whatever is read here must have been
        // saved there.
        var (again, lines, reread) = Open(store);
        using (again)
        {
            var jump = reread.Find("clouds")!.Find("jump")!;
            Assert.Equal([Key.J], jump.Keys);
            Assert.Equal([PadButton.X], jump.Pads);
            // `KeysOf` is asked with a default key and answers with the keys now doing its job:
            // Space gives J once jump has been rebound.
            Assert.Equal([Key.J], reread.Find("clouds")!.KeysOf(Key.Space));
            Assert.DoesNotContain(lines.Lines, l => l.Contains("WARN", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AKeyAnotherActionOfTheScreenHeldMovesOverAndThatActionTakesTheOldKeys()
    {
        var (world, _, bindings) = Open(new MemoryPreferenceStore());
        using (world)
        {
            var hammer = bindings.Find("hammer")!;
            var hole7 = hammer.Find("hole7")!;
            var hit = hammer.Find("hit")!;
            // `Rebind` returns the action that lost the key, or null when no other action of that
            // screen held it.
            var taken = bindings.Rebind(hammer, hole7, Key.Space);
            Assert.Same(hit, taken);
            Assert.Equal([Key.Space], hole7.Keys);
            // Only the contested key changes hands: hit keeps Enter, loses Space and gains Digit7,
            // the key hole7 had before.
            Assert.Equal([Key.Enter, Key.Digit7], hit.Keys);

            var up = hammer.Find("up")!;
            Assert.Same(up, bindings.Rebind(hammer, hit, PadButton.Up));
            Assert.Equal([PadButton.Up], hit.Pads);
            // Pad buttons trade the same way: up gives away Up, keeps StickUp and receives A,
            // which hit gave up.
            Assert.Equal([PadButton.StickUp, PadButton.A], up.Pads);

            // Another screen's actions are not this one's: the menus keep Space.
            Assert.Null(bindings.Rebind(bindings.Find("clouds")!, bindings.Find("clouds")!.Find("jump")!, Key.Enter));
            Assert.Equal([Key.Space], bindings.Menus.KeysOf(Key.Space));
            foreach (var set in bindings.Sets) AssertNoKeyDrivesTwoActions(set);
        }
    }

    /// <summary>
    /// Runs on an empty store, so a clash found here comes from the default tables themselves and
    /// not from a rebind.
    /// </summary>
    [Fact]
    public void EveryScreensDefaultsGiveEachKeyAndPadButtonToOneActionAtMost()
    {
        var (world, _, bindings) = Open(new MemoryPreferenceStore());
        using (world)
            foreach (var set in bindings.Sets) AssertNoKeyDrivesTwoActions(set);
    }

    [Fact]
    public void ResetBringsEveryDefaultBackAndLeavesNoBindingInTheStore()
    {
        var store = new MemoryPreferenceStore();
        var (world, _, bindings) = Open(store);
        using (world)
        {
            var runner = bindings.Find("runner")!;
            bindings.Rebind(runner, runner.Find("punch")!, Key.P);
            // The reset has to undo key and pad changes on two different screens, the runner and
            // the menus, in one call.
            bindings.Rebind(runner, runner.Find("left")!, Key.Space);
            bindings.Rebind(bindings.Menus, bindings.Menus.Find("press")!, PadButton.Y);
            Assert.True(store.HasKey("controls.runner.punch.keys"));

            bindings.ResetAll();

            foreach (var set in bindings.Sets)
                foreach (var binding in set.Bindings) Assert.True(binding.IsDefault, $"{set.Context.Id} {binding.Action.Id}");
            Assert.Equal([Key.Space], runner.KeysOf(Key.Space));
            // The menus' press action was moved to Y above; the button standing in for Enter must
            // be A again.
            Assert.Equal([PadButton.A], bindings.Menus.PadButtonsOf(Key.Enter));
            foreach (var set in bindings.Sets)
                foreach (var binding in set.Bindings)
                {
                    // Entries must be removed, not overwritten with the default's text, so both
                    // the key entry and the pad entry are checked for absence.
                    Assert.False(store.HasKey(KeyBindings.KeysKey(set, binding)));
                    Assert.False(store.HasKey(KeyBindings.PadKey(set, binding)));
                }
        }
    }

    /// <summary>
    /// Each row is a store key and a text to refuse. Besides unknown names there are real keys that
    /// may not be bound (Escape, F11), a key listed twice, and "42", which .NET's enum parsing
    /// would accept as a number.
    /// </summary>
    public static TheoryData<string, string> DamagedBindings() => new()
    {
        { "controls.clouds.jump.keys", "Nope" },
        { "controls.clouds.jump.keys", "" },
        { "controls.clouds.jump.keys", "Escape" },
        { "controls.clouds.jump.keys", "F11" },
        { "controls.clouds.jump.keys", "J,J" },
        { "controls.clouds.jump.keys", "42" },
        { "controls.clouds.jump.pad", "Start" },
        { "controls.clouds.jump.pad", "Trigger" },
        // Hit holds Space by default: the stored key would drive two actions.
        { "controls.hammer.hole7.keys", "Space" },
    };

    [Theory]
    [MemberData(nameof(DamagedBindings))]
    public void ADamagedStoredBindingCountsAsItsDefaultWithOneLogLine(string key, string stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(key, stored);
        var (world, lines, bindings) = Open(store);
        using (world)
        {
            // The store key reads controls.screen.action.kind, so "controls.hammer.hole7.keys"
            // gives the screen "hammer" and the action "hole7".
            string[] parts = key.Split('.');
            var binding = bindings.Find(parts[1])!.Find(parts[2])!;
            Assert.True(binding.IsDefault);
            // `Assert.Single` fails on no warning as well as on two, and the line must name the
            // damaged entry.
            var warning = Assert.Single(lines.Lines, l => l.Contains("WARN", StringComparison.Ordinal));
            Assert.Contains(key, warning, StringComparison.Ordinal);
            // The refused text must stay in the store. The "absent" fallback tells a deleted entry
            // from one stored as empty text.
            Assert.Equal(stored, store.GetString(key, "absent"));
            foreach (var set in bindings.Sets) AssertNoKeyDrivesTwoActions(set);
        }
    }

    /// <summary>
    /// `Holding` is given the binding under test as the one to leave out, so null means no other
    /// action of the set has that key or button.
    /// </summary>
    private static void AssertNoKeyDrivesTwoActions(BindingSet set)
    {
        foreach (var binding in set.Bindings)
        {
            foreach (var key in binding.Keys) Assert.Null(set.Holding(key, binding));
            foreach (var button in binding.Pads) Assert.Null(set.Holding(button, binding));
        }
    }
}
