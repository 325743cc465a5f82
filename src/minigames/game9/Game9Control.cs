using System.Collections;
using MyLib;

namespace Game9;

/// <summary>The cloud stage, played as cloud hop: the level in play, the clock, the rows climbed, and the win and
/// loss sequences, which lead to the result scene; a revive puts the climber back on its last cloud.</summary>
public sealed class Game9Control : GamePlayControl
{
    private static readonly WaitSeconds s_endWait = new(1.5f);
    private const string TimeUp = "0:00";

    public static Game9Control? I { get; private set; }

    internal GameLevel[] _allGameLevels = [];
    internal PlayerControl? _playerControl;
    internal ClimbCamera? _camera;
    /// <summary>The sun, hung above the top row as the goal.</summary>
    internal Transform? _sun;
    /// <summary>Seconds put back on a clock that ran out, when the climber is revived.</summary>
    internal float _reviveSeconds = 10f;

    private GameLevel _gameLevel = new();
    private PanelInGame? _panelInGame;
    private CountdownTexts? _clock;
    internal float _timeLeft;
    private bool _isRunning;

    public PanelInGame? MyPanelInGame => _panelInGame;
    public GameLevel Level => _gameLevel;
    public float TimeLeft => _timeLeft;

    protected override void OnCreate() => I = this;

    protected override void OnDestroy()
    {
        if (I == this) I = null;
    }

    public override void OnInit()
    {
        _panelInGame = PanelInGame as PanelInGame;
        _gameLevel = LevelTable.Pick(World, CloudMiniGame.LevelKey, ref _allGameLevels, CloudLevels.Build,
            "The cloud stage has no levels; playing the built-in table");
        var player = _playerControl;
        if (player is not null)
        {
            // The clouds draw their speeds when the scene starts, after this.
            for (int r = 1; r < player._rows.Length; r++)
            {
                bool used = r <= _gameLevel.Rows;
                foreach (var cloud in player._rows[r])
                {
                    cloud._speedRange = _gameLevel.SpeedRange;
                    cloud.SceneObject.SetActive(used);
                }
            }
            player.Setup(_gameLevel.Rows);
            MarkTopRow(player._rows[Rows]);
            _camera?.FrameClimb(0f, Rows * player._rowGap);
            if (_sun is not null) _sun.Position = new System.Numerics.Vector3(3f, (Rows + 2.5f) * player._rowGap, 45f);
            if (_gameLevel.Rows > player._rows.Length - 1)
                Log.Warning($"The level asks for {_gameLevel.Rows} rows; the sky holds {player._rows.Length - 1}");
        }
        _clock = new CountdownTexts(_gameLevel.Time + _reviveSeconds);
        _timeLeft = _gameLevel.Time;
        _panelInGame?.SetTimeCounter(_clock.For(_timeLeft));
        _panelInGame?.UpdateUIProgress(0, Rows);
    }

    public override void OnActive()
    {
        _isRunning = true;
        _playerControl?.Active();
        PanelStart?.DeActiveMe(null);
        PanelInGame?.ActiveMe(null);
    }

    public override void OnGameWin()
    {
        StoredCounter.Increment(World, CloudMiniGame.LevelKey);
        StartRoutine(IE_GameWin());
    }

    public override void OnGameOver() => StartRoutine(IE_GameOver());

    /// <summary>Back on the last cloud; a clock that ran out gets some seconds back.</summary>
    public override void OnRevive()
    {
        if (_timeLeft <= 0f) _timeLeft = _reviveSeconds;
        _isRunning = true;
        _playerControl?.Revive();
        if (_playerControl is { } player) _camera?.FollowRow(player.Transform.Position.Y);
        ResumeRound();
    }

    /// <summary>Nothing outlives the scene.</summary>
    public override void OnReloadGame() { }

    /// <summary>A landing: the progress moves, the camera follows, the top row wins.</summary>
    public void Climbed(int row, int rows)
    {
        if (!IsRoundLive) return;
        _panelInGame?.UpdateUIProgress(row, rows);
        if (_playerControl is { } player) _camera?.FollowRow(player.Transform.Position.Y);
        if (row >= rows) GameMaster.I?.GameWin();
    }

    protected override void OnFrame()
    {
        if (!_isRunning || !IsRoundLive) return;
        if (RunClockDown(ref _timeLeft))
        {
            _panelInGame?.SetTimeCounter(TimeUp);
            _playerControl?.TimeUp();
            GameMaster.I?.GameOver();
            return;
        }
        _panelInGame?.SetTimeCounter(_clock!.For(_timeLeft));
    }

    /// <summary>The clouds of the top row turn gold, so the goal reads at a glance.</summary>
    private static void MarkTopRow(CloudMove[] top)
    {
        foreach (var cloud in top)
            if (cloud.GetComponentInChildren<Engine.Rendering.MeshRenderer>() is { } renderer) renderer.Material.Color = CloudTuning.TopCloud;
    }

    private int Rows => _playerControl is null ? _gameLevel.Rows : Math.Min(_gameLevel.Rows, _playerControl._rows.Length - 1);

    private IEnumerator IE_GameWin()
    {
        _isRunning = false;
        _panelInGame?.HideHint();
        _playerControl?.DeActive();
        HapticManager.I?.PlayHaptic(HapticTypes.Success);
        var camera = World.Rendering.MainCamera;
        if (camera is not null && camera.Transform.ChildCount > 0) camera.Transform.GetChild(0).SceneObject.SetActive(true);
        if (_playerControl is { } player)
        {
            player._animator?.SetBool("IsWin", true);
            _camera?.ShowWin(player.Transform.Position);
        }
        yield return s_endWait;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        GameMaster.I?.LoadResult();
    }

    private IEnumerator IE_GameOver()
    {
        _isRunning = false;
        HapticManager.I?.PlayHaptic(HapticTypes.Failure);
        yield return s_endWait;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }
}
