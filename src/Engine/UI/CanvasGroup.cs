namespace Engine.UI;

/// <summary>Fades, freezes or lets touches through a whole UI subtree. Nested groups multiply their alpha and AND
/// their flags, unless a group ignores the ones above it.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons and other elements below take no clicks (touches still stop here when blocking).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: touches pass through every element below as if it were not there.</summary>
    public bool BlocksTouches { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    protected override void OnEnable()
    {
        if (Transform is RectTransform rect) rect.Group = this;
        else World.Log.Warning($"canvas group on '{Name}' has no RectTransform and affects nothing");
    }

    protected override void OnDisable()
    {
        if (Transform is RectTransform rect && rect.Group == this) rect.Group = null;
    }
}
