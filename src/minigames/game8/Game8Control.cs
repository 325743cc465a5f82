/*
 * Runs a round from the choice of level to the result. OnInit picks the level and board from the
 * stored win counter, and OnActive starts the board and the camera flight. The jumper's first
 * landing calls StartCountDown, and from then on OnFrame moves the clock. A win or a loss starts a
 * coroutine that stages the ending and waits 1.5 s before moving on. OnInit has to run before
 * OnActive, which uses the board and clock text it prepares.
 */
using System.Collections;
using System.Globalization;
using Game.UI;
using MyLib;

namespace Game8;

/// <summary>The shape-glass bridge: picks the level and its board, runs the clock from the first landing, and stages
/// the win and the loss. A revive replays the round from a fresh scene.</summary>
public sealed class Game8Control : GamePlayControl
{
    private static readonly WaitSeconds s_endWait = new(1.5f);

    public static Game8Control? I { get; private set; }

    internal GameLevel[] _allGameLevels = [];
    /// <summary>The board of each level (scene content; the level record holds only the time).</summary>
    internal BoardControl[] _boards = [];
    internal PlayerControl? _playerControl;
    internal BoardControl? _boardControl;
    internal CameraControl? _cameraControl;
    internal GameLevel? _gameLevel;
    internal float _timePlay;
    internal bool _isStartCountDown;

    private HundredthsClock? _clock;
    private string _fullTime = "";
    private readonly Action _onStartView;

    public Game8Control() => _onStartView = OnStartView;

    public PlayerControl? PlayerControl => _playerControl;
    public BoardControl? Board => _boardControl;
    public PanelInGame? MyPanelInGame { get; private set; }
    public GameLevel? Level => _gameLevel;
    public bool IsStartCountDown => _isStartCountDown;
    public float TimePlay => _timePlay;

    protected override void OnCreate() => I = this;

    protected override void OnDestroy()
    {
        // Leaves the reference alone if another instance has already taken it over.
        if (I == this) I = null;
    }

    public override void OnInit()
    {
        MyPanelInGame = PanelInGame as PanelInGame;
        // Returning here leaves the level, the board and the clock null; OnActive and OnFrame skip
        // the steps that need them.
        if (_allGameLevels.Length == 0)
        {
            Log.Error("The shape bridge has no levels to play");
            return;
        }
        int stored = StoredCounter.Read(World, ShapeBridgeMiniGame.LevelKey);
        int index = LevelTable.Index(stored, _allGameLevels.Length);
        _gameLevel = _allGameLevels[index];
        if (index < _boards.Length)
        {
            _boardControl = _boards[index];
            // Boards are built inactive, and a board gathers its lines in OnCreate once activated.
            // Init below walks those lines, so the activation comes first.
            _boardControl.SceneObject.SetActive(true);
            // Each board is as long as its level: the goal and the win view are the board's own.
            if (_playerControl is not null) _playerControl._posJumpWin = _boardControl.Goal;
            if (_cameraControl is not null) _cameraControl._posCamWin = _boardControl.CamWin;
        }
        BuildClockTexts(_gameLevel.Time);
        MyPanelInGame?.SetTimeCounter(_fullTime);
        _boardControl?.Init();
    }

    public override void OnActive()
    {
        _boardControl?.Active();
        PanelStart?.DeActiveMe(null);
        PanelInGame?.ActiveMe(null);
        MyPanelInGame?.SetHint(true);
        _cameraControl?.MoveToPosStartFollow(0.5f, _onStartView);
        MyPanelInGame?.SetTimeCounter(_fullTime);
    }

    public override void OnGameWin()
    {
        // Stored before the end wait, so the win already counts while the ending plays. OnInit
        // reads this same counter to pick the level.
        StoredCounter.Increment(World, ShapeBridgeMiniGame.LevelKey);
        StartRoutine(IE_GameWin());
    }

    public override void OnGameOver() => StartRoutine(IE_GameOver());

    public override void OnRevive() => GameMaster.I?.LoadGame(0f);

    public override void OnReloadGame() { }

    public void StartCountDown()
    {
        // The jumper calls this on each tile landing; only the first has an effect.
        if (_isStartCountDown) return;
        _isStartCountDown = true;
        MyPanelInGame?.SetHint(false);
    }

    protected override void OnFrame()
    {
        if (!_isStartCountDown || _gameLevel is null || !IsRoundLive) return;
        // RunClockUp advances _timePlay through the reference, and a true result is handled as
        // time up.
        if (RunClockUp(ref _timePlay, _gameLevel.Time))
        {
            MyPanelInGame?.SetTimeCounter("00:00");
            // Closes the board to further jumps, breaks the line under the jumper and makes it
            // fall, before the loss is announced.
            _boardControl?.BreakAll();
            GameMaster.I?.GameOver();
            return;
        }
        // _clock cannot be null here: OnInit builds it whenever it sets _gameLevel, which the
        // guard above has checked. The text is the time left: 12.5 s into a 20 s level it is made
        // from 7.5.
        MyPanelInGame?.SetTimeCounter(_clock!.Text(_gameLevel.Time - _timePlay));
    }

    private void OnStartView() => _cameraControl?.StartFollow();

    /// <summary>The clock's texts for the level, made once before play, and its time shown before the first landing.</summary>
    private void BuildClockTexts(float time)
    {
        _clock = new HundredthsClock(time);
        // A time of 20 gives "20:00".
        _fullTime = string.Create(CultureInfo.InvariantCulture, $"{time:0}:00");
    }

    private IEnumerator IE_GameWin()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Success);
        var camera = _cameraControl;
        if (camera is not null)
        {
            camera.StopFollow();
            // Child 0 is the confetti that ShapeBridgeScene hangs on the camera; another child
            // placed ahead of it would be switched on instead.
            if (camera.Transform.ChildCount > 0) camera.Transform.GetChild(0).SceneObject.SetActive(true);
            camera.MoveToPosCamWin(0.5f);
        }
        yield return s_endWait;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        GameMaster.I?.LoadResult();
    }

    private IEnumerator IE_GameOver()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Failure);
        _cameraControl?.StopFollow();
        yield return s_endWait;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }
}
