using Engine;
using Game.Services.Effects;

namespace Game.Scenes;

/// <summary>What every scene that starts a load holds first: its own game master with the run's list of game scenes;
/// game scenes also hold the effect and object pools.</summary>
internal static class GameSceneKit
{
    public static GameMaster AddGameMaster(Scene scene, int[] gameSceneIds)
    {
        var obj = new SceneObject("GameMaster");
        var master = obj.AddComponent(new GameMaster { m_IsNeedDestroy = true, _gameSceneIDs = gameSceneIds });
        scene.Add(obj);
        return master;
    }

    /// <summary>The scene's effect pools and object pools, filled when the scene is created (behind the loading image).</summary>
    public static void AddPools(Scene scene)
    {
        var effects = new SceneObject("EffectManager");
        effects.AddComponent(new EffectManager { m_IsNeedDestroy = true, _effects = EffectRows.Standard() });
        scene.Add(effects);
        var pools = new SceneObject("PoolManager");
        pools.AddComponent(new PoolManager { m_IsNeedDestroy = true, _poolObjects = PoolTemplates.Standard() });
        scene.Add(pools);
    }
}
