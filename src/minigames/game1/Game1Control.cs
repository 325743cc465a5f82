using System.Globalization;
using MyLib;

namespace Game1;

/// <summary>Red light, green light: the contract's hooks. Play starts through the display; a loss offers the revive
/// once per round, a revive puts the player back where it was shot.</summary>
public sealed class Game1Control : GamePlayControl
{
    public PlayerController? player;

    private bool _lost;
    private bool _roundLogged;

    public override void OnInit() => player = World.FindFirst<PlayerController>();

    public override void OnActive() => UiManager.instance?.btnstart();

    public override void OnGameWin()
    {
        LogRound(won: true);
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        World.Preferences.SetInt(PrefKey.WinGame1, 1);
        GameMaster.I?.LoadResult();
    }

    public override void OnGameOver()
    {
        _lost = true;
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

    public override void OnRevive()
    {
        _lost = false;
        player?.Revive();
        ResumeRound();
    }

    // A loss ends the round once its scene goes (the revive was declined, expired or already used).
    protected override void OnDestroy()
    {
        if (_lost) LogRound(won: false);
    }

    /// <summary>One line per round, so tuning can be read back from any run's log.</summary>
    private void LogRound(bool won)
    {
        if (_roundLogged) return;
        _roundLogged = true;
        int finished = 0, shot = 0, total = 0;
        if (BotManager.I is { } bots)
        {
            total = bots._aiplayers.Length;
            foreach (var bot in bots._aiplayers)
            {
                if (bot.win) finished++;
                else if (bot.die) shot++;
            }
        }
        int round = World.Services.Get<RunStats>()?.Rounds ?? 0;
        float left = won && player is not null ? player.SecondsLeftAtFinish : 0f;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"round {round} result={(won ? "win" : "loss")} seconds_left={left:F1} bots_finished={finished} bots_shot={shot} bots_total={total}"));
    }
}
