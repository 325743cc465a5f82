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
    }

    public void Stop()
    {
        for (int i = 0; i < _aiplayers.Length; i++) _aiplayers[i].StopGame();
    }
}
