namespace Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>The element's drawable (one per object), set while it is enabled.</summary>
    internal Graphic? Graphic { get; set; }
    internal CanvasGroup? Group { get; set; }
    /// <summary>The element that takes touches landing on this object or its children.</summary>
    internal Selectable? Selectable { get; set; }

    // Stamped by the interface system each time it walks the canvases: the combined effect of the canvas groups above.
    internal float GroupAlpha = 1f;
    internal bool GroupInteractable = true;
    internal bool GroupBlocksTouches = true;
}
