/*
 * Steps a headless tug-of-war round frame by frame and checks pull power, rope position, warning,
 * hint and haptics against values worked out from the live PlayerControl fields. Each test owns a
 * fresh TugTestWorld, and most go through StartPlay and one settling frame before overwriting
 * _currentPower, so that the next StepFrame shows the rule for exactly that power. Rates are read
 * from the component, so the frame tests survive retuning; the tapping theory at the end plays
 * whole rounds and depends on the tuned numbers.
 */
using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>The power model: presses add, every other frame drains, half power is the line between pulling the rope
/// home with no warning and slipping toward the enemy with the warning and a light haptic every frame.</summary>
public class PlayerControlTests
{
    /// <summary>
    /// Expected changes are a per-second rate times this length, so they hold only while one
    /// StepFrame advances the game by a sixtieth of a second.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void PowerExactlyHalfPullsTowardThePlayerWithNoWarning()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        // With the drain left on, power could slip under 0.5 within the step and the test would
        // land on the losing side of the boundary.
        game.Pull._speedDownPower = 0f;
        game.Pull._currentPower = 0.5f;
        // Both baselines are read after the settling frame, because that frame already moves the
        // rope and plays a haptic while power is low.
        float z = game.Rope.Position.Z;
        int haptics = game.Haptics;

        game.Host.StepFrame();

        // The player's side is toward negative z, so a winning pull subtracts one frame of drag.
        Assert.Equal(z - game.Pull._speedMoveDrag * Frame, game.Rope.Position.Z, 5);
        Assert.False(game.Panel._warningObject!.ActiveSelf, "no warning at half power");
        Assert.Equal(haptics, game.Haptics);
    }

    [Fact]
    public void BelowHalfTheRopeSlipsTowardTheEnemyWithTheWarning()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        // The drain can only lower this further, so the frame stays on the losing side without
        // switching the drain off.
        game.Pull._currentPower = 0.49f;
        float z = game.Rope.Position.Z;

        game.Host.StepFrame();

        Assert.Equal(z + game.Pull._speedMoveDrag * Frame, game.Rope.Position.Z, 5);
        Assert.True(game.Panel._warningObject!.ActiveSelf, "the warning shows below half");
    }

    [Fact]
    public void HoldingThePointerDownDrainsAtTheDrainRateAfterTheFirstFrame()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        game.Pull._currentPower = 0.8f;

        game.Input.Press(System.Numerics.Vector2.Zero);
        game.Host.StepFrame();
        float afterPress = game.Pull._currentPower;
        // The frame of the press gains one frame of _speedUpPower and pays no drain; if both
        // applied, the result would fall short of this sum.
        Assert.Equal(0.8f + Frame * game.Pull._speedUpPower, afterPress, 4);

        // Thirty more frames with the finger still down: no new press, so only the drain.
        game.Host.StepFrames(30);
        Assert.Equal(afterPress - 30 * Frame * game.Pull._speedDownPower, game.Pull._currentPower, 4);
    }

    [Fact]
    public void SpaceTapsCountLikePresses()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        game.Pull._currentPower = 0.3f;
        game.Input.KeyDown(Engine.Key.Space);
        game.Host.StepFrame();
        Assert.Equal(0.3f + Frame * game.Pull._speedUpPower, game.Pull._currentPower, 4);
        // No KeyUp was sent, so the second frame sees a held key rather than a new press and must
        // lose power.
        game.Host.StepFrame();
        Assert.True(game.Pull._currentPower < 0.3f + Frame * game.Pull._speedUpPower, "a held key drains");
    }

    [Fact]
    public void EveryFrameBelowHalfGivesOneLightHapticFromTheFirstFrameOfPlay()
    {
        using var game = new TugTestWorld();
        game.ShowLobby();
        game.Host.StepFrames(20);
        Assert.Equal(0, game.Haptics);

        GameMaster.I!.StartGame();
        game.Host.StepFrames(45);

        // Nothing is pressed, so power stays below half and the count equals the frames stepped;
        // the zero before it shows that lobby frames add none.
        Assert.Equal(45, game.Haptics);
        Assert.All(game.Game.Haptics.Recent, name => Assert.Equal("LightImpact", name));
    }

    [Fact]
    public void TheHintShowsUntilThePowerFirstReachesHalf()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        var hint = game.Panel._hint!;
        Assert.True(hint.ActiveSelf, "the hint shows at the start");

        game.Pull._currentPower = 0.7f;
        game.Host.StepFrame();
        Assert.False(hint.ActiveSelf, "gone once the player pulls");
        // Power is put back under half, where the hint was first visible, to show that hiding it
        // is permanent and not a live test of the power.
        game.Pull._currentPower = 0.1f;
        game.Host.StepFrame();
        Assert.False(hint.ActiveSelf, "it does not come back");
    }

    /// <summary>Steady tapping at a human rate wins; a lazy rate never reaches half power and loses.</summary>
    [Theory]
    [InlineData(7, TypeStateGame.GameWin)]
    [InlineData(5, TypeStateGame.GameWin)]
    [InlineData(2, TypeStateGame.GameOver)]
    [InlineData(3, TypeStateGame.GameOver)]
    public void TheTuningRewardsAHumanTappingRate(int tapsPerSecond, TypeStateGame outcome)
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        // Integer division rounds the interval down, so some rates run slightly fast: 7 gives 8
        // frames, or 7.5 taps a second, while 5, 3 and 2 give exactly 12, 20 and 30.
        int every = 60 / tapsPerSecond;
        // The cap of 3000 frames is 50 seconds of play and keeps an undecided round from looping
        // forever.
        for (int frame = 0; frame < 60 * 50 && game.State == TypeStateGame.Playing; frame++)
        {
            // A press counts only when the pointer goes down anew, so the frames between taps must
            // release it; an interval of 1 would never release.
            if (frame % every == 0) game.Input.Press(System.Numerics.Vector2.Zero);
            else game.Input.Release();
            game.Host.StepFrame();
        }
        Assert.Equal(outcome, game.State);
        Assert.True(game.Control._timePlay < game.Control._totalTime, "decided by the rope, not the clock");
        foreach (var member in game.Control._playerTeams.Concat(game.Control._enemyTeams))
            Assert.False(member._isFall, $"{member.Name} kept its footing while the rope slid");
    }
}
