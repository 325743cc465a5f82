using System.Numerics;
using Engine;
using Engine.UI;
using Game7;

namespace Game.Tests.Minigames.Game7;

/// <summary>Each hole shows its key while the last input was a key, laid out as on a numeric keypad, and hides it
/// again once the pointer is used.</summary>
public class HoleKeyLabelTests
{
    [Fact]
    public void TheKeysShowOverTheirHolesAfterAKeyAndHideAfterATap()
    {
        using var game = new HammerTestWorld();
        game.StartPlay();
        var labels = game.World.FindFirst<HoleKeyLabels>()!;
        game.Tap(4);
        game.Step();
        Assert.All(labels._labels, l => Assert.False(l.SceneObject.ActiveSelf));

        game.PressKey(Key.Digit5);
        game.Step();
        var camera = game.World.Rendering.MainCamera!;
        for (int i = 0; i < labels._labels.Length; i++)
        {
            var label = labels._labels[i];
            Assert.True(label.SceneObject.ActiveSelf);
            Assert.Equal(PlayerControl.KeyName(i), label.Text);
            // Over its own hole: nearer that hole's centre on screen than any other hole's.
            var at = ((RectTransform)label.Transform).AnchoredPosition;
            int nearest = -1;
            float best = float.MaxValue;
            for (int h = 0; h < game.Holes.Length; h++)
            {
                var s = camera.WorldToScreenPoint(game.Holes[h].Transform.Position);
                float d = Vector2.Distance(at, new Vector2(s.X, game.World.Screen.Height - s.Y) / labels._canvas!.ScaleFactor);
                if (d < best) (best, nearest) = (d, h);
            }
            Assert.Equal(i, nearest);
        }
        Assert.Equal(["7", "8", "9", "4", "5", "6", "1", "2", "3"], labels._labels.Select(l => l.Text));

        game.Tap(0);
        game.Step();
        Assert.All(labels._labels, l => Assert.False(l.SceneObject.ActiveSelf));
    }
}
