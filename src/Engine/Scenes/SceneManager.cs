namespace Engine;

/// <summary>Registered scenes by build index and by reference key; the loaded scenes; the persistent scene.</summary>
public sealed partial class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<int, SceneDefinition> _byIndex = new();
    private readonly Dictionary<string, SceneDefinition> _byKey = new();
    private readonly List<Scene> _loaded = new();

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene("Persistent", -1) { World = world, IsLoaded = true };
    }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Persistent { get; }
    /// <summary>The scene new objects go to by default: the last scene loaded by index.</summary>
    public Scene? ActiveScene { get; private set; }
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised when a scene loaded by build index replaces the loaded ones (additive loads do not raise it).</summary>
    public event Action<Scene>? SceneActivated;

    public void Register(int buildIndex, string name, Action<Scene> build) => Register(buildIndex, name, [build]);

    /// <summary>Registers a scene built in steps run in order; a load in the window may run them over several frames.</summary>
    public void Register(int buildIndex, string name, IReadOnlyList<Action<Scene>> steps)
    {
        var definition = new SceneDefinition(buildIndex, name, steps);
        _byIndex[buildIndex] = definition;
        _byKey[name] = definition;
    }

    /// <summary>Registers a scene that is loaded only additively, by its reference key.</summary>
    public void RegisterReference(string key, Action<Scene> build) => _byKey[key] = new SceneDefinition(-1, key, [build]);

    public bool HasScene(int buildIndex) => _byIndex.ContainsKey(buildIndex);
    public int SceneCount => _byIndex.Count;

    /// <summary>Replaces the loaded scenes at once (used at start-up).</summary>
    public Scene LoadScene(int buildIndex)
    {
        var definition = Find(buildIndex);
        var scene = Build(definition);
        Activate(scene, additive: false);
        return scene;
    }

    /// <summary>Marks a root object (or the root above it) to survive every scene load.</summary>
    public void MakePersistent(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        root.SetSceneRecursive(Persistent);
        Persistent.AddRoot(root);
    }

    private SceneDefinition Find(int buildIndex)
        => _byIndex.TryGetValue(buildIndex, out var d) ? d : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "no scene has this build index");

    private Scene Build(SceneDefinition definition)
    {
        var scene = NewScene(definition);
        for (int i = 0; i < definition.Steps.Count; i++) definition.Steps[i](scene);
        return scene;
    }

    /// <summary>An empty scene of <paramref name="definition"/> that its builder may read the world's services from
    /// (the player's choices shape what it builds).</summary>
    private Scene NewScene(SceneDefinition definition) => new(definition.Name, definition.BuildIndex) { World = _world };

    private void Activate(Scene scene, bool additive)
    {
        if (!additive)
        {
            for (int i = _loaded.Count - 1; i >= 0; i--) Unload(_loaded[i]);
            ActiveScene = scene;
        }
        scene.World = _world;
        scene.IsLoaded = true;
        _loaded.Add(scene);
        _world.AttachScene(scene);
        if (!additive) SceneActivated?.Invoke(scene);
    }

    internal void Unload(Scene scene)
    {
        if (!_loaded.Remove(scene)) return;
        var roots = scene.RootObjects;
        for (int i = roots.Count - 1; i >= 0; i--) _world.DestroyImmediate(roots[i]);
        scene.IsLoaded = false;
        if (ActiveScene == scene) ActiveScene = _loaded.Count > 0 ? _loaded[^1] : null;
    }
}
