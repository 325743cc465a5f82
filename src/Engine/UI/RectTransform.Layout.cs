using System.Numerics;

namespace Engine.UI;

public sealed partial class RectTransform
{
    private long _layoutVersion = -1;
    private Rect _rect;
    private Matrix3x2 _localToCanvas = Matrix3x2.Identity;
    private Canvas? _layoutCanvas;

    /// <summary>Set by a root <see cref="Canvas"/> on this object while it is enabled.</summary>
    internal Canvas? OwnCanvas { get; set; }

    /// <summary>The rectangle in the element's own units, relative to its pivot (canvas units when unscaled).</summary>
    public Rect Rect { get { EnsureLayout(); return _rect; } }

    /// <summary>The canvas the element is laid out on, or null when it hangs under none.</summary>
    public Canvas? Canvas { get { EnsureLayout(); return _layoutCanvas; } }

    /// <summary>From the element's local units to canvas units (origin at the canvas's lower-left corner, Y up).</summary>
    public Matrix3x2 LocalToCanvas { get { EnsureLayout(); return _localToCanvas; } }

    /// <summary>From the element's local units to window pixels (origin at the top left, Y down).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            EnsureLayout();
            return _layoutCanvas is null ? _localToCanvas : _localToCanvas * _layoutCanvas.CanvasToScreen;
        }
    }

    /// <summary>The bounds of the element in canvas units, measured from the canvas's lower-left corner.</summary>
    public Rect CanvasRect => Bounds(LocalToCanvas);

    /// <summary>The bounds of the element in window pixels; X, Y is the top-left corner.</summary>
    public Rect ScreenRect => Bounds(LocalToScreen);

    /// <summary>The four corners in window pixels: lower-left, upper-left, upper-right, lower-right of the element.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var m = LocalToScreen;
        var r = _rect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>A window pixel in this element's local units; false when the element is squashed flat.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public Vector2 LocalToScreenPoint(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>True when the window pixel falls inside the element's (possibly turned) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var local) && _rect.Contains(local);

    /// <summary>Recomputes the rectangle and matrices when this element or an ancestor changed since the last time.</summary>
    internal void EnsureLayout()
    {
        if (_layoutVersion == WorldVersion) return;
        var parent = Parent as RectTransform;
        if (OwnCanvas is { } canvas && parent is null) LayOutAsRoot(canvas);
        else if (parent is not null) LayOutUnder(parent);
        else LayOutUnder(parentRect: default, parentToCanvas: Matrix3x2.Identity, canvas: null);
        _layoutVersion = WorldVersion;
    }

    private void LayOutAsRoot(Canvas canvas)
    {
        var size = canvas.Size;
        _rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        _localToCanvas = Matrix3x2.CreateTranslation(Pivot * size);
        _layoutCanvas = canvas;
    }

    private void LayOutUnder(RectTransform parent)
    {
        parent.EnsureLayout();
        LayOutUnder(parent._rect, parent._localToCanvas, parent._layoutCanvas);
    }

    private void LayOutUnder(Rect parentRect, Matrix3x2 parentToCanvas, Canvas? canvas)
    {
        var anchorMin = parentRect.Min + AnchorMin * parentRect.Size;
        var anchorMax = parentRect.Min + AnchorMax * parentRect.Size;
        var span = anchorMax - anchorMin;
        var size = Vector2.Max(Vector2.Zero, span + SizeDelta);
        var pivotPosition = anchorMin + span * Pivot + AnchoredPosition;
        _rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

        // Rotations about X or Y squash the element as seen straight on; Z turns it.
        var rotation = LocalRotation;
        var axisX = Vector3.Transform(Vector3.UnitX, rotation);
        var axisY = Vector3.Transform(Vector3.UnitY, rotation);
        var scale = new Vector2(LocalScale.X, LocalScale.Y) * InteractionScale;
        var local = new Matrix3x2(
            axisX.X * scale.X, axisX.Y * scale.X,
            axisY.X * scale.Y, axisY.Y * scale.Y,
            pivotPosition.X, pivotPosition.Y);
        _localToCanvas = local * parentToCanvas;
        _layoutCanvas = canvas;
    }

    private Rect Bounds(Matrix3x2 m)
    {
        var r = _rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
