using Engine;
using Game.MiniGames;
using Game.Scenes;

namespace Game.Trials;

/// <summary>Behind the --practice flag: once the first game scene is up and touches are back, it starts practice rounds
/// of one mini-game at the level reached in it, as the gallery's PRACTICE would.</summary>
public sealed class PracticeLauncher : Behaviour
{
    private IMiniGame _game = null!;

    /// <summary>A root object to add to the persistent scene, so it outlives the loading scene.</summary>
    public static SceneObject Create(IMiniGame game)
    {
        var obj = new SceneObject("PracticeLauncher");
        obj.AddComponent(new PracticeLauncher { _game = game });
        return obj;
    }

    protected override void OnFrame()
    {
        if (UIAllGame.I is not { IsBusy: false } || GameMaster.I is not { GamePlayControl: not null }) return;
        var book = World.Services.Require<RecordBook>();
        Log.Info($"Practising '{_game.Key}' (--practice)");
        PracticeRun.Begin(World, _game, book.ReachedLevel(_game));
        Destroy(SceneObject);
    }
}
