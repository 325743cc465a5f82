using System.Collections;

namespace Game8;

/// <summary>A glass tile of a line: plain, pink and green glass for the blink before the start, a broken look, and
/// three shape markers of which at most one shows. The true tile's marker is green, raised and ringed.</summary>
public sealed class Tile : Behaviour
{
    private static readonly WaitSeconds s_blink = new(0.5f);

    internal SceneObject? _glassMain;
    internal SceneObject? _glassPink;
    internal SceneObject? _glassGreen;
    internal SceneObject? _glassBreak;
    internal Dictionary<TypeShape, SceneObject> _shapeMapper = new();
    /// <summary>Under each marker: a ring shown only on the true tile, so truth does not rest on colour alone.</summary>
    internal Dictionary<TypeShape, SceneObject> _trueRings = new();
    internal GlassShards? _shards;
    internal bool _isTrue;
    internal Vector3 _originalScale = new(3f, 1f, 4f);
    internal bool _isActive;
    internal float _markerRaise = 0.08f;

    private TypeShape? _shape;

    public bool IsTrue => _isTrue;
    /// <summary>The shape this tile carries, if any.</summary>
    public TypeShape? Shape => _shape;
    public bool IsBroken => _glassBreak is { ActiveSelf: true };

    public void Init(TypeShape typeShape, bool isTrue)
    {
        _isTrue = isTrue;
        _shape = typeShape;
        if (!_shapeMapper.TryGetValue(typeShape, out var marker)) return;
        marker.SetActive(true);
        if (!isTrue) return;
        // The marker's own copy of its material turns green; the other markers keep the shared colour.
        marker.GetComponentInChildren<MeshRenderer>()?.Material.SetColor(Material.BaseColorProperty, ShapeBridgeTuning.TrueMarker);
        marker.Transform.LocalPosition += new Vector3(0f, _markerRaise, 0f);
        if (_trueRings.TryGetValue(typeShape, out var ring)) ring.SetActive(true);
    }

    /// <summary>The colour the shown marker is drawn in (what a player sees), or null without a marker.</summary>
    public Color? MarkerColor()
    {
        if (_shape is not { } shape || !_shapeMapper.TryGetValue(shape, out var marker)) return null;
        return marker.GetComponentInChildren<MeshRenderer>()?.SharedMaterial.GetColor(Material.BaseColorProperty);
    }

    public void StartAnim(int id) => StartRoutine(IE_Anim(id));

    public void Active()
    {
        _isActive = true;
        _glassPink?.SetActive(false);
        _glassGreen?.SetActive(false);
        _glassMain?.SetActive(true);
        Transform.ScaleTo(Vector3.Zero, 0.25f);
    }

    /// <summary>Grows from nothing to full size in 0.25 s, after <paramref name="delay"/> seconds.</summary>
    public void Show(float delay = 0f)
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(_originalScale, 0.25f).SetDelay(delay);
    }

    public void Break()
    {
        _glassPink?.SetActive(false);
        _glassGreen?.SetActive(false);
        foreach (var marker in _shapeMapper.Values) marker.SetActive(false);
        _glassBreak?.SetActive(true);
        if (_glassMain is { ActiveSelf: true } && _glassMain.GetComponent<GlassPane>() is { Look: { } look })
            _shards?.Shatter(Transform.Position, new Vector2(_originalScale.X, _originalScale.Z) * 0.9f, 0.08f, look.Body with { A = MathF.Min(1f, look.Body.A + 0.25f) });
        _glassMain?.SetActive(false);
    }

    private IEnumerator IE_Anim(int id)
    {
        bool pinkFirst = id % 2 == 0;
        while (!_isActive)
        {
            Blink(pink: pinkFirst);
            yield return s_blink;
            // Once the round has started the blink ends here: switching to the second colour would leave that glass
            // on over the plain glass for the whole round.
            if (_isActive) yield break;
            Blink(pink: !pinkFirst);
            yield return s_blink;
        }
    }

    private void Blink(bool pink)
    {
        _glassMain?.SetActive(false);
        _glassPink?.SetActive(pink);
        _glassGreen?.SetActive(!pink);
    }
}
