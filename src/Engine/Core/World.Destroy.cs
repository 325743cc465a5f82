namespace Engine;

public sealed partial class World
{
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    // Destroys waiting for their time: plain entries, so a timed destroy (a body cleared away after a while) allocates nothing.
    private readonly List<(SceneObject Target, double Due, long Frame)> _timedDestroys = new();

    /// <summary>Destroys an object and its children at the end of the frame, or after <paramref name="delay"/> seconds.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed || target.DestroyQueued) return;
        if (delay > 0f)
        {
            _timedDestroys.Add((target, Clock.TimeAsDouble + delay, Clock.FrameCount));
            return;
        }
        if (target.World is null)
        {
            MarkDestroyed(target);
            return;
        }
        target.DestroyQueued = true;
        _destroyQueue.Add(target);
    }

    public void Destroy(Component target)
    {
        if (target is Transform transform) { Destroy(transform.SceneObject); return; }
        if (target.IsDestroyed || _componentDestroyQueue.Contains(target)) return;
        _componentDestroyQueue.Add(target);
    }

    /// <summary>Queues the timed destroys that are due; like delayed calls, never on the frame they were asked for.</summary>
    private void RunTimedDestroys()
    {
        int kept = 0;
        for (int i = 0; i < _timedDestroys.Count; i++)
        {
            var entry = _timedDestroys[i];
            if (entry.Frame == Clock.FrameCount || Clock.TimeAsDouble < entry.Due - 1e-6) _timedDestroys[kept++] = entry;
            else Destroy(entry.Target);
        }
        _timedDestroys.RemoveRange(kept, _timedDestroys.Count - kept);
    }

    private void FlushDestroys()
    {
        for (int i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponentNow(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        DisableComponent(component);
        if (component is Behaviour behaviour) StopOwnedWork(behaviour);
        if (component.Created) Guard(component, "OnDestroy", static c => c.RunDestroy());
        component.SceneObject.DetachComponent(component);
    }

    /// <summary>Destroys at once: disable, then destroy every component of the tree, then unlink it.</summary>
    internal void DestroyImmediate(SceneObject target)
    {
        if (target.IsDestroyed) return;
        if (target.ActiveInHierarchy) DeactivateTree(target);
        DestroyTree(target);
        var parent = target.Transform.Parent;
        if (parent is not null) parent.ChildList.Remove(target.Transform);
        else target.Scene?.RemoveRoot(target);
    }

    private void DeactivateTree(SceneObject obj)
    {
        DeactivateComponents(obj);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i].SceneObject);
    }

    private void DestroyTree(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Behaviour behaviour) StopOwnedWork(behaviour);
            if (component.Created && !component.IsDestroyed) Guard(component, "OnDestroy", static c => c.RunDestroy());
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].SceneObject);
        MarkDestroyed(obj);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        obj.World = null;
        foreach (var component in obj.Components) component.IsDestroyed = true;
    }
}
