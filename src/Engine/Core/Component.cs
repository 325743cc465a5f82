namespace Engine;

/// <summary>Something attached to a scene object. Lifecycle hooks, in the order they run:
/// OnCreate → OnEnable → (Behaviour: OnStart, OnPhysicsStep, OnFrame, OnLateFrame) → OnDisable → OnDestroy.</summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    /// <summary>The world the object lives in; null while the object is still being built.</summary>
    public World World => SceneObject.World ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' is not in a world yet");
    public bool IsInWorld => SceneObject is { World: not null };

    internal bool Created;
    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component keeps its state but receives no calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (SceneObject is { World: not null, ActiveInHierarchy: true } && Created)
            {
                if (value) SceneObject.World.EnableComponent(this);
                else SceneObject.World.DisableComponent(this);
            }
        }
    }

    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Runs once, when the object first becomes active in a world.</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Work done once, while a scene loads, for a component that is not yet active, so that its first
    /// activation in play allocates nothing; no lifecycle hook runs.</summary>
    internal virtual void PrepareWhileLoading() { }

    internal void RunCreate() => OnCreate();
    internal void RunEnable() => OnEnable();
    internal void RunDisable() => OnDisable();
    internal void RunDestroy() => OnDestroy();
}
