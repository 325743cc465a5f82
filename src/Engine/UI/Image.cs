namespace Engine.UI;

/// <summary>A sprite drawn in the element's rectangle, tinted by its colour, optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Image() => RaycastTarget = true;

    /// <summary>A sprite of the <see cref="SpriteLibrary"/> by name; an unknown name draws as "white".</summary>
    public string Sprite { get; set; } = SpriteLibrary.White;

    public FillMethod FillMethod { get; set; }

    /// <summary>The shown part, 0 to 1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws sprites that have a border as nine slices, so corners keep their shape at any size.</summary>
    public bool Sliced { get; set; } = true;

    /// <summary>Size of the sliced border in canvas units per sprite pixel.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Fits the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Set by the renderer: the resolved sprite for <see cref="Sprite"/> and the library version it was resolved at.</summary>
    internal string? ResolvedName;
    internal int ResolvedIndex = -1;
    internal int ResolvedVersion = -1;

    /// <summary>Sizes the element to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (SpriteLibrary.TryGet(Sprite, out var sprite))
            RectTransform.SizeDelta = new System.Numerics.Vector2(sprite.Width, sprite.Height);
    }
}
