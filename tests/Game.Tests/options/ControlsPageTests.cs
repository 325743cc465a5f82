/*
 * Follows a changed key binding from where it is set to where it is used or named. Some tests
 * rebind directly through KeyBindings and then press keys or read labels; the capture test works
 * through the options screen, as a player would. Rounds are real ones from FairRound, so a key
 * press goes through the same menus and overlays that could wrongly react to it. The last test
 * covers stick sensitivity, which the play view hands to the joystick.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Options;
using Game.Screens;
using Game.Tests.Minigames;

namespace Game.Tests.Options;

/// <summary>The CONTROLS page and what reads the bindings: the menus follow a rebound key and drop the old one, a
/// capture takes the next key (Esc cancels it without closing anything, fixed keys are refused), a key taken from
/// another action is said on the page, and the hints, the hole labels and the controls help name the new keys.</summary>
public class ControlsPageTests
{
    [Fact]
    public void TheMenusPressMovesToTheReboundKeyAndTheOldKeyNoLongerPresses()
    {
        using var round = new FairRound("clouds");
        round.ShowLobby();
        var bindings = KeyBindings.Of(round.World)!;
        bindings.Rebind(bindings.Menus, bindings.Menus.Find("press")!, Key.K);
        // The play button must hold the focus first; otherwise Enter would do nothing for want of
        // a target and the next check would pass for the wrong reason.
        round.Game.RunUntil(() => round.World.UI.Focused?.SceneObject.Name == "PlayFace", "the play button in reach");

        round.Press(Key.Enter);
        // Gives a wrongly accepted press 60 frames to start the round before the state is read.
        round.Host.StepFrames(60);
        Assert.False(GameMaster.I!.IsRoundLive, "the old key still pressed the focused button");

        round.Press(Key.K);
        round.Game.RunUntil(() => GameMaster.I is { IsRoundLive: true }, "the round, started by the new key");
    }

    [Fact]
    public void ACaptureTakesTheNextKeyRefusesFixedOnesEscCancelsItAndATakenKeyIsSaid()
    {
        using var round = new FairRound("hammer");
        round.ShowLobby();
        var screen = OptionsScreen.Of(round.World)!;
        screen.Open();
        screen.ShowPage(IndexOf(screen, "CONTROLS"));
        var panel = screen.Bindings!;
        Assert.StartsWith("HAMMER AND HOLES", panel.SheetTitle, StringComparison.Ordinal);
        var line = panel.Lines[0];
        var hole7 = line.Binding!;
        Assert.Equal("Hole 7", hole7.Action.Caption);

        // Starts a capture for the keyboard side of this line; a frame is stepped before the line
        // is read and before the key comes.
        panel.Wait(line, forPad: false);
        round.Host.StepFrame();
        Assert.Equal("PRESS A KEY", line.KeysText);
        round.Press(Key.Escape);
        // Esc must be used up by the capture: the screen stays open, the pause does not appear and
        // the old key remains.
        Assert.False(panel.IsWaiting);
        Assert.True(screen.IsShown, "Esc cancelled the capture and closed nothing");
        Assert.False(round.Pause.IsShown);
        Assert.Equal([Key.Digit7], hole7.Keys);

        panel.Wait(line, forPad: false);
        round.Host.StepFrame();
        round.Press(Key.F1);
        // A refused key leaves the capture running, which is why Space can be pressed next without
        // another Wait.
        Assert.True(panel.IsWaiting);
        Assert.Contains("F1 STAYS", screen._note.Text, StringComparison.Ordinal);
        Assert.False(round.World.FindFirst<ControlsHelp>()!.IsShown, "F1 waited for a key: it opened no help");

        round.Press(Key.Space);
        Assert.False(panel.IsWaiting);
        // Space belonged to Hit, so the two actions trade: Hole 7 gets Space, and Hit keeps Enter
        // and receives the 7 that Hole 7 gave up. The note names both halves of the trade.
        Assert.Equal([Key.Space], hole7.Keys);
        Assert.Equal("Space", line.KeysText);
        Assert.Contains("SPACE WAS HIT'S", screen._note.Text, StringComparison.Ordinal);
        Assert.Contains("HIT TAKES ENTER / 7", screen._note.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheHintTheHoleLabelsAndTheControlsHelpNameTheReboundKeys()
    {
        using var round = new FairRound("hammer");
        round.ShowLobby();
        var bindings = KeyBindings.Of(round.World)!;
        var hammer = bindings.Find("hammer")!;
        // Both keys are changed in the lobby, before the round starts, so the texts checked below
        // are those of a round begun with the new keys.
        bindings.Rebind(hammer, hammer.Find("hole7")!, Key.Q);
        bindings.Rebind(hammer, hammer.Find("hit")!, Key.H);
        // The menus' own press action was not rebound, so Enter still starts the round.
        round.Press(Key.Enter);
        round.Game.RunUntil(() => GameMaster.I is { IsRoundLive: true }, "the round");
        round.Press(Key.Q);

        var labels = Labels(round);
        Assert.Contains(labels, l => l.SceneObject.Name == "HoleKey0" && l.Text == "Q");
        Assert.Contains(labels, l => l.SceneObject.Name == "Hint" && l.Text.Contains("ARROWS + H", StringComparison.Ordinal));

        round.Press(Key.F1);
        var help = round.World.FindFirst<ControlsHelp>()!;
        Assert.True(help.IsShown);
        string text = help.SceneObject.GetComponentsInChildren<Label>(includeInactive: true).Single(l => l.SceneObject.Name == "Body").Text;
        // Only the first hole was rebound, so Q replaces 7 while 8 and 9 keep their places in the
        // list.
        Assert.Contains("Hit a hole: Q, 8, 9", text, StringComparison.Ordinal);
        Assert.Contains("Down, Left, Right, H", text, StringComparison.Ordinal);
    }

    [Fact]
    public void StickDragSensitivityLeansTheRedLightStickFurtherAtOnce()
    {
        using var round = new FairRound("redlight");
        round.ShowLobby();
        round.Press(Key.Enter);
        round.Game.RunUntil(() => GameMaster.I is { IsRoundLive: true }, "the round");
        var stick = round.World.FindFirst<Joystick>()!;
        var view = Game.Flow.PlayInput.For(round.World);
        var options = PlayerOptions.Of(round.World);
        var seen = new List<float>();
        // Sensitivity is a percentage in the options and a factor on the stick, so 50, 100 and 200
        // must arrive as 0.5, 1 and 2. The same stick is passed through the view after each
        // change, within one running round.
        foreach (int percent in new[] { 50, 100, 200 })
        {
            options.Set(OptionSettings.StickSensitivity, percent);
            view.Stick(stick);
            seen.Add(stick.Sensitivity);
        }
        Assert.Equal([0.5f, 1f, 2f], seen);
    }

    /// <summary>
    /// Finds a page by its exact title, so the tests do not depend on page order; a missing page
    /// throws, rather than opening the wrong one.
    /// </summary>
    private static int IndexOf(OptionsScreen screen, string title)
    {
        for (int i = 0; i < screen.Pages.Count; i++)
            if (screen.Pages[i].Title == title) return i;
        throw new InvalidOperationException($"no page {title}");
    }

    /// <summary>
    /// Gathers labels from all root objects of the active scene, hidden ones included, so a match
    /// shows that the text is set, not that it is visible.
    /// </summary>
    private static List<Label> Labels(FairRound round)
    {
        var labels = new List<Label>();
        foreach (var root in round.World.Scenes.ActiveScene!.RootObjects) labels.AddRange(root.GetComponentsInChildren<Label>(includeInactive: true));
        return labels;
    }
}
