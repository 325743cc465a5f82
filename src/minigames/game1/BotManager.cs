/// <summary>Holds every bot among its child objects and can stop them all.</summary>
public sealed class BotManager : Singleton<BotManager>
{
    internal aiplayer[] _aiplayers = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        _aiplayers = GetComponentsInChildren<aiplayer>(includeInactive: true);
    }

    public void Stop()
    {
        for (int i = 0; i < _aiplayers.Length; i++) _aiplayers[i].StopGame();
    }
}
