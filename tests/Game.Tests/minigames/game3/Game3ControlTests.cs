/*
 * Plays candy rounds through CandyTestWorld, one fresh world per test, by pressing scripted keys
 * and stepping frames, then reads the outcome from the controller, needle, panel and sound log.
 * Plates and steadiness are changed after StartPlay, once the round's controller exists, and
 * before the carving they should affect. OpenCase runs StartPlay again on its way to the choice,
 * so those tests start play twice.
 */
using Engine;
using Engine.Audio;
using Game.Core;
using Game.Scenes;

namespace Game.Tests.Minigames.Game3;

/// <summary>The candy round as a whole: the countdown that waits for the needle, the time-out, the win and loss
/// sequences and the revive that reloads the round.</summary>
public class Game3ControlTests
{
    /// <summary>
    /// The board is the countdown label's parent. ActiveInHierarchy is also false when something
    /// above the board is hidden, so this asks whether the board can be seen, not just its own
    /// switch.
    /// </summary>
    private static bool BoardShown(CandyTestWorld w) => w.Panel._tmpCountDown!.Transform.Parent!.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// One win and four wins both give 15: the start time drops once and does not shrink with
    /// further wins.
    /// </summary>
    [Theory]
    [InlineData(0, "20")]
    [InlineData(1, "15")]
    [InlineData(4, "15")]
    public void TheCountdownStartsAtTwentyUntilTheGameHasBeenWonThenAtFifteen(int wins, string first)
    {
        using var w = new CandyTestWorld(wins);
        w.OpenCase(0);
        Assert.False(BoardShown(w));
        w.Hold();
        w.Frames(1);
        Assert.True(BoardShown(w));
        Assert.Equal(first, w.Panel._tmpCountDown!.Text);
        Assert.False(w.Panel._tutObject!.ActiveSelf, "the tutorial stays up once carving has begun");
        w.Release();
        // 1.05 seconds is 63 frames, just past one tick, so 20 reads 19 and 15 reads 14. Space is
        // already up, which shows the clock goes on without the key.
        w.Seconds(1.05f);
        Assert.Equal((int.Parse(first) - 1).ToString(), w.Panel._tmpCountDown!.Text);
    }

    [Fact]
    public void NoClockRunsWhileTheNeedleWaitsForTheFirstPress()
    {
        using var w = new CandyTestWorld();
        w.OpenCase(2);
        // Twice the longest countdown of 20, so a clock that had started would have ended the
        // round by now.
        w.Seconds(40f);
        Assert.Equal(TypeStateGame.Playing, w.State);
        Assert.True(w.Needle.IsWaitToActive);
        Assert.False(BoardShown(w));
        Assert.True(w.Panel._tutObject!.ActiveSelf);
    }

    [Fact]
    public void TimeRunningOutBreaksEveryPieceWithOneSoundEachAndLoses()
    {
        using var w = new CandyTestWorld();
        w.StartPlay();
        // Dropping the other plates makes the draw certain, so it has to come before the case is
        // opened.
        w.UsePlate(2);
        w.Steadiness(1000f, 1000f);
        w.OpenCase(3);
        // Carve a little so some outer pieces are already off when the time runs out.
        w.HoldFor(1.5f);
        var plate = w.Plate;
        int brokenByNeedle = w.Needle.CountPartOutBreak;
        Assert.True(brokenByNeedle > 0);
        // About 18.5 of the 20 seconds are used after this, so the round must still be on; the
        // rest runs out within the 4 second wait below.
        w.Seconds(17f);
        Assert.Equal(TypeStateGame.Playing, w.State);
        w.RunUntil(() => w.State == TypeStateGame.GameOver, "the time runs out", 4f);

        Assert.Equal("0", w.Panel._tmpCountDown!.Text);
        Assert.All(plate.PartOuts, part => Assert.True(part.IsBroken));
        Assert.All(plate.PartIns, part => Assert.True(part.IsBroken));
        // The total includes the pieces the needle broke earlier, so a time-out that broke those
        // again would give too many sounds.
        Assert.Equal(plate.PartOuts.Count, w.Sounds("Fx_BreakPartOut"));
        Assert.Equal(plate.PartIns.Count, w.Sounds("Fx_BreakPartIn"));
        Assert.False(w.Needle.IsActive);
        Assert.True(w.Panel._lossBanner!.ActiveSelf);
        Assert.Equal("TIME'S UP!", w.Panel._lossCaption!.Text);
    }

    [Fact]
    public void AWinCountsTheWinCheersAndGoesToTheResult()
    {
        using var w = new CandyTestWorld();
        w.StartPlay();
        w.Steadiness(1000f, 1000f);
        w.OpenCase(1);
        w.Hold();
        w.RunUntil(() => w.State == TypeStateGame.GameWin, "the round is won", 12f);
        w.Release();
        Assert.Equal(1, w.World.Preferences.GetInt(global::Game3.CandyMiniGame.WinKey));
        Assert.Contains(HapticTypes.Success.ToString(), w.Game.Haptics.Recent);
        var camera = global::Game3.CameraControl.I!;
        // The confetti is found by position, as the camera's first child, so reordering the
        // camera's children breaks this check.
        Assert.True(camera.Transform.GetChild(0).SceneObject.ActiveSelf, "no confetti at the win");

        w.Seconds(1f);
        Assert.True(w.Player.SceneObject.ActiveSelf, "the character is not back for the win");
        Assert.True(System.Numerics.Vector3.Distance(camera.Transform.Position, camera._posCamWin!.Transform.Position) < 0.01f);
        // Still silent a second after the win; the sound has to play exactly once between here and
        // the result scene.
        Assert.Equal(0, w.Sounds("Fx_Win"));
        w.Game.RunUntil(() => w.Game.ActiveSceneName == ResultScene.Name, "the result scene", 4f);
        Assert.Equal(1, w.Sounds("Fx_Win"));
    }

    [Fact]
    public void ALossOffersTheReviveOnceAndAReviveStartsTheRoundAfresh()
    {
        using var w = new CandyTestWorld(instantAdverts: true);
        w.StartPlay();
        // Low values for both times make the candy crack while Space is held, so this loss comes
        // from carving and not from the clock.
        w.Steadiness(0.1f, 0.1f);
        w.OpenCase(1);
        w.Hold();
        w.RunUntil(() => w.State == TypeStateGame.GameOver, "the candy cracks", 5f);
        w.Release();
        Assert.Equal("IT CRACKED!", w.Panel._lossCaption!.Text);
        var revive = (PannelReviveNew)w.Control.PanelRevive!;
        w.Seconds(1.4f);
        // Hidden at 1.4 seconds and shown at 1.6, which pins the delay of the offer between the
        // two.
        Assert.False(revive.SceneObject.ActiveSelf);
        w.Seconds(0.2f);
        Assert.True(revive.SceneObject.ActiveSelf, "no revive offer after the loss");
        Assert.Equal(1, w.Sounds("Fx_Lose"));

        var before = w.Control;
        revive.Revive_Click();
        // The old controller can still be the current one while the scene changes, so wait for a
        // different instance and for the UI to finish. The checks below then read the new round.
        w.RunUntil(() => global::Game3.Game3Control.I is { } fresh && fresh != before && UIAllGame.I is { IsBusy: false }, "the round reloads", 10f);
        Assert.Equal(TypeStateGame.Lobby, w.State);
        Assert.False(w.Control._isCanRevive, "a reloaded round offers a second revive");
    }
}
