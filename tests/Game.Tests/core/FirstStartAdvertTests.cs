using Engine;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class FirstStartAdvertTests
{
    // With the settings that ship (the remote file next to the build, the local network's load time), the app-open
    // advert has loaded by the end of the start-up wait and shows before the first round.
    [Fact]
    public void AFreshInstallationShowsTheAppOpenAdvertBeforeTheFirstRound()
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = AppContext.BaseDirectory };
        using var game = new GameTestWorld(options: options);

        game.RunUntil(() => game.Adverts.Overlay is { Format: AdFormat.AppOpen }, "the app-open advert", maxSeconds: 10f);
        Assert.Equal(GameBootstrap.LoadingSceneIndex, game.World.Scenes.ActiveScene!.BuildIndex);

        game.Adverts.Overlay!.Close();
        game.RunUntilShown("Round0");
    }
}
