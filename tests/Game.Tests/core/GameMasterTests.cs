/*
 * Drives a GameMaster by direct calls and state changes instead of playing rounds. Each test
 * builds a Rig and reads the outcome from the master's ROUND and LEVEL, the PrefKey.Level counter
 * in the preferences, the static TypeGameResult and the recorded analytics. LEVEL goes up when the
 * rounds wrap, while the PrefKey.Level counter goes up on each win and each tracked skip, so the
 * two numbers differ.
 */
using Engine;
using Game.Core;
using Game.Platform;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The game master's own rules, on a bare world with a data store and an analytics recorder.</summary>
public class GameMasterTests
{
    private sealed class Rig
    {
        /// <summary>
        /// The order follows use: statics are cleared first, the analytics service is registered
        /// before the recorder that reports to it, and the data store exists before the master. The
        /// scene IDs count up from 2, so 3 rounds give 2, 3 and 4; the length of that array sets
        /// where ROUND wraps.
        /// </summary>
        public Rig(int rounds, bool withRecorder = true)
        {
            GameStatics.ResetForNewRun();
            World = new World();
            World.Clock.NowProvider = () => new DateTime(2024, 1, 1);
            Analytics = new LocalAnalyticsService(null, World.Clock.NowProvider);
            World.Services.Register<IAnalyticsService>(Analytics);
            World.SpawnAlone(new DataManager());
            if (withRecorder) World.SpawnAlone(new AnalyticsManager());
            var ids = new int[rounds];
            for (int i = 0; i < rounds; i++) ids[i] = 2 + i;
            Master = World.SpawnAlone(new GameMaster { m_IsNeedDestroy = true, _gameSceneIDs = ids });
        }

        public World World { get; }
        public LocalAnalyticsService Analytics { get; }
        public GameMaster Master { get; }


        /// <summary>
        /// Sets the state to Playing by hand because a win counts only during play; this lets one
        /// rig win many times without a scene change between.
        /// </summary>
        public void Win()
        {
            Master.TypeStateGame = TypeStateGame.Playing;
            Master.GameWin();
        }
    }

    [Fact]
    public void AWinInTheLastRoundWrapsIntoTheNextDay()
    {
        var rig = new Rig(rounds: 3);
        // Rounds count from 0, so 2 is the last of three.
        rig.Master.ROUND = 2;

        rig.Win();

        Assert.Equal((0, 1), (rig.Master.ROUND, rig.Master.LEVEL));
        Assert.Equal(TypeGameResult.Win, Static.TypeGameResult);
    }

    /// <summary>
    /// From round 2 of 3 the next index, 3, equals the round count, so ROUND returns to 0 and LEVEL
    /// goes up by one. The isTrack flag changes only the stored counter, not the round or level.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 0)]
    [InlineData(1, false, 2, 0)]
    [InlineData(2, false, 0, 1)]
    [InlineData(2, true, 0, 1)]
    public void NextRoundAdvancesAndWrapsOnEquality(int round, bool isTrack, int expectedRound, int expectedLevel)
    {
        var rig = new Rig(rounds: 3);
        rig.Master.ROUND = round;

        rig.Master.NextRound(isTrack);

        Assert.Equal((expectedRound, expectedLevel), (rig.Master.ROUND, rig.Master.LEVEL));
        Assert.Equal(isTrack ? 1 : 0, rig.World.Preferences.GetInt(PrefKey.Level));
    }

