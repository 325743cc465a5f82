/*
 * Exercises the tweens that act on a transform: moves, scales, rotations, jumps, paths, shakes and
 * punches. Each test opens its own TweenStage, starts a tween, steps a counted number of frames at
 * sixty to the second, and compares the pose with one worked out by hand. Final positions and
 * scales are often compared exactly, since a tween must land on its target and not merely near it,
 * while poses along the way get a tolerance. Where the whole course matters, an OnUpdate callback
 * gathers extremes or a flag frame by frame, and the test judges them after the last step.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class TransformTweenTests
{
    [Fact]
    public void MoveToReachesTheWorldPositionUnderAMovedParent()
    {
        using var stage = new TweenStage();
        var parent = stage.Spawn("parent", new Vector3(100, 0, 0));
        var child = new SceneObject("child");
        // With keepWorldPose false the child keeps its local pose and so lands beside the parent.
        // It is never spawned itself; it belongs to the world through its parent.
        child.Transform.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The target is in world space. With the parent at x = 100, world (0, 3, 0) is local
        // (-100, 3, 0), and both readings are checked.
        child.Transform.MoveTo(new Vector3(0, 3, 0), 1f, Ease.Linear);
        stage.Step(60);
        TweenAssert.Near(new Vector3(0, 3, 0), child.Transform.Position);
        TweenAssert.Near(new Vector3(-100, 3, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void LocalMoveToWorksInTheParentsSpace()
    {
        using var stage = new TweenStage();
        var parent = stage.Spawn("parent", new Vector3(100, 0, 0));
        var child = new SceneObject("child");
        child.Transform.SetParent(parent, keepWorldPose: false);
        // The target is read in the parent's space: halfway from local zero is (0, 0, 2), which
        // the parent's offset turns into (100, 0, 2) in the world.
        child.Transform.LocalMoveTo(new Vector3(0, 0, 4), 1f, Ease.Linear);
        stage.Step(30);
        TweenAssert.Near(new Vector3(0, 0, 2), child.Transform.LocalPosition);
        TweenAssert.Near(new Vector3(100, 0, 2), child.Transform.Position);
    }

    [Fact]
    public void ASingleAxisMoveLeavesTheOtherAxesToOtherCode()
    {
        using var stage = new TweenStage();
        var lid = stage.Spawn("lid", new Vector3(0, 1, 2));
        lid.MoveX(10f, 1f, Ease.Linear);
        stage.Step(30);
        // The tween may write only X. If it wrote back a whole vector remembered from its start, Y
        // would return from 4 to 1.
        lid.Position = new Vector3(lid.Position.X, 4, 2); // something else lifts it meanwhile
        stage.Step(30);
        Assert.Equal(new Vector3(10, 4, 2), lid.Position);
    }

    [Fact]
    public void LocalSingleAxisMovesAndScalesKeepTheirOtherAxes()
    {
        using var stage = new TweenStage();
        var door = stage.Spawn("door", new Vector3(0, 5, 1));
        var bar = stage.Spawn("bar");
        // Two tweens on one transform run side by side, each writing its own axis. Neither may
        // undo the other's work, and Z stays at 1.
        door.LocalMoveX(-2f, 0.5f);
        door.LocalMoveY(-2f, 0.5f);
        bar.ScaleX(0f, 0.5f);
        stage.Step(30);
        Assert.Equal(new Vector3(-2, -2, 1), door.LocalPosition);
        Assert.Equal(new Vector3(0, 1, 1), bar.LocalScale);
    }

    [Fact]
    public void ScaleToTweensTheLocalScale()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        // The spawned object's scale is 1 on each axis, so halfway is (1 + 2) / 2 = 1.5, (1 + 3) /
        // 2 = 2 and (1 + 4) / 2 = 2.5.
        t.ScaleTo(new Vector3(2, 3, 4), 1f, Ease.Linear);
        stage.Step(30);
        TweenAssert.Near(new Vector3(1.5f, 2, 2.5f), t.LocalScale);
        stage.Step(30);
        Assert.Equal(new Vector3(2, 3, 4), t.LocalScale);
    }

    [Fact]
    public void RotateToTurnsTheShortWayRound()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        t.EulerAngles = new Vector3(0, 350, 0);
        t.RotateTo(new Vector3(0, 10, 0), 1f, Ease.Linear);
        stage.Step(30);
        // Halfway from 350 to 10 is 0 (360), not 180.
        Assert.True(TweenAssert.AngleBetween(Quaternion.Identity, t.Rotation) < 0.05f, $"yaw {t.EulerAngles.Y}");
        stage.Step(30);
        TweenAssert.Near(10f, t.EulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void LocalRotateToTurnsRelativeToTheParent()
    {
        using var stage = new TweenStage();
        var parent = stage.Spawn("parent");
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent, keepWorldPose: false);
        // The target is local: 45 degrees on top of the parent's 90 gives a world yaw of 135.
        child.Transform.LocalRotateTo(new Vector3(0, 45, 0), 0.5f);
        stage.Step(30);
        TweenAssert.Near(45f, child.Transform.LocalEulerAngles.Y, 1e-3f);
        TweenAssert.Near(135f, child.Transform.EulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void RotateQuaternionToEndsOnTheGivenRotation()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        // These three angles are radians, unlike the degrees used for EulerAngles.
        var target = Quaternion.CreateFromYawPitchRoll(1f, 0.5f, 0.25f);
        t.RotateQuaternionTo(target, 0.5f);
        stage.Step(15);
        float halfway = TweenAssert.AngleBetween(target, t.Rotation);
        // Halfway in time the rotation must be at least one degree from both its start and its
        // target. This shows a gradual turn without depending on the shape of the default ease.
        Assert.InRange(halfway, 1f, TweenAssert.AngleBetween(target, Quaternion.Identity) - 1f);
        stage.Step(15);
        Assert.True(TweenAssert.AngleBetween(target, t.Rotation) < 0.05f);
    }

    [Fact]
    public void LookAtTweenEndsFacingThePoint()
    {
        using var stage = new TweenStage();
        var camera = stage.Spawn("camera", new Vector3(0, 5, -10));
        var point = new Vector3(3, 0.5f, 2);
        camera.LookAtTween(point, 0.25f);
        stage.Step(15);
        // The camera itself does not move, so the expected direction can be taken from its
        // position after the tween.
        TweenAssert.Near(Vector3.Normalize(point - camera.Position), camera.Forward, 1e-4f);
        // A level right vector means no roll. Checking the forward direction alone would not
        // notice one.
        Assert.True(MathF.Abs(camera.Right.Y) < 1e-4f, "the camera rolled");
    }

    [Fact]
    public void OnUpdateCanTurnTheCameraWhileItMoves()
    {
        using var stage = new TweenStage();
        var camera = stage.Spawn("camera", new Vector3(-5, 2, 0));
        var look = new Vector3(0, 0, 0);
        // The callback must run after the frame's move has been written. If it ran before, the
        // camera would be aimed from its previous position and the check below, taken mid-move,
        // would miss its tolerance.
        camera.MoveTo(new Vector3(5, 2, 0), 1f).OnUpdate(() => camera.LookAt(look));
        stage.Step(20);
        TweenAssert.Near(Vector3.Normalize(look - camera.Position), camera.Forward);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AJumpArcsToItsPowerAndLandsExactly(int jumps)
    {
        using var stage = new TweenStage();
        var t = stage.Spawn(position: new Vector3(0, 1, 0));
        var end = new Vector3(6.3f, 1.7f, -2.9f);
        bool landed = false;
        // 1.2 s is 72 frames, which splits into hops of 72, 36 or 24 frames for one, two or three
        // jumps. All are even, so the top of a hop falls exactly on a frame.
        t.JumpTo(end, 2f, jumps, 1.2f, Ease.Linear).OnComplete(() => landed = true);
        // Frames at the top of each hop: the straight move's height plus the jump power.
        int framesPerHop = 72 / jumps;
        stage.Step(framesPerHop / 2);
        // With three jumps the first top comes after 12 frames: progress 1/6, height 1 + 0.7 / 6 +
        // 2, about 3.117, and x = 6.3 / 6 = 1.05.
        float progress = (framesPerHop / 2) / 72f;
        TweenAssert.Near(1f + 0.7f * progress + 2f, t.Position.Y, 1e-3f);
        TweenAssert.Near(6.3f * progress, t.Position.X, 1e-3f);
        if (jumps > 1)
        {
            stage.Step(framesPerHop / 2); // touching down between hops
            // Between hops the arc adds nothing and only the straight climb from 1 to 1.7 is left.
            // With two jumps that is 1.35.
            TweenAssert.Near(1f + 0.7f * (framesPerHop / 72f), t.Position.Y, 1e-3f);
        }
        // The cases have used different numbers of frames by now, so the rest is counted from the
        // stage's own frame number up to 72.
        stage.Step(72 - (int)(stage.Frame));
        Assert.True(landed);
        // Exact on purpose: the last frame has to place the object on the target itself, not on a
        // sum of arc and line that rounding may have shifted.
        Assert.Equal(end, t.Position);
    }

    [Fact]
    public void APathVisitsItsPointsInOrderAtConstantSpeed()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        // Legs of 30, 10 and 20: the whole course is 60 long, walked in 3 s.
        var points = new[] { new Vector3(30, 0, 0), new Vector3(30, 0, 10), new Vector3(10, 0, 10) };
        bool done = false;
        // The course begins where the object stands, at the origin, which is not among the points.
        // 60 units in 3 s is 20 a second, so the legs take 1.5, 0.5 and 1 s. Giving each leg an
        // equal share of the time would fail the checks below.
        t.PathTo(points, 3f).SetEase(Ease.Linear).OnComplete(() => done = true);

        stage.Step(45); // 0.75 s: 15 along the first leg
        TweenAssert.Near(new Vector3(15, 0, 0), t.Position, 1e-3f);
        stage.Step(45); // 1.5 s: the first corner
        TweenAssert.Near(points[0], t.Position, 1e-3f);
        stage.Step(15); // 1.75 s: halfway up the second leg
        TweenAssert.Near(new Vector3(30, 0, 5), t.Position, 1e-3f);
        stage.Step(15); // 2 s: the second corner
        TweenAssert.Near(points[1], t.Position, 1e-3f);
        stage.Step(60);
        Assert.True(done);
        Assert.Equal(points[2], t.Position);
    }

    [Fact]
    public void APathCanTurnTheObjectAlongItsCourse()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        var points = new[] { new Vector3(0, 0, 10), new Vector3(10, 5, 10) };
        t.PathTo(points, 2f, PathMode.Full3D, orientToPath: true).SetEase(Ease.Linear);
        // The legs are 10 and about 11.2 long, so after 0.25 of 2 s the object has gone about 2.6
        // units and is still on the first leg, facing along Z.
        stage.Step(15);
        TweenAssert.Near(Vector3.UnitZ, t.Forward);
        stage.Step(105);
        // After the end the object keeps facing along the last leg, climb included, because Full3D
        // does not level the direction.
        TweenAssert.Near(Vector3.Normalize(new Vector3(10, 5, 0)), t.Forward);
    }

    [Fact]
    public void ATopDownPathKeepsTheObjectUpright()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        // The leg climbs 5 over 10, but in TopDown2D the facing ignores the climb: forward stays
        // level along X and up stays vertical.
        t.PathTo(new[] { new Vector3(10, 5, 0) }, 1f, PathMode.TopDown2D, orientToPath: true);
        stage.Step(30);
        TweenAssert.Near(Vector3.UnitX, t.Forward);
        TweenAssert.Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void ACurvedPathPassesThroughItsPointsAndEndsOnTheLast()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        var points = new[] { new Vector3(10, 0, 10), new Vector3(20, 0, 0), new Vector3(30, 0, 10) };
        // The origin is included because the course starts from the object's position. Without it
        // the first stretch would be measured against the wrong line.
        var corners = new[] { Vector3.Zero, points[0], points[1], points[2] };
        float closestToMiddle = float.MaxValue;
        float widestOffTheLines = 0f;
        // The straight legs add up to about 42 units, roughly 0.35 per frame over 120 frames. A
        // frame need not fall exactly on the middle point, which is why 0.5 is allowed below.
        t.PathTo(points, 2f, resolution: 20, type: PathType.CatmullRom).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                closestToMiddle = MathF.Min(closestToMiddle, Vector3.Distance(t.Position, points[1]));
                widestOffTheLines = MathF.Max(widestOffTheLines, DistanceToPolyline(t.Position, corners));
            });
        stage.Step(120);
        Assert.Equal(points[2], t.Position);
        Assert.True(closestToMiddle < 0.5f, $"never came near the middle point ({closestToMiddle})");
        Assert.True(widestOffTheLines > 0.5f, $"the course is not curved ({widestOffTheLines})");
    }

    /// <summary>
    /// Returns the shortest distance from p to the line through the corners, by trying each segment
    /// in turn. Neighbouring corners must differ, since a segment of no length would divide by
    /// zero. With fewer than two corners the result is float.MaxValue.
    /// </summary>
    private static float DistanceToPolyline(Vector3 p, Vector3[] corners)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < corners.Length; i++)
        {
            var a = corners[i];
            var ab = corners[i + 1] - a;
            // Projects p onto the segment as a fraction of its length; the clamp makes a point
            // beyond either end measure to that corner. For a = (0, 0, 0), ab = (10, 0, 10) and p
            // = (10, 0, 0): 100 / 200 = 0.5, nearest point (5, 0, 5), distance about 7.07.
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + ab * t));
        }
        return best;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShakeStaysWithinItsStrengthFadesIfAskedAndEndsWhereItStarted(bool fadeOut)
    {
        using var stage = new TweenStage();
        var start = new Vector3(1, 2, 3);
        var t = stage.Spawn(position: start);
        // Z has no strength, so the check below demands that it does not move at all.
        var strength = new Vector3(0.5f, 0.2f, 0f);
        var largest = Vector3.Zero;
        var late = Vector3.Zero;
        bool withinFade = true;
        t.ShakePosition(1f, strength, vibrato: 20, fadeOut: fadeOut).SetEase(Ease.Linear).OnUpdate(() =>
        {
            var offset = Vector3.Abs(t.LocalPosition - start);
            largest = Vector3.Max(largest, offset);
            // Tracks the last quarter separately, where a shake without fading must still swing
            // widely.
            if (stage.Frame >= 45) late = Vector3.Max(late, offset);
            // Fading, the swing at progress p is at most (1 - p) of the strength, give or take one of the 20 swings.
            float envelope = 1f - stage.Frame / 60f + 1f / 20f + 1e-4f;
            // At frame 45 the envelope is 0.25 + 0.05 = 0.3, so X may be off by about 0.15 at
            // most.
            withinFade &= offset.X <= strength.X * envelope && offset.Y <= strength.Y * envelope;
        });
        stage.Step(60);
        Assert.Equal(start, t.LocalPosition);
        Assert.True(largest.X <= 0.5f + 1e-5f && largest.Y <= 0.2f + 1e-5f && largest.Z == 0f, $"out of bounds: {largest}");
        Assert.True(largest.X > 0.3f, $"hardly shook: {largest}");
        // Works both ways: a fading shake must stay inside the envelope in every frame, and one
        // without fading must break out of it at least once.
        Assert.Equal(fadeOut, withinFade);
        if (!fadeOut) Assert.True(late.X > 0.3f, $"faded without being asked: {late}");
    }

    [Fact]
    public void ARealTimeCameraShakeRunsDuringAPauseAndEndsInPlace()
    {
        using var stage = new TweenStage();
        var rig = stage.Spawn("rig", new Vector3(0, 10, -5));
        // Stops the world's clock. Only SetRealTime lets the shake advance, so without it neither
        // the movement nor the end would come.
        stage.World.Clock.TimeScale = 0f;
        bool moved = false;
        var shake = rig.ShakePosition(0.5f, new Vector3(1, 1, 1), vibrato: 100, randomness: 90, fadeOut: true).SetRealTime()
            .OnUpdate(() => moved |= rig.Position != new Vector3(0, 10, -5));
        // 0.5 s is 30 frames. Checking after 29 and again after one more pins the duration to the
        // frame.
        stage.Step(29);
        Assert.True(shake.IsActive);
        stage.Step();
        Assert.False(shake.IsActive);
        Assert.True(moved);
        Assert.Equal(new Vector3(0, 10, -5), rig.Position);
    }

    [Fact]
    public void ASnappingShakeMovesInWholeUnits()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn(position: new Vector3(10, 10, 0));
        bool whole = true;
        // The start lies on whole units, so whole offsets show up as whole positions.
        t.ShakePosition(1f, new Vector3(5, 5, 0), snapping: true)
            .OnUpdate(() => whole &= t.LocalPosition.X == MathF.Round(t.LocalPosition.X) && t.LocalPosition.Y == MathF.Round(t.LocalPosition.Y));
        stage.Step(60);
        Assert.True(whole);
    }

    [Fact]
    public void ARotationShakeRepeatedAsYoyoEndsOnItsStartRotation()
    {
        using var stage = new TweenStage();
        var button = stage.Spawn("button");
        button.LocalEulerAngles = new Vector3(0, 0, 5);
        var start = button.LocalRotation;
        float widest = 0f;
        // One run of 0.15 s is 9 frames, so three take the 27 stepped below. An odd number of yoyo
        // runs finishes at the far end of the motion, which for a shake is again its start
        // rotation.
        button.ShakeRotation(0.15f, new Vector3(0, 0, 20), vibrato: 10, randomness: 90, fadeOut: true).SetLoops(3, LoopType.Yoyo)
            .OnUpdate(() => widest = MathF.Max(widest, TweenAssert.AngleBetween(start, button.LocalRotation)));
        stage.Step(27);
        Assert.True(TweenAssert.AngleBetween(start, button.LocalRotation) < 0.05f);
        Assert.InRange(widest, 1f, 20.01f);
    }

    [Fact]
    public void APunchSwellsAndSpringsBackToTheStartScale()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        float biggest = 1f, smallest = 1f;
        // From scale 1 a punch of 0.5 can reach 1.5 at most. With elasticity 0.5 the swing back
        // goes no further than 0.25 below the start, to 0.75.
        t.PunchScale(new Vector3(0.5f), 1f, vibrato: 6, elasticity: 0.5f).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                biggest = MathF.Max(biggest, t.LocalScale.X);
                smallest = MathF.Min(smallest, t.LocalScale.X);
            });
        stage.Step(60);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.InRange(biggest, 1.4f, 1.5f);   // the first swing nearly reaches the full punch
        Assert.InRange(smallest, 0.7f, 0.95f); // swings back past the start, halved by the elasticity
    }

    [Fact]
    public void APunchWithoutElasticityNeverShrinksBelowTheStart()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        float smallest = 1f;
        // Min keeps the lowest scale of the run, and the exact comparison with 1 lets not even a
        // tiny undershoot through.
        t.PunchScale(new Vector3(0.3f), 0.5f, elasticity: 0f).OnUpdate(() => smallest = MathF.Min(smallest, t.LocalScale.X));
        stage.Step(30);
        Assert.Equal(1f, smallest);
    }
}
