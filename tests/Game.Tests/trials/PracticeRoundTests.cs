/*
 * Checks that practice rounds move the records and leave the day's progress alone. The first test
 * compares the stored preference file, the coins and the analytics events before and after two
 * practice rounds; the second follows a chosen level through the temporary preferences and the
 * lasting ones. The last covers which level a game's counter says has been reached.
 * PlayPracticeRound carries a round from its loading to the practice result card, where the caller
 * chooses to play again or go back.
 */
using System.Text.Json;
using Engine;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;
using Game.MiniGames;
using Game.Platform;
using Game.Scenes;
using Game.Tests.Screens;
using Game.Tests.Support;
using Game.Trials;

namespace Game.Tests.Trials;

public sealed class PracticeRoundTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with a
    /// folder of its own.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>Every stored key but the records, as its stored JSON text.</summary>
    private Dictionary<string, string> DayKeys()
    {
        // Reads the file on disk and not the store in memory, so the comparison covers what was
        // really written.
        using var document = JsonDocument.Parse(File.ReadAllText(_folder.File(FilePreferenceStore.FileName)));
        var keys = new Dictionary<string, string>();
        foreach (var value in document.RootElement.GetProperty("values").EnumerateObject())
            if (!RecordBook.IsRecordKey(value.Name)) keys[value.Name] = value.Value.GetRawText();
        return keys;
    }

    /// <summary>
    /// Needs a practice run that has already begun or been restarted, and returns with the result
    /// card up. Waiting for Round0 comes first, since the tag and the start panel belong to the
    /// loaded round.
    /// </summary>
    private static void PlayPracticeRound(MenuScenes menus, bool win)
    {
        menus.Game.RunUntilShown("Round0");
        menus.Game.Host.StepFrame();
        Assert.False(menus.World.FindObject("DayTrack") is { ActiveInHierarchy: true }, "the day track hides in practice");
        Assert.True(menus.World.FindObject("PracticeTag") is { ActiveInHierarchy: true }, "the round shows its PRACTICE tag");
        menus.Start.StartGame_OnClick();
        if (win) GameMaster.I!.GameWin();
        else GameMaster.I!.GameOver();
        menus.Game.RunUntil(() => menus.World.FindFirst<PracticeResultCard>() is not null, "the practice result card");
        Assert.False(menus.World.FindFirst<PannelReviveNew>() is { SceneObject.ActiveInHierarchy: true }, "no revive is offered in practice");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APracticeRoundLeavesTheDayAsItWasAndMovesOnlyTheRecords(bool win)
    {
        using var menus = new MenuScenes(rounds: 3, preferences: new FilePreferenceStore(_folder.Path, Log.Null)).Ready();
        // The day has moved on a little first: a round won, coins collected.
        GameMaster.I!.StartGame();
        // This win moves the day from Round0 to Round1, so the practice on the first game is away
        // from the day's own round.
        GameMaster.I.GameWin();
        menus.Game.RunUntilShown(ResultScene.Name);
        GameMaster.I.COIN += 1000;
        GameMaster.I.LoadGame(0f);
        menus.Game.RunUntilShown("Round1");
        var analytics = (LocalAnalyticsService)menus.World.Services.Require<IAnalyticsService>();
        // Taken after the day's own win and coins, so any later difference comes from practice.
        var before = DayKeys();
        int eventsBefore = analytics.Records.Count;

        var book = menus.World.Services.Require<RecordBook>();
        var run = PracticeRun.Begin(menus.World, book.Games[0], level: 0);
        PlayPracticeRound(menus, win);
        menus.Button("PlayAgain").Click();
        // The second round ends the other way, so both theory cases see one practice win and one
        // loss, in either order.
        PlayPracticeRound(menus, !win);
        menus.Button("Back").Click();
        menus.Game.RunUntilShown("Round1");

        // Going back ends the run, which takes its service out of the world.
        Assert.Null(menus.World.Services.Get<PracticeRun>());
        Assert.Equal(before, DayKeys());
        Assert.Equal((1, 1000L), (menus.Record.Round, menus.Record.Coin));
        var names = analytics.Records.Skip(eventsBefore).Select(r => r.Name).ToList();
        Assert.Equal([PracticeRun.StartEvent, PracticeRun.EndEvent, PracticeRun.StartEvent, PracticeRun.EndEvent], names);
        var record = book.Read(book.Games[0]);
        // The day's win plus a practice win and a practice loss: 3 played, 2 won, 1 lost,
        // whichever came first.
        Assert.Equal((3, 2, 1), (record.Played, record.Wins, record.Losses));
        Assert.Same(run.Game, book.Games[0]);
    }

    [Fact]
    public void APracticeRoundPlaysTheChosenLevelOnAnOverlayAndItsCardSaysNewBest()
    {
        var entry = new TestEntry("Round0", scene => TestScenes.BuildGame(scene, "Round0", revivesInPlace: true)) { Levels = new LevelCounter("TEST_LEVEL", 4) };
        var store = new MemoryPreferenceStore();
        // The counter starts at zero, so 2 stands for the third level.
        store.SetInt("TEST_LEVEL", 2);
        using var game = new GameTestWorld(new GameCatalog(TestScenes.BuildResult, [entry]), store);
        game.RunUntilShown("Round0");
        var book = game.World.Services.Require<RecordBook>();
        Assert.Equal(2, book.ReachedLevel(entry));

        // The counter has reached level 3 of 4; the player picks level 2.
        PracticeRun.Begin(game.World, entry, level: 1);
        game.RunUntil(() => game.World.FindObject("PracticeTag") is not null && UIAllGame.I is { IsBusy: false }, "the practice round");
        // During practice the world's Preferences answer with the chosen level, while
        // LastingPreferences still hold the day's counter.
        Assert.Equal(1, game.World.Preferences.GetInt("TEST_LEVEL"));
        Assert.Equal(2, game.World.LastingPreferences.GetInt("TEST_LEVEL"));
        // The label counts from one: index 1 of 4 levels reads 2/4.
        Assert.Equal("PRACTICE · LEVEL 2/4", game.World.FindObject("PracticeTag")!.GetComponentInChildren<Engine.UI.Label>()!.Text);

        GameMaster.I!.StartGame();
        GameMaster.I.GameWin();
        game.RunUntil(() => game.World.FindFirst<PracticeResultCard>() is not null, "the practice result card");
        Assert.NotNull(game.World.FindObject("NewBest"));
        Assert.True(book.LastRound is { NewBest: true, Result.Practice: true });
        Assert.True(book.Read(entry).Best!.Value.Practice);
        // Winning the practice round must not advance the lasting counter either.
        Assert.Equal(2, game.World.LastingPreferences.GetInt("TEST_LEVEL"));
    }

    /// <summary>
    /// The counter is held within the table: with 4 levels 2 stays 2, 9 becomes 3 (the last index)
    /// and -5 becomes 0. A game without a level counter reads 0.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2)]
    [InlineData(9, 4, 3)]
    [InlineData(-5, 4, 0)]
    public void PracticeStartsAtTheLevelReachedWithinTheTable(int counter, int levels, int reached)
    {
        using var world = new Engine.World();
        var entry = new TestEntry("Round0", _ => { }) { Levels = new LevelCounter("TEST_LEVEL", levels) };
        var plain = new TestEntry("Round1", _ => { });
        world.Preferences.SetInt("TEST_LEVEL", counter);
        var book = new RecordBook(world, [entry, plain], GameCatalog.FirstGameSceneIndex);
        Assert.Equal(reached, book.ReachedLevel(entry));
        Assert.Equal(0, book.ReachedLevel(plain));
    }

    public void Dispose() => _folder.Dispose();
}
