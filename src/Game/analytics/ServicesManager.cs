using System.Collections;
using Engine;
using Game.Core;

/// <summary>Runs the readiness check of the services platform at launch, once a second for up to a minute, and starts
/// the remote settings once the platform reports ready.</summary>
public sealed class ServicesManager : Behaviour
{
    /// <summary>The one live manager.</summary>
    public static ServicesManager? instance;

    static ServicesManager() => GameStatics.OnReset(static () => instance = null);

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool isInitialized;
    /// <summary>Seconds between checks.</summary>
    public float callRate = 1f;
    /// <summary>Limit of the attempt counter.</summary>
    public float maxTime = 60f;
    /// <summary>Attempts so far.</summary>
    public float time;

    protected override void OnCreate()
    {
        if (instance is not null && instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        World.Scenes.MakePersistent(SceneObject);
    }

    protected override void OnStart() => StartRoutine(IE_CheckDependencies());

    private IEnumerator IE_CheckDependencies()
    {
        var platform = World.Services.Get<IServicesPlatform>();
        if (platform is null)
        {
            Log.Error("No services platform is registered; analytics and remote settings will not start");
            yield break;
        }
        while (!isInitialized && time < maxTime)
        {
            time += 1f;
            platform.CheckAndFixDependenciesAsync().ContinueWith(OnCheckDone);
            yield return new WaitSeconds(callRate);
        }
    }

    private void OnCheckDone(ServiceTask task)
    {
        if (IsDestroyed) return;
        var typed = (ServiceTask<DependencyStatus>)task;
        dependencyStatus = typed.IsCompletedSuccessfully ? typed.Result : DependencyStatus.UnavailableOther;
        if (dependencyStatus != DependencyStatus.Available)
        {
            Log.Error($"Services platform is not available: {dependencyStatus}");
            return;
        }
        var platform = World.Services.Get<IServicesPlatform>();
        Log.Info($"Services platform is ready ({platform?.DefaultAppName})");
        isInitialized = true;
        RemoteConfigControl.instance?.InitializeRemoteConfig();
    }
}
