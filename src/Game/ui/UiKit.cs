using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Shorthands the game's screens use to build their UI trees.</summary>
internal static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A full-screen image; with <paramref name="blocksTouches"/> nothing below it can be touched.</summary>
    public static Image Backdrop(Transform parent, string name, Color colour, bool blocksTouches)
    {
        var obj = UiObject.Create(name, parent);
        obj.Rect().Stretch();
        return obj.AddComponent(new Image { Color = colour, RaycastTarget = blocksTouches });
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, string sprite = "panel")
    {
        var obj = UiObject.Create(name, parent, anchor, position, size);
        return obj.AddComponent(new Image { Sprite = sprite, Color = colour, RaycastTarget = false });
    }

    public static Label Text(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color colour, bool bold = false)
    {
        var obj = UiObject.Create(name, parent, anchor, position, size);
        return obj.AddComponent(new Label { Text = text, FontSize = fontSize, Color = colour, Bold = bold, AutoSize = true, RaycastTarget = false });
    }

    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color colour, float fontSize = 58f)
    {
        var obj = UiObject.Create(name, parent, anchor, position, size);
        obj.AddComponent(new Image { Sprite = "panel", Color = colour });
        var button = obj.AddComponent(new Button());
        var label = UiObject.Create("Label", obj.Transform);
        label.Rect().Stretch(20f, 10f, 20f, 10f);
        label.AddComponent(new Label
        {
            Text = caption, FontSize = fontSize, Color = Color.White, Bold = true, AutoSize = true,
            ShadowColor = new Color(0f, 0f, 0f, 0.2f), RaycastTarget = false,
        });
        return button;
    }
}
