/*
 * Creates UI objects under a given parent and attaches their components in the same call, so a
 * caller gets back a finished piece and only has to place it. Placement is an anchor, given as a
 * fraction of the parent with y pointing up, plus an offset from that anchor and a size. The
 * composite pieces are assembled from Node, Image and Text, with back layers created before front
 * ones so that they end up underneath. Nothing is remembered between calls; the shared fields are
 * constant colours and anchors.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The look of the meta screens: colours and the few building blocks their panels are made of.</summary>
internal static class ScreenKit
{
    public static readonly Color Ink = Color.FromHex(0x2B2540);
    public static readonly Color Night = Color.FromHex(0x1E1B3A);
    public static readonly Color Cream = Color.FromHex(0xFFF8EE);
    public static readonly Color Pink = Color.FromHex(0xEF3E7B);
    public static readonly Color Teal = Color.FromHex(0x1FB5A8);
    public static readonly Color Gold = Color.FromHex(0xFFC61A);
    public static readonly Color Green = Color.FromHex(0x34C17B);
    public static readonly Color Red = Color.FromHex(0xF0504A);
    public static readonly Color Blue = Color.FromHex(0x3D8BFD);
    public static readonly Color Grey = Color.FromHex(0x8C8AA0);
    public static readonly Color Shadow = new(0.05f, 0.04f, 0.12f, 0.35f);

    /// <summary>
    /// Anchors are fractions of the parent's rectangle: x runs left to right and y bottom to top,
    /// so an offset from Top needs a negative y to move into the parent.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// Makes a bare rectangle with no graphic, used as the root that keeps the layers of a button
    /// together.
    /// </summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
        => UiObject.Create(name, parent, anchor, position, size).Rect();

    public static RectTransform Fill(Transform parent, string name)
    {
        var rect = UiObject.Create(name, parent).Rect();
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// RaycastTarget is off so that decoration laid over a button does not take the pointer from
    /// it. Button faces therefore create their Image directly instead of calling this.
    /// </summary>
    public static Image Image(Transform parent, string name, string sprite, Color colour, Vector2 anchor, Vector2 position, Vector2 size)
        => UiObject.Create(name, parent, anchor, position, size).AddComponent(new Image { Sprite = sprite, Color = colour, RaycastTarget = false });

    /// <summary>A rounded panel with a soft shadow under it.</summary>
    public static Image Panel(Transform parent, string name, Color colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The shadow is a sibling of the panel, not a child, and must be created first to lie
        // under it. Moving or hiding the returned panel leaves the shadow where it is; put both
        // under a common parent if they have to move together.
        Image(parent, name + "Shadow", "panel_shadow", Shadow, anchor, position + new Vector2(0f, -14f), size + new Vector2(40f, 40f));
        return Image(parent, name, "panel", colour, anchor, position, size);
    }

    public static Label Text(Transform parent, string name, string text, float size, Color colour, Vector2 anchor, Vector2 position, Vector2 box,
        bool bold = true, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        // AutoSize may shrink a long text down to 40% of the requested size, so a 64 caption can
        // go as low as 25.6 to fit its box.
        var label = UiObject.Create(name, parent, anchor, position, box).AddComponent(new Label
        {
            Text = text, FontSize = size, Color = colour, Bold = bold, AutoSize = true, MinFontSize = size * 0.4f,
            HorizontalAlignment = align, RaycastTarget = false,
        });
        return label;
    }

    /// <summary>Text with a dark drop shadow, for captions over the 3D scene.</summary>
    public static Label Title(Transform parent, string name, string text, float size, Color colour, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var label = Text(parent, name, text, size, colour, anchor, position, box);
        label.ShadowColor = new Color(0.08f, 0.05f, 0.18f, 0.55f);
        // The offset follows the font size, so a title of size 100 drops its shadow by 8 units and
        // a smaller one by proportionally less.
        label.ShadowOffset = new Vector2(0f, -size * 0.08f);
        return label;
    }

    /// <summary>A chunky button: a coloured face over a darker base that shows while the face is pressed down.
    /// Returns the face's button; the face shrinks and darkens while held.</summary>
    public static Button Button(Transform parent, string name, string caption, Color colour, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 64f, string? icon = null, Action? onClick = null)
    {
        // Shadow and base hang on the root while shine, icon and caption hang on the face, so a
        // press scales the face with its contents and the base stays still behind it. The returned
        // button sits on the face, so hiding that object alone leaves base and shadow visible.
        var root = Node(parent, name, anchor, position, size);
        Image(root, "Shadow", "panel_shadow", Shadow, Center, new Vector2(0f, -22f), size + new Vector2(40f, 40f));
        Image(root, "Base", "panel", Color.Lerp(colour, Color.Black, 0.3f), Center, new Vector2(0f, -12f), size);
        var face = UiObject.Create(name + "Face", root, Center, Vector2.Zero, size);
        face.AddComponent(new Image { Sprite = "panel", Color = colour });
        var button = face.AddComponent(new Button { PressedScale = 0.93f });
        // The highlight scales with the height: on a face 150 high it is 54 high and centred 33
        // below the top edge, so it covers the band from 6 to 60.
        Image(face.Transform, "Shine", "panel", new Color(1f, 1f, 1f, 0.16f), Top, new Vector2(0f, -size.Y * 0.22f), new Vector2(size.X - 36f, size.Y * 0.36f));
        float textLeft = 0f;
        if (icon is not null)
        {
            // The icon takes 62% of the height, at most 120: a height of 150 gives 93, and the cap
            // applies from about 194 upwards.
            float side = MathF.Min(size.Y * 0.62f, 120f);
            Image(face.Transform, "Icon", icon, Color.White, new Vector2(0f, 0.5f), new Vector2(side * 0.5f + 34f, 0f), new Vector2(side, side));
            textLeft = side + 30f;
        }
        // The caption box is narrowed by the icon's room and shifted right by half of it, which
        // keeps its right margin at 20. For a 360 by 150 button with an icon, textLeft is 123, so
        // the box is 197 wide and centred at 61.5. Without an icon textLeft is 0 and the caption
        // is centred.
        var label = Text(face.Transform, "Caption", caption, fontSize, Color.White, Center, new Vector2(textLeft * 0.5f, 4f), new Vector2(size.X - 40f - textLeft, size.Y - 24f));
        label.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        label.ShadowOffset = new Vector2(0f, -4f);
        if (onClick is not null) button.OnClick += onClick;
        return button;
    }

    /// <summary>A round icon button (settings, close).</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Color colour, Vector2 anchor, Vector2 position, float side, Action? onClick = null)
    {
        // Same split as Button: the darker base stays on the root while the face, carrying the
        // icon, scales when pressed.
        var root = Node(parent, name, anchor, position, new Vector2(side, side));
        Image(root, "Base", "circle", Color.Lerp(colour, Color.Black, 0.3f), Center, new Vector2(0f, -10f), new Vector2(side, side));
        var face = UiObject.Create(name + "Face", root, Center, Vector2.Zero, new Vector2(side, side));
        face.AddComponent(new Image { Sprite = "circle", Color = colour });
        var button = face.AddComponent(new Button { PressedScale = 0.9f });
        Image(face.Transform, "Icon", icon, Color.White, Center, Vector2.Zero, new Vector2(side * 0.6f, side * 0.6f));
        if (onClick is not null) button.OnClick += onClick;
        return button;
    }

    /// <summary>The coin balance in a dark pill with the coin icon on its left.</summary>
    public static UICoinBoard CoinBoard(Transform parent, Vector2 anchor, Vector2 position, Color? pillColour = null)
    {
        var size = new Vector2(380f, 110f);
        var pill = Image(parent, "CoinBoard", "panel", pillColour ?? new Color(0.08f, 0.06f, 0.2f, 0.62f), anchor, position, size);
        // The coin is deliberately larger than the pill: 120 against a height of 110, centred 52
        // from the left edge, so it sticks out 8 to the left and 5 above and below.
        var coin = Image(pill.Transform, "Coin", "coin", Color.White, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(120f, 120f));
        var label = Text(pill.Transform, "Amount", "0", 64f, Color.White, Center, new Vector2(40f, 2f), new Vector2(260f, 90f));
        // The component receives the label and the coin's transform here, so both have to be
        // created before it.
        return pill.SceneObject.AddComponent(new UICoinBoard { _tmp = label, _coinObject = coin.Transform });
    }

    public static void MarkForAutoplay(Button button, AutoPlayRole role) => button.SceneObject.AddComponent(new AutoPlayButton { Role = role });
}
