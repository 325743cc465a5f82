namespace Engine.UI;

/// <summary>Text drawn in the element's rectangle with the UI font. Markup (see <see cref="RichText"/>) is parsed once
/// when the text changes; the layout is rebuilt only when the text, the style or the rectangle's size changes.</summary>
public sealed class Label : Graphic
{
    private readonly List<TextRun> _runs = new(2);
    private readonly TextLayout _layout = new();
    private string _text = "";
    private string _plain = "";
    private float _fontSize = 48f;
    private bool _bold = true;
    private HorizontalAlignment _horizontal = HorizontalAlignment.Center;
    private VerticalAlignment _vertical = VerticalAlignment.Middle;
    private Margins _margins;
    private bool _wordWrap = true;
    private bool _autoSize;
    private float _minFontSize = 18f;
    private float _lineSpacing = 1f;
    private int _version;
    private int _layoutVersion = -1;
    private TextLayoutSettings _layoutSettings;
    private IGlyphMetrics? _layoutMetrics;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(value, _text, StringComparison.Ordinal)) return;
            _text = value;
            _plain = RichText.Parse(value, _runs);
            _version++;
        }
    }

    /// <summary>The text without markup.</summary>
    public string PlainText => _plain;

    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>Height of the em box in canvas units.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, MathF.Max(1f, value)); }
    /// <summary>The bold face for the whole text; with it off, &lt;b&gt; makes parts bold.</summary>
    public bool Bold { get => _bold; set => Set(ref _bold, value); }
    public HorizontalAlignment HorizontalAlignment { get => _horizontal; set => Set(ref _horizontal, value); }
    public VerticalAlignment VerticalAlignment { get => _vertical; set => Set(ref _vertical, value); }
    public Margins Margins { get => _margins; set => Set(ref _margins, value); }
    public bool WordWrap { get => _wordWrap; set => Set(ref _wordWrap, value); }
    /// <summary>Shrinks the text (down to <see cref="MinFontSize"/>) until it fits the rectangle.</summary>
    public bool AutoSize { get => _autoSize; set => Set(ref _autoSize, value); }
    public float MinFontSize { get => _minFontSize; set => Set(ref _minFontSize, MathF.Max(1f, value)); }
    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Drop shadow under the text; fully transparent (the default) draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;
    public System.Numerics.Vector2 ShadowOffset { get; set; } = new(0f, -4f);

    /// <summary>The text laid out in the rectangle less the margins, measured with <paramref name="metrics"/>.
    /// Glyph positions are from the top left of that box, Y downward.</summary>
    public TextLayout GetLayout(IGlyphMetrics metrics)
    {
        var rect = Transform is RectTransform rt ? rt.Rect : default;
        float scale = IsInWorld ? World.UI.TextScale : 1f;
        var settings = new TextLayoutSettings(
            rect.Width - _margins.Left - _margins.Right,
            rect.Height - _margins.Top - _margins.Bottom,
            _fontSize * scale, _bold, _wordWrap, _horizontal, _vertical, _lineSpacing, _autoSize || scale > 1f, _minFontSize);
        if (_layoutVersion != _version || _layoutMetrics != metrics || _layoutSettings != settings)
        {
            _layout.Build(_plain, _runs, settings, metrics);
            _layoutVersion = _version;
            _layoutMetrics = metrics;
            _layoutSettings = settings;
        }
        return _layout;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
    }
}
