using Engine;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes each lifecycle call it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public string Id { get; set; } = "r";
    public bool ThrowOnFrame { get; set; }
    /// <summary>Physics steps fall on irregular frames at 60 fps; most tests leave them out.</summary>
    public bool RecordPhysics { get; set; }
    public int Frames { get; private set; }

    protected override void OnCreate() => Journal.Add($"{Id}.create");
    protected override void OnEnable() => Journal.Add($"{Id}.enable");
    protected override void OnStart() => Journal.Add($"{Id}.start");
    protected override void OnPhysicsStep()
    {
        if (RecordPhysics) Journal.Add($"{Id}.physics");
    }
    protected override void OnFrame()
    {
        Frames++;
        Journal.Add($"{Id}.frame");
        if (ThrowOnFrame) throw new InvalidOperationException("boom");
    }
    protected override void OnLateFrame() => Journal.Add($"{Id}.late");
    protected override void OnDisable() => Journal.Add($"{Id}.disable");
    protected override void OnDestroy() => Journal.Add($"{Id}.destroy");
    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Id}.pause:{paused}");
}
