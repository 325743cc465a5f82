using System.Numerics;
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Minigames;

/// <summary>Every shipped mini-game plays fair: the pause menu holds the round still whatever is pressed under it,
/// the press that leaves the menu or that starts the round belongs to the interface, and the round goes on exactly as
/// a round that was never paused or started by a key.</summary>
public class FairPlayTests
{
    private const int FramesAfter = 40;

    private static readonly Key[] s_playKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Left, Key.Right, Key.Down, Key.Up,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9,
    ];

    public static TheoryData<string> Catalog()
    {
        var keys = new TheoryData<string>();
        foreach (var key in global::App.ShippedMiniGames.Keys()) keys.Add(key);
        return keys;
    }

    public static TheoryData<string, string> CatalogByStartPress()
    {
        var rows = new TheoryData<string, string>();
        foreach (var key in global::App.ShippedMiniGames.Keys())
            foreach (var press in new[] { "space", "enter", "pad" }) rows.Add(key, press);
        return rows;
    }

    public static TheoryData<string, bool> CatalogByResume()
    {
        var rows = new TheoryData<string, bool>();
        foreach (var key in global::App.ShippedMiniGames.Keys())
        {
            rows.Add(key, true);
            rows.Add(key, false);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(CatalogByResume))]
    public void UnderThePauseMenuNothingTheRoundUsesChangesItAndLeavingTheMenuStartsNothing(string key, bool resumeByClick)
    {
        string reference;
        using (var plain = StartedAndReady(key))
        {
            // The frame in which the other run opens its menu still runs.
            plain.Host.StepFrames(1 + FramesAfter);
            reference = plain.Dump();
        }

        using var round = StartedAndReady(key);
        round.Input.KeyDown(Key.Escape);
        round.Host.StepFrame();
        round.Input.KeyUp(Key.Escape);
        round.Host.StepFrame();
        Assert.True(round.Pause.IsShown);
        string paused = round.Dump();
        float time = round.World.Clock.Time;

        foreach (var playKey in s_playKeys) round.Press(playKey);
        var screen = new Vector2(round.World.Screen.Width, round.World.Screen.Height);
        round.Click(screen * 0.05f);
        round.Click(screen * 0.95f);
        round.Click(screen * new Vector2(0.5f, 0.9f));
        round.Input.Press(screen * 0.3f);
        round.Host.StepFrame();
        round.Input.MoveTo(screen * 0.7f);
        round.Host.StepFrames(3);
        round.Input.Release();
        round.Host.StepFrame();
        // The menu's own switches, each twice so the settings come back as they were.
        foreach (var toggle in round.Pause.ToggleButtons)
        {
            round.Click(FairRound.Centre(toggle));
            round.Click(FairRound.Centre(toggle));
        }
        Assert.True(round.Pause.IsShown, "nothing pressed closed the menu");
        Assert.Equal(time, round.World.Clock.Time);
        Assert.Equal(paused, round.Dump());

        if (resumeByClick)
        {
            round.Input.Press(FairRound.Centre(round.Pause.ResumeButton!));
            round.Host.StepFrame();
            round.Input.Release();
        }
        else round.Input.KeyDown(Key.Enter);
        round.Host.StepFrame();
        round.Input.KeyUp(Key.Enter);
        Assert.False(round.Pause.IsShown);
        round.Host.StepFrames(FramesAfter);
        Assert.Equal(reference, round.Dump());
    }

    [Theory]
    [MemberData(nameof(CatalogByStartPress))]
    public void TapToPlayByAKeyOrTheGamepadStartsTheRoundAndNothingElse(string key, string press)
    {
        string reference;
        using (var plain = new FairRound(key))
        {
            plain.ShowLobby();
            // Started from code in the very frame the key would start it, with nothing pressed.
            var panel = plain.World.FindFirst<PanelStart>()!;
            plain.Input.At(plain.World.Clock.FrameCount + 1, _ => panel.StartGame_OnClick());
            plain.Host.StepFrames(3 + FramesAfter);
            reference = plain.Dump();
        }

        using var round = new FairRound(key);
        round.ShowLobby();
        switch (press)
        {
            case "space": round.Press(Key.Space); break;
            case "enter": round.Press(Key.Enter); break;
            default: round.PressPadA(); break;
        }
        Assert.Equal(TypeStateGame.Playing, round.State);
        round.Host.StepFrames(FramesAfter);
        Assert.Equal(reference, round.Dump());
    }

    /// <summary>Started by TAP TO PLAY and played on until the round takes input.</summary>
    private static FairRound StartedAndReady(string key)
    {
        var round = new FairRound(key);
        round.ShowLobby();
        round.Press(Key.Enter);
        Assert.Equal(TypeStateGame.Playing, round.State);
        round.Game.RunUntil(() => round.Entry.TakesInput, $"{key} takes input", 20f);
        round.Host.StepFrames(10);
        return round;
    }
}
