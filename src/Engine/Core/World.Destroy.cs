/*
 * Destroy normally only records its target: in a queue, or with a due time when a delay is given.
 * Each frame RunTimedDestroys passes due entries on to the object queue, and FlushDestroys later
 * empties the component queue and then the object queue. DestroyImmediate does the work for whole
 * objects, and Dispose also calls it directly. Waiting for the flush keeps objects linked while
 * the frame's hooks still run over them.
 */
namespace Engine;

public sealed partial class World
{
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    // Destroys after a delay: kept as plain entries, since a delayed call each would allocate at every timed removal.
    private readonly List<(SceneObject Target, double DueTime, long CreatedFrame)> _timedDestroys = new();
    private const double TimedDestroyEpsilon = 1e-6;

    /// <summary>Destroys an object and its children at the end of the frame, or after <paramref name="delay"/> seconds.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        // One object may have several timed entries; once the first has queued or destroyed it,
        // the others end here.
        if (target.IsDestroyed || target.DestroyQueued) return;
        if (delay > 0f)
        {
            _timedDestroys.Add((target, Clock.TimeAsDouble + delay, Clock.FrameCount));
            return;
        }
        // Outside a world nothing is queued: the object is marked at once and OnDestroy is not
        // called.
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

    /// <summary>Queues the timed destroys that are due, as the delayed calls do theirs: after the routines, never on
    /// the frame they were asked for.</summary>
    private void RunTimedDestroys()
    {
        int write = 0;
        for (int read = 0; read < _timedDestroys.Count; read++)
        {
            var entry = _timedDestroys[read];
            // Asked for at time 2.0 in frame 10 with a delay of 0.5, an entry stays throughout
            // frame 10 and then until the clock reaches 2.499999.
            if (entry.CreatedFrame == Clock.FrameCount || Clock.TimeAsDouble < entry.DueTime - TimedDestroyEpsilon)
            {
                _timedDestroys[write++] = entry;
                continue;
            }
            // Called without a delay, so it cannot append to the list being walked.
            Destroy(entry.Target);
        }
        _timedDestroys.RemoveRange(write, _timedDestroys.Count - write);
    }

    private void FlushDestroys()
    {
        // Count is read again on each pass, so a component queued by a hook in this loop goes in
        // the same flush; one queued during the object loop below waits for the next.
        for (int i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponentNow(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        // OnDisable comes before OnDestroy, and detaching comes last so that both hooks run on a
        // component still attached.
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
        // The parent is read only now because a hook in the tree may have moved the target.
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

    /// <summary>
    /// A parent's OnDestroy runs before its children's, but the parent is marked after them, so
    /// their hooks still see its World.
    /// </summary>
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
