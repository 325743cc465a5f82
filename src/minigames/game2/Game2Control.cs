/*
 * Drives a round of the glass bridge from layout choice to result. OnInit picks the layout, and
 * OnActive starts the reveal routine, which opens the first step when it ends. From then on
 * PlayerControl leads: a jump calls StartCountDown, and a good landing calls DeActiveStep and then
 * ActiveStep, which moves _currentStep on or sends the character to the far platform. A wrong pane
 * or an expired clock ends in GameMaster.GameOver, the final landing in GameMaster.GameWin. The
 * win and loss routines switch the camera's following off, and OnRevive switches it back on.
 */
using System.Collections;
using Game.UI;
using MyLib;

namespace Game2;

/// <summary>The glass bridge: picks the layout, reveals the holding pane of every step, runs the countdown from the
/// first jump, and stages the win and the loss.</summary>
public sealed class Game2Control : GamePlayControl
{
    /// <summary>
    /// The waits are shared by the routines below, so a yield creates no new object.
    /// </summary>
    private static readonly WaitSeconds s_revealStep = new(0.5f);
    private static readonly WaitSeconds s_second = new(1f);
    private static readonly WaitSeconds s_winTurn = new(0.25f);
    private static readonly WaitSeconds s_winHold = new(1.5f);
    private static readonly WaitSeconds s_lossWait = new(2.5f);

    public static Game2Control? I { get; private set; }

    internal GameLevel[] _allLevels = [];
    internal GlassLook? _initMat;
    internal GlassLook? _trueMat;
    /// <summary>The revealed look in colour-safe mode.</summary>
    internal GlassLook? _trueSafeMat;
    internal GlassLook? _chooseMat;
    internal PlayerControl? _playerControl;
    internal SceneObject? _endMap;
    internal SceneObject? _effWin;
    internal EffectBreak? _effBreakStepObject;
    internal SceneObject? _doorObject;
    internal CameraControl? _cameraControl;
    /// <summary>
    /// Runs from 0 to the number of steps; that top value means the last pane is behind and only
    /// the far platform remains.
    /// </summary>
    internal int _currentStep;
    internal int _currentTime;
    /// <summary>
    /// True from the end of the reveal until the first jump, which makes it the guard that lets
    /// StartCountDown start the clock once.
    /// </summary>
    internal bool _isShowTut;
    internal GameLevel? _gameLevel;

    private readonly Action _onFinalLanding;

    public Game2Control() => _onFinalLanding = OnFinalLanding;

    public GlassLook InitMat => _initMat ??= GlassLook.Resting();
    /// <summary>
    /// Falls back to the normal revealed look without a colour-safe one, then to the resting look.
    /// GlassBridgeAutoPlayer compares panes with this value to learn the layout, so the reveal must
    /// show this same look.
    /// </summary>
    public GlassLook TrueMat => (_trueSafeMat is not null && CueColour.IsColourSafe(World) ? _trueSafeMat : _trueMat) ?? InitMat;
    public GlassLook ChooseMat => _chooseMat ?? InitMat;
    public PanelInGame? MyPanelInGame { get; private set; }
    public GameLevel? Level => _gameLevel;
    public PlayerControl? Player => _playerControl;
    public int CurrentStepIndex => _currentStep;
    public int CurrentTime => _currentTime;
    public bool IsShowTut => _isShowTut;

    /// <summary>The step to be jumped on next, or null once the bridge is crossed.</summary>
    public Step? CurrentStep => _gameLevel is { } level && _currentStep < level.AllSteps.Count ? level.AllSteps[_currentStep] : null;

