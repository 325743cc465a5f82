/*
 * Maintains the parent and child links of the scene tree and keeps scene, world and active state
 * in step with them. SetParent checks the move, records the world pose, relinks both sides,
 * restores the pose if asked, and then passes on the new parent's scene and world. Objects without
 * a parent are listed by their scene instead, so the root cases go through Scene. Sibling order is
 * the order of the child list.
 */
namespace Engine;

public partial class Transform
{
    private readonly List<Transform> _children = new();

    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    internal List<Transform> ChildList => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Moves under a new parent (null: a root of the current scene). By default the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        // Setting the current parent again does nothing, so sibling order and pose stay as they
        // are.
        if (parent == Parent) return;
        // Starting at the new parent itself also catches parenting to oneself; a cycle would make
        // Root and the upward walks endless.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be parented to its own descendant");

        // Read before relinking, because the same local values mean a different world pose under
        // another parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        var obj = SceneObject;
        var oldWorld = obj.World;
        // Unparenting keeps the current world; otherwise the new parent decides it.
        var newWorld = parent is null ? oldWorld : parent.SceneObject.World;
        if (oldWorld is not null && newWorld is null)
            throw new InvalidOperationException($"'{obj.Name}' is in a world and cannot move under an object that is not");

        if (Parent is not null) Parent._children.Remove(this);
        else obj.Scene?.RemoveRoot(obj);

        Parent = parent;
        if (parent is not null) parent._children.Add(this);
        else obj.Scene?.AddRoot(obj);
        MarkWorldDirty();

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector3.One;
            // Divides out the parent's scale per axis: world 2 under a parent of 4 gives local
            // 0.5. A zero axis gives 0 instead of a division by zero.
            LocalScale = new System.Numerics.Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }

        if (parent is not null && parent.SceneObject.Scene != obj.Scene) obj.SetSceneRecursive(parent.SceneObject.Scene);
        // When a detached tree enters a world, its active flags are settled without callbacks
        // before Attach receives it. In the other cases the normal refresh notifies the world of
        // any change.
        if (newWorld is not null && oldWorld is null)
        {
            obj.RefreshActiveInHierarchyQuiet();
            newWorld.Attach(obj);
        }
        else obj.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// A root asks its scene for its position; a root without a scene reports 0.
    /// </summary>
    public int GetSiblingIndex() => Parent is null ? SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        // Roots are left alone, since their order is not held in a child list.
        if (Parent is null) return;
        var list = Parent._children;
        list.Remove(this);
        // Clamped after the removal, so the count is the last valid slot: with three siblings,
        // int.MaxValue becomes 2 and puts this one at the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Where siblings share a name the first one wins, and the search does not go back to
            // try another if a later part of the path is missing.
            for (int i = 0; i < current._children.Count; i++)
                if (current._children[i].SceneObject.Name == part) { next = current._children[i]; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Also true for the transform itself, not only for its ancestors.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent) if (t == other) return true;
        return false;
    }
}
