/*
 * Drives tweens of interface elements and materials on a TweenStage and reads the properties back
 * after a known number of frames. The stage runs sixty frames to the second, so Step(30) is half
 * of a one-second tween. Elements come from the Element helper, which hangs them under a spawned
 * canvas; material tweens are started on the stage's Tweens instead. Most midpoint checks pass
 * Ease.Linear so that the expected value is a plain average of start and end.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Tweens;

public class InterfaceTweenTests
{
    /// <summary>
    /// The canvas is spawned before the element is created under its transform, which places the
    /// element in the stage's world; starting a transform tween on an object outside any world
    /// throws. Each call makes a canvas of its own.
    /// </summary>
    private static SceneObject Element(TweenStage stage, string name)
    {
        var canvas = UIObject.CreateCanvas("canvas");
        stage.World.Spawn(canvas);
        return UIObject.Create(name, canvas.Transform);
    }

    [Fact]
    public void AnAnchoredMoveKeepsTheLocalDepthAndCanSnapToWholeUnits()
    {
        using var stage = new TweenStage();
        var rect = Element(stage, "knob").Rect();
        // The move's target is a Vector2 and carries no depth, so the 7 set here must still be
        // there at the end.
        rect.AnchoredPosition3D = new Vector3(0, 0, 7);
        bool whole = true;
        // One fractional frame turns the flag false for good, so the check covers the whole move
        // and not just the frames asserted below.
        rect.AnchoredMoveTo(new Vector2(10, -5), 1f, snapping: true, Ease.Linear)
            .OnUpdate(() => whole &= rect.AnchoredPosition.X == MathF.Round(rect.AnchoredPosition.X));
        // 15 frames are a quarter of the move. A halfway 2.5 is expected to become 3, whereas
        // MathF.Round by default takes 2.5 to the even 2.
        stage.Step(15);
        Assert.Equal(new Vector2(3, -1), rect.AnchoredPosition); // 2.5 and -1.25 snapped
        stage.Step(45);
        Assert.True(whole);
        Assert.Equal(new Vector3(10, -5, 7), rect.AnchoredPosition3D);
    }

    [Fact]
    public void AnAnchoredMoveFromAStatedStartDoesNotSnapByDefault()
    {
        using var stage = new TweenStage();
        var rect = Element(stage, "panel").Rect();
        // From applies the start at once: the position is asserted before any frame has run. The
        // odd half unit makes the midpoint -150.25, which snapping would have rounded away.
        rect.AnchoredMoveTo(new Vector3(0, 0, 0), 0.2f, ease: Ease.Linear).From(new Vector3(0, -300.5f, 0));
        Assert.Equal(new Vector2(0, -300.5f), rect.AnchoredPosition);
        stage.Step(6);
        TweenAssert.Near(-150.25f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void AnAnchoredSingleAxisMoveKeepsTheOtherAxis()
    {
        using var stage = new TweenStage();
        var knob = Element(stage, "knob").Rect();
        knob.AnchoredPosition = new Vector2(40, 12);
        // 0.25 s is 15 frames. Only the end is checked, so the default ease does not matter here.
        knob.AnchoredMoveX(-40f, 0.25f);
        stage.Step(15);
        Assert.Equal(new Vector2(-40, 12), knob.AnchoredPosition);
    }

    [Fact]
    public void ImageAndLabelColoursAndFadesTween()
    {
        using var stage = new TweenStage();
        var image = Element(stage, "img").AddComponent<Image>();
        var label = Element(stage, "txt").AddComponent<Label>();
        image.Color = new Color(1, 1, 1, 0);
        label.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        // Alpha is tweened with the other channels: from (1, 1, 1, 0) to opaque green, halfway is
        // (0.5, 1, 0.5, 0.5).
        image.ColorTo(Color.Green, 1f, Ease.Linear);
        // A fade writes alpha only, so the label's red, green and blue must compare exactly equal
        // throughout.
        label.FadeTo(0f, 1f, Ease.Linear);
        stage.Step(30);
        Assert.Equal(new Color(0.5f, 1f, 0.5f, 0.5f), image.Color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), label.Color);
        stage.Step(30);
        Assert.Equal(Color.Green, image.Color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), label.Color);
    }

    [Fact]
    public void AColourFadeFromAStatedColourRunsAgainEachTime()
    {
        using var stage = new TweenStage();
        var image = Element(stage, "img").AddComponent<Image>();
        var hidden = new Color(1, 1, 1, 0);
        // By the second pass the image is already white. Without From putting the hidden colour
        // back, the tween would run from white to white and show nothing.
        for (int show = 0; show < 2; show++)
        {
            image.ColorTo(Color.White, 0.2f, Ease.Linear).From(hidden);
            Assert.Equal(hidden, image.Color);
            stage.Step(12);
            Assert.Equal(Color.White, image.Color);
        }
    }

    [Fact]
    public void AFillAmountCountsDown()
    {
        using var stage = new TweenStage();
        var ring = Element(stage, "ring").AddComponent<Image>();
        ring.FillAmount = 1f;
        // The float division gives 0.8. Six of the twelve frames cover half of the 0.2 lost, hence
        // 0.9.
        ring.FillTo(4f / 5f, 0.2f, Ease.Linear);
        stage.Step(6);
        TweenAssert.Near(0.9f, ring.FillAmount);
        stage.Step(6);
        Assert.Equal(0.8f, ring.FillAmount);
    }

    [Fact]
    public void ACanvasGroupFades()
    {
        using var stage = new TweenStage();
        var group = Element(stage, "group").AddComponent<CanvasGroup>();
        group.FadeTo(0f, 0.5f, Ease.Linear);
        stage.Step(15);
        TweenAssert.Near(0.5f, group.Alpha);
        stage.Step(15);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void ATweenOfADisabledOrHiddenElementGoesOnButOneOfADestroyedElementStops()
    {
        using var stage = new TweenStage();
        var element = Element(stage, "img");
        var image = element.AddComponent<Image>();
        image.Color = Color.Black;
        var fade = image.ColorTo(Color.White, 1f, Ease.Linear);
        // Deactivating the element does not pause the tween: after 30 of 60 frames the image is
        // halfway from black to white.
        element.SetActive(false);
        stage.Step(30);
        Assert.True(fade.IsActive);
        TweenAssert.Near(0.5f, image.Color.R);
        // Only the Image component is destroyed, not its scene object, and that is enough to end
        // the fade.
        stage.World.Destroy(image);
        stage.Step(2);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void MaterialColoursTweenByPropertyAndStopWhenKilledByMaterial()
    {
        using var stage = new TweenStage();
        var glass = Material.Glass(new Color(1, 0, 0, 1));
        glass.SetColor("_EmissionColor", Color.Black);
        // Two tweens share one material but write different properties. Halfway, the base alpha is
        // (1 + 0.2) / 2 = 0.6 and the emission is mid grey.
        stage.Tweens.FadeTo(glass, 0.2f, 1f, Ease.Linear);
        stage.Tweens.ColorTo(glass, "_EmissionColor", Color.White, 1f, Ease.Linear);
        stage.Step(30);
        Assert.Equal(new Color(1, 0, 0, 0.6f), glass.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), glass.GetColor("_EmissionColor"));

        // Kill by material stops both tweens and returns how many it stopped. The alpha then stays
        // at 0.6 although 30 more frames would have taken it to 0.2.
        Assert.Equal(2, stage.Tweens.Kill(glass));
        stage.Step(30);
        Assert.Equal(0.6f, glass.Color.A);

        // Without a property name the tween writes the base colour. Killing the earlier tweens
        // does not keep the material from being tweened again.
        stage.Tweens.ColorTo(glass, Color.Blue, 0.5f);
        stage.Step(30);
        Assert.Equal(Color.Blue, glass.GetColor(Material.BaseColorProperty));
    }
}
