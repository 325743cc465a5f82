using Engine;

namespace Game.Party;

/// <summary>Behind the --party flag: once the first game scene is up and touches are back, it opens the party lobby,
/// with that many built-in players seated when the built-in player drives the game.</summary>
public sealed class PartyLauncher : Behaviour
{
    private int _players;
    private bool _builtIn;

    /// <summary>A root object to add to the persistent scene, so it outlives the loading scene.</summary>
    public static SceneObject Create(int players, bool builtIn)
    {
        var obj = new SceneObject("PartyLauncher");
        obj.AddComponent(new PartyLauncher { _players = players, _builtIn = builtIn });
        return obj;
    }

    protected override void OnFrame()
    {
        if (UIAllGame.I is not { IsBusy: false } || GameMaster.I is not { GamePlayControl.PanelStart: PanelStart start }) return;
        if (start._panelParty is not PartyLobby lobby)
        {
            Log.Error("The start panel has no party lobby; --party has nothing to open");
            Destroy(SceneObject);
            return;
        }
        Log.Info($"Opening the party lobby (--party {_players})");
        lobby.ActiveMe(null);
        if (_builtIn) lobby.JoinBuiltIn(_players);
        Destroy(SceneObject);
    }
}
