using Engine;

namespace Game.Tests.Support;

/// <summary>Starts a round as a player does: TAP TO PLAY pressed through the interface, then a wait until the start
/// panel has slid away, so the presses that follow go to the round and not to the panel.</summary>
public static class RoundStart
{
    /// <summary>Enter on the focused TAP TO PLAY (the keyboard's way; the gamepad's A sends Enter too).</summary>
    public static void ThroughPanel(GameTestWorld game, ScriptedInput input)
    {
        input.KeyDown(Key.Enter);
        game.Host.StepFrame();
        input.KeyUp(Key.Enter);
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        var panel = GameMaster.I.GamePlayControl!.PanelStart!;
        game.RunUntil(() => !panel.SceneObject.ActiveSelf, "the start panel slid away", 3f);
    }
}
