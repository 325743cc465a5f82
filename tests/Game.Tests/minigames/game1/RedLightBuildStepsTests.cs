using Engine;

namespace Game.Tests.Minigames.Game1;

/// <summary>The round's build in steps: spread over frames, as a window spreads it, it holds what one frame builds.</summary>
public class RedLightBuildStepsTests
{
    [Fact]
    public void TheRoundBuiltOverSeveralFramesHoldsWhatOneFrameBuilds()
    {
        using var inOne = new RedLightTestWorld();
        inOne.ShowLobby();
        using var spread = new RedLightTestWorld();
        // Every step waits for a frame of its own.
        spread.World.Scenes.StepBudgetMs = 0;
        spread.ShowLobby();

        Assert.Equal(RootNames(inOne.World), RootNames(spread.World));
        Assert.Equal(inOne.Bots.Length, spread.Bots.Length);
        Assert.Equal(inOne.Player.Transform.Position, spread.Player.Transform.Position);
        Assert.Same(spread.Doll.SceneObject.Scene, spread.Player.SceneObject.Scene);
    }

    private static List<string> RootNames(World world)
    {
        var names = new List<string>();
        foreach (var root in world.Scenes.ActiveScene!.RootObjects) names.Add(root.Name);
        return names;
    }
}
