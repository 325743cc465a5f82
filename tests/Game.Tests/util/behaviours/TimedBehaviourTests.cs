/*
 * Checks behaviours that act after a wait in game time: DestroyByTime, HideByTime and
 * FollowTransformY. Each test advances the host to just short of the deadline, checks that nothing
 * has happened, then goes just past it. Setting the world's time scale to 0 in between shows that
 * a pause holds the wait instead of using it up.
 */
using Engine;

namespace Game.Tests.Util.Behaviours;

public class TimedBehaviourTests
{
    [Fact]
    public void DestroyByTimeRemovesItsObjectAfterItsDelayInGameTime()
    {
        using var kit = new BehaviourKit();
        var obj = kit.Spawn("Shell", new DestroyByTime { _timeDelay = 0.5f });
        kit.Host.StepFrame();
        kit.Host.Advance(0.4f);
        // Paused for a while: the countdown waits.
        kit.World.Clock.TimeScale = 0f;
        kit.Host.Advance(2f);
        Assert.False(obj.IsDestroyed);
        kit.World.Clock.TimeScale = 1f;
        // Brings the unpaused time to about 0.45 s, still under the 0.5 s delay; the 0.1 s after
        // it crosses the limit.
        kit.Host.Advance(0.05f);
        Assert.False(obj.IsDestroyed);
        kit.Host.Advance(0.1f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void HideByTimeHidesAfterEachEnableAndAPausedClockHoldsIt()
    {
        using var kit = new BehaviourKit();
        var obj = kit.Spawn("Flash", new HideByTime { _timeHide = 0.5f });
        kit.Host.Advance(0.45f);
        Assert.True(obj.ActiveSelf);
        kit.World.Clock.TimeScale = 0f;
        kit.Host.Advance(1f);
        Assert.True(obj.ActiveSelf);
        kit.World.Clock.TimeScale = 1f;
        // 0.45 s had run before the pause, so 0.1 s more reaches 0.55 s and passes the 0.5 s
        // limit.
        kit.Host.Advance(0.1f);
        Assert.False(obj.ActiveSelf);

        // Shown again: hidden again half a second later.
        obj.SetActive(true);
        kit.Host.Advance(0.45f);
        Assert.True(obj.ActiveSelf);
        kit.Host.Advance(0.1f);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void HideByTimeEnabledTwiceHidesAtTheFirstHide()
    {
        using var kit = new BehaviourKit();
        var hide = new HideByTime { _timeHide = 1f };
        var obj = kit.Spawn("Flash", hide);
        kit.Host.Advance(0.5f);
        // Disabling the component doesn't cancel the hide already pending, so enabling it again
        // leaves two of them running.
        hide.Enabled = false;
        hide.Enabled = true;
        // The first enable's hide comes at 1 s, the second's would at 1.5 s.
        kit.Host.Advance(0.45f);
        Assert.True(obj.ActiveSelf);
        // Total 1.05 s: past the first hide at 1 s but well before the second.
        kit.Host.Advance(0.1f);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void FollowTransformYKeepsTheHeightGapFromATenthOfASecondInAndNeverFollowsSideways()
    {
        using var kit = new BehaviourKit();
        var target = kit.Spawn("Lift");
        target.Transform.Position = new System.Numerics.Vector3(0f, 2f, 0f);
        var follower = new FollowTransformY { _target = target.Transform };
        var obj = new SceneObject("Rider");
        obj.Transform.Position = new System.Numerics.Vector3(5f, 1f, 3f);
        obj.AddComponent(follower);
        kit.World.Spawn(obj);

        // Within the first tenth the target rises by one: the recorded gap is then 2, not 1.
        kit.Host.StepFrames(2);
        // The rider stands at height 1, so a gap taken at spawn would be 2 - 1 = 1, while one
        // taken after this move is 3 - 1 = 2.
        target.Transform.Position = new System.Numerics.Vector3(0f, 3f, 0f);
        kit.Host.Advance(0.12f);
        Assert.True(follower._isActive);
        Assert.Equal(2f, follower._offset.Y, 4);

        // Moves on all three axes, but only height may carry over: 10 less the gap of 2 gives 8,
        // with the rider's x = 5 and z = 3 unchanged.
        target.Transform.Position = new System.Numerics.Vector3(-4f, 10f, 7f);
        kit.Host.StepFrame();
        Assert.Equal(new System.Numerics.Vector3(5f, 8f, 3f), obj.Transform.Position);

        // Disabled it stops; a time scale of 0 also holds the settling wait.
        follower.Enabled = false;
        Assert.False(follower._isActive);
        target.Transform.Position = new System.Numerics.Vector3(0f, 20f, 0f);
        kit.Host.StepFrame();
        // Still the height from before the disable, although the target has gone on to 20.
        Assert.Equal(8f, obj.Transform.Position.Y, 4);
        kit.World.Clock.TimeScale = 0f;
        follower.Enabled = true;
        // Far longer than the settling time, yet at scale 0 none of it counts, so following
        // doesn't resume.
        kit.Host.Advance(0.5f);
        Assert.False(follower._isActive);
    }
}
