using Engine;
using Engine.Rendering;
using Game.MiniGames;
using Game.Services.Effects;

namespace Game.Scenes;

/// <summary>What every scene that starts a load holds first: its own game master with the run's list of game scenes;
/// game scenes also hold the effect and object pools, a sun, a main camera, and the round's controller with its
/// built-in player and the menus over its display.</summary>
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

    /// <summary>Adds the round's controller, on an object named after its type, reporting the descriptor's mini-game
    /// and holding the display's in-game and revive panels, with the mini-game's built-in player beside it; then the
    /// start panel and the menus above the display.</summary>
    public static PanelStart AddRound<TControl>(Scene scene, IMiniGame miniGame, TControl control, RoundHud hud, Behaviour autoPlayer)
        where TControl : GamePlayControl
    {
        var obj = new SceneObject(typeof(TControl).Name);
        control.miniGameName = miniGame.Id;
        control.PanelInGame = hud.InGame;
        control.PanelRevive = hud.Revive;
        obj.AddComponent(control);
        obj.AddComponent(autoPlayer);
        scene.Add(obj);
        return MenuBuilders.AddMenus(scene, miniGame, control, hud.SortOrder);
    }

    /// <summary>Adds the scene's sun in <paramref name="look"/>.</summary>
    public static SceneObject AddSun(Scene scene, SunLook look)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = look.Angles;
        sun.AddComponent(new DirectionalLight { Intensity = look.Intensity, AmbientSky = look.AmbientSky, AmbientGround = look.AmbientGround });
        scene.Add(sun);
        return sun;
    }
}
