/*
 * Checks that the win panel's label gets two new generated names on each activation, by replaying
 * the name generator from a fixed seed.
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
        var label = obj.AddComponent(new Label());
        obj.AddComponent(new PodiumNames { _label = label });
        obj.SetActive(false);
        world.Spawn(obj);

        UtilGame.SeedNames(5);
        // Draws the expected names first; seeding again with 5 makes the panel receive the same
        // sequence, two names for each showing.
        string first = UtilGame.GenerateName(5), second = UtilGame.GenerateName(5), third = UtilGame.GenerateName(5), fourth = UtilGame.GenerateName(5);
        UtilGame.SeedNames(5);
        obj.SetActive(true);
        Assert.Equal($"2ND  {first}     3RD  {second}", label.Text);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal($"2ND  {third}     3RD  {fourth}", label.Text);
        world.Dispose();
    }
}
