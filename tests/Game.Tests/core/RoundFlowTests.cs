/*
 * Plays whole rounds from the loading scene through game and result scenes on a GameTestWorld. A
 * test runs frames until a named scene is shown, presses buttons by object name or reports the
 * outcome straight to GameMaster, then checks state, stored values, events and log lines. Much of
 * what it reads is static (GameMaster.I, UIAllGame.I, Static, TestMiniGame.Journal), so it has to
 * be read at the right moment of the flow. A button exists only with its scene, so each press
 * comes after a wait for that scene or panel.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.MiniGames;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>Whole rounds on the headless host: loading scene → game scene → result scene → next round.</summary>
public class RoundFlowTests
{
    /// <summary>
    /// Calls Click on the button component itself instead of sending pointer input, so position and
    /// overlap on screen play no part. A missing object fails with its name in the message; an
    /// object with no Button in it or below it fails on the null dereference.
    /// </summary>
    private static void Press(GameTestWorld game, string buttonName)
    {
        var obj = game.World.FindObject(buttonName);
        Assert.True(obj is not null, $"no button '{buttonName}' on screen");
        obj.GetComponentInChildren<Button>()!.Click();
    }

    /// <summary>
    /// Searches the world again at each call because a scene load brings a new controller. A
    /// reference kept across a load would show the flags of the earlier round.
    /// </summary>
    private static TestMiniGame MiniGame(GameTestWorld game) => game.World.FindFirst<TestMiniGame>()!;

    [Fact]
    public void AWonRoundGoesThroughTheResultSceneToTheNextRound()
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        Assert.Equal(TypeStateGame.Lobby, GameMaster.I!.TypeStateGame);
        Assert.True(MiniGame(game).CanRevive, "the first game scene of a run offers a revive");

        Press(game, "Start");
        Assert.Equal(TypeStateGame.Playing, GameMaster.I.TypeStateGame);
        // The state is Playing as soon as the click returns, but the panels are read two frames
        // later, so they have time to switch.
        game.Host.StepFrames(2);
        Assert.False(MiniGame(game).PanelStart!.SceneObject.ActiveSelf, "start panel hidden");
        Assert.True(MiniGame(game).PanelInGame!.SceneObject.ActiveSelf, "in-game panel shown");

        // Reporting the win directly stands for playing the round to its end. ROUND goes from 0 to
        // 1 within this call, before the result scene is shown, and the stored level follows it.
        GameMaster.I.GameWin();
        Assert.Equal(1, GameMaster.I.ROUND);
        Assert.Equal(1, game.Preferences.GetInt(PrefKey.Level));
        game.RunUntilShown(ResultScene.Name);
        Assert.Equal(TypeGameResult.Win, Static.TypeGameResult);
        Assert.Contains(("FX", "Fx_Win"), game.Audio.Played.Select(p => (p.Source, p.Clip)));

        Press(game, "Continue");
        game.RunUntilShown("Round1");
        // The first three entries belong to Round0 and the last init to Round1. Start is not
        // pressed in Round1, which is why there is no second active and only one level_start
        // event.
        Assert.Equal(["init", "active", "win", "init"], TestMiniGame.Journal);
        Assert.Single(game.Events("level_start"));
        Assert.Single(game.Events("level_complete"));
        Assert.True(MiniGame(game).CanRevive, "a new round offers a revive again");

        AssertLogOrder(game, "Init Game", "Start Game", "Game Win", "Init Game");
    }

    [Fact]
    public void ALossOffersTheReviveWhoseCountdownEndsInTheResultSceneAfterFiveSeconds()
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        Press(game, "Start");
        GameMaster.I!.GameOver();
        Assert.Equal(TypeGameResult.Lose, Static.TypeGameResult);
        // The cast with "as" turns a panel of another type into a failed NotNull. The panel can be
        // fetched while it is still inactive.
        var revive = game.World.FindFirst<TestMiniGame>()!.PanelRevive as PannelReviveNew;
        Assert.NotNull(revive);

        // GameOver decides the result at once, but the offer appears later, so the five seconds
        // are measured from the moment the panel is active.
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "revive offer shown");
        float shownAt = game.World.Clock.Time;
        Assert.False(MiniGame(game).CanRevive, "the offer clears the flag");
        var seen = new List<string>();
        // The wait condition doubles as a sampler: each evaluation notes the countdown text if it
        // differs from the last one noted, so 4, 4, 3 is kept as 4, 3. It ends when the loader
        // becomes busy, which is the request for the result scene.
        game.RunUntil(() =>
        {
            string text = revive.tmpTimes!.Text;
            if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
            return UIAllGame.I!.IsBusy;
        }, "the countdown asks for the result scene");
        float requestedAt = game.World.Clock.Time;

        // Five seconds give five labels, each the whole seconds left rounded down: 4.9 left reads
        // 4, and the last second reads 0.
        Assert.Equal(["4", "3", "2", "1", "0"], seen);
        // The window runs from 4.98 to 5.05 seconds, since both moments are only seen at frame
        // boundaries.
        Assert.InRange(requestedAt - shownAt, 5f - 0.02f, 5f + 0.05f);
        // The third argument is a tolerance, so fill amounts up to 0.5 pass.
        Assert.Equal(0.2f, revive.imgFillAmountTime!.FillAmount, 0.3f);
        game.RunUntilShown(ResultScene.Name);
        Assert.Equal(TypeGameResult.Lose, Static.TypeGameResult);
        Assert.Equal(0, GameMaster.I!.ROUND);
        Assert.Single(game.Events("level_fail"));
    }

    [Fact]
    public void ARevivedLossStaysOneLossUntilTheMiniGameHasRestoredTheRound()
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        // Must be set on the controller of this scene before Revive, which then takes the path
        // through a fresh scene.
        MiniGame(game).RevivesInPlace = false;
        Press(game, "Start");
        GameMaster.I!.GameOver();

        GameMaster.I.Revive();
        // Reviving by a fresh scene: until it arrives the lost round stays decided, so a clock still at zero or a
        // late report cannot count the loss again.
        Assert.Equal(TypeStateGame.GameOver, GameMaster.I.TypeStateGame);
        // This is the late report. It has to be ignored because the state is still GameOver; the
        // single log line and single level_fail event below prove it.
        GameMaster.I.GameOver();
        // The scene has the same name before and after the reload, so the change from GameOver
        // back to Lobby is what marks the fresh round.
        game.RunUntil(() => game.ActiveSceneName == "Round0" && GameMaster.I!.TypeStateGame == TypeStateGame.Lobby && game.Lines.Contains("Init Game"), "the round afresh");
        Assert.Equal(1, game.Lines.Count("Game Over"));
        Assert.Single(game.Events("level_fail"));
    }

    [Fact]
    public void ARevivePutsThePlayerBackInPlaceAndASecondLossGoesStraightToTheResult()
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        Press(game, "Start");
        GameMaster.I!.GameOver();
        var revive = (PannelReviveNew)MiniGame(game).PanelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "revive offer shown");
        // The offer can be on screen before a reward advert is ready. Pressing Revive earlier
        // would leave the overlay check below without an advert to find.
        game.RunUntil(() => game.Adverts.IsLoaded(AdFormat.Rewarded), "a reward advert loaded");

        Press(game, "Revive");
        Assert.NotNull(game.Adverts.Overlay);
        // The revive is checked only once the overlay has gone; no button on the advert is
        // pressed, it ends by letting frames run.
        game.RunUntil(() => game.Adverts.Overlay is null, "the reward advert ran to its end");

        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        Assert.False(revive.SceneObject.ActiveSelf);
        Assert.Contains("revive-in-place", TestMiniGame.Journal);
        Assert.True(game.Lines.Contains("Revive"));
        Assert.Equal("Round0", game.ActiveSceneName);

        // The one revive is used up, so this loss makes the loader busy without the panel becoming
        // active again.
        GameMaster.I.GameOver();
        game.RunUntil(() => UIAllGame.I!.IsBusy, "second loss asks for the result scene");
        Assert.False(revive.SceneObject.ActiveSelf, "no second offer");
        game.RunUntilShown(ResultScene.Name);
    }

    [Fact]
    public void AReviveThatReloadsRestartsTheSameRoundWithoutASecondOffer()
    {
        // With InstantAdverts the test presses Revive without waiting for an advert to load or
        // close. The catalog has three rounds whose mini-games revive by reloading.
        using var game = new GameTestWorld(TestScenes.Catalog(3, revivesInPlace: false), options: new GameOptions { InstantAdverts = true, ApplicationFolder = null });
        game.RunUntilShown("Round0");
        Press(game, "Start");
        GameMaster.I!.GameOver();
        // Kept to compare by reference, since the reloaded scene is also called Round0.
        var firstScene = game.World.Scenes.ActiveScene;
        game.RunUntil(() => MiniGame(game).PanelRevive!.SceneObject.ActiveSelf, "revive offer shown");

        Press(game, "Revive");
        game.RunUntil(() => game.World.Scenes.ActiveScene != firstScene && UIAllGame.I is { IsBusy: false }, "the round reloads");

        Assert.Equal("Round0", game.ActiveSceneName);
        // A fresh Round0 normally offers a revive, so false here shows that the used revive is
        // remembered across the reload.
        Assert.False(MiniGame(game).CanRevive);
        Press(game, "Start");
        GameMaster.I!.GameOver();
        game.RunUntilShown(ResultScene.Name);
        Assert.Contains("revive-reload", TestMiniGame.Journal);
    }

    [Fact]
    public void RetryingALostRoundReloadsItWithoutARevive()
    {
        using var game = new GameTestWorld(options: new GameOptions { InstantAdverts = true, ApplicationFolder = null });
        game.RunUntilShown("Round0");
        Press(game, "Start");
        GameMaster.I!.GameOver();
        game.RunUntil(() => MiniGame(game).PanelRevive!.SceneObject.ActiveSelf, "revive offer shown");
        Press(game, "NoThanks");
        game.RunUntilShown(ResultScene.Name);

        // After a loss Continue leads back to Round0, not on to Round1, and the retry comes
        // without a revive.
        Press(game, "Continue");
        game.RunUntilShown("Round0");

        Assert.False(MiniGame(game).CanRevive);
        Assert.Equal(0, Static.CurrentRound);
    }

    [Fact]
    public void AStoredRoundOutsideTheSceneListStartsTheDayAtRoundZero()
    {
        // The record is written before any scene loads, because the stored round is taken up
        // during start-up. Round 9 is rejected and becomes 0, while level 4 from the same record
        // is kept.
        using var game = new GameTestWorld(load: false, beforeLoad: world =>
            world.Preferences.SetString(DataManager.KEY_DATA, """{"Level":4,"Round":9,"Coin":10}"""));
        game.World.Scenes.LoadScene(GameBootstrap.LoadingSceneIndex);

        game.RunUntilShown("Round0");

        Assert.Equal(0, GameMaster.I!.ROUND);
        Assert.Equal(4, GameMaster.I.LEVEL);
        Assert.True(game.Lines.Contains("Stored round 9 is outside"));
    }

    [Fact]
    public void TheRoundAfterAWinIsWhereTheNextRunStarts()
    {
        // The store outlives both worlds and is what carries the win from one run to the next. The
        // first world is disposed before the second is built.
        var preferences = new Engine.Storage.MemoryPreferenceStore();
        using (var game = new GameTestWorld(preferences: preferences))
        {
            game.RunUntilShown("Round0");
            Press(game, "Start");
            GameMaster.I!.GameWin();
            game.RunUntilShown(ResultScene.Name);
        }
        using (var game = new GameTestWorld(preferences: preferences))
        {
            game.RunUntilShown("Round1");
            Assert.True(MiniGame(game).CanRevive);
        }
    }

    /// <summary>
    /// Records what a component sees in its own OnStart. int.MinValue marks that it never ran, so a
    /// missed start cannot pass for round 0.
    /// </summary>
    private sealed class StaticReader : Behaviour
    {
        public static int SeenRound = int.MinValue;
        public static int SeenLevel = int.MinValue;

        protected override void OnStart() => (SeenRound, SeenLevel) = (Static.CurrentRound, Static.CurrentLevel);
    }

    [Fact]
    public void EverythingStartingInAGameSceneReadsTheCurrentRound()
    {
        StaticReader.SeenRound = StaticReader.SeenLevel = int.MinValue;
        var rounds = new IMiniGame[2];
        for (int i = 0; i < rounds.Length; i++)
        {
            // Declared inside the loop so that each builder captures its own name. Capturing i
            // instead would give 2 to both, as the builders run after the loop.
            string name = "Round" + i;
            rounds[i] = new TestEntry(name, scene =>
            {
                var reader = new SceneObject("Reader");
                reader.AddComponent(new StaticReader());
                // Added ahead of the objects BuildGame makes, so the check does not lean on those
                // having been added first.
                scene.Add(reader);
                TestScenes.BuildGame(scene, name, revivesInPlace: true);
            });
        }
        using var game = new GameTestWorld(new GameCatalog(TestScenes.BuildResult, rounds), load: false,
            beforeLoad: world => world.Preferences.SetString(DataManager.KEY_DATA, """{"Level":3,"Round":1}"""));
        game.World.Scenes.LoadScene(GameBootstrap.LoadingSceneIndex);

        game.RunUntilShown("Round1");

        Assert.Equal((1, 3), (StaticReader.SeenRound, StaticReader.SeenLevel));
        Assert.True(MiniGame(game).CanRevive);
        Assert.Single(game.Lines.Lines, l => l.EndsWith("] False--1-1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Checks that the texts appear in this order, with any other lines between them. A line must
    /// end with the full text after "] " and moves the position by one at most, so "Init Game"
    /// listed twice needs two separate lines. If the second is missing, four texts stop at 3 and
    /// the message says so.
    /// </summary>
    private static void AssertLogOrder(GameTestWorld game, params string[] texts)
    {
        int at = 0;
        foreach (var line in game.Lines.Lines)
            if (at < texts.Length && line.EndsWith("] " + texts[at], StringComparison.Ordinal)) at++;
        Assert.True(at == texts.Length, $"log lines in order: {string.Join(", ", texts)}; matched {at}");
    }
}
