using System.Numerics;
namespace Engine.UI;

/// <summary>The root of a screen-space UI tree. Its rectangle is laid out in reference units: the whole reference
/// resolution always fits the window (scale = the smaller of the two ratios), and the rectangle grows along the other
/// axis to cover the window, so stretched elements reach its edges. Canvases draw in ascending <see cref="SortOrder"/>.</summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private int _sortOrder;
    private int _screenWidth = -1;
    private int _screenHeight = -1;

    internal int RegistrationOrder { get; set; }

    /// <summary>Canvases with a higher order draw on top and get touches first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsActiveAndEnabled) World.UI.CanvasOrderChanged();
        }
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value), value, "a reference resolution must be positive");
            _referenceResolution = value;
            _screenWidth = -1;
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas rectangle in canvas units (at least the reference resolution on both axes).</summary>
    public Vector2 Size { get; private set; } = DefaultReferenceResolution;

    /// <summary>From canvas units (lower-left origin, Y up) to window pixels (top-left origin, Y down).</summary>
    public Matrix3x2 CanvasToScreen { get; private set; } = Matrix3x2.Identity;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"canvas '{Name}' needs a RectTransform");

    /// <summary>True when this canvas hangs under another UI element and is drawn as part of that element's canvas.</summary>
    public bool IsNested => Transform.Parent is RectTransform;

    /// <summary>Canvas units under a window pixel.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X / ScaleFactor, (_screenHeight - screen.Y) / ScaleFactor);

    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToScreen);

    /// <summary>Follows the window size; re-lays the tree out only when the size changed.</summary>
    internal void Refresh(Screen screen) => Refresh(screen.Width, screen.Height);

    internal void Refresh(int width, int height)
    {
        if (width == _screenWidth && height == _screenHeight) return;
        _screenWidth = width;
        _screenHeight = height;
        float w = Math.Max(1, width), h = Math.Max(1, height);
        ScaleFactor = MathF.Min(w / _referenceResolution.X, h / _referenceResolution.Y);
        Size = new Vector2(w / ScaleFactor, h / ScaleFactor);
        CanvasToScreen = new Matrix3x2(ScaleFactor, 0f, 0f, -ScaleFactor, 0f, h);
        Transform.MarkWorldDirty();
    }

    protected override void OnEnable()
    {
        if (Transform is not RectTransform rect)
        {
            World.Log.Error($"canvas '{Name}' needs a RectTransform; it will not draw");
            return;
        }
        rect.OwnCanvas = this;
        rect.MarkWorldDirty();
        Refresh(World.Screen);
        World.UI.Register(this);
    }

    protected override void OnDisable()
    {
        if (Transform is RectTransform rect && rect.OwnCanvas == this) rect.OwnCanvas = null;
        Transform.MarkWorldDirty();
        World.UI.Unregister(this);
    }
}
