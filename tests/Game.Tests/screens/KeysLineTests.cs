/*
 * Checks when the start panel shows its line of key hints, using scripted input. The line needs
 * two things: the installation must be on its first start, and the last input must have come from
 * a key. The first test switches between key and pointer within one run; the second shares a
 * preference store between two runs to produce a later start.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The start panel's line of keys: on the first start of an installation, while the last input was a key.</summary>
public class KeysLineTests
{
    /// <summary>
    /// Press and release each get their own frame, since input is read once per frame and a key
    /// pressed and released between two frames could go unseen.
    /// </summary>
    private static void Tap(MenuScenes menus, ScriptedInput input, Key key)
    {
        input.KeyDown(key);
        menus.Game.Host.StepFrame();
        input.KeyUp(key);
        menus.Game.Host.StepFrame();
    }

    private static Label Line(MenuScenes menus) => menus.World.FindObject("KeysLine")?.GetComponent<Label>()
        ?? throw new InvalidOperationException("no keys line on the start panel");

    [Fact]
    public void TheFirstStartNamesTheKeysWhileTheLastInputIsAKey()
    {
        var input = new ScriptedInput();
        using var menus = new MenuScenes(beforeLoad: world => world.Input.Source = input).Ready();
        var line = Line(menus);
        Assert.Equal("F1 controls    Esc pause    F11 fullscreen", line.Text);
        Assert.False(line.IsActiveAndEnabled, "the line shows before any key");

        Tap(menus, input, Key.Right);
        Assert.True(line.IsActiveAndEnabled);

        // A short press of the pointer makes it the latest input, which must take the line away
        // again.
        input.Press(new Vector2(5f, 5f));
        menus.Game.Host.StepFrame();
        input.Release();
        menus.Game.Host.StepFrame();
        Assert.False(line.IsActiveAndEnabled, "the line stays up after the pointer");
    }

    [Fact]
    public void ALaterStartOfTheInstallationShowsNoLine()
    {
        var store = new MemoryPreferenceStore();
        // This run exists only to leave its mark in the store; it is disposed before the second
        // one starts.
        using (new MenuScenes(preferences: store).Ready()) { }
        var input = new ScriptedInput();
        using var menus = new MenuScenes(preferences: store, beforeLoad: world => world.Input.Source = input).Ready();
        Assert.Equal(1, store.GetInt(PrefKey.StartedBefore, 0));

        Tap(menus, input, Key.Right);
        // The search includes inactive objects because the line is expected to be hidden here.
        var line = menus.Start.GetComponentInChildren<KeysLine>(includeInactive: true)!.GetComponent<Label>()!;
        Assert.False(line.IsActiveAndEnabled);
    }
}
