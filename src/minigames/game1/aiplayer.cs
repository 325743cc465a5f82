using Engine.Animation;
using Engine.Physics;

// The game's own name for this role, kept as it stands; the compiler flags all-lower-case type names.
#pragma warning disable CS8981
/// <summary>A bot: runs straight ahead while the doll sings, stands still while it looks, and is shot with a chance of
/// one in three per look (always when the time runs out) unless it has reached the finish line.</summary>
public sealed class aiplayer : Behaviour
{
    private static readonly Vector3 s_bloodAt = new(0f, 1.3f, 0f);

    public PlayerController? pc;
    public enemCtr? ec;
    /// <summary>Forward speed in units per second.</summary>
    public float speed;
    public bool firsttime;
    /// <summary>Animation speed while running, drawn at the first run.</summary>
    public float a;
    public bool die;
    public bool onetime;
    public bool win;
    private Animator? _animator;
    internal SceneObject? _mainObj;
    internal SceneObject? _deadObj;

    private BoxCollider? _box;
    private UiManager? _uiManager;
    private Routine? _look;
    private BotLook? _lookBody;
    // The look before the last, while it still plays out; its handle and body are reused by the next look after it.
    private Routine? _earlierLook;
    private BotLook? _earlierLookBody;

    protected override void OnCreate()
    {
        _animator = GetComponentInChildren<Animator>();
        _box = GetComponent<BoxCollider>();
        _lookBody = new BotLook(this);
        _earlierLookBody = new BotLook(this);
        _look = World.Routines.Prepare(this);
        _earlierLook = World.Routines.Prepare(this);
    }

    protected override void OnStart()
    {
        speed = Random.Range(4f, 9f);
        ec = World.FindFirst<enemCtr>();
        pc = World.FindFirst<PlayerController>();
        _uiManager = UiManager.instance;
        _animator?.Play("Idle", 0, Random.Range(0f, 20f));
    }

    protected override void OnFrame()
    {
        if (pc is { GmRun: true } && !die && !win)
        {
            if (ec is { animcor: true })
            {
                speed = Random.Range(3f, 4f);
                SetAnimatorSpeed(0f);
                if (!onetime) StartLook();
            }
            else
            {
                onetime = false;
                if (firsttime) _animator?.Play("Run");
                else
                {
                    firsttime = true;
                    a = Random.Range(1f, 1.3f);
                    _animator?.Play("Run", 0, Random.Range(0f, 20f));
                }
                Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
                SetAnimatorSpeed(a);
            }
        }
        if (_uiManager is not null && _uiManager.t <= 0f && !win && !die)
        {
            // The time-out shoots every bot still racing; a look already under way for this bot is replaced, so a
            // bot spared in it is not shot twice.
            _look?.Stop();
            die = true;
            _look = RestartRoutine(_look, Look(forced: true));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (win || !other.CompareTag(RedLightTags.Win)) return;
        win = true;
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f));
        _animator?.Play("Idle");
    }

    public void StopGame()
    {
        SetAnimatorSpeed(0f);
        Enabled = false;
    }

    // A look that begins while the last one still runs gets a routine of its own, so both play out as they would.
    private void StartLook()
    {
        if (_look is { IsRunning: true })
        {
            (_look, _earlierLook) = (_earlierLook, _look);
            (_lookBody, _earlierLookBody) = (_earlierLookBody, _lookBody);
            if (_look is { IsRunning: true })
            {
                // Three looks at once: rare enough to make a fresh one.
                _lookBody = new BotLook(this);
                _look = StartRoutine(_lookBody.Begin(forced: false));
                return;
            }
        }
        _look = RestartRoutine(_look, Look(forced: false));
    }

    private BotLook Look(bool forced) => (_lookBody ??= new BotLook(this)).Begin(forced);

    /// <summary>The start of a look: a bot to be shot twitches, the others freeze. True when it is to be shot.</summary>
    internal bool BeginLook(bool forced)
    {
        onetime = true;
        bool shot = forced || Random.RangeInclusive(1, 3) == 2;
        if (shot)
        {
            die = true;
            SetAnimatorSpeed(1f);
        }
        else SetAnimatorSpeed(0f);
        return shot;
    }

    internal void Freeze() => SetAnimatorSpeed(0f);

    internal void Fire()
    {
        if (_box is not null) _box.IsTrigger = true;
        global::SoundManager.instance?.Play(Random.Range(0, 2) == 0 ? "fire1" : "fire2");
    }

    internal void Hit()
    {
        global::SoundManager.instance?.Play(Random.Range(0, 2) == 0 ? "hit1" : "hit2");
        var blood = _uiManager?.bloodeefect;
        if (EffectManager.I?.PlayEffect(TypeEffect.Eff_Blood, Transform.TransformPoint(s_bloodAt), 0.8f) is null && blood is not null) Instantiate(blood, Transform).Transform.LocalPosition = s_bloodAt;
        _mainObj?.SetActive(false);
        _deadObj?.SetActive(true);
        Destroy(SceneObject, 7f);
    }

    private void SetAnimatorSpeed(float value)
    {
        if (_animator is not null) _animator.Speed = value;
    }
}
