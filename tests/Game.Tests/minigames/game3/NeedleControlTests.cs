/*
 * Carves the round candy with exact hold times to pin down the needle's rules. Hold time runs
 * through three phases: steady up to the stable limit, shaking until the unstable limit is used up
 * as well, and after that any inner piece touched cracks the candy. Ready sets both limits and
 * opens a case; the tests then hold or release Space and read TimeHold, CurrentPercent, PartInPass
 * and CountPartOutBreak from the needle. On this candy a share of the outline turns directly into
 * an angle, so 0.25 is 90 degrees.
 */
using Engine;

namespace Game.Tests.Minigames.Game3;

/// <summary>The needle on the round candy (six inner pieces, their colliders every 60 degrees from 0; eight outer
/// pieces, the last at about 336 degrees): steadiness by hold time, what its contacts break, and how it wins.</summary>
public class NeedleControlTests
{
    /// <summary>
    /// Being 0, it names the same plate before and after UsePlate cuts the list down to one.
    /// </summary>
    private const int Circle = 0;

    /// <summary>
    /// Opens a case that holds the round candy, with the needle waiting for its first press. The
    /// plate and its limits are set before the case opens, so carving starts with them. The caller
    /// disposes the world.
    /// </summary>
    private static CandyTestWorld Ready(float stable, float unstable)
    {
        var w = new CandyTestWorld();
        w.StartPlay();
        w.UsePlate(Circle);
        w.Steadiness(stable, unstable);
        w.OpenCase(1);
        return w;
    }

    /// <summary>
    /// Compares angles across the 0/360 seam. For 358 against 0: 358 + 540 = 898, modulo 360 is
    /// 178, minus 180 is -2, so the two are near. Adding 540 and not 180 keeps the remainder from
    /// going negative.
    /// </summary>
    private static bool Near(float angle, float target) => MathF.Abs((angle - target + 540f) % 360f - 180f) < 8f;

    [Fact]
    public void HoldingPastBothLimitsThenTouchingAnInnerPieceCracksItAndEveryPieceTouchedBefore()
    {
        using var w = Ready(stable: 0.2f, unstable: 0.3f);
        var plate = w.Control._allDalgonas[0];
        var angles = new Dictionary<DalgonaPartIn, float>();
        // Angles are taken before carving because a broken piece moves away from its place.
        foreach (var part in plate.PartIns) angles[part] = CandyTestWorld.AngleOf(part, plate);

        w.Hold();
        float holdAtLoss = -1f;
        w.RunUntil(() =>
        {
            if (w.State != TypeStateGame.GameOver) return false;
            // Read in the very frame of the loss, before anything later can change the hold time.
            holdAtLoss = w.Needle.TimeHold;
            return true;
        }, "the candy cracks", 5f);

        // Unstable from 0.5 s of holding: the piece at 0 was touched while steady, the one at 60 cracks it.
        Assert.True(holdAtLoss >= 0.5f, $"lost after {holdAtLoss:0.00} s of holding");
        var pass = w.Needle.PartInPass;
        Assert.Equal(2, pass.Count);
        Assert.True(Near(angles[pass[0]], 0f) && Near(angles[pass[1]], 60f), $"touched at {angles[pass[0]]:0} then {angles[pass[1]]:0}");
        // Broken and touched must match both ways: the touched pieces break and the four others
        // stay whole.
        foreach (var part in plate.PartIns) Assert.Equal(pass.Contains(part), part.IsBroken);
        Assert.Equal(2, w.Sounds("Fx_BreakPartIn"));
        Assert.False(w.Needle.IsActive);
    }

