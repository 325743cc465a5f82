/*
 * Looks up components by type and objects by name by walking the scene trees on each call, with no
 * cache. Loaded scenes come first and the persistent scene last, so a match in a loaded scene
 * wins. The single lookups stop at the first match and give null when there is none, while FindAll
 * gives an empty list.
 */
namespace Engine;

public sealed partial class World
{
    /// <summary>The first component of type T on an active object, searching the loaded scenes in load order, then the persistent scene.</summary>
    public T? FindFirst<T>() where T : class
    {
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var found = FindIn<T>(scenes[s]);
            if (found is not null) return found;
        }
        return FindIn<T>(Scenes.Persistent);
    }

    /// <summary>Every component of type T on active objects of the loaded scenes.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var results = new List<T>();
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++) CollectIn(scenes[s], results);
        CollectIn(Scenes.Persistent, results);
        return results;
    }

    /// <summary>The first active object with this name.</summary>
    public SceneObject? FindObject(string name)
    {
        var scenes = Scenes.LoadedScenes;
        // One pass more than there are loaded scenes: with two, s runs 0, 1, 2 and the last picks
        // the persistent scene.
        for (int s = 0; s <= scenes.Count; s++)
        {
            var roots = (s < scenes.Count ? scenes[s] : Scenes.Persistent).RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = FindByName(roots[i], name);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static T? FindIn<T>(Scene scene) where T : class
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].IsDestroyed) continue;
            var found = roots[i].GetComponentInChildren<T>(includeInactive: false);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectIn<T>(Scene scene, List<T> results) where T : class
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed) roots[i].GetComponentsInChildren(results, includeInactive: false);
    }

    /// <summary>
    /// Depth first, a parent before its children: if root A has children B and X, and B has its own
    /// X, the one under B is returned. An inactive object hides its whole subtree. An object queued
    /// for destruction is still found until the flush marks it.
    /// </summary>
    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        if (obj.Name == name) return obj;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i].SceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }
}
