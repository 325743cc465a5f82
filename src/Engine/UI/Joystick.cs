using System.Numerics;

namespace Engine.UI;

/// <summary>An on-screen stick: press anywhere in its rectangle and drag. The axes are the drag divided by
/// <see cref="Radius"/>, clamped to the unit circle, and exactly 0 once the finger lifts. WASD and the arrow keys drive
/// the same axes while no finger holds the stick. It builds its own base and knob, which appear under the finger.</summary>
public sealed class Joystick : Selectable
{
    private Vector2 _origin;
    private Vector2 _axes;
    private int _fingerId = -1;
    private Image? _baseImage;
    private Image? _knobImage;

    /// <summary>Drag distance, in the element's units, that gives a full axis.</summary>
    public float Radius { get; set; } = 140f;

    /// <summary>How strongly a drag leans the stick: at 2 half the radius gives a full axis, at 0.5 it takes the whole
    /// radius for half an axis.</summary>
    public float Sensitivity { get; set; } = 1f;

    /// <summary>Axis lengths below this count as 0; the rest of the range is stretched to stay continuous.</summary>
    public float DeadZone { get; set; } = 0.06f;

    /// <summary>When the finger goes past the radius the base slides after it, so turning back reacts at once.</summary>
    public bool FollowFinger { get; set; } = true;

    public bool KeyboardInput { get; set; } = true;

    /// <summary>Where the keys are read; the raw input when not set.</summary>
    public IKeyLevels? Keys { get; set; }

    /// <summary>Where the base rests while untouched, relative to the centre of the stick's rectangle.</summary>
    public Vector2 RestPosition { get; set; } = new(0f, -200f);

    /// <summary>Opacity of the base and knob while untouched.</summary>
    public float IdleAlpha { get; set; } = 0.45f;

    public RectTransform? Base { get; private set; }
    public RectTransform? Knob { get; private set; }

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    /// <summary>Both axes: the finger's when dragging, else the keys'.</summary>
    public Vector2 Direction => _fingerId >= 0 ? _axes : KeyAxes();

    public bool IsDragging => _fingerId >= 0;

    /// <summary>The finger holding the stick, or -1.</summary>
    public int FingerId => _fingerId;

    protected override void OnCreate()
    {
        if (Transform is not RectTransform rect) return;
        if (GetComponent<Graphic>() is null) SceneObject.AddComponent(new Image { Color = Color.Clear });
        var baseObject = UIObject.Create("Base", rect);
        _baseImage = baseObject.AddComponent(new Image { Sprite = "ring", RaycastTarget = false });
        Base = (RectTransform)baseObject.Transform;
        var knobObject = UIObject.Create("Knob", Base);
        _knobImage = knobObject.AddComponent(new Image { Sprite = "circle", RaycastTarget = false });
        Knob = (RectTransform)knobObject.Transform;
        ShowAtRest();
    }

    protected internal override void OnPointerDown(PointerEvent e)
    {
        if (_fingerId >= 0 || !RectTransform.ScreenToLocal(e.Position, out var local)) return;
        _fingerId = e.FingerId;
        _origin = local;
        _axes = Vector2.Zero;
        if (Base is not null) Base.AnchoredPosition = local - RectTransform.Rect.Center;
        if (Knob is not null) Knob.AnchoredPosition = Vector2.Zero;
        SetAlpha(1f);
    }

    protected internal override void OnPointerDrag(PointerEvent e)
    {
        if (e.FingerId != _fingerId || !RectTransform.ScreenToLocal(e.Position, out var local)) return;
        float radius = MathF.Max(1f, Radius);
        var offset = local - _origin;
        float length = offset.Length();
        if (length > radius)
        {
            if (FollowFinger)
            {
                _origin += offset / length * (length - radius);
                if (Base is not null) Base.AnchoredPosition = _origin - RectTransform.Rect.Center;
            }
            offset *= radius / length;
        }
        if (Knob is not null) Knob.AnchoredPosition = offset;
        _axes = ApplyDeadZone(offset / radius * Sensitivity);
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        if (e.FingerId != _fingerId) return;
        Release();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private void Release()
    {
        _fingerId = -1;
        _axes = Vector2.Zero;
        ShowAtRest();
    }

    private void ShowAtRest()
    {
        if (Base is not null)
        {
            Base.SizeDelta = new Vector2(Radius * 2f);
            Base.AnchoredPosition = RestPosition;
        }
        if (Knob is not null)
        {
            Knob.SizeDelta = new Vector2(Radius * 0.9f);
            Knob.AnchoredPosition = Vector2.Zero;
        }
        SetAlpha(IdleAlpha);
    }

    private void SetAlpha(float alpha)
    {
        if (_baseImage is not null) _baseImage.Color = _baseImage.Color with { A = 0.85f * alpha };
        if (_knobImage is not null) _knobImage.Color = _knobImage.Color with { A = alpha };
    }

    private Vector2 ApplyDeadZone(Vector2 v)
    {
        float length = v.Length();
        if (length > 1f) { v /= length; length = 1f; }
        if (length <= DeadZone) return Vector2.Zero;
        float stretched = (length - DeadZone) / (1f - DeadZone);
        return v / length * MathF.Min(1f, stretched);
    }

    private Vector2 KeyAxes()
    {
        if (!KeyboardInput || !IsInWorld || !IsActiveAndEnabled) return Vector2.Zero;
        var input = Keys ?? World.Input;
        float x = (input.GetKey(Key.D) || input.GetKey(Key.Right) ? 1f : 0f) - (input.GetKey(Key.A) || input.GetKey(Key.Left) ? 1f : 0f);
        float y = (input.GetKey(Key.W) || input.GetKey(Key.Up) ? 1f : 0f) - (input.GetKey(Key.S) || input.GetKey(Key.Down) ? 1f : 0f);
        var v = new Vector2(x, y);
        return x != 0f && y != 0f ? Vector2.Normalize(v) : v;
    }
}
