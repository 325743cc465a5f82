/*
 * Checks that the podium labels draw new names on each activation, by comparing them with names
 * drawn from the same seed beforehand.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Screens;

public class PodiumNamesTests
{
    [Fact]
    public void TheRunnersUpGetFreshGeneratedNamesEachTimeTheWinSideShows()
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        var obj = new SceneObject("PanelWin");
        var secondLabel = obj.AddComponent(new Label());
        var thirdObject = new SceneObject("ThirdName");
        thirdObject.Transform.SetParent(obj.Transform);
        var thirdLabel = thirdObject.AddComponent(new Label());
        obj.AddComponent(new PodiumNames { _second = secondLabel, _third = thirdLabel });
        // Inactive before spawning, so the first activation comes after the seeding below and
        // draws from a known start.
        obj.SetActive(false);
        world.Spawn(obj);

        UtilGame.SeedNames(5);
        string first = UtilGame.GenerateName(5), second = UtilGame.GenerateName(5), third = UtilGame.GenerateName(5), fourth = UtilGame.GenerateName(5);
        // Rewinds the generator: the first showing must use draws one and two, the next showing
        // three and four.
        UtilGame.SeedNames(5);
        obj.SetActive(true);
        Assert.Equal(("2ND\n" + first, "3RD\n" + second), (secondLabel.Text, thirdLabel.Text));
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(("2ND\n" + third, "3RD\n" + fourth), (secondLabel.Text, thirdLabel.Text));
        world.Dispose();
    }
}
