/*
 * Checks the colour that UI elements are finally drawn with, after canvas groups and button states
 * have had their effect. Both tests change a property or press the pointer, step the host so the
 * change takes hold, then read DrawColor.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void NestedGroupsMultiplyAlphaUnlessOneIgnoresThoseAbove()
    {
        var ui = new UiTestWorld();
        var outer = UIObject.Create("Outer", ui.Root);
        outer.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = UIObject.Create("Inner", outer.Transform);
        var innerGroup = inner.AddComponent(new CanvasGroup { Alpha = 0.4f });
        var image = ui.AddImage("Dot", Vector2.Zero, new Vector2(10f, 10f), inner.Transform);
        image.Color = new Color(1f, 0.5f, 0.25f, 0.8f);
        ui.Host.StepFrame();
        Assert.Equal(0.8f * 0.5f * 0.4f, image.DrawColor.A, 5);
        // Group alpha scales the alpha channel, to 0.8 * 0.5 * 0.4 = 0.16, and leaves the colour
        // channels alone.
        Assert.Equal(0.5f, image.DrawColor.G, 5);

        innerGroup.IgnoreParentGroups = true;
        ui.Host.StepFrame();
        Assert.Equal(0.8f * 0.4f, image.DrawColor.A, 5);
    }

    [Fact]
    public void PressedButtonTintsItsGraphicAndShrinksThenSettlesBack()
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("Play", Vector2.Zero, new Vector2(400f, 200f));
        var image = button.GetComponent<Image>()!;
        // The centre of the 540x960 window, where the button sits.
        ui.Input.Press(new Vector2(270f, 480f));
        ui.Host.StepFrames(10);
        // Alpha is overwritten so that the comparison is about the tint's colour channels.
        Assert.Equal(button.PressedTint, image.DrawColor with { A = 1f });
        Assert.Equal(button.PressedScale, button.RectTransform.CanvasRect.Width / 400f, 3);

        ui.Input.Release();
        ui.Host.StepFrames(10);
        Assert.Equal(Color.White, image.DrawColor);
        Assert.Equal(400f, button.RectTransform.CanvasRect.Width, 3);

        button.Interactable = false;
        ui.Host.StepFrames(10);
        Assert.Equal(button.DisabledTint, image.DrawColor);
    }
}
