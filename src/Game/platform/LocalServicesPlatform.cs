using Engine;

namespace Game.Platform;

/// <summary>The readiness platform of this machine: every check reports available after a short moment, unless it was
/// told to report a number of failures first (for tests and for trying the failure path).</summary>
public sealed class LocalServicesPlatform : IServicesPlatform
{
    private readonly World _world;
    private int _checks;

    public LocalServicesPlatform(World world) => _world = world;

    /// <summary>Seconds of game time a check takes.</summary>
    public float CheckSeconds { get; set; } = 0.02f;
    /// <summary>How many checks report <see cref="UnavailableStatus"/> before the platform is ready (int.MaxValue: never).</summary>
    public int UnavailableChecks { get; set; }
    public DependencyStatus UnavailableStatus { get; set; } = DependencyStatus.UnavailableOther;
    /// <summary>Checks started so far.</summary>
    public int Checks => _checks;

    public string DefaultAppName => "arcade-trials";

    public ServiceTask<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var task = new ServiceTask<DependencyStatus>();
        var status = _checks++ < UnavailableChecks ? UnavailableStatus : DependencyStatus.Available;
        _world.DelayedCalls.Schedule(null, () => task.SetResult(status), CheckSeconds, 0f);
        return task;
    }
}