    [Fact]
    public void AShakingNeedleTouchesInnerPiecesWithoutBreakingThem()
    {
        using var w = Ready(stable: 0.2f, unstable: 1000f);
        var plate = w.Control._allDalgonas[0];
        w.Hold();
        // Half a second is past the 0.2 s steady phase, and the 1000 s shaking phase cannot run
        // out within the round.
        w.Seconds(0.5f);
        Assert.True(w.Panel.IsWarningShown, "no warning while the needle shakes");
        Assert.Equal("Shake", w.Needle.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        // Waits for any end and not just a win, so a wrong crack fails at once on the state check
        // below.
        w.RunUntil(() => w.State != TypeStateGame.Playing, "the round ends", 12f);

        Assert.Equal(TypeStateGame.GameWin, w.State);
        Assert.Equal(plate.PartIns.Count, w.Needle.PartInPass.Count);
        Assert.All(plate.PartIns, part => Assert.False(part.IsBroken));
        Assert.Equal(0, w.Sounds("Fx_BreakPartIn"));
    }

    [Fact]
    public void PiecesTouchedWhileSteadyAreRememberedAndBreakInTouchOrderWithTheOneThatCracks()
    {
        using var w = Ready(stable: 0.4f, unstable: 0.3f);
        var plate = w.Control._allDalgonas[0];
        var angles = new Dictionary<DalgonaPartIn, float>();
        foreach (var part in plate.PartIns) angles[part] = CandyTestWorld.AngleOf(part, plate);

        // Short holds with a release between them keep the needle steady past 0, 60 and 120 degrees.
        while (w.Needle.CurrentPercent < 0.36f) w.HoldFor(0.3f);
        Assert.Equal(TypeStateGame.Playing, w.State);
        // The loop stops at 0.36 of the outline, about 130 degrees: past the pieces at 0, 60 and
        // 120 but short of 180. Each hold of 0.3 s stays under the 0.4 s steady limit, and each
        // release starts the count again.
        Assert.Equal(3, w.Needle.PartInPass.Count);
        Assert.All(plate.PartIns, part => Assert.False(part.IsBroken));

        // This hold is not interrupted, so it passes 0.4 + 0.3 = 0.7 s before the needle reaches
        // the piece at 180.
        w.Hold();
        w.RunUntil(() => w.State == TypeStateGame.GameOver, "the candy cracks", 5f);
        var pass = w.Needle.PartInPass;
        float[] expected = [0f, 60f, 120f, 180f];
        Assert.Equal(expected.Length, pass.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Near(angles[pass[i]], expected[i]), $"touch {i} at {angles[pass[i]]:0}, expected {expected[i]}");
        foreach (var part in plate.PartIns) Assert.Equal(pass.Contains(part), part.IsBroken);
    }

    /// <summary>The hold time at which a steady needle meets the inner piece at 60 degrees.</summary>
    private static float HoldTimeAtSecondInnerPiece()
    {
        // Measured in a world of its own and not written down as a number, so the tests still fit
        // if the needle's speed changes. The limits are too high to disturb the run.
        using var w = Ready(stable: 1000f, unstable: 1000f);
        w.Hold();
        w.RunUntil(() => w.Needle.PartInPass.Count == 2, "the second inner piece is touched", 5f);
        return w.Needle.TimeHold;
    }

    /// <summary>
    /// With the touch at time t, -0.1 makes the limits add up to t - 0.1, so they are spent before
    /// the touch and it cracks. With 0.1 they add up to t + 0.1 and the same touch does no harm.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, true)]
    [InlineData(0.1f, false)]
    public void TheNeedleCracksTheCandyOnlyOnceItHasBeenHeldForBothLimits(float limitAfterTouch, bool cracksThere)
    {
        // The time carries over to the second run only if shaking leaves the needle's pace
        // unchanged.
        float touchAt = HoldTimeAtSecondInnerPiece();
        // The shaking phase is kept to a fixed share; only where its end falls against the touch matters.
        using var w = Ready(stable: (touchAt + limitAfterTouch) * 0.5f, unstable: (touchAt + limitAfterTouch) * 0.5f);
        w.Hold();
        w.RunUntil(() => w.Needle.PartInPass.Count == 2, "the second inner piece is touched", 5f);
        w.Frames(1);
        Assert.Equal(cracksThere ? TypeStateGame.GameOver : TypeStateGame.Playing, w.State);
        Assert.Equal(cracksThere, w.Needle.PartInPass[1].IsBroken);
    }

    [Fact]
    public void EveryReleaseSteadiesTheNeedleAndStopsIt()
    {
        using var w = Ready(stable: 0.3f, unstable: 0.3f);
        w.Hold();
        // 0.4 s lies between the steady limit of 0.3 and the full 0.6, so the needle shakes but
        // cannot crack anything yet.
        w.Seconds(0.4f);
        Assert.True(w.Panel.IsWarningShown);
        w.Release();
        w.Frames(2);
        float at = w.Needle.CurrentPercent;
        var where = w.Needle.Transform.Position;
        Assert.True(w.Needle.IsStable);
        Assert.Equal(0f, w.Needle.TimeHold);
        Assert.False(w.Panel.IsWarningShown);
        Assert.Equal(0f, w.Needle.GetComponent<Engine.Animation.Animator>()!.Speed);
        w.Seconds(1f);
        // Compared without tolerance: a released needle must not creep at all.
        Assert.Equal(at, w.Needle.CurrentPercent);
        Assert.Equal(where, w.Needle.Transform.Position);
    }

    [Fact]
    public void TheLastOuterPieceWinsAtOnceBeforeTheOutlineIsDone()
    {
        using var w = Ready(stable: 1000f, unstable: 1000f);
        var plate = w.Control._allDalgonas[0];
        w.Hold();
        float percentAtWin = -1f;
        w.RunUntil(() =>
        {
            if (w.State != TypeStateGame.GameWin) return false;
            percentAtWin = w.Needle.CurrentPercent;
            return true;
        }, "the round is won", 12f);

        Assert.Equal(plate.NumberPartOut, w.Needle.CountPartOutBreak);
        Assert.All(plate.PartOuts, part => Assert.True(part.IsBroken));
        // The last outer piece sits at about 336 degrees, which is 336 / 360 = 0.93 of the
        // outline. The range leaves room for the needle touching its sphere before the centre.
        Assert.InRange(percentAtWin, 0.85f, 0.97f);
        Assert.Equal(plate.NumberPartOut, w.Sounds("Fx_BreakPartOut"));
    }

    [Fact]
    public void CompletingTheOutlineWinsWithAnOuterPieceStillStanding()
    {
        using var w = Ready(stable: 1000f, unstable: 1000f);
        var plate = w.Control._allDalgonas[0];
        var spared = plate.PartOuts[plate.PartOuts.Count - 1];
        // Without its collider the needle cannot touch this piece, so the count of broken outer
        // pieces stays one short and only the end of the outline can win.
        spared.DisbaleCollider();
        w.Hold();
        w.RunUntil(() => w.State == TypeStateGame.GameWin, "the round is won", 12f);

        Assert.True(w.Needle.CurrentPercent >= 1f);
        Assert.False(spared.IsBroken);
        Assert.Equal(plate.NumberPartOut - 1, w.Needle.CountPartOutBreak);
    }

    [Fact]
    public void AnOuterPieceBreaksOnlyOnceWhenTheNeedlePassesItAgain()
    {
        using var w = Ready(stable: 1000f, unstable: 1000f);
        var plate = w.Control._allDalgonas[0];
        var first = plate.PartOuts[0];
        var home = first.Transform.LocalPosition;
        var pose = first.Transform.LocalRotation;
        w.Hold();
        w.RunUntil(() => w.Needle.CountPartOutBreak == 1, "the first outer piece breaks", 3f);
        Assert.True(first.IsBroken);
        w.Release();
        w.Frames(1);
        // The piece is put back where it was and the needle goes over it again, stopping short of the next one.
        w.World.Tweens.Kill(first.Transform);
        // Its tweens have been stopped, so nothing carries the piece off again once it is back in
        // its place.
        first.Transform.LocalPosition = home;
        first.Transform.LocalRotation = pose;
        // Only the progress is rewound; the piece stays marked as broken, and that is what must
        // prevent a second count and sound.
        w.Needle._currentPercent = 0f;
        w.Hold();
        w.RunUntil(() => w.Needle.CurrentPercent >= 0.15f, "the needle passes the first piece again", 3f);
        Assert.Equal(1, w.Needle.CountPartOutBreak);
        Assert.Equal(1, w.Sounds("Fx_BreakPartOut"));
    }

    [Fact]
    public void ContactsBeforeTheFirstPressAreIgnored()
    {
        using var w = Ready(stable: 0.1f, unstable: 0.1f);
        var plate = w.Control._allDalgonas[0];
        // The waiting needle is put right on an outer piece: nothing breaks while carving has not begun.
        w.Needle.Transform.Position = plate.Spline!.EvaluatePosition(0.06);
        // Space is not pressed during this second, so the needle rests on the piece without
        // carving having begun.
        w.Seconds(1f);
        Assert.Equal(0, w.Needle.CountPartOutBreak);
        Assert.All(plate.PartOuts, part => Assert.False(part.IsBroken));
        Assert.Equal(TypeStateGame.Playing, w.State);
    }
}
