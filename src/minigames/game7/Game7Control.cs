/*
 * Runs one round of the hammer game: it gives each hole its rhythm, counts hits toward the level's
 * goal and ends the round on a win or when time runs out. OnInit must come before OnActive,
 * because play relies on the level, hole intervals and clock set there. During play HitOne asks
 * GameMaster for the win at the goal, while OnFrame asks for the loss once the time is used up.
 * OnGameWin and OnGameOver each start a coroutine that stops play through EndGame, waits, then
 * moves on to the result or revive step.
 */
using System.Collections;
using Game.UI;
using MyLib;

namespace Game7;

/// <summary>Hammer and holes: the level in play, the clock, the hits toward the goal, and the win and loss sequences.
/// A revive replays the round from a fresh scene.</summary>
public sealed class Game7Control : GamePlayControl
{
    private static readonly WaitSeconds s_endWait = new(1.5f);

    public static Game7Control? I { get; private set; }

    internal GameLevel[] _allGameLevels = [];
    internal Hole[] _allHoles = [];
    internal PlayerControl? _playerControl;

    private GameLevel _gameLevel = new();
    internal float _timePlay;
    private int _currentHitSuccess;
    private PanelInGame? _panelInGame;
    private HundredthsClock? _clock;
    /// <summary>From the start until either end: a revive reloads the scene, so the clock must not run out again meanwhile.</summary>
    private bool _isRunning;

    public PanelInGame? MyPanelInGame => _panelInGame;
    public GameLevel Level => _gameLevel;
    public int Hits => _currentHitSuccess;
    public float TimePlay => _timePlay;

    protected override void OnCreate() => I = this;

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so destroying an older instance does not wipe
        // out a newer one that has already registered.
        if (I == this) I = null;
    }

    public override void OnInit()
    {
        _panelInGame = PanelInGame as PanelInGame;
        _gameLevel = LevelTable.Pick(World, HammerMiniGame.LevelKey, ref _allGameLevels, HammerLevels.Build,
            "Hammer and holes has no levels; playing a default one");
        var intervals = _gameLevel.TimeIntervalHoles;
        if (intervals.Length < _allHoles.Length)
            Log.Warning($"The level has {intervals.Length} hole rhythms for {_allHoles.Length} holes; the others open every {HammerTuning.FallbackInterval} s");
        // Holes pair with intervals by index: with 3 intervals and 5 holes, holes 3 and 4 get the
        // fallback, and surplus intervals are ignored.
        for (int i = 0; i < _allHoles.Length; i++)
            _allHoles[i].Init(i < intervals.Length ? intervals[i] : HammerTuning.FallbackInterval);
        _clock = new HundredthsClock(_gameLevel.Time);
        _timePlay = 0f;
        _currentHitSuccess = 0;
        _panelInGame?.SetTimeCounter(_clock.Text(_gameLevel.Time));
        _panelInGame?.UpdateUIProgress(0, _gameLevel.Goal);
    }

    public override void OnActive()
    {
        _isRunning = true;
        _playerControl?.Active();
        PanelStart?.DeActiveMe(null);
        PanelInGame?.ActiveMe(null);
        // Each hole first waits its own interval minus the shortest, so the quickest opens at
        // once: intervals of 2, 3 and 5 s give first openings after 0, 1 and 3 s.
        float min = MinInterval();
        for (int i = 0; i < _allHoles.Length; i++) _allHoles[i].Active(min);
    }

    public override void OnGameWin()
    {
        // Uses the same key as the level pick in OnInit; the loss path leaves this counter alone.
        StoredCounter.Increment(World, HammerMiniGame.LevelKey);
        StartRoutine(IE_GameWin());
    }

    public override void OnGameOver() => StartRoutine(IE_GameOver());

    public override void OnRevive()
    {
        Log.Info("====cal revive");
        GameMaster.I?.LoadGame(0f);
    }

    public override void OnReloadGame() { }

    public void HitOne()
    {
        if (!IsRoundLive) return;
        _currentHitSuccess += 1;
        // The count grows by one, so equality holds on a single hit and the win is requested once:
        // with a goal of 10, on the tenth.
        if (_currentHitSuccess == _gameLevel.Goal) GameMaster.I?.GameWin();
        _panelInGame?.UpdateUIProgress(_currentHitSuccess, _gameLevel.Goal);
    }

    public void EndGame()
    {
        _isRunning = false;
        _panelInGame?.HideHint();
        _playerControl?.DeActive();
        for (int i = 0; i < _allHoles.Length; i++) _allHoles[i].DeActive();
    }

    protected override void OnFrame()
    {
        if (!_isRunning || !IsRoundLive) return;
        if (RunClockUp(ref _timePlay, _gameLevel.Time))
        {
            _panelInGame?.SetTimeCounter(HundredthsClock.TimeUp);
            _panelInGame?.ShowHurry(true);
            GameMaster.I?.GameOver();
            return;
        }
        float remaining = _gameLevel.Time - _timePlay;
        _panelInGame?.SetTimeCounter(_clock!.Text(remaining));
        _panelInGame?.ShowHurry(remaining < HammerTuning.HurrySeconds);
    }

    private float MinInterval()
    {
        float min = float.MaxValue;
        for (int i = 0; i < _allHoles.Length; i++) min = MathF.Min(min, _allHoles[i].TimeInterval);
        // With no holes the starting value is still there, so 0 is returned in its place.
        return min == float.MaxValue ? 0f : min;
    }

    private IEnumerator IE_GameWin()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Success);
        EndGame();
        ShowWinEffect();
        yield return s_endWait;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        GameMaster.I?.LoadResult();
    }

    private IEnumerator IE_GameOver()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Failure);
        EndGame();
        yield return s_endWait;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }

    /// <summary>The first child of the main camera holds the win effect.</summary>
    private void ShowWinEffect()
    {
        var camera = World.Rendering.MainCamera;
        // Without a main camera or a child under it the effect is skipped and the win sequence
        // carries on.
        if (camera is null || camera.Transform.ChildCount == 0) return;
        camera.Transform.GetChild(0).SceneObject.SetActive(true);
    }
}
