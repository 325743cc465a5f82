using System.Diagnostics;

namespace Engine;

public sealed partial class SceneManager
{
    private readonly List<SceneLoadOperation> _operations = new();
    private long _stepStart;
    private bool _worked;

    /// <summary>Raised when a scene loaded in the background has been built, before it is activated: the time to upload
    /// what it will draw while the loading image is still up.</summary>
    public event Action<Scene>? SceneBuilt;

    /// <summary>Run once a build's steps are all done, as a piece of load work of its own before the scene is announced
    /// (the window collects the young heap there, which the build has just filled); with a budget it has its frame to
    /// itself. Null (the default, and headless) runs nothing.</summary>
    public Action? SettleBuiltScene { get; set; }

    /// <summary>Work started for a scene once it is built (off the main thread), before it may activate: the load is
    /// held below 0.9 until it is done, at most <see cref="MaxPrepareFrames"/> frames. Null (the default, and headless)
    /// holds nothing, so a load takes the same frames on every run.</summary>
    public Func<Scene, Task>? PrepareBuiltScene { get; set; }

    /// <summary>The most frames a load waits for <see cref="PrepareBuiltScene"/>.</summary>
    public const int MaxPrepareFrames = 60;

    /// <summary>Work a load waits for before its scene is built (compiling the code that builds it), at most
    /// <see cref="MaxPrepareBuildFrames"/> frames. Null (the default, and headless) waits for nothing.</summary>
    public Func<SceneDefinition, Task>? PrepareBuild { get; set; }

    /// <summary>The most frames a load waits for <see cref="PrepareBuild"/>.</summary>
    public const int MaxPrepareBuildFrames = 120;

    /// <summary>Starts replacing the loaded scenes. The scene is built on the next frame and held at progress 0.9
    /// until activation is allowed; it becomes active on a later frame.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var operation = new SceneLoadOperation(Find(buildIndex), additive: false);
        Enqueue(operation);
        return operation;
    }

    /// <summary>Adds a scene by reference key to the loaded ones; it is activated right after it is built.</summary>
    public SceneLoadOperation LoadAdditiveAsync(string key, int priority = 0)
    {
        if (!_byKey.TryGetValue(key, out var definition)) throw new ArgumentException($"no scene is registered under '{key}'", nameof(key));
        var operation = new SceneLoadOperation(definition, additive: true) { Priority = priority };
        Enqueue(operation);
        return operation;
    }

    /// <summary>Keeps the pending loads in order of priority, highest first; equal priorities keep their request order.</summary>
    private void Enqueue(SceneLoadOperation operation)
    {
        int at = _operations.Count;
        while (at > 0 && _operations[at - 1].Priority < operation.Priority) at--;
        _operations.Insert(at, operation);
    }

    /// <summary>Releases an additive load: its scene is unloaded, or the pending load is dropped.</summary>
    public void Release(SceneLoadOperation operation)
    {
        if (operation.Released) return;
        operation.Released = true;
        _operations.Remove(operation);
        if (operation.Built is { IsLoaded: true } scene) Unload(scene);
    }

    /// <summary>In the window, the milliseconds a frame gives to loading scenes: a build runs its steps until they are
    /// spent and goes on next frame, and announcing a built scene or activating one waits for a frame with budget left
    /// (a frame always does one piece). Null (the default, and headless) runs a whole build in one frame, so a load
    /// takes the same frames on every run.</summary>
    public double? StepBudgetMs { get; set; }

    /// <summary>Advances pending loads by one step; runs once per frame.</summary>
    internal void Step()
    {
        if (_operations.Count == 0) return;
        _stepStart = Stopwatch.GetTimestamp();
        _worked = false;
        // In priority order (see Enqueue). A replacing load drops the additive loads still pending from the scenes it replaces.
        for (int i = 0; i < _operations.Count; i++)
        {
            var op = _operations[i];
            if (op.Built is null)
            {
                op.PreparingBuild ??= PrepareBuild?.Invoke(op.Definition);
                if (op.PreparingBuild is { IsCompleted: false } && ++op.PreparedBuildFrames < MaxPrepareBuildFrames) continue;
                if (!RunBuildSteps(op)) continue;
                op.Built = op.Building!;
                op.Preparing = PrepareBuiltScene?.Invoke(op.Built);
                if (op.Preparing is null) op.Progress = 0.9f;
                SceneBuilt?.Invoke(op.Built);
                continue;
            }
            if (op.Progress < 0.9f)
            {
                if (op.Preparing is { IsCompleted: false } && ++op.PreparedFrames < MaxPrepareFrames) continue;
                op.Preparing = null;
                op.Progress = 0.9f;
                continue;
            }
            if (!op.AllowSceneActivation || OverBudget()) continue;
            _worked = true;
            _operations.RemoveAt(i--);
            if (!op.Additive)
            {
                DropAdditiveOperations();
                i = -1;
            }
            Activate(op.Built, op.Additive);
            op.Complete();
        }
    }

    /// <summary>Runs the build's next steps (then its settling) within the frame's budget; true once every step has run
    /// and there is budget left to announce the scene (which counts what it will draw), else that waits for the next
    /// frame.</summary>
    private bool RunBuildSteps(SceneLoadOperation op)
    {
        var steps = op.Definition.Steps;
        var scene = op.Building ??= NewScene(op.Definition);
        while (op.NextStep < steps.Count)
        {
            if (OverBudget()) return false;
            steps[op.NextStep++](scene);
            _worked = true;
        }
        if (OverBudget()) return false;
        if (SettleBuiltScene is { } settle && !op.Settled)
        {
            op.Settled = true;
            settle();
            _worked = true;
            // With a budget the announcement waits for the next frame however quick the settling was.
            if (StepBudgetMs is not null) return false;
        }
        _worked = true;
        return true;
    }

    /// <summary>Once some load work has run this frame, whether the frame's budget for it is spent.</summary>
    private bool OverBudget() => _worked && StepBudgetMs is double budget && Stopwatch.GetElapsedTime(_stepStart).TotalMilliseconds >= budget;

    private void DropAdditiveOperations()
    {
        for (int i = _operations.Count - 1; i >= 0; i--)
            if (_operations[i].Additive && _operations[i].Built is null) { _operations[i].Released = true; _operations.RemoveAt(i); }
    }

    public bool IsLoading => _operations.Count > 0;
}
