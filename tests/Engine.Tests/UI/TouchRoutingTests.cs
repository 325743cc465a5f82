/*
 * Drives scripted presses, moves and releases through a headless world and checks which button
 * clicks and which graphic is hit. Each test builds its own UiTestWorld, so the only thing they
 * share is the constant window centre. Input set on the world's scripted source takes effect when
 * the host steps a frame, so a StepFrame separates a change of input or layout from the asserts
 * about it. Tap bundles press, move and release into three such frames; tests that look at the
 * state between press and release step by hand.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TouchRoutingTests
{
    // 540x960 window: 0.5 px per canvas unit, canvas centre at window pixel (270, 480).
    private static readonly Vector2 s_centre = new(270f, 480f);

    [Fact]
    public void TapOnAButtonClicksOnceOnRelease()
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("Play", Vector2.Zero, new Vector2(400f, 200f));
        int clicks = 0;
        button.OnClick += () => clicks++;

        ui.Input.Press(s_centre);
        ui.Host.StepFrame();
        // The press alone only marks the button as pressed; the count stays at zero until a frame
        // has seen the release.
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks);

        ui.Input.Release();
        ui.Host.StepFrame();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void ATouchCanceledByLosingFocusDoesNotClickWhenReleasedOverTheButton()
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("Play", Vector2.Zero, new Vector2(400f, 200f));

        ui.Input.Press(s_centre);
        ui.Host.StepFrame();
        Assert.True(button.IsPressed);
        // Pausing and resuming without a frame between cancels the touch. The scripted finger is
        // still down at the next step, so this also checks that a held finger does not press the
        // button again.
        ui.World.SetApplicationPaused(true);
        ui.World.SetApplicationPaused(false);
        ui.Host.StepFrame();
        Assert.False(button.IsPressed);
        ui.Input.Release();
        ui.Host.StepFrame();
        Assert.Equal(0, button.ClickCount);

        // A full new tap does click, which shows that the cancel ended one touch only and did not
        // leave the button dead.
        ui.Tap(s_centre);
        Assert.Equal(1, button.ClickCount);
    }

    [Theory]
    // Pressed on A, released on B: neither clicks.
    [InlineData(-300f, 300f, 0, 0)]
    // Pressed on A, released on A after wandering onto B.
    [InlineData(-300f, -300f, 1, 0)]
    // Pressed on empty space, released on A: no click (the press did not start on A).
    [InlineData(0f, -300f, 0, 0)]
    public void ClickNeedsPressAndReleaseOverTheSameButton(float pressX, float releaseX, int clicksA, int clicksB)
    {
        // At half a pixel per unit, A covers window x 45 to 195 and B covers 345 to 495. In the
        // first case the pointer goes down at 270 - 150 = 120, on A, and comes up at 420, on B. In
        // the third it goes down at 270, in the gap between them.
        var ui = new UiTestWorld();
        var a = ui.AddButton("A", new Vector2(-300f, 0f), new Vector2(300f, 200f));
        var b = ui.AddButton("B", new Vector2(300f, 0f), new Vector2(300f, 200f));

        // Window x = 270 + canvas x / 2; the pointer visits B on the way.
        ui.Input.Press(s_centre + new Vector2(pressX / 2f, 0f));
        ui.Host.StepFrame();
        ui.Input.MoveTo(s_centre + new Vector2(150f, 0f));
        // This frame puts the pointer over B at x 420 while it is still down. Without it the
        // second case would be a plain tap on A and would not show that wandering off and back
        // keeps the click.
        ui.Host.StepFrame();
        ui.Input.MoveTo(s_centre + new Vector2(releaseX / 2f, 0f));
        ui.Host.StepFrame();
        ui.Input.Release();
        ui.Host.StepFrame();

        Assert.Equal(clicksA, a.ClickCount);
        Assert.Equal(clicksB, b.ClickCount);
    }

    [Fact]
    public void LabelOnAButtonPassesTheTouchToTheButton()
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("Play", Vector2.Zero, new Vector2(400f, 200f));
        var caption = UIObject.Create("Caption", button.Transform);
        caption.Rect().Stretch();
        // RaycastTarget makes the label itself the thing hit, which labels are not by default. The
        // click then has to travel from the caption to its parent button.
        caption.AddComponent(new Label { Text = "PLAY", RaycastTarget = true });

        ui.Tap(s_centre);

        Assert.Equal(1, button.ClickCount);
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 1)]
    public void PanelWithACanvasGroupOnTopStopsTheClickOnlyWhileItBlocks(bool blocks, bool interactable, int expectedClicks)
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("Play", Vector2.Zero, new Vector2(400f, 200f));
        // At half a pixel per unit, 1080x1920 units fill the 540x960 window, so the cover lies
        // over the whole button. It is added after the button and is therefore on top.
        var cover = ui.AddImage("Cover", Vector2.Zero, new Vector2(1080f, 1920f));
        // With Alpha at zero the cover is invisible in both cases, so only BlocksTouches can
        // decide whether the tap is stopped.
        cover.SceneObject.AddComponent(new CanvasGroup { BlocksTouches = blocks, Interactable = interactable, Alpha = 0f });

        ui.Tap(s_centre);

        Assert.Equal(expectedClicks, button.ClickCount);
        // Raycast must return the cover exactly when it blocks; otherwise the hit falls through to
        // what lies below.
        Assert.Equal(blocks, ui.World.UI.Raycast(s_centre) == cover);
    }

    [Fact]
    public void ButtonInsideAGroupThatBlocksTouchesButIsNotInteractableReceivesNoClick()
    {
        var ui = new UiTestWorld();
        var panel = UIObject.Create("Panel", ui.Root);
        panel.Rect().Stretch();
        var group = panel.AddComponent(new CanvasGroup { Interactable = false });
        var button = ui.AddButton("Play", Vector2.Zero, new Vector2(400f, 200f), panel.Transform);

        ui.Tap(s_centre);
        Assert.Equal(0, button.ClickCount);
        // The button's own Interactable was never touched, so IsInteractable has to take the group
        // above it into account.
        Assert.False(button.IsInteractable);

        group.Interactable = true;
        ui.Tap(s_centre);
        Assert.Equal(1, button.ClickCount);
    }

    [Fact]
    public void ButtonThatBecomesNonInteractableWhilePressedDoesNotClick()
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("Play", Vector2.Zero, new Vector2(400f, 200f));
        ui.Input.Press(s_centre);
        ui.Host.StepFrame();
        // The change comes after a valid press and before the release, so the click must depend on
        // the state at release and not only on the state at press.
        button.Interactable = false;
        ui.Input.Release();
        ui.Host.StepFrame();
        Assert.Equal(0, button.ClickCount);
    }

    [Fact]
    public void PointerIsOverTheUiOverAnImageAndNotOverEmptySpaceOrAPlainLabel()
    {
        var ui = new UiTestWorld();
        ui.AddImage("Badge", new Vector2(-300f, 0f), new Vector2(200f, 200f));
        var label = UIObject.Create("Caption", ui.Root, new Vector2(0.5f), new Vector2(300f, 0f), new Vector2(200f, 200f));
        label.AddComponent(new Label { Text = "HELLO" });
        // Canvas x of -300 and 300 become window offsets of -150 and 150, the middles of the badge
        // and the caption.
        var badge = s_centre + new Vector2(-150f, 0f);
        var caption = s_centre + new Vector2(150f, 0f);

        ui.Input.MoveTo(badge);
        ui.Host.StepFrame();
        Assert.True(ui.World.UI.IsPointerOverUI);
        // Moving without pressing counts as a pointer over the UI but not as a touch; touch 0
        // exists only after the press below.
        Assert.False(ui.World.UI.IsTouchOverUI(0), "no finger is down yet");

        ui.Input.Press(badge);
        ui.Host.StepFrame();
        Assert.True(ui.World.UI.IsTouchOverUI(0));

        // The finger is still down here, so the touch answer must follow where it is now and not
        // where it was pressed.
        ui.Input.MoveTo(s_centre);
        ui.Host.StepFrame();
        Assert.False(ui.World.UI.IsPointerOverUI);
        Assert.False(ui.World.UI.IsTouchOverUI(0));

        ui.Input.MoveTo(caption);
        ui.Host.StepFrame();
        Assert.False(ui.World.UI.IsPointerOverUI, "labels do not take touches unless asked");
    }

    [Fact]
    public void LaterSiblingIsOnTopAndHigherCanvasSortOrderIsAboveAll()
    {
        var ui = new UiTestWorld();
        var first = ui.AddImage("First", Vector2.Zero, new Vector2(400f, 400f));
        var second = ui.AddImage("Second", Vector2.Zero, new Vector2(400f, 400f));
        ui.Host.StepFrame();
        Assert.Same(second, ui.World.UI.Raycast(s_centre));

        // Sibling order is drawing order: as first sibling, the second image is drawn earlier and
        // ends up underneath.
        second.Transform.SetAsFirstSibling();
        ui.Host.StepFrame();
        Assert.Same(first, ui.World.UI.Raycast(s_centre));

        var overlay = UIObject.CreateCanvas("Overlay", sortOrder: 5);
        var top = UIObject.Create("Top", overlay.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f)).AddComponent(new Image());
        ui.World.Spawn(overlay);
        // Both canvases have graphics under the centre, so the sort order alone decides: 10 beats
        // the overlay's 5, although the overlay was spawned later.
        ui.CanvasObject.GetComponent<Canvas>()!.SortOrder = 10;
        ui.Host.StepFrame();
        Assert.Same(first, ui.World.UI.Raycast(s_centre));
        // The draw list runs from bottom to top, so the last entry is the one Raycast returned.
        Assert.Equal(new Graphic[] { top, second, first }, ui.World.UI.DrawList);
    }

    [Fact]
    public void InactiveObjectsAndDisabledImagesTakeNoTouches()
    {
        var ui = new UiTestWorld();
        var image = ui.AddImage("Badge", Vector2.Zero, new Vector2(200f, 200f));
        ui.Input.MoveTo(s_centre);
        ui.Host.StepFrame();
        Assert.True(ui.World.UI.IsPointerOverUI);

        image.Enabled = false;
        ui.Host.StepFrame();
        Assert.False(ui.World.UI.IsPointerOverUI);

        // The image is enabled again first, so that only the inactive object can explain the next
        // result.
        image.Enabled = true;
        image.SceneObject.SetActive(false);
        ui.Host.StepFrame();
        Assert.False(ui.World.UI.IsPointerOverUI);
    }

    [Fact]
    public void FailingClickHandlerIsLoggedAndTheOthersStillRun()
    {
        var lines = new Engine.Logging.MemoryLogSink();
        var log = new Engine.Logging.Log();
        log.AddSink(lines);
        var ui = new UiTestWorld(log: log);
        var button = ui.AddButton("Play", Vector2.Zero, new Vector2(400f, 200f));
        bool second = false;
        // The failing handler is added first; were it second, the other would have run anyway and
        // the test would prove nothing.
        button.OnClick += () => throw new InvalidOperationException("boom");
        button.OnClick += () => second = true;

        ui.Tap(s_centre);

        Assert.True(second);
        Assert.Equal(1, button.ClickCount);
        Assert.True(lines.Contains("boom"));
    }
}
