using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Scenes;
using Game.Tests.Support;
using Game.Trials;
using global::App;

namespace Game.Tests.Trials;

/// <summary>A whole session: the built-in player plays the day up to the marbles; then every menu is worked by keys
/// alone: TRIALS, the glass bridge's card, PRACTICE, TAP TO PLAY, PLAY AGAIN and Esc back to the day, which is as the
/// day alone left it. The built-in player jumps the bridge in the two practice rounds.</summary>
public class KeysOnlySessionTests
{
    private static readonly string[] s_dayKeys = ["level", "LEVEL_GAME_2", "LEVEL_GAME_4", "WIN_GAME_1", "WIN_GAME_3", "Count_Play", "SHOW_RATE"];

    // Kept here: a mini-game's built-in player may lay its own input over this one while it plays.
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

    /// <summary>Starts the practice round by keys; the built-in player jumps the bridge, and hands the keys back on the
    /// practice result card, before it would press anything there.</summary>
    private void Practise(GameTestWorld game)
    {
        game.RunUntil(() => game.World.FindObject("PracticeTag") is not null && UIAllGame.I is { IsBusy: false }, "the practice round is up");
        game.Host.StepFrame();
        Assert.Equal("PlayFace", game.World.UI.Focused?.Name);
        Press(game, Key.Enter);
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        AutoPlayDriver.I!.Enabled = true;
        game.RunUntil(() => game.World.FindFirst<PracticeResultCard>() is not null, "the practice result card", maxSeconds: 120);
        AutoPlayDriver.I!.Enabled = false;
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

        Practise(game);
        FocusOn(game, "PlayAgainFace");
        Press(game, Key.Enter);
        Practise(game);
        Press(game, Key.Escape);
        game.RunUntil(() => game.ActiveSceneName == "marbles" && UIAllGame.I is { IsBusy: false } && game.World.Services.Get<PracticeRun>() is null, "back to the day's marbles");

        record = DataManager.I!.GameData;
        Assert.Equal(day, (record.Round, record.Level, record.Coin));
        Assert.Equal(counters, s_dayKeys.Select(k => game.World.Preferences.GetStoredText(k)).ToList());
        Assert.Equal(playedBefore + 2, book.Read(bridge).Played);
        Assert.True(game.World.FindObject("PlayFace") is { ActiveInHierarchy: true }, "the day's start panel is back");
    }
}
