namespace Engine;

public sealed partial class SceneObject
{
    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.SetSceneRecursive(scene);
    }

    internal void SetWorldRecursive(World? world)
    {
        World = world;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.SetWorldRecursive(world);
    }

    /// <summary>Recomputes the active-in-hierarchy flags of a detached tree without running any lifecycle.</summary>
    internal void RefreshActiveInHierarchyQuiet()
    {
        var parent = Transform.Parent;
        ActiveInHierarchy = ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.RefreshActiveInHierarchyQuiet();
    }

    /// <summary>Adds a child object and returns it, for compact scene building.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }
}
