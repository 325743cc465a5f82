/// <summary>The loading scene's starter: announces the first load and hands over to the game master.</summary>
public sealed class LoadingControl : Engine.Behaviour
{
    protected override void OnStart()
    {
        EventManager.LoadingLoadScene(true);
        var master = GameMaster.I;
        if (master is null)
        {
            Log.Error("The loading scene has no game master; nothing is loaded");
            return;
        }
        master.LoadGame(0f);
    }
}
