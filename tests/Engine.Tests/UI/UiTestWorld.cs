using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless world with a window size, scripted input and one canvas to build UI under.</summary>
internal sealed class UiTestWorld
{
    public UiTestWorld(int width = 540, int height = 960, Engine.Logging.Log? log = null)
    {
        World = new World(log);
        World.Screen.Width = width;
        World.Screen.Height = height;
        World.Input.Source = Input;
        Host = new HeadlessHost(World);
        CanvasObject = UIObject.CreateCanvas("Canvas");
        Canvas = CanvasObject.GetComponent<Canvas>()!;
        World.Spawn(CanvasObject);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public SceneObject CanvasObject { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => CanvasObject.Rect();

    public void Resize(int width, int height)
    {
        World.Screen.Width = width;
        World.Screen.Height = height;
        Host.StepFrame();
    }

    /// <summary>An image placed at the centre anchor of <paramref name="parent"/> (the canvas by default).</summary>
    public Image AddImage(string name, Vector2 position, Vector2 size, Transform? parent = null)
        => UIObject.Create(name, parent ?? Root, new Vector2(0.5f), position, size).AddComponent(new Image());

    public Button AddButton(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var image = AddImage(name, position, size, parent);
        return image.SceneObject.AddComponent(new Button());
    }

    /// <summary>Press on one frame, release on the next, at window pixels.</summary>
    public void Tap(Vector2 press, Vector2? release = null)
    {
        Input.Press(press);
        Host.StepFrame();
        Input.MoveTo(release ?? press);
        Host.StepFrame();
        Input.Release();
        Host.StepFrame();
    }

    public static Vector2 Centre(RectTransform rect) => rect.ScreenRect.Center;
}
