/*
 * Runs hammer rounds frame by frame and checks when holes open and close and where their moving
 * parts come to rest. Each test supplies a one-level table, in which holes without a given
 * interval wait 30 s, starts play, and then measures the game clock between changes of IsOpen.
 * Where the open time matters to the set-up, HolesOpenFor has to come before StartPlay, so that
 * the first opening already uses it.
 */
using Game7;

namespace Game.Tests.Minigames.Game7;

/// <summary>
/// Time windows are given in frames of 1/60 s, because a change is seen only after a whole step and
/// can show up to about a frame late.
/// </summary>
public class HoleCycleTests
{
    [Fact]
    public void EachHoleOpensOnItsOwnRhythmTheSmallestIntervalAtOnce()
    {
        // Openings are shifted by the smallest interval: 2 s opens at 0, 3 s at 3 - 2 = 1 s, and 5
        // s at 5 - 2 = 3 s.
        using var game = new HammerTestWorld([HammerTestWorld.Level(60f, 99, 2f, 3f, 5f)]);
        game.StartPlay();
        float start = game.Now;
        var holes = game.Holes;
        Assert.True(holes[0].IsOpen, "the 2 s hole opens at once");
        Assert.False(holes[1].IsOpen);
        Assert.False(holes[2].IsOpen);

        game.RunUntil(() => holes[1].IsOpen, "the 3 s hole opens");
        Assert.InRange(game.Now - start, 1f, 1f + 1.5f / 60f);
        Assert.False(holes[2].IsOpen);

        game.RunUntil(() => holes[2].IsOpen, "the 5 s hole opens");
        Assert.InRange(game.Now - start, 3f, 3f + 1.5f / 60f);
        Assert.All(holes[3..], h => Assert.False(h.IsOpen));
    }

    [Fact]
    public void AnUnhitHoleStaysOpenItsOpenTimeThenStaysShutItsInterval()
    {
        using var game = new HammerTestWorld([HammerTestWorld.Level(60f, 99, 2f)]);
        game.HolesOpenFor(1.45f);
        game.StartPlay();
        var hole = game.Holes[0];
        float opened = game.Now;
        game.RunUntil(() => !hole.IsOpen, "the hole closes by itself");
        Assert.InRange(game.Now - opened, hole._timeHide - 0.5f / 60f, hole._timeHide + 1.5f / 60f);
        float closed = game.Now;
        game.RunUntil(() => hole.IsOpen, "the hole opens again");
        // The interval counts from the closing, not from the previous opening.
        Assert.InRange(game.Now - closed, 2f, 2f + 1.5f / 60f);
    }

    [Fact]
    public void OpeningRaisesTheFigureSlidesTheDoorsAndShrinksTheBarAndClosingUndoesIt()
    {
        using var game = new HammerTestWorld([HammerTestWorld.Level(60f, 99, 2f)]);
        game.HolesOpenFor(1.45f);
        game.StartPlay();
        var hole = game.Holes[0];
        // By 0.6 s the slides have ended, while 0.85 s of the 1.45 s open time remain, about 0.59
        // of the bar.
        game.RunFor(0.6f);
        Assert.Equal(-2f, hole._character!.LocalPosition.Y, 0.01f);
        Assert.Equal(-2f, hole._leftDoor!.LocalPosition.X, 0.01f);
        Assert.Equal(2f, hole._rightDoor!.LocalPosition.X, 0.01f);
        float bar = hole._fill!.LocalScale.X;
        Assert.InRange(bar, 0.4f, 0.75f);
        game.RunFor(0.3f);
        Assert.True(hole._fill.LocalScale.X < bar, "the open-time bar shrinks");

        game.RunUntil(() => !hole.IsOpen, "the hole closes");
        Assert.Equal(0f, hole._fill.LocalScale.X);
        // The bar is empty at the moment of closing, but the figure and doors still need time to
        // travel back.
        game.RunFor(0.6f);
        Assert.Equal(-5f, hole._character.LocalPosition.Y, 0.01f);
        Assert.Equal(0f, hole._leftDoor.LocalPosition.X, 0.01f);
        Assert.Equal(0f, hole._rightDoor.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void AHitClosesAtOnceAndTheEarlierOpeningsCloseDoesNotCutTheNextOneShort()
    {
        // A 0.5 s interval is shorter than the rest of the open time, so the next opening comes before the first
        // opening's open time would have run out.
        using var game = new HammerTestWorld([HammerTestWorld.Level(60f, 99, 0.5f)]);
        game.StartPlay();
        var hole = game.Holes[0];
        // Hitting at about 0.2 s brings the next opening at about 0.7 s. A close left over from
        // the first opening would then end the second one about 0.7 s early.
        game.RunFor(0.2f);
        game.PressKey(Engine.Key.Digit7);
        Assert.False(hole.IsOpen, "a hit closes the hole at once");
        Assert.Equal(1, game.Control.Hits);

        game.RunUntil(() => hole.IsOpen, "the hole opens again");
        float reopened = game.Now;
        game.RunUntil(() => !hole.IsOpen, "the new opening closes", maxSeconds: 5f);
        Assert.InRange(game.Now - reopened, hole._timeHide - 0.5f / 60f, hole._timeHide + 1.5f / 60f);
    }

    [Fact]
    public void AfterTheEndAnOpenHoleClosesWhenItsTimeIsUpAndOpensNoMore()
    {
        // The level ends after 1 s and the hole stays open for 1.45 s, so time runs out while it
        // is still up.
        using var game = new HammerTestWorld([HammerTestWorld.Level(1f, 99, 2f)]);
        game.HolesOpenFor(1.45f);
        game.StartPlay();
        var hole = game.Holes[0];
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameOver, "time runs out");
        Assert.True(hole.IsOpen, "the open hole keeps its open time");
        game.RunUntil(() => !hole.IsOpen, "it closes");
        game.RunFor(4f);
        Assert.All(game.Holes, h => Assert.False(h.IsOpen));
    }
}
