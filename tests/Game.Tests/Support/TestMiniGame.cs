using System.Collections;
using Engine;
using Game.Autoplay;
using MyLib;

namespace Game.Tests.Support;

/// <summary>A small mini-game for whole rounds: it does what every real one does at each hook, and its own player ends
/// the round with the planned outcome a moment after play starts.</summary>
public sealed class TestMiniGame : GamePlayControl, IAutoPlayer
{
    /// <summary>Outcomes the player reports, one per round played in this scene ("win", "lose").</summary>
    public static readonly Queue<string> Plan = new();
    /// <summary>Every hook call of every scene, in order.</summary>
    public static readonly List<string> Journal = new();

    public bool RevivesInPlace = true;
    public float PlaySeconds = 1f;
    public float SequenceSeconds = 1f;

    private float _playingFor;

    public bool CanRevive => _isCanRevive;

    public static void Reset()
    {
        Plan.Clear();
        Journal.Clear();
    }

    protected override void OnEnable() => AutoPlayDriver.I?.Register(this);

    protected override void OnDisable() => AutoPlayDriver.I?.Unregister(this);

    public override void OnInit() => Journal.Add("init");

    public override void OnActive()
    {
        Journal.Add("active");
        PanelStart?.DeActiveMe(null);
        PanelInGame?.ActiveMe(null);
        _playingFor = 0f;
    }

    public override void OnGameWin()
    {
        Journal.Add("win");
        StartRoutine(IE_GameWin());
    }

    public override void OnGameOver()
    {
        Journal.Add("lose");
        StartRoutine(IE_GameOver());
    }

    public override void OnReloadGame() => Journal.Add("reload");

    public override void OnRevive()
    {
        Journal.Add(RevivesInPlace ? "revive-in-place" : "revive-reload");
        _playingFor = 0f;
        if (RevivesInPlace) ResumeRound();
        else GameMaster.I!.LoadGame(0f);
    }

    public void AutoPlay()
    {
        _playingFor += Time.DeltaTime;
        if (_playingFor < PlaySeconds || Plan.Count == 0) return;
        var master = GameMaster.I!;
        if (Plan.Dequeue() == "win") master.GameWin();
        else master.GameOver();
    }

    private IEnumerator IE_GameWin()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Success);
        yield return new WaitSeconds(SequenceSeconds);
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        GameMaster.I!.LoadResult();
    }

    private IEnumerator IE_GameOver()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Failure);
        yield return new WaitSeconds(SequenceSeconds);
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }
}
