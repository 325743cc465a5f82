using Engine;
using MyLib;
using Game.Core;

namespace Game1;

/// <summary>Red light, green light: the contract's hooks. Play starts through the display; a loss offers the revive
/// once per round, a revive puts the player back where it was shot.</summary>
public sealed class Game1Control : GamePlayControl
{
    public PlayerController? player;

    public override void OnInit() => player = World.FindFirst<PlayerController>();

    public override void OnActive() => UiManager.instance?.btnstart();

    public override void OnGameWin()
    {
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        World.Preferences.SetInt(PrefKey.WinGame1, 1);
        GameMaster.I?.LoadResult();
    }

    public override void OnGameOver()
    {
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }

    public override void OnReloadGame()
    {
        var sound = global::SoundManager.instance;
        if (sound is null) return;
        sound.stop("enem");
        sound.stop("search");
    }

    public override void OnRevive() => player?.Revive();
}
