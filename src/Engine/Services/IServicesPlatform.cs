namespace Engine;

/// <summary>The platform that analytics and remote settings share; it must pass a readiness check before use.</summary>
public interface IServicesPlatform
{
    /// <summary>Checks (and repairs where it can) the platform's dependencies.</summary>
    ServiceTask<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The name of the platform's default application, available once a check reported it ready.</summary>
    string DefaultAppName { get; }
}
