/*
 * Steps the round from run to fight to result, while the runner and the boss do the acting.
 * Activation sets the runner going; once it has walked to its fighting spot it calls PrepareFight
 * through the static I, and OnCameraArrived then lets both sides punch. The win and loss hooks
 * each start a routine that settles the figures at once, waits, and only then plays the sound and
 * moves on.
 */
using System.Collections;
using MyLib;

namespace Game6;

/// <summary>The runner and boss fight: the contract's hooks, the fight's preparation and the win and loss sequences.
/// A revive puts the runner back where it fell.</summary>
public sealed class Game6Control : GamePlayControl
{
    private static readonly WaitSeconds s_bossHeadStart = new(0.75f);
    private static readonly WaitSeconds s_endPause = new(1.5f);

    public static Game6Control? I { get; private set; }

    static Game6Control() => GameStatics.OnReset(static () => I = null);

    internal PlayerControl? _playerControl;
    internal EnemyControl? _enemyControl;
    internal SceneObject? _stopBar;
    private readonly Action _onCameraArrived;

    public Game6Control() => _onCameraArrived = OnCameraArrived;

    public PlayerControl? PlayerControl => _playerControl;
    public EnemyControl? EnemyControl => _enemyControl;
    public PanelInGame? MyPanelInGame { get; private set; }

    protected override void OnCreate() => I = this;

    protected override void OnDestroy()
    {
        // An instance destroyed after a newer one has registered must not clear the newer one's
        // reference.
        if (I == this) I = null;
    }

    public override void OnInit() => MyPanelInGame = PanelInGame as PanelInGame;

    public override void OnActive()
    {
        PanelStart?.DeActiveMe(null);
        PanelInGame?.ActiveMe(null);
        PlayerControl?.Active();
        // The stop bars join the track only once a win is stored, so a first-time player runs
        // without them.
        if (StoredCounter.Read(World, RunnerMiniGame.WinKey) != 0) _stopBar?.SetActive(true);
    }

    public override void OnGameWin() => StartRoutine(IE_GameWin());

    public override void OnGameOver() => StartRoutine(IE_GameOver());

    public override void OnRevive()
    {
        PlayerControl?.Revive();
        ResumeRound();
    }

    public override void OnReloadGame() { }

    /// <summary>The runner stands at its spot facing the arena: the boss comes, then the camera swings round.</summary>
    public void PrepareFight() => StartRoutine(IE_PrepareFight());

    private IEnumerator IE_PrepareFight()
    {
        // The boss's run takes 1 s and the camera leaves after 0.75 s, so the two overlap by 0.25
        // s; punching starts about 2.25 s in.
        if (PlayerControl is not null) EnemyControl?.RunToPlayer(PlayerControl.Transform.Position);
        yield return s_bossHeadStart;
        var camera = CameraControl.I;
        // Without a camera no move would ever report back, so the fight is started directly.
        if (camera is null) OnCameraArrived();
        else camera.MoveToPosCamWin(1.5f, _onCameraArrived);
    }

    private void OnCameraArrived()
    {
        PlayerControl?.StartFight();
        EnemyControl?.StartFight();
        MyPanelInGame?.ShowTutFight();
    }

    private IEnumerator IE_GameWin()
    {
        StoredCounter.Increment(World, RunnerMiniGame.WinKey);
        HapticManager.I?.PlayHaptic(HapticTypes.Success);
        // The second argument keeps later health updates from showing the warning again.
        MyPanelInGame?.SetActiveWarning(false, true);
        var camera = CameraControl.I;
        if (camera is not null && camera.Transform.ChildCount > 0) camera.Transform.GetChild(0).SceneObject.SetActive(true);
        PlayerControl?.Win();
        yield return s_endPause;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        GameMaster.I?.LoadResult();
    }

    private IEnumerator IE_GameOver()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Failure);
        MyPanelInGame?.SetActiveWarning(false, true);
        PlayerControl?.Die();
        yield return s_endPause;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }
}
