/*
 * Builds twenty overlapping buttons with rich-text labels and a joystick, then has
 * SteadyAllocation run a scripted finger over them and requires zero bytes. Frame does the input,
 * the step and the layout reads, so the cost of all three is counted.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class InterfaceAllocationTests
{
    [Fact]
    public void SteadyFramesWithTouchesAndButtonsAllocateNothing()
    {
        var ui = new UiTestWorld();
        for (int i = 0; i < 20; i++)
        {
            var button = ui.AddButton("B" + i, new Vector2(-400f + i * 40f, 0f), new Vector2(200f, 120f));
            var caption = UIObject.Create("Label", button.Transform);
            caption.Rect().Stretch();
            caption.AddComponent(new Label { Text = "<color=#FFCC00>GO</color> " + i, AutoSize = true });
        }
        var stick = UIObject.Create("Stick", ui.Root);
        stick.Rect().AnchorMin = Vector2.Zero;
        stick.Rect().AnchorMax = new Vector2(1f, 0.3f);
        stick.Rect().SizeDelta = Vector2.Zero;
        var joystick = stick.AddComponent(new Joystick());
        // Looked up once, outside Frame, to keep the search out of the measurement.
        var labels = ui.Root.SceneObject.GetComponentsInChildren<Label>();

        void Frame(int i)
        {
            // Every other second a finger circles on the stick; in between it presses and slides across the buttons.
            var centre = i / 30 % 2 == 0 ? new Vector2(270f, 850f) : new Vector2(270f, 480f);
            // Each 30-frame phase is one touch: press at 0, circle from 1 to 28, release at 29.
            if (i % 30 == 0) ui.Input.Press(centre);
            else if (i % 30 == 29) ui.Input.Release();
            else ui.Input.MoveTo(centre + new Vector2(60f * MathF.Cos(i * 0.3f), 60f * MathF.Sin(i * 0.3f)));
            ui.Host.StepFrame();
            ui.World.UI.Refresh();
            foreach (var label in labels) label.GetLayout(ApproximateGlyphMetrics.Instance);
            _ = joystick.Direction;
        }

        // Warm-up covers three phases, so both targets have been touched. Each window of 300
        // frames then holds five phases of either kind.
        long allocated = SteadyAllocation.Of(Frame, warmUpFrames: 90, measuredFrames: 300);

        Assert.True(allocated == 0, $"{allocated} bytes allocated over 300 steady frames");
    }
}
