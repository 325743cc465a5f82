namespace Engine;

/// <summary>An asynchronous scene load. Progress reaches exactly 0.9 when the scene is built and held,
/// and 1 once it is active; activation waits for <see cref="AllowSceneActivation"/>.</summary>
public sealed class SceneLoadOperation : IAwaitable
{
    internal SceneLoadOperation(SceneDefinition definition, bool additive)
    {
        Definition = definition;
        Additive = additive;
    }

    public SceneDefinition Definition { get; }
    internal bool Additive { get; }
    internal Scene? Built;
    // The scene while its build's steps run, and the next step to run.
    internal Scene? Building;
    internal int NextStep;
    internal bool Settled;
    internal Task? Preparing;
    internal Task? PreparingBuild;
    internal int PreparedBuildFrames;
    internal int PreparedFrames;
    internal bool Released;

    public bool AllowSceneActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public int Priority { get; set; }
    public Scene? Scene => IsDone ? Built : null;
    bool IAwaitable.IsCompleted => IsDone;

    /// <summary>Runs on the main thread once the scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
