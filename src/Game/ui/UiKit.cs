using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Core;

namespace Game.UI;

/// <summary>The building blocks every screen and HUD is made of, in one look: anchors, images, panels, texts and the
/// chunky button. Colours come from <see cref="Palette"/>.</summary>
internal static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A full-screen image; with <paramref name="blocksTouches"/> nothing below it can be touched.</summary>
    public static Image Backdrop(Transform parent, string name, Color colour, bool blocksTouches)
    {
        var obj = UIObject.Create(name, parent);
        obj.Rect().Stretch();
        return obj.AddComponent(new Image { Color = colour, RaycastTarget = blocksTouches });
    }

    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
        => UIObject.Create(name, parent, anchor, position, size).Rect();

    public static RectTransform Fill(Transform parent, string name)
    {
        var rect = UIObject.Create(name, parent).Rect();
        rect.Stretch();
        return rect;
    }

    public static Image Image(Transform parent, string name, string sprite, Color colour, Vector2 anchor, Vector2 position, Vector2 size)
        => UIObject.Create(name, parent, anchor, position, size).AddComponent(new Image { Sprite = sprite, Color = colour, RaycastTarget = false });

    /// <summary>A rounded panel with a soft shadow under it.</summary>
    public static Image Panel(Transform parent, string name, Color colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image(parent, name + "Shadow", "panel_shadow", Palette.Shadow, anchor, position + new Vector2(0f, -14f), size + new Vector2(40f, 40f));
        return Image(parent, name, "panel", colour, anchor, position, size);
    }

    public static Label Text(Transform parent, string name, string text, float fontSize, Color colour, Vector2 anchor, Vector2 position, Vector2 size,
        bool bold = true, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var label = UIObject.Create(name, parent, anchor, position, size).AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            Color = colour,
            Bold = bold,
            AutoSize = true,
            MinFontSize = fontSize * 0.4f,
            HorizontalAlignment = align,
            RaycastTarget = false,
        });
        return label;
    }

    /// <summary>Text with a dark drop shadow, for captions over the 3D scene.</summary>
    public static Label Title(Transform parent, string name, string text, float fontSize, Color colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Text(parent, name, text, fontSize, colour, anchor, position, size);
        label.ShadowColor = ScreenColours.TitleShadow;
        label.ShadowOffset = new Vector2(0f, -fontSize * 0.08f);
        return label;
    }

    /// <summary>A chunky button: a coloured face over a darker base that shows while the face is pressed down.
    /// Returns the face's button; the face shrinks and darkens while held.</summary>
    public static Button Button(Transform parent, string name, string caption, Color colour, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 64f, string? icon = null, Action? onClick = null)
    {
        var root = Node(parent, name, anchor, position, size);
        Image(root, "Shadow", "panel_shadow", Palette.Shadow, Center, new Vector2(0f, -22f), size + new Vector2(40f, 40f));
        Image(root, "Base", "panel", Color.Lerp(colour, Color.Black, 0.3f), Center, new Vector2(0f, -12f), size);
        var face = UIObject.Create(name + "Face", root, Center, Vector2.Zero, size);
        face.AddComponent(new Image { Sprite = "panel", Color = colour });
        var button = face.AddComponent(new Button { PressedScale = 0.93f });
        Image(face.Transform, "Shine", "panel", Color.White.WithAlpha(0.16f), Top, new Vector2(0f, -size.Y * 0.22f), new Vector2(size.X - 36f, size.Y * 0.36f));
        float textLeft = 0f;
        if (icon is not null)
        {
            float side = MathF.Min(size.Y * 0.62f, 120f);
            Image(face.Transform, "Icon", icon, Color.White, new Vector2(0f, 0.5f), new Vector2(side * 0.5f + 34f, 0f), new Vector2(side, side));
            textLeft = side + 30f;
        }
        var label = Text(face.Transform, "Caption", caption, fontSize, Color.White, Center, new Vector2(textLeft * 0.5f, 4f), new Vector2(size.X - 40f - textLeft, size.Y - 24f));
        label.ShadowColor = Color.Black.WithAlpha(0.25f);
        label.ShadowOffset = new Vector2(0f, -4f);
        if (onClick is not null) button.OnClick += onClick;
        return button;
    }

    /// <summary>A round icon button (settings, close).</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Color colour, Vector2 anchor, Vector2 position, float side, Action? onClick = null)
    {
        var root = Node(parent, name, anchor, position, new Vector2(side, side));
        Image(root, "Base", "circle", Color.Lerp(colour, Color.Black, 0.3f), Center, new Vector2(0f, -10f), new Vector2(side, side));
        var face = UIObject.Create(name + "Face", root, Center, Vector2.Zero, new Vector2(side, side));
        face.AddComponent(new Image { Sprite = "circle", Color = colour });
        var button = face.AddComponent(new Button { PressedScale = 0.9f });
        Image(face.Transform, "Icon", icon, Color.White, Center, Vector2.Zero, new Vector2(side * 0.6f, side * 0.6f));
        if (onClick is not null) button.OnClick += onClick;
        return button;
    }

    /// <summary>Marks the button the built-in player presses; a start, continue or revive button is also where the
    /// keyboard and gamepad focus starts on its screen.</summary>
    public static void MarkForAutoplay(Button button, AutoPlayRole role)
    {
        button.SceneObject.AddComponent(new AutoPlayButton { Role = role });
        button.DefaultFocus = role is AutoPlayRole.Start or AutoPlayRole.Continue or AutoPlayRole.Revive;
        button.IsCancel = role is AutoPlayRole.Dismiss;
    }
}
