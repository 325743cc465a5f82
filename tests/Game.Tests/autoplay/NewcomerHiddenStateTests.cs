using Engine;
using Game.Autoplay;
using Game.MiniGames;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>The newcomer plays from what a player sees: a round whose hidden state is changed under it draws the same
/// choices from it.</summary>
public class NewcomerHiddenStateTests
{
    private static readonly Key[] s_choiceKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    /// <summary>A world whose only round is <paramref name="miniGame"/>, played by the newcomer, run to the start of play.</summary>
    private static GameTestWorld NewcomerRound(IMiniGame miniGame)
    {
        var options = new GameOptions
        {
            Reachability = new FixedReachability(),
            ApplicationFolder = null,
            Autoplay = true,
            AutoplayProfile = PlayerProfile.Newcomer,
        };
        var game = new GameTestWorld(new GameCatalog(TestScenes.BuildResult, [miniGame]), options: options);
        game.RunUntil(() => GameMaster.I is { TypeStateGame: TypeStateGame.Playing }, "the built-in player starts the round");
        return game;
    }

    private static bool Playing => GameMaster.I is { TypeStateGame: TypeStateGame.Playing };

    /// <summary>Frames of play, from the start button on, in which the built-in player's pointer went down.</summary>
    private static List<long> TapFrames(Action<Game5.PlayerControl>? changeHidden)
    {
        using var game = NewcomerRound(new Game5.TugOfWarMiniGame());
        var pull = Game5.Game5Control.I!._playerControl!;
        changeHidden?.Invoke(pull);
        long start = game.World.Clock.FrameCount;
        var taps = new List<long>();
        for (int i = 0; i < 60 * 8 && Playing; i++)
        {
            game.Host.StepFrame();
            if (game.World.Input.PointerPressed) taps.Add(game.World.Clock.FrameCount - start);
        }
        return taps;
    }

    [Fact]
    public void TheRivalsPullChangedUnderTheNewcomerLeavesItsTapsUnchanged()
    {
        var asBuilt = TapFrames(null);
        var strongerRivals = TapFrames(pull => pull._speedDownPower *= 3f);
        var weakerRivals = TapFrames(pull => pull._speedDownPower *= 0.2f);

        Assert.True(asBuilt.Count >= 30, $"{asBuilt.Count} taps in the first seconds of play");
        Assert.Equal(asBuilt, strongerRivals);
        Assert.Equal(asBuilt, weakerRivals);
    }

    /// <summary>The choice keys the newcomer pressed during play, with the frame of each, after
    /// <paramref name="changeHidden"/> ran once <paramref name="changeWhen"/> held.</summary>
    private static List<(long Frame, Key Key)> ChoicePresses(IMiniGame miniGame, Func<bool> changeWhen, Action? changeHidden)
    {
        using var game = NewcomerRound(miniGame);
        game.RunUntil(changeWhen, "the moment the hidden state is changed");
        changeHidden?.Invoke();
        long start = game.World.Clock.FrameCount;
        var presses = new List<(long, Key)>();
        for (int i = 0; i < 60 * 60 && Playing; i++)
        {
            game.Host.StepFrame();
            foreach (var key in s_choiceKeys)
                if (game.World.Input.GetKeyDown(key)) presses.Add((game.World.Clock.FrameCount - start, key));
        }
        return presses;
    }

    /// <summary>Where the hidden state was made to hold everywhere, the newcomer never falls, so its presses run on
    /// past the end of the round as built; up to there they must be the same.</summary>
    private static void AssertSameChoices(List<(long Frame, Key Key)> asBuilt, List<(long Frame, Key Key)> changed, int atLeast)
    {
        Assert.True(asBuilt.Count >= atLeast, $"{asBuilt.Count} choices in the round as built");
        Assert.True(changed.Count >= asBuilt.Count, $"{changed.Count} choices with the hidden state changed, {asBuilt.Count} as built");
        Assert.Equal(asBuilt, changed.Take(asBuilt.Count));
    }

    [Fact]
    public void EveryPaneHoldingOnceTheRevealIsOverLeavesTheNewcomersLanesUnchanged()
    {
        static bool RevealOver() => Game2.Game2Control.I?.CurrentStep is { IsCanJump: true };
        static void EveryPaneHolds()
        {
            foreach (var step in Game2.Game2Control.I!.Level!.AllSteps)
                foreach (var pane in step.StepObjects) pane.IsTrueMove = true;
        }

        var asBuilt = ChoicePresses(new Game2.GlassBridgeMiniGame(), RevealOver, null);
        var changed = ChoicePresses(new Game2.GlassBridgeMiniGame(), RevealOver, EveryPaneHolds);
        AssertSameChoices(asBuilt, changed, atLeast: 2);
    }

    [Fact]
    public void EveryTileHoldingBeforeItsLineShowsLeavesTheNewcomersShapesUnchanged()
    {
        static bool NoLineShown() => Game8.Game8Control.I?.Board is { NextLine: <= 0 } board && !board.IsCanJump();
        static void EveryTileHolds()
        {
            foreach (var line in Game8.Game8Control.I!.Board!.Lines)
                foreach (var tile in line.Tiles) tile._isTrue = true;
        }

        var asBuilt = ChoicePresses(new Game8.ShapeBridgeMiniGame(), NoLineShown, null);
        var changed = ChoicePresses(new Game8.ShapeBridgeMiniGame(), NoLineShown, EveryTileHolds);
        AssertSameChoices(asBuilt, changed, atLeast: 2);
    }

    /// <summary>Per frame of play: which holes stand open, and where the pointer went down (if it did).</summary>
    private static List<(int Open, System.Numerics.Vector2? Tap)> HammerFrames(Action<Game7.Hole[]>? changeHidden)
    {
        using var game = NewcomerRound(new Game7.HammerMiniGame());
        var holes = Game7.Game7Control.I!._allHoles;
        changeHidden?.Invoke(holes);
        var frames = new List<(int, System.Numerics.Vector2?)>();
        for (int i = 0; i < 60 * 20 && Playing; i++)
        {
            game.Host.StepFrame();
            int open = 0;
            for (int h = 0; h < holes.Length; h++)
                if (holes[h].IsOpen) open |= 1 << h;
            frames.Add((open, game.World.Input.PointerPressed ? game.World.Input.PointerPosition : null));
        }
        return frames;
    }

    [Fact]
    public void TheHolesNextOpeningsChangedUnderTheNewcomerLeaveItsTapsUnchangedUntilAnOpeningShows()
    {
        var asBuilt = HammerFrames(null);
        foreach (float scale in new[] { 0.6f, 1.7f })
        {
            // Each hole's rhythm, hidden until it next opens: the openings already under way keep their time.
            var changed = HammerFrames(holes =>
            {
                foreach (var hole in holes) hole.Init(hole.TimeInterval * scale);
            });
            int shown = 0;
            while (shown < asBuilt.Count && shown < changed.Count && asBuilt[shown].Open == changed[shown].Open) shown++;
            int taps = 0;
            for (int f = 0; f < shown; f++)
            {
                Assert.Equal(asBuilt[f].Tap, changed[f].Tap);
                if (asBuilt[f].Tap is not null) taps++;
            }
            Assert.True(shown < asBuilt.Count, $"the changed rhythm (x{scale}) never showed");
            Assert.True(taps >= 3, $"{taps} taps before the changed rhythm (x{scale}) showed");
        }
    }
}
