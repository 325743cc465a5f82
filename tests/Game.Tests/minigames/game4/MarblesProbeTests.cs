/*
 * Autoplays marbles for 6000 frames and writes the bytes allocated on the test's thread to the
 * test output, as a measurement with no limit asserted.
 */
using System.Numerics;
using Engine.Physics;
using Game4;
using Game.Scenes;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Minigames.Game4;

public class MarblesProbeAlloc(ITestOutputHelper output)
{
    [Fact]
    public void Alloc()
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, Autoplay = true };
        using var game = new GameTestWorld(GameCatalog.ForGame(new MarblesMiniGame()), options: options);
        game.World.Audio.UseBackend(new Engine.Audio.SilentAudioBackend());
        long total = 0; int frames = 0;
        for (int i = 0; i < 6000; i++)
        {
            long a = GC.GetAllocatedBytesForCurrentThread();
            game.Host.StepFrame();
            // Read straight after the step, so the strings built for the output below fall outside
            // the measured span.
            long b = GC.GetAllocatedBytesForCurrentThread() - a;
            var state = GameMaster.I?.TypeStateGame;
            // The `or` patterns bind before `&&`, so the scene name is required for all three
            // states; a missing GameMaster matches none.
            if (state is TypeStateGame.Playing or TypeStateGame.GameWin or TypeStateGame.GameOver && game.ActiveSceneName == "marbles")
            {
                total += b; frames++;
                if (b > 100) output.WriteLine($"{i} bytes={b} state={state}");
            }
        }
        output.WriteLine($"total={total} frames={frames}");
    }
}
