using System.Collections;
using Game.UI;
using MyLib;

namespace Game5;

/// <summary>Tug of war: the contract's hooks, the clock, and the win and loss sequences (the rope snaps, the winners
/// dance, the losers are thrown into the gap). A revive replays the round from a fresh scene.</summary>
public sealed class Game5Control : GamePlayControl
{
    private static readonly WaitSeconds s_toSnap = new(0.5f);
    private static readonly WaitSeconds s_toEnd = new(1.5f);

    /// <summary>The scene's controller, set when it is created.</summary>
    public static Game5Control? I { get; private set; }

    static Game5Control() => GameStatics.OnReset(static () => I = null);

    internal PlayerControl? _playerControl;
    /// <summary>The whole rope, and the snapped one shown instead of it at the end.</summary>
    internal SceneObject? _mainRope;
    internal SceneObject? _breakRope;
    /// <summary>Length of the round in seconds.</summary>
    internal float _totalTime = 45f;
    internal Character[] _playerTeams = [];
    internal Character[] _enemyTeams = [];
    /// <summary>Seconds played.</summary>
    internal float _timePlay;

    private PanelInGame? _myPanelInGame;
    private HundredthsClock? _clock;

    public PanelInGame? MyPanelInGame => _myPanelInGame;

    protected override void OnCreate() => I = this;

    protected override void OnDestroy()
    {
        if (I == this) I = null;
    }

    public override void OnInit()
    {
        _myPanelInGame = PanelInGame as PanelInGame;
        _clock = new HundredthsClock(_totalTime);
    }

    public override void OnActive()
    {
        _playerControl?.Active();
        PanelStart?.DeActiveMe(null);
        PanelInGame?.ActiveMe(null);
    }

    public override void OnGameWin() => StartRoutine(IE_GameWin());

    public override void OnGameOver() => StartRoutine(IE_GameOver());

    public override void OnRevive() => GameMaster.I?.LoadGame(0f);

    public override void OnReloadGame() { }

    protected override void OnFrame()
    {
        if (!IsRoundLive) return;
        if (!RunClockUp(ref _timePlay, _totalTime))
        {
            if (_clock is not null) _myPanelInGame?.SetTimeCounter(_clock.Text(_totalTime - _timePlay));
            return;
        }
        _myPanelInGame?.SetTimeCounter(HundredthsClock.TimeUp);
        _playerControl?.EndGame();
    }

    private IEnumerator IE_GameWin()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Success);
        // The win is watched, not played: the display leaves the view.
        PanelInGame?.DeActiveMe(null);
        var camera = CameraControl.I;
        if (camera is not null && camera.Transform.ChildCount > 0) camera.Transform.GetChild(0).SceneObject.SetActive(true);
        for (int i = 0; i < _playerTeams.Length; i++) _playerTeams[i].Win();
        camera?.MoveToPosCamWin(0.5f);
        yield return s_toSnap;

        Snap();
        for (int i = 0; i < _enemyTeams.Length; i++) _enemyTeams[i].Lose();
        _playerControl?.Win();
        _myPanelInGame?.HideWarnings();
        _myPanelInGame?.SetActiveHint(false);
        yield return s_toEnd;

        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        GameMaster.I?.LoadResult();
    }

    private IEnumerator IE_GameOver()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Failure);
        for (int i = 0; i < _enemyTeams.Length; i++) _enemyTeams[i].Win();
        CameraControl.I?.MoveToPosCamLose(0.5f);
        yield return s_toSnap;

        Snap();
        for (int i = 0; i < _playerTeams.Length; i++) _playerTeams[i].Lose();
        _playerControl?.Lose();
        _myPanelInGame?.HideWarnings();
        _myPanelInGame?.SetActiveHint(false);
        yield return s_toEnd;

        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }

    /// <summary>The whole rope gives way to the snapped one, with a crack.</summary>
    private void Snap()
    {
        _mainRope?.SetActive(false);
        _breakRope?.SetActive(true);
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_RopeSnap, 0);
    }
}
