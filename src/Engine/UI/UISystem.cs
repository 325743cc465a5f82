using System.Numerics;

namespace Engine.UI;

/// <summary>The world's screen-space UI: the enabled canvases in draw order, the graphics to draw this frame in
/// hierarchy order (later siblings on top), and the routing of touches to the element under each finger.</summary>
public sealed partial class UISystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new(8);
    private readonly List<Graphic> _drawList = new(128);
    private int _registrations;
    private float _textScale = 1f;

    internal UISystem(World world) => _world = world;

    /// <summary>Enabled canvases, lowest sort order first (ties: the one enabled first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Scales every label's font (1 to 2). Above 1 every label fits its text to its rectangle, so larger
    /// text grows inside its panel and never spills out of it.</summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 1f, 2f);
    }

    /// <summary>What <see cref="Refresh"/> found to draw, bottom first.</summary>
    public IReadOnlyList<Graphic> DrawList => _drawList;

    /// <summary>Follows the window size and collects the graphics to draw, with the canvas groups' effects stamped on
    /// every element. The frame loop calls it before routing touches; renderers call it before drawing.</summary>
    public void Refresh()
    {
        _drawList.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsNested || canvas.Transform is not RectTransform root) continue;
            canvas.Refresh(_world.Screen);
            Walk(root, 1f, true, true);
        }
    }

    /// <summary>The topmost graphic under a window pixel that takes touches, or null over empty space.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var graphic = _drawList[i];
            if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled) continue;
            var rect = (RectTransform)graphic.Transform;
            if (rect.GroupBlocksTouches && rect.ContainsScreenPoint(screenPoint)) return graphic;
        }
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.RegistrationOrder = ++_registrations;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => SortCanvases();

    private void SortCanvases()
    {
        // Insertion sort: stable, and the list is short and nearly sorted.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(_canvases[j], item) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b)
        => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.RegistrationOrder.CompareTo(b.RegistrationOrder);

    private void Walk(RectTransform node, float alpha, bool interactable, bool blocks)
    {
        if (node.Group is { } group)
        {
            if (group.IgnoreParentGroups)
            {
                alpha = group.Alpha;
                interactable = group.Interactable;
                blocks = group.BlocksTouches;
            }
            else
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksTouches;
            }
        }
        node.GroupAlpha = alpha;
        node.GroupInteractable = interactable;
        node.GroupBlocksTouches = blocks;
        node.EnsureLayout();
        if (node.Graphic is { } graphic) _drawList.Add(graphic);

        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.SceneObject.ActiveInHierarchy) Walk(child, alpha, interactable, blocks);
    }
}
