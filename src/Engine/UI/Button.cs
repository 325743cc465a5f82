namespace Engine.UI;

/// <summary>A click on release: the finger must press and lift over the same button. While pressed over it, the
/// target graphic darkens and the button shrinks a little; a button that is not interactable is greyed out.</summary>
public sealed class Button : Selectable
{
    private const float TransitionSeconds = 0.08f;

    private bool _over;

    /// <summary>Raised on each click. A failing listener is logged and the others still run.</summary>
    public event Action? OnClick;

    /// <summary>The graphic that shows the pressed and disabled looks; the button's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.8f);

    /// <summary>Scale while pressed (1 keeps the size).</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Clicks so far, for tests and the debug overlay.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Clicks as if tapped, when the button is interactable (used by automated players).</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable) RaiseClick();
    }

    protected internal override void OnPointerDown(PointerEvent e) => _over = true;

    protected internal override void OnPointerDrag(PointerEvent e) => _over = e.IsOverTarget;

    protected internal override void OnPointerUp(PointerEvent e)
    {
        _over = false;
        if (e.IsOverTarget && IsInteractable) RaiseClick();
    }

    protected override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        base.OnDisable();
        _over = false;
        if (TargetGraphic is { } graphic) graphic.Tint = Color.White;
        if (Transform is RectTransform rect) rect.InteractionScale = 1f;
    }

    protected override void OnFrame()
    {
        bool pressed = IsPressed && _over;
        var tint = !IsInteractable ? DisabledTint : pressed ? PressedTint : NormalTint;
        float scale = pressed ? PressedScale : 1f;
        float t = Math.Clamp(Time.UnscaledDeltaTime / TransitionSeconds, 0f, 1f);
        if (TargetGraphic is { } graphic && graphic.Tint != tint)
        {
            var next = Color.Lerp(graphic.Tint, tint, t);
            graphic.Tint = IsClose(next, tint) ? tint : next;
        }
        if (Transform is RectTransform rect && rect.InteractionScale != scale)
        {
            float next = rect.InteractionScale + (scale - rect.InteractionScale) * t;
            rect.InteractionScale = MathF.Abs(next - scale) < 0.002f ? scale : next;
        }
    }

    private static bool IsClose(Color a, Color b)
        => MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f && MathF.Abs(a.A - b.A) < 0.01f;

    private void RaiseClick()
    {
        ClickCount++;
        if (OnClick is null) return;
        foreach (var listener in OnClick.GetInvocationList())
        {
            try
            {
                ((Action)listener).Invoke();
            }
            catch (Exception ex)
            {
                World.Log.Error($"click handler of button '{Name}' failed: {ex}");
            }
        }
    }
}
