using System.Collections;
using MyLib;

namespace Game4;

/// <summary>Marbles: picks the level, lays out the rival marbles, and decides the round once the last marble has
/// stopped: strictly more of the player's marbles than rival ones in the hole wins. A revive replays the round.</summary>
public sealed class Game4Control : GamePlayControl
{
    /// <summary>Rival marbles placed inside the hole sit on a small ring around its centre, this far out, so they do
    /// not start inside one another and burst apart.</summary>
    internal const float InHoleSpread = 0.18f;
    /// <summary>Clacks closer together than this are heard as one.</summary>
    private const float ClackGap = 0.07f;

    private static Game4Control? s_instance;
    private static readonly WaitSeconds s_turn = new(0.5f);
    private static readonly WaitSeconds s_show = new(1.5f);

    static Game4Control() => GameStatics.OnReset(static () => s_instance = null);

    /// <summary>The scene's controller.</summary>
    public static Game4Control? I => s_instance;

    internal GameLevel[] _allLevels = [];
    internal PlayerControl? _playerControl;
    internal Transform? _posHole;
    internal Template? _ballEnemyPrefab;
    internal Vector2 _randomPosEnemyX;
    internal Vector2 _randomPosEnemyZ;
    internal GameLevel? _gameLevel;

    private int _playerBallInGoal;
    private int _enemyBallInGoal;
    private float _lastClack = float.NegativeInfinity;

    public PanelInGame? MyPanelInGame { get; private set; }

    /// <summary>Player marbles inside the hole right now.</summary>
    public int PlayerBallInGoal
    {
        get => _playerBallInGoal;
        set
        {
            _playerBallInGoal = value;
            MyPanelInGame?.ShowCounts(_playerBallInGoal, _enemyBallInGoal);
        }
    }

    /// <summary>Rival marbles inside the hole right now.</summary>
    public int EnemyBallInGoal
    {
        get => _enemyBallInGoal;
        set
        {
            _enemyBallInGoal = value;
            MyPanelInGame?.ShowCounts(_playerBallInGoal, _enemyBallInGoal);
        }
    }

    protected override void OnCreate() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this) s_instance = null;
    }

    public override void OnInit()
    {
        MyPanelInGame = PanelInGame as PanelInGame;
        if (MyPanelInGame is null) Log.Warning("Marbles has no in-game panel of its own; the power bar will not show");
        if (_allLevels.Length == 0)
        {
            Log.Error("Marbles has no levels; playing an empty yard");
            _gameLevel = new GameLevel();
        }
        else
        {
            int level = StoredCounter.Read(World, MarblesMiniGame.LevelKey);
            _gameLevel = _allLevels[(int)((uint)level % (uint)_allLevels.Length)];
        }
        MyPanelInGame?.ShowCounts(_playerBallInGoal, _enemyBallInGoal);
        _playerControl?.Init();
        CreteEnemyBall();
    }

    public override void OnActive()
    {
        PanelStart?.DeActiveMe(null);
        PanelInGame?.ActiveMe(null);
        CameraControl.I?.SnapToPlay();
        _playerControl?.Active();
    }

    public override void OnGameWin()
    {
        StoredCounter.Increment(World, MarblesMiniGame.LevelKey);
        StartRoutine(IE_GameWin());
    }

    public override void OnGameOver() => StartRoutine(IE_GameOver());

    public override void OnRevive() => GameMaster.I?.LoadGame(0f);

    public override void OnReloadGame() { }

    /// <summary>Decides the round: strictly more player marbles than rival ones in the hole wins.</summary>
    public void EndGame()
    {
        var master = GameMaster.I;
        if (master is null) return;
        if (master.TypeStateGame == TypeStateGame.Playing) MyPanelInGame?.ShowVerdict(PlayerBallInGoal, EnemyBallInGoal);
        if (PlayerBallInGoal > EnemyBallInGoal) master.GameWin();
        else master.GameOver();
    }

    /// <summary>Lays out the level's rival marbles: the first ones inside the hole, the rest on either side of it.</summary>
    public void CreteEnemyBall()
    {
        if (_ballEnemyPrefab is null || _posHole is null || _gameLevel is null) return;
        var hole = _posHole.Position;
        int inGoal = Math.Min(_gameLevel.EnemyBallInGoal, _gameLevel.EnemyBall);
        for (int i = 0; i < _gameLevel.EnemyBall; i++)
        {
            var ball = Instantiate(_ballEnemyPrefab, Transform);
            Vector3 at;
            if (i < _gameLevel.EnemyBallInGoal)
            {
                at = hole - 0.5f * Vector3.UnitY;
                if (inGoal > 1)
                {
                    float angle = MathF.Tau * i / inGoal;
                    at += new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * InHoleSpread;
                }
            }
            else
            {
                float x = Random.Range(hole.X + _randomPosEnemyX.X, hole.X + _randomPosEnemyX.Y);
                int side = Random.Range(0, 2);
                float z = side == 1
                    ? Random.Range(hole.Z + _randomPosEnemyZ.X, hole.Z + _randomPosEnemyZ.Y)
                    : Random.Range(hole.Z - _randomPosEnemyZ.Y, hole.Z - _randomPosEnemyZ.X);
                at = new Vector3(x, hole.Y + 0.15f, z);
            }
            ball.Transform.Position = at;
        }
    }

    /// <summary>Plays one of the round's sounds; clacks that pile up within a few hundredths of a second play once.</summary>
    internal void PlaySound(CategorySound sound)
    {
        if (sound == CategorySound.Fx_MarbleClack)
        {
            if (Time.Time - _lastClack < ClackGap) return;
            _lastClack = Time.Time;
        }
        MyLib.SoundManager.I?.PlaySoundFX(sound, 0);
    }

    private IEnumerator IE_GameWin()
    {
        var camera = CameraControl.I;
        camera?.MoveToPosCamWinLose(0.5f);
        yield return s_turn;
        _playerControl?.Win();
        HapticManager.I?.PlayHaptic(HapticTypes.Success);
        if (camera is not null && camera.Transform.ChildCount > 0) camera.Transform.GetChild(0).SceneObject.SetActive(true);
        yield return s_show;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        GameMaster.I?.LoadResult();
    }

    private IEnumerator IE_GameOver()
    {
        CameraControl.I?.MoveToPosCamWinLose(0.5f);
        yield return s_turn;
        _playerControl?.Lose();
        HapticManager.I?.PlayHaptic(HapticTypes.Failure);
        yield return s_show;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }
}
