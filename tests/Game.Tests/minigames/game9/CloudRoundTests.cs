/*
 * Plays whole cloud rounds through CloudTestWorld and checks how they end, resume or reload. Each
 * test starts play with scripted input or the built-in climber, then steps frames until a state is
 * reached, failing if it does not come within the time limit. Rows are parked by hand so that a
 * jump surely lands or surely misses, whatever speeds the level gives its clouds. The instant
 * adverts option is on wherever a test goes through a revive.
 */
using System.Numerics;
using Game.Scenes;
using Game9;

namespace Game.Tests.Minigames.Game9;

public class CloudRoundTests
{
    [Fact]
    public void TheRevivePutsTheClimberBackOnItsLastCloudAndASecondLossGoesToTheResult()
    {
        using var game = new CloudTestWorld([new GameLevel { Rows = 4, SpeedRange = new Vector2(1f, 2f), Time = 60f }], instantAdverts: true);
        game.StartPlay();
        game.Park(1, 0f);
        game.PressSpace();
        game.RunUntil(() => game.Player.Row == 1, "first row", 2f);
        var stoodOn = game.Rows[1][0];
        // With the first cloud at 6 and the others from -11 in steps of 0.5, nothing hangs over a
        // climber near 0, so this jump must miss.
        game.Park(2, 6f);
        game.PressSpace();
        game.RunUntil(() => game.Player.IsFalling, "the miss", 2f);
        var revive = (PannelReviveNew)game.Control.PanelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer");
        Assert.Contains(game.Game.Audio.Played, p => p.Clip == "Fx_Lose");

        // Kept to show below that the revive resumes the same round instead of loading a new one,
        // which would bring a new control.
        var control = game.Control;
        revive.ReviveButton!.Click();
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.Playing, "revived");
        Assert.Same(control, game.Control);
        Assert.True(game.Player.IsStanding);
        Assert.Equal(1, game.Player.Row);
        Assert.Same(stoodOn, game.Player.LastCloud);
        Assert.Equal(stoodOn.Transform.Position.X, game.Player.Transform.Position.X, 0.01f);
        Assert.Equal(3f, game.Player.Transform.Position.Y, 0.01f);
        game.Step();
        Assert.Null(game.Player.GetComponent<Engine.Physics.RigidBody>());
        Assert.Equal("1/4", game.Panel._tmpProgressValue!.Text);

        game.Park(2, 6f);
        game.RunFor(0.1f);
        game.PressSpace();
        game.RunUntil(() => game.Game.ActiveSceneName == ResultScene.Name, "a second loss goes straight to the result");
    }

    [Fact]
    public void AReviveAfterTheClockRanOutPutsSecondsBack()
    {
        // A one-second clock with no jump made brings the revive offer by time-out alone.
        using var game = new CloudTestWorld([new GameLevel { Rows = 4, SpeedRange = new Vector2(1f, 2f), Time = 1f }], instantAdverts: true);
        game.StartPlay();
        var revive = (PannelReviveNew)game.Control.PanelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer");
        revive.ReviveButton!.Click();
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.Playing, "revived");
        game.RunFor(2f);
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        // Two seconds have run since the revive, so about _reviveSeconds - 2 should be left; half
        // a second either way allows for the frames around it.
        Assert.InRange(game.Control.TimeLeft, game.Control._reviveSeconds - 2.5f, game.Control._reviveSeconds - 1.5f);
    }

    [Fact]
    public void TheReloadHookLetsTheGameMasterReloadTheRound()
    {
        using var game = new CloudTestWorld();
        game.StartPlay();
        var first = game.Control;
        GameMaster.I!.LoadGame(0f);
        // The old control may still be the current one just after the call, so the wait asks for a
        // different instance that has also reached the lobby.
        game.RunUntil(() => Game9Control.I is { } c && c != first && GameMaster.I!.TypeStateGame == TypeStateGame.Lobby, "the round reloads");
        Assert.DoesNotContain(game.Game.Lines.Lines, l => l.Contains("[ERROR]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBuiltInClimberWinsTheFirstLevel()
    {
        // With autoplay on, the test world leaves its scripted input unattached, so no key press
        // of the test's drives this climb.
        using var game = new CloudTestWorld(autoplay: true, instantAdverts: true);
        game.RunUntil(() => GameMaster.I is { TypeStateGame: TypeStateGame.GameWin }, "a climb is won", maxSeconds: 120f);
        Assert.Equal(game.Control.Level.Rows, game.Player.Row);
    }
}
