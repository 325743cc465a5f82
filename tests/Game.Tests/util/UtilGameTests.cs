/*
 * Tests the name generator and the touch-over-UI check in UtilGame. The generator's random state
 * is static, so a test seeds it before drawing names, either directly or by installing the game
 * into a seeded world. Expected names come from a second RandomSource with the same seed that
 * repeats the same draws. The touch test steps a headless world frame by frame, because input
 * changes are read on a frame.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Scenes;

namespace Game.Tests.Util;

public class UtilGameTests
{
    /// <summary>
    /// Order and repeats matter, because the twin source draws an index: the second "l" keeps the
    /// list at 22 entries, and removing it would shift the later picks.
    /// </summary>
    private static readonly string[] s_consonants = ["b", "c", "d", "f", "g", "h", "j", "k", "l", "m", "l", "n", "p", "q", "r", "s", "sh", "zh", "t", "v", "w", "x"];
    private static readonly string[] s_vowels = ["a", "e", "i", "o", "u", "ae", "y"];

    /// <summary>
    /// Pairs are half the length rounded up, with at least one: 0 gives 1, 3 gives 2, 5 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(8, 4)]
    public void ANameHasHalfItsLengthInPairsDrawnConsonantThenVowel(int len, int pairs)
    {
        GameStatics.ResetForNewRun();
        UtilGame.SeedNames(42);
        var twin = new RandomSource(42);
        // The twin is not reseeded between names, so one extra or missing draw in the generator
        // would put the later names out of step.
        for (int n = 0; n < 20; n++)
        {
            string name = UtilGame.GenerateName(len);
            string expected = "";
            for (int p = 0; p < pairs; p++)
            {
                string consonant = s_consonants[twin.Range(0, s_consonants.Length)];
                expected += (p == 0 ? consonant.ToUpperInvariant() : consonant) + s_vowels[twin.Range(0, s_vowels.Length)];
            }
            Assert.Equal(expected, name);
        }
    }

    [Fact]
    public void ATwoLetterFirstConsonantIsCapitalisedWhole()
    {
        GameStatics.ResetForNewRun();
        UtilGame.SeedNames(3);
        // A lone S or Z must be followed by a vowel, so a half-capitalised "Sh" matches no branch
        // and fails.
        var pair = new Regex("^(SH|ZH|[BCDFGHJKLMNPQRSTVWX])(ae|[aeiouy])$");
        int twoLetter = 0;
        for (int i = 0; i < 400; i++)
        {
            string name = UtilGame.GenerateName(2);
            Assert.Matches(pair, name);
            if (name.StartsWith("SH", StringComparison.Ordinal) || name.StartsWith("ZH", StringComparison.Ordinal)) twoLetter++;
        }
        // Two entries of 22: about 36 of 400.
        Assert.InRange(twoLetter, 15, 65);
    }

    [Fact]
    public void SuccessiveNamesDifferAndASeededRunRepeatsThem()
    {
        string[] Run(int seed)
        {
            GameStatics.ResetForNewRun();
            UtilGame.SeedNames(seed);
            return Enumerable.Range(0, 30).Select(_ => UtilGame.GenerateName(6)).ToArray();
        }
        var first = Run(7);
        // Six letters make three pairs of 22 × 7 draws, about 3.65 million combinations; one
        // repeat among 30 names is still tolerated.
        Assert.True(first.Distinct().Count() >= 29, string.Join(",", first));
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void TheBootstrapSeedsTheNamesFromTheGamesSeed()
    {
        string FirstName(int seed)
        {
            var world = new World(seed: seed);
            GameBootstrap.Install(world, new GameOptions { ApplicationFolder = null }, Support.TestScenes.Catalog(1));
            string name = UtilGame.GenerateName(6);
            world.Dispose();
            return name;
        }
        Assert.Equal(FirstName(11), FirstName(11));
        UtilGame.SeedNames(11);
        // Arguments are evaluated left to right, so the directly seeded name is drawn before
        // FirstName installs a new world and reseeds the shared generator.
        Assert.Equal(UtilGame.GenerateName(6), FirstName(11));
    }

    [Fact]
    public void ATouchCountsOnlyOverAnElementThatTakesTouches()
    {
        var world = new World();
        var input = new ScriptedInput();
        world.Input.Source = input;
        var host = new HeadlessHost(world);
        var canvas = UIObject.CreateCanvas("Canvas");
        var image = UIObject.Create("Button", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f)).AddComponent(new Image());
        world.Spawn(canvas);
        host.StepFrame();
        Assert.False(UtilGame.CheckTouchUI(world));

        var centre = ((RectTransform)image.Transform).ScreenRect.Center;
        input.Press(centre);
        host.StepFrame();
        Assert.True(UtilGame.CheckTouchUI(world));
        // The touch is still held but now lies outside the 200 × 200 button, so position alone
        // turns the answer to false.
        input.MoveTo(new Vector2(5f, 5f));
        host.StepFrame();
        Assert.False(UtilGame.CheckTouchUI(world));
        image.RaycastTarget = false;
        // Back over the button, so the cleared RaycastTarget is the one thing left that can make
        // the check fail.
        input.MoveTo(centre);
        host.StepFrame();
        Assert.False(UtilGame.CheckTouchUI(world));
        world.Dispose();
    }
}
