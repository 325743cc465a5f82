/*
 * Takes components through creation, enabling, starting and disabling. Attach and AttachScene give
 * a tree its world and then walk it, creating and enabling components parent first. Enabling puts
 * a behaviour in _behaviours, at the position kept in its RegistryIndex, and queues its first
 * start for RunPendingStarts. Disabling leaves a null there, which the frame loops skip until
 * CompactBehaviours closes the gaps at the end of the frame.
 */
namespace Engine;

public sealed partial class World
{
    private readonly List<Behaviour?> _behaviours = new(256);
    private readonly List<Behaviour> _pendingStart = new(64);
    private readonly List<Behaviour> _startBatch = new(64);
    private bool _behaviourHoles;

    /// <summary>Behaviours currently enabled (started or waiting for their start).</summary>
    public int BehaviourCount { get; private set; }

    /// <summary>Grows whenever a component is enabled: a lookup that found nothing need not search again until it changes.</summary>
    public int EnableVersion { get; private set; }

    internal void AttachScene(Scene scene)
    {
        // A snapshot: objects may move to the persistent scene while they are created.
        var roots = new SceneObject[scene.RootObjects.Count];
        for (int i = 0; i < roots.Length; i++) roots[i] = scene.RootObjects[i];
        // The whole scene gets its world and active state before any OnCreate runs, so a hook in
        // the first root can already use objects in the last.
        for (int i = 0; i < roots.Length; i++)
        {
            roots[i].SetWorldRecursive(this);
            roots[i].RefreshActiveInHierarchyQuiet();
        }
        for (int i = 0; i < roots.Length; i++) ActivateTree(roots[i]);
        for (int i = 0; i < roots.Length; i++) PrepareInactive(roots[i]);
    }

    /// <summary>
    /// ActivateTree passes inactive objects by, so their uncreated components are prepared here
    /// instead. Objects that a creation hook destroyed or moved to another world are left out.
    /// </summary>
    private void PrepareInactive(SceneObject obj)
    {
        if (obj.World != this || obj.IsDestroyed) return;
        if (!obj.ActiveInHierarchy)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (!components[i].Created && !components[i].IsDestroyed) components[i].PrepareWhileLoading();
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) PrepareInactive(children[i].SceneObject);
    }

    /// <summary>Brings a detached tree into this world and runs its creation lifecycle.</summary>
    internal void Attach(SceneObject root)
    {
        root.SetWorldRecursive(this);
        ActivateTree(root);
    }

    private void ActivateTree(SceneObject obj)
    {
        // Destroying an object clears its World, so this also stops at one that an earlier hook
        // destroyed.
        if (!obj.ActiveInHierarchy || obj.World != this) return;
        ActivateComponents(obj);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) ActivateTree(children[i].SceneObject);
    }

    internal void ActivateComponents(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count && obj.ActiveInHierarchy; i++) ActivateComponent(components[i]);
    }

    internal void ActivateComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.Created)
        {
            // Set before the call so that OnCreate is not run again if it throws or leads back
            // here.
            component.Created = true;
            Guard(component, "OnCreate", static c => c.RunCreate());
        }
        // Tested after OnCreate, which may have disabled, deactivated or destroyed the component.
        if (component.Enabled && component.SceneObject.ActiveInHierarchy && !component.IsDestroyed) EnableComponent(component);
    }

    internal void EnableComponent(Component component)
    {
        if (component.IsActiveAndEnabled) return;
        component.IsActiveAndEnabled = true;
        EnableVersion++;
        if (component is Behaviour behaviour)
        {
            // Registered before OnEnable, so a hook that disables its own component has a valid
            // index to clear.
            behaviour.RegistryIndex = _behaviours.Count;
            _behaviours.Add(behaviour);
            BehaviourCount++;
            if (!behaviour.Started) _pendingStart.Add(behaviour);
        }
        Guard(component, "OnEnable", static c => c.RunEnable());
    }

    internal void DisableComponent(Component component)
    {
        if (!component.IsActiveAndEnabled) return;
        component.IsActiveAndEnabled = false;
        if (component is Behaviour behaviour && behaviour.RegistryIndex >= 0)
        {
            // A null keeps the other indexes valid and lets a loop already running over the list
            // go on without skipping a behaviour.
            _behaviours[behaviour.RegistryIndex] = null;
            behaviour.RegistryIndex = -1;
            _behaviourHoles = true;
            BehaviourCount--;
        }
        Guard(component, "OnDisable", static c => c.RunDisable());
    }

    internal void DeactivateComponents(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            DisableComponent(component);
            // Stopped after OnDisable, so work started by that hook is cancelled too.
            if (component is Behaviour behaviour) StopOwnedWork(behaviour);
        }
    }

    private void StopOwnedWork(Behaviour behaviour)
    {
        Routines.StopAll(behaviour);
        DelayedCalls.CancelAll(behaviour);
        OnBehaviourStopped(behaviour);
    }

    partial void OnBehaviourStopped(Behaviour behaviour);

    private void RunPendingStarts()
    {
        // An OnStart may enable more behaviours, which start in the next round of the same frame.
        // After 32 rounds the rest wait for the next frame, so an endless chain cannot hang this
        // one.
        for (int guard = 0; _pendingStart.Count > 0 && guard < 32; guard++)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var behaviour = _startBatch[i];
                // A behaviour disabled before its turn is dropped, and enabling it queues it
                // again. One disabled and re-enabled may be listed twice; Started stops the second
                // run.
                if (behaviour.Started || !behaviour.IsActiveAndEnabled) continue;
                behaviour.Started = true;
                Guard(behaviour, "OnStart", static b => ((Behaviour)b).RunStart());
            }
            _startBatch.Clear();
        }
    }

    /// <summary>
    /// Turns [A, null, B] into [A, B] and B's index from 2 into 1. It must stay outside the hook
    /// loops, which walk by index and would miss a behaviour moved down.
    /// </summary>
    private void CompactBehaviours()
    {
        if (!_behaviourHoles) return;
        int write = 0;
        for (int read = 0; read < _behaviours.Count; read++)
        {
            var b = _behaviours[read];
            if (b is null) continue;
            b.RegistryIndex = write;
            _behaviours[write++] = b;
        }
        _behaviours.RemoveRange(write, _behaviours.Count - write);
        _behaviourHoles = false;
    }

    /// <summary>Runs one lifecycle call; an exception is logged and does not stop the frame.</summary>
    private void Guard(Component component, string hook, Action<Component> call)
    {
        // The caller carries on after a failure, so a component whose OnCreate threw can still be
        // enabled.
        try
        {
            call(component);
        }
        catch (Exception ex)
        {
            Log.Error($"{component.GetType().Name}.{hook} on '{component.SceneObject.Name}' failed: {ex}");
        }
    }
}
