/// <summary>The contract every mini-game controller derives from; the game master drives a mini-game only through it.</summary>
public abstract class GamePlayControl : Engine.Behaviour
{
    /// <summary>The start panel shown in the lobby.</summary>
    public PanelBase? PanelStart;
    /// <summary>The in-game panel, shown when the round becomes active.</summary>
    public PanelBase? PanelInGame;
    /// <summary>An in-scene loss panel (cloud stage only).</summary>
    public PanelBase? PanelGameOver;
    /// <summary>An in-scene win panel (cloud stage only).</summary>
    public PanelBase? PanelGameWin;
    /// <summary>The revive offer.</summary>
    public PanelBase? PanelRevive;
    public MINIGAME miniGameName;

    /// <summary>Whether a loss in this scene may still offer a revive; cleared by the mini-game when it shows the offer.</summary>
    protected internal bool _isCanRevive;

    /// <summary>Prepare the mini-game's objects; runs in the lobby, before the player presses start.</summary>
    public abstract void OnInit();
    /// <summary>Start play.</summary>
    public abstract void OnActive();
    /// <summary>Run the win sequence, ending in <see cref="GameMaster.LoadResult"/>.</summary>
    public abstract void OnGameWin();
    /// <summary>Run the loss sequence, ending in the revive decision.</summary>
    public abstract void OnGameOver();
    /// <summary>Release what must not outlive the scene before it is replaced.</summary>
    public abstract void OnReloadGame();
    /// <summary>Put the player back into play after a watched revive advert.</summary>
    public abstract void OnRevive();

    private bool _reviveRuleApplied;

    /// <summary>The controller's scene-start step. A subclass that overrides this calls it first.</summary>
    protected override void OnStart() => ApplyReviveRule();

    /// <summary>The revive rule, once per scene load: the first scene load of a round in this run may offer a revive;
    /// then <see cref="Static"/> holds the current round and day. The game master runs it before anything else of the
    /// scene starts, so every scene-start reader sees the current round.</summary>
    internal void ApplyReviveRule()
    {
        if (_reviveRuleApplied) return;
        _reviveRuleApplied = true;
        var record = DataManager.I?.GameData;
        int round = record?.Round ?? 0;
        Log.Info($"{(_isCanRevive ? "True" : "False")}-{Static.CurrentRound}-{round}");
        if (Static.CurrentRound != round) _isCanRevive = true;
        Static.CurrentRound = round;
        Static.CurrentLevel = record?.Level ?? 0;
    }

    public void Init() => OnInit();

    public void Active()
    {
        AnalyticsManager.instance?.LogLevelStartNoParamEvent();
        OnActive();
    }

    public void GameWin()
    {
        AnalyticsManager.instance?.LogLevelCompleteNoParamEvent();
        OnGameWin();
    }

    public void GameOver()
    {
        AnalyticsManager.instance?.LogLevelFailNoParamEvent();
        OnGameOver();
    }

    /// <summary>True while the round is being played: nothing may win, lose, hit, land or pull once it is false.</summary>
    public static bool IsRoundLive => GameMaster.I is { IsRoundLive: true };

    /// <summary>Called by a mini-game that revives in place once it has put the player back and re-armed its clock:
    /// the round is live again from this frame.</summary>
    protected static void ResumeRound() => GameMaster.I?.ResumePlay();

    /// <summary>Runs a round clock down by this frame's game time while the round is live (it stands while the world
    /// clock is held and once the round is decided). True in the one frame it reaches zero; it then reads 0.</summary>
    protected bool RunClockDown(ref float secondsLeft)
    {
        if (!IsRoundLive || secondsLeft <= 0f) return false;
        secondsLeft -= Time.DeltaTime;
        if (secondsLeft > 0f) return false;
        secondsLeft = 0f;
        return true;
    }

    /// <summary>Runs a round clock up toward <paramref name="length"/> seconds while the round is live. True in the
    /// one frame it gets there.</summary>
    protected bool RunClockUp(ref float secondsPlayed, float length)
    {
        if (!IsRoundLive || secondsPlayed >= length) return false;
        secondsPlayed += Time.DeltaTime;
        return secondsPlayed >= length;
    }

    public void ReloadGame() => OnReloadGame();

    public void Revive() => OnRevive();

    /// <summary>The end of every loss sequence: the revive offer once per round, otherwise the result scene.</summary>
    protected void ShowReviveOrResult()
    {
        if (_isCanRevive && PanelRevive is not null)
        {
            _isCanRevive = false;
            PanelRevive.ActiveMe(null);
            return;
        }
        GameMaster.I?.LoadResult();
    }
}
