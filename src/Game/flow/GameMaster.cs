using System.Globalization;
using Engine;
using Engine.Storage;
using Game.Core;

/// <summary>One per scene: the state of the round, its start, win, loss and revive, the advance of rounds and days,
/// and the requests to load the result scene or the next game scene.</summary>
public sealed class GameMaster : Singleton<GameMaster>
{
    static GameMaster() => NamedCalls.Register<GameMaster>(nameof(Reload), static master => master.Reload());

    /// <summary>Scene indices of the game scenes in play order; entry <see cref="ROUND"/> is the current round.</summary>
    internal int[] _gameSceneIDs = [];
    private GamePlayControl? _gamePlayControl;

    public TypeStateGame TypeStateGame;

    /// <summary>The round is being played: started, or restored after a revive, and not decided yet.</summary>
    public bool IsRoundLive => TypeStateGame == TypeStateGame.Playing;

    /// <summary>The frame in which the round last became live (its start, or its restore after a revive); presses
    /// that began earlier are not the round's.</summary>
    public long LiveSinceFrame { get; private set; }

    public long COIN
    {
        get => Store.GameData.Coin;
        set
        {
            var store = Store;
            store.GameData.Coin = CheckedCoin(store.GameData.Coin, value);
            store.SaveData();
            EventManager.ChangeCoin();
        }
    }

    public int ROUND
    {
        get => Store.GameData.Round;
        set
        {
            var store = Store;
            store.GameData.Round = CheckedCount("round", store.GameData.Round, value);
            store.SaveData();
        }
    }

    public int LEVEL
    {
        get => Store.GameData.Level;
        set
        {
            var store = Store;
            store.GameData.Level = CheckedCount("day", store.GameData.Level, value);
            store.SaveData();
        }
    }

    /// <summary>The scene indices of the rounds of a day.</summary>
    public IReadOnlyList<int> GameSceneIDs => _gameSceneIDs;

    /// <summary>The scene's mini-game controller, or null (result and loading scenes).</summary>
    public GamePlayControl? GamePlayControl => _gamePlayControl;

    private static DataManager Store => DataManager.I ?? throw new InvalidOperationException("no data store (DataManager) is loaded; the game flow needs one");

    protected override void OnCreate()
    {
        base.OnCreate();
        _gamePlayControl = FindControllerInScene();
    }

    protected override void OnStart()
    {
        _gamePlayControl?.ApplyReviveRule();
        // Practice rounds offer no revive: there is no advert to watch and nothing of the day to save.
        if (_gamePlayControl is not null && World.Services.Get<IPracticeRound>() is not null) _gamePlayControl._isCanRevive = false;
        Time.TargetFrameRate = World.Services.Get<PlayerOptions>()?.Get(OptionSettings.FrameCap) ?? 60;
        InitGame();
    }

    public void InitGame()
    {
        TypeStateGame = TypeStateGame.Lobby;
        _gamePlayControl?.OnInit();
        Log.Info("Init Game");
    }

    public void StartGame()
    {
        SetPlaying();
        World.Services.Get<RunStats>()?.RoundStarted();
        if (_gamePlayControl is not null) World.Services.Get<IRoundWatcher>()?.RoundStarted(_gamePlayControl);
        _gamePlayControl?.Active();
        Log.Info("Start Game");
    }

    public void GameWin()
    {
        if (TypeStateGame != TypeStateGame.Playing) return;
        TypeStateGame = TypeStateGame.GameWin;
        // A win changes several stored values; they are saved together, so a crash keeps all of them or none.
        using (PreferenceBatch.Begin(World.Preferences))
        {
            CountLevel();
            World.Services.Get<RunStats>()?.Won();
            if (_gamePlayControl is not null) World.Services.Get<IRoundWatcher>()?.RoundEnded(_gamePlayControl, won: true);
            _gamePlayControl?.GameWin();
            Log.Info("Game Win");
            NextRound(false);
        }
        Static.TypeGameResult = TypeGameResult.Win;
    }

    public void GameOver()
    {
        if (TypeStateGame != TypeStateGame.Playing) return;
        TypeStateGame = TypeStateGame.GameOver;
        World.Services.Get<RunStats>()?.Lost();
        if (_gamePlayControl is not null) World.Services.Get<IRoundWatcher>()?.RoundEnded(_gamePlayControl, won: false);
        _gamePlayControl?.GameOver();
        Log.Info("Game Over");
        Static.TypeGameResult = TypeGameResult.Lose;
    }

