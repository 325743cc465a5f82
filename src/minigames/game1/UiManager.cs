using Game.UI;

/// <summary>The red-light heads-up display: the countdown, the red and green indicators, the overlays before and
/// during play, the win effect, the revive offer and the blood effect. Not the panel registry <c>UIManager</c>.</summary>
public sealed class UiManager : Behaviour
{
    private const int ShownSecondsCap = 999;

    /// <summary>The first display created; later ones do not replace it while it lives.</summary>
    public static UiManager? instance;

    static UiManager() => GameStatics.OnReset(static () => instance = null);

    public SceneObject? red;
    public SceneObject? green;
    public SceneObject? startpanel;
    public SceneObject? gameplaypanel;
    public SceneObject? wineffet;
    public Label? timershow;
    /// <summary>The clock's card, the hint line and the stick: play's readout, gone from the win on.</summary>
    internal SceneObject? _readout;
    /// <summary>Seconds left.</summary>
    public float t = 65f;
    public bool startcount;
    public PannelReviveNew? pannelRevive;
    /// <summary>Spawned on every character that is shot.</summary>
    public Template? bloodeefect;
    internal SceneObject? _redWarning;
    /// <summary>Shown the moment the runner is caught, so the player sees which move did it.</summary>
    public SceneObject? CaughtMark;
    private PlayerController? _playerController;

    private int _shownSeconds = int.MinValue;
    private bool _won;

    /// <summary>True from the win on: the display no longer reads as play.</summary>
    public bool ShowsWon => _won;

    protected override void OnCreate()
    {
        if (instance is null || instance.IsDestroyed) instance = this;
        _playerController = World.FindFirst<PlayerController>();
    }

    protected override void OnStart()
    {
        ShowTime();
        global::SoundManager.instance?.Play("start");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnFrame()
    {
        if (!startcount || _playerController is not { GmRun: true }) return;
        t -= Time.DeltaTime;
        ShowTime();
    }

    /// <summary>The runner is over the line: the light signs, the clock, the hint and the stick leave the display, while the doll and the
    /// countdown run on beneath the win.</summary>
    public void ShowWon()
    {
        _won = true;
        HideRoundReadout();
    }

    private void HideRoundReadout()
    {
        red?.SetActive(false);
        green?.SetActive(false);
        timershow?.SceneObject.SetActive(false);
        _readout?.SetActive(false);
    }

    /// <summary>Play begins: the intro clip stops, the run flag is set, the in-play overlay replaces the start one
    /// and the countdown starts.</summary>
    public void btnstart()
    {
        global::SoundManager.instance?.stop("start");
        if (_playerController is not null) _playerController.GmRun = true;
        startpanel?.SetActive(false);
        gameplaypanel?.SetActive(true);
        startcount = true;
    }

    /// <summary>Whole seconds, truncated toward zero; the label stops at 0 while the sequences after a time-out run.</summary>
    private void ShowTime()
    {
        int seconds = Math.Clamp((int)t, 0, ShownSecondsCap);
        if (seconds == _shownSeconds || timershow is null) return;
        _shownSeconds = seconds;
        timershow.Text = NumberTexts.Of(seconds);
    }
}
