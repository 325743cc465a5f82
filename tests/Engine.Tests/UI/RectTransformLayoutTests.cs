/*
 * Checks how canvas scale, anchors, pivot, offsets, rotation and scale turn into rectangles. The
 * tests build a UiTestWorld with a chosen window size, create rects under its root and compare the
 * results with numbers worked out by hand. CanvasRect is in canvas units with y growing up from
 * the lower-left corner, while ScreenRect is in window pixels with y growing down. Window changes
 * go through Resize, which steps a frame itself, so the new canvas size is in place before the
 * next read.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformLayoutTests
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Compares the four components separately, so an error in one cannot cancel an error in
    /// another. A NaN component fails too, because its comparison with the tolerance is false.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance
            && MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The expected scale is the smaller of width / 1080 and height / 1920, and the canvas size is
    /// the window divided by it. For 400x1200 the ratios are 0.37037 and 0.625, so the canvas is
    /// 1080 wide and 1200 / 0.37037 = 3240 high.
    /// </summary>
    [Theory]
    // Portrait 540x960: 0.5 px per unit, canvas 1080x1920. Landscape 1920x1080: 0.5625 px per unit, canvas 3413.33x1920.
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(1920, 1080, 0.5625f, 3413.333f, 1920f)]
    [InlineData(1000, 1000, 0.5208333f, 1920f, 1920f)]
    [InlineData(400, 1200, 0.37037f, 1080f, 3240f)]
    public void CanvasScalesSoTheWholeReferenceFitsAndGrowsToCoverTheWindow(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiTestWorld(width, height);
        ui.Host.StepFrame();

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 1);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 1);
        AssertRect(new Rect(0, 0, width, height), ui.Root.ScreenRect);
    }

    /// <summary>
    /// The lower-left corner is canvas size * anchor + position - pivot * size. In the first row x
    /// is 1080 - 20 - 200 = 860 in portrait and 3413.333 - 20 - 200 = 3193.333 in landscape; y
    /// stays the same because both canvases are 1920 high.
    /// </summary>
    [Theory]
    // Top-right corner, pivot on the corner, 20 in and 30 down: stays glued to that corner in both windows.
    [InlineData(1f, 1f, 1f, 1f, -20f, -30f, 860f, 1790f, 3193.333f, 1790f)]
    // Bottom-left anchor, centred pivot.
    [InlineData(0f, 0f, 0.5f, 0.5f, 150f, 100f, 50f, 50f, 50f, 50f)]
    // Centre anchor, pivot at the lower left: the lower-left corner sits on the canvas centre plus the position.
    [InlineData(0.5f, 0.5f, 0f, 0f, 10f, 0f, 550f, 960f, 1716.667f, 960f)]
    // Anchored to the top centre, pivot at the top centre, hanging 100 below the top.
    [InlineData(0.5f, 1f, 0.5f, 1f, 0f, -100f, 440f, 1720f, 1606.667f, 1720f)]
    public void AnchorsAndPivotPlaceTheRectUnderTwoWindowSizes(float ax, float ay, float px, float py, float x, float y,
        float portraitX, float portraitY, float landscapeX, float landscapeY)
    {
        var ui = new UiTestWorld(540, 960);
        var rect = UIObject.Create("Box", ui.Root).Rect();
        rect.Place(new Vector2(ax, ay), new Vector2(x, y), new Vector2(200f, 100f));
        // Setting the pivot after Place keeps the anchored position, so the rect shifts around
        // that point instead of staying where it was.
        rect.Pivot = new Vector2(px, py);
        ui.Host.StepFrame();
        AssertRect(new Rect(portraitX, portraitY, 200f, 100f), rect.CanvasRect);

        ui.Resize(1920, 1080);
        AssertRect(new Rect(landscapeX, landscapeY, 200f, 100f), rect.CanvasRect);
    }

    [Fact]
    public void ScreenRectFlipsToWindowPixelsFromTheTopLeft()
    {
        var ui = new UiTestWorld(540, 960);
        var rect = UIObject.Create("Box", ui.Root, Vector2.One, new Vector2(-20f, -30f), new Vector2(200f, 100f)).Rect();
        rect.Pivot = Vector2.One;
        ui.Host.StepFrame();

        // Canvas x 860..1060, y 1790..1890 at 0.5 px per unit, y measured down from the top.
        AssertRect(new Rect(430f, 15f, 100f, 50f), rect.ScreenRect);
    }

    [Fact]
    public void StretchedPanelFollowsTheCanvasEdgesWhenTheWindowChanges()
    {
        var ui = new UiTestWorld(540, 960);
        var panel = UIObject.Create("Panel", ui.Root).Rect();
        // The insets leave 1080 - 40 - 40 = 1000 by 1920 - 60 - 100 = 1760 units.
        panel.Stretch(left: 40f, bottom: 60f, right: 40f, top: 100f);
        var child = UIObject.Create("Half", panel).Rect();
        child.AnchorMin = new Vector2(0f, 0f);
        child.AnchorMax = new Vector2(0.5f, 1f);
        // With a zero size delta the child is exactly its anchor span, the left half of the panel,
        // so it follows the panel's width without being changed itself.
        child.SizeDelta = Vector2.Zero;
        ui.Host.StepFrame();
        AssertRect(new Rect(40f, 60f, 1000f, 1760f), panel.CanvasRect);
        AssertRect(new Rect(40f, 60f, 500f, 1760f), child.CanvasRect);

        ui.Resize(1920, 1080);
        AssertRect(new Rect(40f, 60f, 3333.333f, 1760f), panel.CanvasRect);
        AssertRect(new Rect(40f, 60f, 1666.667f, 1760f), child.CanvasRect);
        AssertRect(new Rect(0f, 0f, 1920f, 1080f), ui.Root.ScreenRect);
    }

    /// <summary>
    /// SizeDelta is OffsetMax - OffsetMin: -30 - 10 = -40 and -40 - 20 = -60. With the pivot in the
    /// middle, AnchoredPosition is the midpoint of the two offsets, (10 - 30) / 2 = -10 and (20 -
    /// 40) / 2 = -10.
    /// </summary>
    [Fact]
    public void OffsetsAndSizeDeltaAgreeForAStretchedRect()
    {
        var ui = new UiTestWorld();
        var rect = UIObject.Create("Bar", ui.Root).Rect();
        rect.Stretch(10f, 20f, 30f, 40f);
        Assert.Equal(new Vector2(10f, 20f), rect.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rect.OffsetMax);
        Assert.Equal(new Vector2(-40f, -60f), rect.SizeDelta);
        Assert.Equal(new Vector2(-10f, -10f), rect.AnchoredPosition);
    }

    [Fact]
    public void ScaleAndRotationTurnTheRectAboutItsPivot()
    {
        var ui = new UiTestWorld(1080, 1920);
        var rect = UIObject.Create("Bar", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 100f)).Rect();
        rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        ui.Host.StepFrame();
        // A quarter turn about the centre (540, 960) swaps the sides, so the bounds start at 540 -
        // 50 = 490 and 960 - 200 = 760.
        AssertRect(new Rect(490f, 760f, 100f, 400f), rect.CanvasRect);

        rect.LocalEulerAngles = Vector3.Zero;
        rect.LocalScale = new Vector3(0.5f, 2f, 1f);
        // No frame is stepped after the change, so CanvasRect has to reflect new transform values
        // at once.
        AssertRect(new Rect(440f, 860f, 200f, 200f), rect.CanvasRect);
    }

    [Fact]
    public void ChildMovesWithItsParentWithoutBeingTouched()
    {
        var ui = new UiTestWorld(1080, 1920);
        var parent = UIObject.Create("Parent", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f)).Rect();
        var child = UIObject.Create("Child", parent, new Vector2(1f, 1f), Vector2.Zero, new Vector2(50f, 50f)).Rect();
        ui.Host.StepFrame();
        // The child's centre sits on the parent's top-right corner: 540 + 200 = 740 and 960 + 200
        // = 1160.
        Assert.Equal(new Vector2(740f, 1160f), child.CanvasRect.Center);

        parent.AnchoredPosition = new Vector2(100f, -200f);
        Assert.Equal(new Vector2(840f, 960f), child.CanvasRect.Center);
        parent.SizeDelta = new Vector2(200f, 200f);
        // The parent's centre is now (640, 760) and its half size 100, which puts the corner at
        // (740, 860).
        Assert.Equal(new Vector2(740f, 860f), child.CanvasRect.Center);
    }
}
