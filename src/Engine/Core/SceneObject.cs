/*
 * Ties a transform, its components and its place in a world together. The tree itself lives in the
 * transforms, so the searches and the active-state refresh recurse through Transform.ChildList. An
 * object can be built and filled while detached; once it is in a world, adding components or
 * changing the active state notifies that world, and removal is left to it. ActiveSelf is the
 * object's own switch, while ActiveInHierarchy caches that switch combined with the parent's
 * cached value, and must be refreshed when either changes.
 */
namespace Engine;

/// <summary>A node of a scene: a transform, a name, a tag, a layer and components.</summary>
public sealed partial class SceneObject
{
    private static int s_nextInstanceId;

    private readonly List<Component> _components = new(4);
    private int _layer;

    public SceneObject(string name = "Object") : this(name, new Transform()) { }

    /// <summary>Creates an object with a specialised transform (for example a rectangle transform for the UI).</summary>
    public SceneObject(string name, Transform transform)
    {
        Name = name;
        // The atomic increment keeps ids distinct even when objects are built on several threads;
        // the first id is 1.
        InstanceId = Interlocked.Increment(ref s_nextInstanceId);
        Transform = transform;
        transform.SceneObject = this;
        // The transform is also the first component, so GetComponent can find it; it is added
        // directly, without going through AddComponent.
        _components.Add(transform);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int InstanceId { get; }
    public Transform Transform { get; }

    /// <summary>Layer 0-31, used by physics masks and ray casts.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            // The cast covers both bounds in one test, because a negative value turns into a very
            // large unsigned one.
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0 to 31");
            _layer = value;
        }
    }

    /// <summary>The world this object is attached to; null while it is being built or after it was destroyed.</summary>
    public World? World { get; internal set; }
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued;

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; internal set; } = true;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Under an inactive parent this changes only ActiveSelf; the effective state stays false until
    /// the parent becomes active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        ActiveSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        // An unchanged result ends the walk, since children depend on this flag and not on how it
        // came about. A child that is switched off itself therefore shields its whole subtree when
        // the parent toggles.
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (World is not null)
        {
            // The flag is already updated when the world is notified, and this object's components
            // are handled before its children's, for deactivation as well as activation.
            if (now) World.ActivateComponents(this);
            else World.DeactivateComponents(this);
        }
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.RefreshActiveInHierarchy();
    }

    internal List<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (useful to set fields before the lifecycle starts).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        // A component belongs to one object for life: detaching does not clear its SceneObject, so
        // a removed component is refused here too.
        if (component.SceneObject is not null) throw new InvalidOperationException("component already attached");
        component.SceneObject = this;
        _components.Add(component);
        // On an active object in a world the component is activated within this call, so fields
        // its hooks read must be set beforehand. Otherwise activation has to wait.
        if (World is not null && ActiveInHierarchy) World.ActivateComponent(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in attachment order, or null. T may be an interface or base class,
    /// and components flagged as destroyed are skipped even while still listed.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler; the out value is null when the method
        // returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which the recursive child search relies on to
    /// gather a whole tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) results.Add(match);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Self first, then children depth-first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its own components as well as its subtree, so the search can
        // return null even when this object has a match.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Self first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Active state is not checked on the way up, unlike in the child search.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Removes a component (deferred to the end of the frame when the object is in a world).</summary>
    public void RemoveComponent(Component component)
    {
        // The constructor's transform must stay, because the hierarchy and every child search go
        // through it.
        if (component is Transform) throw new InvalidOperationException("the transform cannot be removed");
        if (World is not null) World.Destroy(component);
        else DetachComponent(component);
    }

    /// <summary>
    /// Unlinks at once and marks the component destroyed, without running any lifecycle hook
    /// itself.
    /// </summary>
    internal void DetachComponent(Component component)
    {
        _components.Remove(component);
        component.IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({InstanceId})";
}