    protected override void OnCreate() => I = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so a newer control that has taken
        // over stays reachable.
        if (I == this) I = null;
    }

    public override void OnInit()
    {
        MyPanelInGame = PanelInGame as PanelInGame;
        if (_allLevels.Length == 0)
        {
            // Leaves _gameLevel null, which the step methods and the reveal check before they
            // touch the layout.
            Log.Error("The glass bridge has no layouts to play");
            return;
        }
        // The stored count goes up in OnGameWin, so a loss leaves the same count to choose the
        // layout from.
        int stored = StoredCounter.Read(World, GlassBridgeMiniGame.LevelKey);
        int index = LevelTable.Index(stored, _allLevels.Length);
        _gameLevel = _allLevels[index];
        _gameLevel.SceneObject.SetActive(true);
        _currentTime = _gameLevel.TotalTime;
        MyPanelInGame?.SetTextCountDown(NumberTexts.Of(_currentTime));
        MyLib.SoundManager.I?.PlayMusicMX(CategorySound.MX_Game2);
        if (_endMap is not null && _gameLevel.PosEndArea is { } end) _endMap.Transform.Position = end.Transform.Position;
    }

    public override void OnActive()
    {
        _currentStep = 0;
        PanelStart?.DeActiveMe(null);
        PanelInGame?.ActiveMe(null);
        // The character is ready before the reveal has ended, but it also asks the step whether it
        // accepts jumps, and IE_Start opens the first step only afterwards.
        _playerControl?.Active();
        StartRoutine(IE_Start());
        if (_cameraControl is not null) _cameraControl._isActiveFollow = true;
    }

    public override void OnGameWin()
    {
        StoredCounter.Increment(World, GlassBridgeMiniGame.LevelKey);
        StartRoutine(IE_GameWin());
    }

    public override void OnGameOver() => StartRoutine(IE_GameOver());

    public override void OnReloadGame() { }

    public override void OnRevive()
    {
        if (_cameraControl is not null) _cameraControl._isActiveFollow = true;
        MyPanelInGame?.SetHint(GlassBridgeTexts.HintAfterRevive);
        // Must come before the final jump below: Revive puts the character back on its last good
        // spot and allows jumping, while JumpToWin forbids it again for the flight.
        _playerControl?.Revive();
        ResumeRound();
        // The clock ran out during the jump to the far platform: back on the last step, that jump goes again.
        if (_gameLevel is not null && _currentStep >= _gameLevel.AllSteps.Count && _endMap is not null)
            _playerControl?.JumpToWin(_endMap.Transform.Position, _onFinalLanding);
    }

    /// <summary>The first jump of the round hides the tutorial and starts the clock.</summary>
    public void StartCountDown()
    {
        // Runs on every jump onto a pane, so the hint goes away even when the clock is already
        // started.
        MyPanelInGame?.SetHint("");
        if (!_isShowTut) return;
        _isShowTut = false;
        MyPanelInGame?.HideTut();
        StartRoutine(IE_CountDown());
    }

    /// <summary>
    /// With false it opens the current step without moving on. With true, landing on the last of 5
    /// steps raises the index from 4 to 5, CurrentStep becomes null and the final jump starts.
    /// </summary>
    public void ActiveStep(bool isNext)
    {
        if (_gameLevel is null) return;
        if (isNext)
        {
            _currentStep++;
            if (_currentStep == _gameLevel.AllSteps.Count)
            {
                if (_endMap is not null) _playerControl?.JumpToWin(_endMap.Transform.Position, _onFinalLanding);
                return;
            }
        }
        CurrentStep?.EnableJump(false);
    }

    /// <summary>After a revive: the current step comes back choosable, and every step still ahead that a time-out
    /// broke stands again (its holding pane unchanged).</summary>
    public void ReviveStep()
    {
        if (_gameLevel is null) return;
        var steps = _gameLevel.AllSteps;
        // Starts after the current step, which EnableJump handles below; steps already crossed are
        // left as they are.
        for (int i = _currentStep + 1; i < steps.Count; i++) steps[i].Restore();
        CurrentStep?.EnableJump(true);
    }

    /// <summary>
    /// Call it before ActiveStep(true), which moves CurrentStep to the next step.
    /// </summary>
    public void DeActiveStep() => CurrentStep?.DisableJump();

    public void BreakAll()
    {
        var sound = MyLib.SoundManager.I;
        sound?.PlaySoundFX(CategorySound.Fx_GlassBreak, 0);
        sound?.PlaySoundFX(CategorySound.Fx_GlassBreak, 0);
        if (_gameLevel is null) return;
        var steps = _gameLevel.AllSteps;
        for (int i = 0; i < steps.Count; i++) steps[i].BreakAll();
    }

    public void ShowEffectBreak(Vector3 pos, GlassLook material) => _effBreakStepObject?.Show(pos, material);

    private void OnFinalLanding() => GameMaster.I?.GameWin();

    private IEnumerator IE_Start()
    {
        var level = _gameLevel;
        if (level is null) yield break;
        MyPanelInGame?.SetHint(GlassBridgeTexts.HintReveal);
        var steps = level.AllSteps;
        // Hides each step before showing the next, so the reveal goes one step at a time; 10 steps
        // take about 5 seconds.
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].ShowTrueMove();
            yield return s_revealStep;
            steps[i].HideTrueMove();
        }
        ActiveStep(false);
        MyPanelInGame?.ShowTut(level.NumberLane);
        MyPanelInGame?.SetHint(level.NumberLane == 3 ? GlassBridgeTexts.HintChooseThree : GlassBridgeTexts.HintChooseTwo);
        _isShowTut = true;
    }

    private IEnumerator IE_CountDown()
    {
        while (true)
        {
            MyPanelInGame?.SetTextCountDown(NumberTexts.Of(_currentTime));
            yield return s_second;
            // The second is taken off before the round is checked, so one in which the round ended
            // still counts. From 30, the label shows 0 after 30 full waits.
            _currentTime--;
            if (!IsRoundLive) yield break;
            if (_currentTime <= 0)
            {
                _currentTime = 0;
                MyPanelInGame?.SetTextCountDown(NumberTexts.Of(0));
                BreakAll();
                _playerControl?.FallDown();
                // FallDown reports the loss too; this call covers a round without a character.
                GameMaster.I?.GameOver();
                yield break;
            }
        }
    }

    private IEnumerator IE_GameWin()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Success);
        var camera = _cameraControl;
        if (camera is not null && camera.Transform.ChildCount > 0) camera.Transform.GetChild(0).SceneObject.SetActive(true);
        _doorObject?.SetActive(false);
        MyPanelInGame?.SetHint("");
        if (camera is not null)
        {
            // Must precede the flight, since OnLateFrame would otherwise keep pulling the camera
            // back to its follow position.
            camera._isActiveFollow = false;
            // The look-at form keeps the character centred however far the camera trailed behind the final jump.
            var look = _playerControl is null ? camera.Transform.Position : _playerControl.Transform.Position + GlassBridgeTuning.CameraWinLook;
            camera.MoveToPosGameWin(look, 0.25f);
        }
        // Matches the 0.25 s camera flight, so the effect, the victory pose and the shattering
        // begin as the camera arrives.
        yield return s_winTurn;
        _effWin?.SetActive(true);
        _playerControl?.ShowWin();
        BreakAll();
        yield return s_winHold;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        GameMaster.I?.LoadResult();
    }

    private IEnumerator IE_GameOver()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Failure);
        MyPanelInGame?.SetHint("");
        var camera = _cameraControl;
        if (camera is not null && _playerControl is not null)
        {
            // Following would blend the rotation back toward the lean during the half-second turn.
            camera._isActiveFollow = false;
            camera.LookAtTarget(_playerControl.SceneObject, 0.5f);
        }
        yield return s_lossWait;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }
}
