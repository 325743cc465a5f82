namespace Engine.UI;

/// <summary>A UI element that takes touches: a press landing on it or on any child without a taker of its own goes
/// to it, and it keeps that finger until it lifts. Subclasses that override OnEnable or OnDisable call the base.</summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable { get; set; } = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform");

    /// <summary>Interactable itself and not frozen by a canvas group above it.</summary>
    public bool IsInteractable => Interactable && (Transform is not RectTransform rect || rect.GroupInteractable);

    /// <summary>True while a finger that pressed on this element is held.</summary>
    public bool IsPressed { get; private set; }

    protected internal virtual void OnPointerDown(PointerEvent e) { }
    protected internal virtual void OnPointerDrag(PointerEvent e) { }
    protected internal virtual void OnPointerUp(PointerEvent e) { }

    internal void BeginPress() => IsPressed = true;
    internal void EndPress() => IsPressed = false;

    protected override void OnEnable()
    {
        if (Transform is RectTransform rect) rect.Selectable = this;
        else World.Log.Error($"{GetType().Name} on '{Name}' needs a RectTransform (create it with UIObject.Create); it takes no touches");
    }

    protected override void OnDisable()
    {
        if (Transform is RectTransform rect && rect.Selectable == this) rect.Selectable = null;
        World.UI.ReleaseCaptures(this);
        IsPressed = false;
    }
}
