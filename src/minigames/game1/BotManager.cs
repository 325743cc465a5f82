/// <summary>Holds every bot among its child objects and can stop them all.</summary>
public sealed class BotManager : Singleton<BotManager>
{
    internal aiplayer[] _aiplayers = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        _aiplayers = GetComponentsInChildren<aiplayer>(includeInactive: true);
        // Every bot reacts to a look with a routine, two when looks overlap.
        World.Routines.Reserve(2 * _aiplayers.Length);
        // A shot bot's dead look sinks and spreads its pool with a tween each, all of them at once at the time-out.
        World.Tweens.Reserve(2 * _aiplayers.Length);
    }

    public void Stop()
    {
        for (int i = 0; i < _aiplayers.Length; i++) _aiplayers[i].StopGame();
    }
}
