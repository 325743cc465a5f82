namespace Engine.UI;

/// <summary>Something a canvas draws in its element's rectangle. Drawn and hit in hierarchy order: later siblings on top.</summary>
public abstract class Graphic : Component
{
    /// <summary>Base colour; multiplied with the canvas groups' alpha and any button tint when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop at this element (and count as "over the UI").</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The colour a button lays over its target graphic (white when none).</summary>
    internal Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform");

    /// <summary>The colour drawn this frame: own colour × tint, alpha × the canvas groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return Transform is RectTransform rect ? c with { A = c.A * rect.GroupAlpha } : c;
        }
    }

    protected override void OnEnable()
    {
        if (Transform is not RectTransform rect)
        {
            World.Log.Error($"{GetType().Name} on '{Name}' needs a RectTransform (create it with UIObject.Create); it will not draw");
            return;
        }
        if (rect.Graphic is not null && rect.Graphic != this)
            World.Log.Warning($"'{Name}' already has a {rect.Graphic.GetType().Name}; its {GetType().Name} replaces it for drawing");
        rect.Graphic = this;
    }

    protected override void OnDisable()
    {
        if (Transform is RectTransform rect && rect.Graphic == this) rect.Graphic = null;
    }
}
