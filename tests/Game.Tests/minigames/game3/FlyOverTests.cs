using System.Numerics;
using Engine;

namespace Game.Tests.Minigames.Game3;

/// <summary>The fly-over at the start of play keeps the player in frame the whole way, in a tall and a wide window.</summary>
public class FlyOverTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void ThePlayerStaysInFrameFromTheFirstFrameOfTheFlyOverToTheChoice(int width, int height)
    {
        using var w = new CandyTestWorld();
        w.World.Screen.Width = width;
        w.World.Screen.Height = height;
        w.StartPlay();
        int frames = 0;
        while (!w.Player._isActive)
        {
            w.Frames(1);
            if (++frames % 6 != 0) continue;
            var feet = w.Player.Transform.Position + new Vector3(0f, 0.2f, 0f);
            foreach (var point in (ReadOnlySpan<Vector3>)[feet, feet + new Vector3(0f, 1.3f, 0f)])
            {
                var at = w.ScreenOf(point);
                Assert.True(at.X > 0f && at.X < width && at.Y > 0f && at.Y < height, $"player point {point} at {at} on frame {frames}");
            }
            Assert.True(frames < 600, "the choice opened");
        }
        Assert.True(frames > 60, "the fly-over was seen");
    }
}
