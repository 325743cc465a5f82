using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Scenes;
using Game.Tests.Support;
using Game.Trials;
using global::App;

namespace Game.Tests.Trials;

/// <summary>A whole session: the built-in player plays the day up to the marbles; then everything is done by keys
/// alone: TRIALS, the glass bridge's card, PRACTICE, TAP TO PLAY, the bridge crossed by its lane keys (the digits once,
/// the arrows once), PLAY AGAIN and Esc back to the day, which is as the day alone left it.</summary>
public class KeysOnlySessionTests
{
    private static readonly string[] s_dayKeys = ["level", "LEVEL_GAME_2", "LEVEL_GAME_4", "WIN_GAME_1", "WIN_GAME_3", "Count_Play", "SHOW_RATE"];

    // Kept here: the built-in player that plays the day lays its own input over this one while it plays.
    private readonly ScriptedInput _input = new();

    private void Press(GameTestWorld game, Key key)
    {
        var input = _input;
        input.KeyDown(key);
        game.Host.StepFrame();
        input.KeyUp(key);
        game.Host.StepFrames(2);
    }

    private void FocusOn(GameTestWorld game, string name)
    {
        for (int i = 0; i < 40 && game.World.UI.Focused?.Name != name; i++) Press(game, Key.Tab);
        Assert.Equal(name, game.World.UI.Focused?.Name);
    }

    /// <summary>Starts the practice round by keys and crosses the bridge as a person who watched the reveal would:
    /// each pane that lights up is remembered, and the key <paramref name="keyOf"/> names for its lane (of so many) is
    /// pressed once the character stands ready. Every press must count: one jump per step.</summary>
    private void Practise(GameTestWorld game, Func<int, int, Key> keyOf)
    {
        game.RunUntil(() => game.World.FindObject("PracticeTag") is not null && UIAllGame.I is { IsBusy: false }, "the practice round is up");
        game.Host.StepFrame();
        Assert.Equal("PlayFace", game.World.UI.Focused?.Name);
        Press(game, Key.Enter);
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        var control = Game2.Game2Control.I!;
        var steps = control.Level!.AllSteps;
        var seenSafe = new int[steps.Count];
        Array.Fill(seenSafe, -1);
        int jumps = 0;
        for (int frame = 0; frame < 60 * 60 && game.World.FindFirst<PracticeResultCard>() is null; frame++)
        {
            for (int s = 0; s < steps.Count; s++)
                for (int p = 0; p < steps[s].StepObjects.Count; p++)
                    if (steps[s].StepObjects[p] is { SceneObject.ActiveSelf: true } pane && pane.Look == control.TrueMat) seenSafe[s] = p;
            bool ready = control.CurrentStep is { IsCanJump: true } && control.Player is { IsActive: true, IsCanJump: true };
            if (ready && seenSafe[control.CurrentStepIndex] is int lane and >= 0)
            {
                Press(game, keyOf(lane, control.CurrentStep!.NumberLane));
                jumps++;
            }
            else game.Host.StepFrame();
        }
        Assert.True(game.World.FindFirst<PracticeResultCard>() is not null, "the practice result card after the bridge");
        Assert.Equal(steps.Count, jumps);
        Assert.True(game.World.Services.Require<RecordBook>().LastRound is { Result.Won: true }, "the bridge was crossed");
        game.Host.StepFrame();
    }

    [Fact]
    public void PlayTheDayToTheMarblesPractiseTheGlassBridgeTwiceAndGoBack()
    {
        var input = _input;
        using var game = new GameTestWorld(ShippedMiniGames.Day, options: new GameOptions { Autoplay = true, ApplicationFolder = null, Reachability = new FixedReachability() },
            beforeLoad: world => world.Input.Source = input);
        game.RunUntil(() => game.ActiveSceneName == "marbles" && UIAllGame.I is { IsBusy: false }, "the day reaches the marbles", maxSeconds: 1500);
        // The person takes over from the built-in player on the marbles' start panel.
        AutoPlayDriver.I!.Enabled = false;
        game.Host.StepFrame();
        var record = DataManager.I!.GameData;
        var day = (record.Round, record.Level, record.Coin);
        var counters = s_dayKeys.Select(k => game.World.Preferences.GetStoredText(k)).ToList();
        var book = game.World.Services.Require<RecordBook>();
        Assert.Equal(4, book.Games.Count(book.IsOpen));
        var bridge = GameCatalog.Find(book.Games, "glassbridge")!;
        int playedBefore = book.Read(bridge).Played;

        FocusOn(game, "TrialsFace");
        Press(game, Key.Enter);
        var gallery = game.World.FindFirst<TrialsPanel>()!;
        Assert.Equal("marbles", gallery.Selected!.Key);
        FocusOn(game, "Card2");
        Press(game, Key.Enter);
        Assert.Equal("glassbridge", gallery.Selected!.Key);
        FocusOn(game, "PracticeFace");
        Press(game, Key.Enter);

        Practise(game, static (lane, _) => Key.Digit1 + lane);
        FocusOn(game, "PlayAgainFace");
        Press(game, Key.Enter);
        Practise(game, static (lane, lanes) => lane == 0 ? Key.Left : lane == lanes - 1 ? Key.Right : Key.Up);
        Press(game, Key.Escape);
        game.RunUntil(() => game.ActiveSceneName == "marbles" && UIAllGame.I is { IsBusy: false } && game.World.Services.Get<PracticeRun>() is null, "back to the day's marbles");

        record = DataManager.I!.GameData;
        Assert.Equal(day, (record.Round, record.Level, record.Coin));
        Assert.Equal(counters, s_dayKeys.Select(k => game.World.Preferences.GetStoredText(k)).ToList());
        Assert.Equal(playedBefore + 2, book.Read(bridge).Played);
        Assert.True(game.World.FindObject("PlayFace") is { ActiveInHierarchy: true }, "the day's start panel is back");
        File.WriteAllLines("/tmp/keys.log", game.Lines.Lines);
    }
}
