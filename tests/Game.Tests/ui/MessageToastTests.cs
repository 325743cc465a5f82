/*
 * Checks where a message toast is placed when buttons occupy the screen. Each case builds a canvas
 * with two buttons, runs a frame, shows the toast and compares screen rectangles after another
 * frame.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

public class MessageToastTests
{
    private static (World world, HeadlessHost host, SceneObject canvas) NewScreen()
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        world.Screen.Width = 540;
        world.Screen.Height = 960;
        var host = new HeadlessHost(world);
        var canvas = UIObject.CreateCanvas("Screen");
        world.Spawn(canvas);
        return (world, host, canvas);
    }

    private static Button AddButton(SceneObject canvas, string name, float y)
    {
        var obj = UIObject.Create(name, canvas.Transform, new Vector2(0.5f), new Vector2(0f, y), new Vector2(760f, 200f));
        obj.AddComponent(new Image());
        return obj.AddComponent(new Button());
    }

    /// <summary>
    /// Finds the toast's box by object name, so it throws if no toast has been shown.
    /// </summary>
    private static Rect ToastBox(World world) => world.FindObject("Box")!.GetComponent<Image>()!.RectTransform.ScreenRect;

    // A button where the toast usually stands (the result screen's SKIP ROUND) stays uncovered; a disabled one does
    // not push the toast away.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheToastStandsClearOfTheButtonsOnScreen(bool interactable, bool expectUsualPlace)
    {
        var (world, host, canvas) = NewScreen();
        var skip = AddButton(canvas, "SkipRound", -520f);
        skip.Interactable = interactable;
        AddButton(canvas, "Other", 0f);
        // Runs before the toast is shown so that the buttons are already in place when it looks
        // for free room.
        host.StepFrame();

        MessageToast.Show(world, "Ads not ready yet!");
        host.StepFrame();

        Rect box = ToastBox(world);
        // With an enabled button the toast must not overlap it. With a disabled one it must
        // overlap, which also proves that the button really stands in the usual place and the
        // first case is not passing by luck.
        Assert.Equal(!expectUsualPlace, !box.Overlaps(skip.RectTransform.ScreenRect));
        if (interactable) Assert.False(box.Overlaps(world.FindObject("Other")!.GetComponent<Button>()!.RectTransform.ScreenRect));
        world.Dispose();
    }
}