    /// <summary>Hands the lost round back to the mini-game. The round is live again only once the mini-game has
    /// restored it and re-armed its clock (<see cref="GamePlayControl.ResumeRound"/>); until then the state stays
    /// <see cref="TypeStateGame.GameOver"/>, so a clock still at zero cannot count the loss a second time. A mini-game
    /// that revives by reloading its scene never resumes this one: the fresh scene starts in the lobby.</summary>
    public void Revive()
    {
        if (_gamePlayControl is null) SetPlaying();
        else _gamePlayControl.OnRevive();
        Log.Info("Revive");
    }

    /// <summary>The revived round is restored: play goes on from this frame.</summary>
    internal void ResumePlay() => SetPlaying();

    private void SetPlaying()
    {
        TypeStateGame = TypeStateGame.Playing;
        LiveSinceFrame = Time.FrameCount;
    }

    public void NextRound(bool isTrack)
    {
        using var batch = PreferenceBatch.Begin(World.Preferences);
        // The record is written once for the round and the day together: each write serialises it whole.
        var store = Store;
        var data = store.GameData;
        data.Round = CheckedCount("round", data.Round, unchecked(data.Round + 1));
        if (isTrack) CountLevel();
        if (data.Round == _gameSceneIDs.Length)
        {
            data.Round = 0;
            data.Level = CheckedCount("day", data.Level, unchecked(data.Level + 1));
        }
        store.SaveData();
    }

    public void LoadResult()
    {
        MyLib.SoundManager.I?.StopMusic();
        World.Services.Get<RunStats>()?.LeftPlay();
        if (World.Services.Get<IPracticeRound>() is { } practice)
        {
            practice.ShowResult();
            return;
        }
        var loader = UIAllGame.I;
        if (loader is null) return;
        loader.DisableTouchUI();
        loader.LoadScene(1);
    }

    public void LoadGame(float delay)
    {
        UIAllGame.I?.DisableTouchUI();
        Invoke(nameof(Reload), delay);
    }

    private void Reload()
    {
        EffectManager.I?.HideEffectAll();
        var sound = MyLib.SoundManager.I;
        if (sound is not null)
        {
            sound.StopMusic();
            sound.StopFX();
        }
        _gamePlayControl?.OnReloadGame();
        World.Services.Get<RunStats>()?.LeftPlay();
        var loader = UIAllGame.I;
        if (loader is null) return;
        if (_gameSceneIDs.Length == 0)
        {
            Log.Error("The game master has no game scenes to load");
            return;
        }
        int round = ROUND;
        if (round < 0 || round >= _gameSceneIDs.Length)
        {
            Log.Warning($"Stored round {round} is outside the {_gameSceneIDs.Length} game scenes; starting the day at round 0");
            round = 0;
            ROUND = 0;
        }
        loader.LoadScene(_gameSceneIDs[round]);
    }

    /// <summary>Counts a won or skipped round in "level"; the first ten are reported as checkpoints.</summary>
    private void CountLevel()
    {
        var preferences = World.Preferences;
        int n = StoredCounter.Read(World, PrefKey.Level);
        int next = CheckedCount("count of rounds", n, unchecked(n + 1));
        var analytics = AnalyticsManager.instance;
        if (next > n && next <= 10 && analytics is not null)
        {
            analytics.LogEventCheckPoint(next.ToString(CultureInfo.InvariantCulture));
            analytics.SetUserproperties((next + 1).ToString(CultureInfo.InvariantCulture));
        }
        preferences.SetInt(PrefKey.Level, next);
    }

    private long CheckedCoin(long old, long value)
    {
        long coin = Counters.Saturate(old, value, out bool cut);
        if (cut) Log.Warning($"The coin balance would pass {coin.ToString(CultureInfo.InvariantCulture)}; it stays there");
        if (coin >= 0) return coin;
        Log.Warning($"A coin balance of {coin.ToString(CultureInfo.InvariantCulture)} is below zero; it is set to 0");
        return 0;
    }

    private int CheckedCount(string name, int old, int value)
    {
        int count = Counters.Saturate(old, value, out bool cut);
        if (cut) Log.Warning($"The {name} would pass {count.ToString(CultureInfo.InvariantCulture)}; it stays there");
        return count;
    }

    private GamePlayControl? FindControllerInScene()
    {
        var scene = SceneObject.Scene;
        if (scene is null) return null;
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<GamePlayControl>();
            if (found is not null) return found;
        }
        return null;
    }
}
