using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The UI text size: above 100% every label's font grows, but only as far as its rectangle holds it, so a
/// larger size never spills text out of its panel.</summary>
public class TextScaleTests
{
    [Theory]
    [InlineData(1.5f, 2f)]
    [InlineData(1.25f, 2f)]
    [InlineData(1.5f, 1.2f)]
    [InlineData(1.25f, 1.1f)]
    public void ALabelGrowsWithTheTextScaleUpToWhatItsRectangleHolds(float scale, float room)
    {
        var ui = new UiTestWorld();
        var obj = UIObject.Create("Caption", ui.Root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2000f, 200f));
        var label = obj.AddComponent(new Label { Text = "TEXT SIZE", FontSize = 40f, WordWrap = false });
        ui.Host.StepFrame();
        var metrics = ApproximateGlyphMetrics.Instance;
        float natural = label.GetLayout(metrics).Width;
        // A box with just this much room around the caption as drawn at 100%.
        obj.Rect().SizeDelta = new Vector2(natural * room, 200f);

        ui.World.UI.TextScale = scale;
        float width = label.GetLayout(metrics).Width;

        Assert.True(width <= natural * room + 0.5f, $"the text stays in its box: {width} of {natural * room}");
        Assert.True(width >= natural - 0.5f, "larger text is never smaller than it was");
        if (room >= scale) Assert.Equal(scale, width / natural, 2);
        else Assert.InRange(width / natural, 1f, room);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 2f)]
    [InlineData(float.NaN, 1f)]
    public void TheTextScaleStaysBetweenOneAndTwo(float asked, float kept)
    {
        var ui = new UiTestWorld();
        ui.World.UI.TextScale = asked;
        Assert.Equal(kept, ui.World.UI.TextScale);
    }
}
