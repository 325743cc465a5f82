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

    /// <summary>The screen's main action: keyboard and gamepad focus starts here.</summary>
    public bool DefaultFocus { get; set; }

    /// <summary>Takes the keyboard and gamepad focus; false for buttons a round answers with keys of its own, where a
    /// focus outline would read as a hint.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Backs out of its screen (close, not now, no thanks): Esc and the gamepad's B press it.</summary>
    public bool IsCancel { get; set; }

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
        // Linear steps, so the look arrives exactly within the transition time.
        float step = Time.UnscaledDeltaTime / TransitionSeconds;
        if (TargetGraphic is { } graphic && graphic.Tint != tint)
        {
            var c = graphic.Tint;
            graphic.Tint = new Color(Toward(c.R, tint.R, step), Toward(c.G, tint.G, step), Toward(c.B, tint.B, step), Toward(c.A, tint.A, step));
        }
        if (Transform is RectTransform rect && rect.InteractionScale != scale)
            rect.InteractionScale = Toward(rect.InteractionScale, scale, step * MathF.Max(0.01f, MathF.Abs(1f - PressedScale)));
    }

    private static float Toward(float value, float target, float step)
        => MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;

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
