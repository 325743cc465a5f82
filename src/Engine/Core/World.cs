using System.Numerics;
using Engine.Logging;
using Engine.Storage;

namespace Engine;

/// <summary>One running game: its scenes, clock, input, random generator, preferences, services and systems.
/// Hosts (headless or windowed) drive it frame by frame with <see cref="RunFrame"/>.</summary>
public sealed partial class World : IDisposable
{
    public World(Log? log = null, IPreferenceStore? preferences = null, int seed = 0)
    {
        Log = log ?? Log.Null;
        Preferences = preferences ?? new MemoryPreferenceStore();
        Random = new RandomSource(seed);
        Routines = new RoutineScheduler(Clock, Log);
        DelayedCalls = new DelayedCallScheduler(Clock, Log);
        Scenes = new SceneManager(this);
    }

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public RandomSource Random { get; }
    public Log Log { get; }
    public IPreferenceStore Preferences { get; private set; }
    public ServiceRegistry Services { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public bool IsApplicationPaused { get; private set; }
    /// <summary>Set when the game asks to quit; hosts end the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Adds a detached object tree to the active scene (or the persistent one when none is loaded).</summary>
    public SceneObject Spawn(SceneObject root) => (Scenes.ActiveScene ?? Scenes.Persistent).Add(root);

    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var obj = template();
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, keepWorldPose: false);
            if (obj.World is null) Spawn(obj);
        }
        else Spawn(obj);
        return obj;
    }

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var obj = template();
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, keepWorldPose: true);
            if (obj.World is null) Spawn(obj);
        }
        else Spawn(obj);
        return obj;
    }

    /// <summary>Starts a routine that belongs to no behaviour (it stops only by itself or by its handle).</summary>
    public Routine StartRoutine(System.Collections.IEnumerator body) => Routines.Start(null, body);

    public void Dispose()
    {
        var loaded = Scenes.LoadedScenes;
        for (int i = loaded.Count - 1; i >= 0; i--) Scenes.Unload(loaded[i]);
        var persistent = Scenes.Persistent.RootObjects;
        for (int i = persistent.Count - 1; i >= 0; i--) DestroyImmediate(persistent[i]);
        DisposePhysics();
    }
}
