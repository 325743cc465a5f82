using System.Collections;

/// <summary>The doll: sings with its back to the field (green light), turns to look (red light), turns back and
/// sings again, faster each cycle. While it looks, any movement of the player's stick gets the player caught.</summary>
public sealed class enemCtr : Behaviour
{
    private const string Song = "enem";
    private static readonly WaitSeconds s_armDelay = new(0.25f);
    private static readonly WaitSeconds s_untilSearch = new(1.25f);
    private static readonly WaitSeconds s_untilTurnBack = new(2f);

    public PlayerController? pc;
    /// <summary>Seconds of song left in this green phase; the scene value is the first phase.</summary>
    public float mytimer;
    /// <summary>This green phase has begun (its song was started).</summary>
    public bool firsttime;
    /// <summary>The song ran out: the look has begun.</summary>
    public bool endcount;
    /// <summary>Turning back to the singing position.</summary>
    public bool startturn;
    /// <summary>The look sequence runs (red light).</summary>
    public bool animcor;
    /// <summary>The look is armed: moving now is caught.</summary>
    public bool isStartCountDie;
    /// <summary>Cycle counter, up to 5.</summary>
    public int i;
    /// <summary>Pace: the song's pitch and the divisor of the green phase.</summary>
    public float a = 1f;
    internal float _startA = 1f;
    internal SceneObject? _allGame;
    /// <summary>Turn speed factor.</summary>
    public float offset = 1.5f;
    internal bool _isStopGame;

    private UiManager? _ui;

    /// <summary>The heading in degrees, read back in [0, 360).</summary>
    public float Yaw
    {
        get => Transform.EulerAngles.Y;
        private set => Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, value * (MathF.PI / 180f));
    }

    protected override void OnStart()
    {
        pc = World.FindFirst<PlayerController>();
        _ui = UiManager.instance;
        bool neverWon = World.Preferences.GetInt(PrefKey.WinGame1, 0) == 0;
        _startA = neverWon ? 0.6f : 1f;
        if (_allGame is not null) _allGame.Transform.Position = new Vector3(0f, 0f, neverWon ? 5f : -10f);
    }

    protected override void OnFrame()
    {
        if (pc is not { GmRun: true }) return;
        float dt = Time.DeltaTime;
        if (!firsttime)
        {
            ShowLight(green: true);
            if (i <= 4) i++;
            firsttime = true;
            global::SoundManager.instance?.sPlay(Song, a);
            if (a < 2f) a = _startA + i * 0.2f;
        }
        float turn = dt * (i * 75) * offset;
        if (mytimer > 0f && !endcount) mytimer -= dt;
        if (mytimer <= 0f && !startturn)
        {
            endcount = true;
            float yaw = Yaw;
            if (yaw > 181f || yaw == 0f) Yaw = yaw - turn;
            if (!animcor) StartRoutine(singagain());
        }
        if (startturn && Yaw < 350f) Yaw += turn;
        if (startturn && Yaw >= 349f)
        {
            mytimer = 3.1f / a;
            isStartCountDie = false;
            firsttime = false;
            endcount = false;
            startturn = false;
            animcor = false;
            if (_ui is { ShowsWon: false }) _ui.green?.SetActive(true);
            _ui?._redWarning?.SetActive(false);
            HapticManager.I?.PlayHaptic(HapticTypes.Warning);
        }
    }

    /// <summary>True when the player was shot or won: the look no longer shows the red warning. False (a revive)
    /// also leaves any look or turn-back the doll was in.</summary>
    public void StopGame(bool isStop)
    {
        _isStopGame = isStop;
        _ui?._redWarning?.SetActive(!isStop);
        if (isStop) return;
        endcount = false;
        startturn = false;
        animcor = false;
        isStartCountDie = false;
    }

    /// <summary>Back to singing with its back to the field: a new green phase of the current pace starts next frame.
    /// For a runner revived after the time-out, who would otherwise be revived into a look.</summary>
    public void SingAfresh()
    {
        StopAllRoutines();
        Yaw = 0f;
        mytimer = 3.1f / a;
        firsttime = false;
        endcount = false;
        startturn = false;
        animcor = false;
        isStartCountDie = false;
        _ui?._redWarning?.SetActive(false);
    }

    private IEnumerator singagain()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Warning);
        animcor = true;
        ShowLight(green: false);
        if (!_isStopGame) _ui?._redWarning?.SetActive(true);
        yield return s_armDelay;
        isStartCountDie = true;
        yield return s_untilSearch;
        global::SoundManager.instance?.Play("search");
        yield return s_untilTurnBack;
        startturn = true;
    }

    /// <summary>The doll keeps switching her lights through the end sequence; the signs stay hidden once won.</summary>
    private void ShowLight(bool green)
    {
        if (_ui is not { ShowsWon: false }) return;
        _ui.green?.SetActive(green);
        _ui.red?.SetActive(!green);
    }
}
