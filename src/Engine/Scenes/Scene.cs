namespace Engine;

/// <summary>A set of root objects loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    public Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    /// <summary>The index in the build, or -1 for the persistent scene and scenes loaded by reference.</summary>
    public int BuildIndex { get; }
    /// <summary>The world that builds the scene and then holds it; null for a scene made by hand and never loaded.</summary>
    public World? World { get; internal set; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Adds a root object; in a loaded scene its lifecycle starts at once.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Transform.Parent is not null) root.Transform.SetParent(null, keepWorldPose: true);
        if (root.Scene == this) return root;
        if (root.World is not null) throw new InvalidOperationException($"'{root.Name}' already lives in a world; move it with SetParent");
        root.SetSceneRecursive(this);
        _roots.Add(root);
        if (IsLoaded && World is not null)
        {
            root.RefreshActiveInHierarchyQuiet();
            World.Attach(root);
        }
        return root;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
