/*
 * Lets a tween test spawn something to move and then advance time by hand: Step runs frames
 * through the headless host, and Frame reads the same world's clock to date what happened.
 */
using System.Numerics;
using Engine.Logging;

namespace Engine.Tests.Tweens;

/// <summary>A world on the fixed 60 fps clock with a log kept in memory, for tween tests.</summary>
internal sealed class TweenStage : IDisposable
{
    private readonly Log _log = new();

    public TweenStage(int seed = 1)
    {
        // Attached before the world is built, so what the world logs while starting up is kept
        // too.
        _log.AddSink(LogLines);
        World = new World(_log, seed: seed);
        Host = new HeadlessHost(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public MemoryLogSink LogLines { get; } = new();
    public TweenManager Tweens => World.Tweens;
    public long Frame => World.Clock.FrameCount;

    public Transform Spawn(string name = "o", Vector3 position = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        World.Spawn(obj);
        return obj.Transform;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void Dispose()
    {
        // The world was given the log, so it goes first, while the log is still open.
        World.Dispose();
        _log.Dispose();
    }
}
