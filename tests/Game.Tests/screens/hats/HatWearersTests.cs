/*
 * Covers the hat of the player's figure, which follows the stored selection and the hat events,
 * and the hats of other figures, which are drawn at random. The tests run a game world to Round0,
 * dress a figure, spawn it and step a frame before they read the active flags of its hats.
 */
using Engine;
using Engine.Characters;
using Engine.Rendering;
using Game.Scenes;
using Game.Screens.Hats;
using Game.Tests.Support;

namespace Game.Tests.Screens.Hats;

/// <summary>The hat of the player's character and the random hats of the other characters.</summary>
public class HatWearersTests
{
    /// <summary>
    /// Lists the indices of the active hats, so an empty list means a bare head.
    /// </summary>
    private static List<int> Shown(IReadOnlyList<SceneObject> hats) => Enumerable.Range(0, hats.Count).Where(i => hats[i].ActiveSelf).ToList();

    private static PlayerHat SpawnPlayer(GameTestWorld game)
    {
        var figure = HumanoidFigure.Build(Cast.Contestant, "Player");
        var hat = HatDressing.DressPlayer(figure);
        game.World.Spawn(figure);
        game.Host.StepFrame();
        return hat;
    }

    /// <summary>
    /// Valid indices run from 0 to HatCatalog.Count - 1; Count is one past the end and -1 lies
    /// before the start, so both expect no hat.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(6, new[] { 6 })]
    [InlineData(HatCatalog.Count, new int[0])]
    [InlineData(-1, new int[0])]
    public void ThePlayerWearsTheEquippedHatWhenItIsInTheList(int equipped, int[] shown)
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        // Stored before the figure is dressed and spawned, because nothing later in this test
        // tells the hat to change.
        DataManager.I!.GameData.IDSkinPlayerSelected = equipped;
        var hat = SpawnPlayer(game);
        Assert.Equal(shown, Shown(hat.AllHats));
        var slot = hat.SceneObject.GetComponent<CharacterFigure>()!.HatSlot;
        Assert.All(hat.AllHats, h => Assert.Same(slot, h.Transform.Parent));
    }

    [Fact]
    public void ThePreviewFollowsTheHatEventsAndAnOutOfRangeIdHidesEveryHat()
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        var hat = SpawnPlayer(game);
        EventManager.PlayerChangeHat(3);
        Assert.Equal([3], Shown(hat.AllHats));
        EventManager.PlayerChangeHat(-1);
        Assert.Empty(Shown(hat.AllHats));
        EventManager.PlayerChangeHat(99);
        Assert.Empty(Shown(hat.AllHats));
        // Closing the shop ends the preview and returns to the selected hat, 0 here because the
        // test leaves the selection alone.
        EventManager.CloseShop();
        Assert.Equal([0], Shown(hat.AllHats));

        // An event raised while the figure is inactive is missed, so it comes back with hat 0 and
        // not hat 5.
        hat.SceneObject.SetActive(false);
        EventManager.PlayerChangeHat(5);
        hat.SceneObject.SetActive(true);
        Assert.Equal([0], Shown(hat.AllHats));
    }

    [Fact]
    public void NineInTenOtherCharactersWearOneRandomHatAndTheRestGoBareHeaded()
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        var extras = new List<CharacterHat>();
        for (int i = 0; i < 200; i++)
        {
            var figure = HumanoidFigure.Build(Cast.Contestant, "Bot" + i);
            extras.Add(HatDressing.DressExtra(figure));
            game.World.Spawn(figure);
        }
        game.Host.StepFrame();

        int hatted = 0;
        var kinds = new HashSet<int>();
        foreach (var extra in extras)
        {
            var shown = Shown(extra._randomHat!.AllHats);
            // The hair has one material under a hat and another without, and it must agree with
            // the number of hats shown.
            var hair = Assert.Single(extra._meshRenderers);
            if (shown.Count == 1)
            {
                hatted++;
                kinds.Add(shown[0]);
                Assert.Same(extra._characterHatMat, hair.SharedMaterial);
            }
            else
            {
                Assert.Empty(shown);
                Assert.Same(extra._characterNoHatMat, hair.SharedMaterial);
            }
        }
        // Nine in ten of 200 is 180, with a standard deviation of about 4.2, so the range leaves
        // more than two deviations on either side.
        Assert.InRange(hatted, 170, 194);
        Assert.True(kinds.Count >= HatCatalog.Count - 2, "the hats are drawn from the whole table");
    }

    [Fact]
    public void ARandomHatShowsExactlyOne()
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        var figure = HumanoidFigure.Build(Cast.Contestant, "Bot");
        var extra = HatDressing.DressExtra(figure);
        game.World.Spawn(figure);
        game.Host.StepFrame();
        for (int i = 0; i < 20; i++)
        {
            extra._randomHat!.StartRandom();
            Assert.Single(Shown(extra._randomHat.AllHats));
        }
    }
}