    [Fact]
    public void TheLevelCounterReportsCheckpointsForTheFirstTenCountsOnly()
    {
        var rig = new Rig(rounds: 4);

        // Six wins alternate with six tracked skips, so both routes feed the same counter and
        // carry it past ten.
        for (int i = 0; i < 12; i++)
        {
            if (i % 2 == 0) rig.Win();
            else rig.Master.NextRound(true);
        }

        Assert.Equal(12, rig.World.Preferences.GetInt(PrefKey.Level));
        var checkpoints = rig.Analytics.Records.Where(r => r.Name.StartsWith("complete_level_", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(1, 10).Select(n => "complete_level_" + n), checkpoints.Select(r => r.Name));
        Assert.All(checkpoints, r => Assert.Empty(r.Parameters));
        var levels = rig.Analytics.Records.Where(r => r.IsUserProperty && r.Name == "level").Select(r => r.UserPropertyValue);
        // The user property runs one ahead of the checkpoint: count 1 sends "2" and count 10 sends
        // "11", after which it stops as well.
        Assert.Equal(Enumerable.Range(2, 10).Select(n => n.ToString()), levels);
    }

    [Fact]
    public void WithoutARecorderStartWinSkipAndLossGoExactlyAsWithOne()
    {
        (TypeStateGame, int, int, int, TypeGameResult) Play(Rig rig)
        {
            // With two rounds, the win moves to round 1, the skip wraps to round 0 and level 1,
            // and the counter stands at 2; the loss then changes only the state and the result.
            rig.Master.StartGame();
            rig.Master.GameWin();
            rig.Master.NextRound(true);
            rig.Master.StartGame();
            rig.Master.GameOver();
            return (rig.Master.TypeStateGame, rig.Master.ROUND, rig.Master.LEVEL, rig.World.Preferences.GetInt(PrefKey.Level), Static.TypeGameResult);
        }

        var with = Play(new Rig(rounds: 2));
        var without = Play(new Rig(rounds: 2, withRecorder: false));

        Assert.Equal((TypeStateGame.GameOver, 0, 1, 2, TypeGameResult.Lose), with);
        Assert.Equal(with, without);
        // The rig without a recorder is built last, so a null here shows that its run really had
        // none.
        Assert.Null(AnalyticsManager.instance);
    }

    [Fact]
    public void OnlyTheFirstOutcomeOfASceneCounts()
    {
        var rig = new Rig(rounds: 3);
        rig.Master.TypeStateGame = TypeStateGame.Playing;

        // The win ends the Playing state, so the next two calls are ignored; a second counted win
        // would leave ROUND at 2.
        rig.Master.GameWin();
        rig.Master.GameOver();
        rig.Master.GameWin();

        Assert.Equal(TypeStateGame.GameWin, rig.Master.TypeStateGame);
        Assert.Equal(1, rig.Master.ROUND);
        Assert.Equal(1, rig.World.Preferences.GetInt(PrefKey.Level));
        Assert.Equal(TypeGameResult.Win, Static.TypeGameResult);
        Assert.Single(rig.Analytics.Records, r => r.Name == "complete_level_1");
    }

    [Fact]
    public void ALossOutsidePlayIsIgnoredAndALossInPlayIsRecorded()
    {
        var rig = new Rig(rounds: 3);
        rig.Master.InitGame();

        rig.Master.GameOver();
        Assert.Equal(TypeStateGame.Lobby, rig.Master.TypeStateGame);
        // Win is not an outcome here: the ignored loss left the static at the value it already
        // had.
        Assert.Equal(TypeGameResult.Win, Static.TypeGameResult);

        rig.Master.StartGame();
        rig.Master.GameOver();
        Assert.Equal(TypeStateGame.GameOver, rig.Master.TypeStateGame);
        Assert.Equal(TypeGameResult.Lose, Static.TypeGameResult);
        Assert.Equal(0, rig.Master.ROUND);
        Assert.Equal(0, rig.World.Preferences.GetInt(PrefKey.Level));
    }

    [Fact]
    public void ReviveAndStartHaveNoStateGuard()
    {
        var rig = new Rig(rounds: 3);
        // Starts from finished states; both calls still switch to Playing, so a caller has to
        // decide for itself whether they are allowed.
        rig.Master.TypeStateGame = TypeStateGame.GameWin;
        rig.Master.Revive();
        Assert.Equal(TypeStateGame.Playing, rig.Master.TypeStateGame);
        rig.Master.TypeStateGame = TypeStateGame.GameOver;
        rig.Master.StartGame();
        Assert.Equal(TypeStateGame.Playing, rig.Master.TypeStateGame);
    }

    [Fact]
    public void ASceneStartSetsSixtyFramesAndTheLobbyWithoutAController()
    {
        var rig = new Rig(rounds: 3);
        // Any value other than 60 will do, so that the check passes only if the master's start
        // sets the rate.
        rig.World.Clock.TargetFrameRate = 144;
        new HeadlessHost(rig.World).StepFrame();
        Assert.Equal(60, rig.World.Clock.TargetFrameRate);
        Assert.Equal(TypeStateGame.Lobby, rig.Master.TypeStateGame);
        Assert.Null(rig.Master.GamePlayControl);
    }
}
