using Engine;

namespace Game.Scenes;

/// <summary>What every scene that starts a load holds first: its own game master with the run's list of game scenes.</summary>
internal static class GameSceneKit
{
    public static GameMaster AddGameMaster(Scene scene, int[] gameSceneIds)
    {
        var obj = new SceneObject("GameMaster");
        var master = obj.AddComponent(new GameMaster { m_IsNeedDestroy = true, _gameSceneIDs = gameSceneIds });
        scene.Add(obj);
        return master;
    }
}
