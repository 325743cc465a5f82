using System.Collections;
using Engine.Animation;
using Engine.Physics;
using Game.Flow;
using Game1;

/// <summary>The player's runner: the stick moves it by velocity inside the field's rectangle; moving while the doll
/// looks gets it caught (it runs on for 1.5 s, is shot, and the loss is reported 4.1 s after the catch); touching
/// the finish line wins; the time running out is a catch as well.</summary>
public sealed class PlayerController : RoundBehaviour
{
    /// <summary>Seconds on the clock after a revive from a time-out.</summary>
    public const float SecondsAfterTimeOutRevive = 10f;

    private static readonly WaitSeconds s_untilShot = new(1.5f);
    private static readonly WaitSeconds s_shotToHit = new(0.1f);
    private static readonly WaitSeconds s_hitToGameOver = new(2.5f);
    private static readonly WaitSeconds s_winToResult = new(7f);
    private static readonly Vector3 s_bloodAt = new(0f, 1.3f, 0f);

    public RigidBody? thisRigidbody;
    public Joystick? joystick;
    /// <summary>Velocity per unit of stick per second of step: velocity = stick × moveSpeed × step.</summary>
    public float moveSpeed;
    public float maxX;
    public float maxZ;
    /// <summary>The stick is displaced this frame.</summary>
    public bool move;
    /// <summary>Movement gate shared by every player; set when a player starts.</summary>
    public static bool canMove;
    /// <summary>The round runs for this character.</summary>
    public bool GmRun;
    /// <summary>Caught; the death sequence is under way.</summary>
    public bool die;
    /// <summary>Shot: the stick no longer moves it.</summary>
    public bool chwya;
    public bool win;
    /// <summary>The clock when the runner touched the line.</summary>
    public float SecondsLeftAtFinish;
    private enemCtr? _enemCtr;
    private Animator? _animator;
    private UiManager? _uiManager;
    internal SceneObject? _mainObj;
    internal SceneObject? _deadObj;
    internal MeshRenderer? _marker;
    private Color _markerColour;

    private BoxCollider? _box;
    private bool _onFinishLine;
    private float _startZ;

    /// <summary>The race this runner is one of, when several players play the round at once; null alone.</summary>
    internal RedLightRace? _race;
    /// <summary>In a race, the input of this runner's player alone.</summary>
    internal PlayInput? _seatInput;

    /// <summary>How far up the field the runner has come since the start.</summary>
    public float Distance => Transform.Position.Z - _startZ;

    static PlayerController() => GameStatics.OnReset(static () => canMove = false);

    protected override void OnCreate()
    {
        _enemCtr = World.FindFirst<enemCtr>();
        _animator = GetComponentInChildren<Animator>();
        _uiManager = World.FindFirst<UiManager>();
        _box = GetComponent<BoxCollider>();
    }

    protected override void OnStart()
    {
        canMove = true;
        _startZ = Transform.Position.Z;
    }

    protected override void OnFrame()
    {
        var stick = Stick;
        bool displaced = stick.X != 0f || stick.Y != 0f;
        if (GmRun && !die && !win)
        {
            if (displaced)
            {
                if (_enemCtr is { animcor: true, isStartCountDie: true }) Catch();
                RunStep(stick);
            }
            else Freeze();
        }
        if (die && !chwya)
        {
            if (displaced) RunStep(stick);
            else Freeze();
        }
        // The countdown runs on through the end sequences; only a live round is decided by it.
        if (_uiManager is not null && _uiManager.t <= 0f && !win && !die && GamePlayControl.IsRoundLive) Catch();
    }

    protected override void OnPhysicsStep()
    {
        if (!GmRun && !die) return;
        if (GmRun && !die)
        {
            if (win) return;
            Drive();
            return;
        }
        if (die && !chwya) Drive();
    }

    /// <summary>The step's own movement can carry the body past the edge after the step's clamp; clamping again
    /// once the frame's steps are done keeps the runner inside the rectangle on every frame.</summary>
    protected override void OnLateFrame()
    {
        if ((GmRun && !die && !win) || (die && !chwya)) Clamp();
    }

    // Only a runner still running can win: a caught one runs on over the line but is shot all the same. A revived
    // runner that stands on the line wins as soon as it runs again.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(RedLightTags.Win)) return;
        _onFinishLine = true;
        TryWin();
    }

    // A shot runner's own collider turns into a trigger, which ends its contacts; it has not left the line.
    protected override void OnTriggerExit(Collider other)
    {
        if (!chwya && other.CompareTag(RedLightTags.Win)) _onFinishLine = false;
    }

    private void TryWin()
    {
        if (win || die || !_onFinishLine) return;
        win = true;
        StartRoutine(winplayer());
    }

    private void Catch()
    {
        die = true;
        ShowCaught(true);
        StartRoutine(dieplayer());
    }

    /// <summary>The catch shows at once, although the runner runs on before the shot: the marker turns red and
    /// grows, and the display says so.</summary>
    private void ShowCaught(bool caught)
    {
        if (_race is null) _uiManager?.CaughtMark?.SetActive(caught);
        if (_marker is null) return;
        if (caught) _markerColour = _marker.SharedMaterial.Color;
        _marker.SharedMaterial.Color = caught ? RedLightTuning.CharacterCaughtMarker : _markerColour;
        _marker.Transform.LocalScale = caught ? new Vector3(2f, 1f, 2f) : new Vector3(1.3f, 1f, 1.3f);
    }

    /// <summary>Back into play where the character was shot: alive look, solid collider, the doll resumed.</summary>
    public void Revive()
    {
        // A runner revived after the clock ran out gets time to reach the line; otherwise the time-out would
        // catch them again at once and the watched advert would give nothing.
        bool timedOut = _uiManager is not null && _uiManager.t <= 0f;
        if (timedOut) _uiManager!.t = SecondsAfterTimeOutRevive;
        if (die) ShowCaught(false);
        die = false;
        chwya = false;
        win = false;
        if (_box is not null) _box.IsTrigger = false;
        _mainObj?.SetActive(true);
        _deadObj?.SetActive(false);
        _enemCtr?.StopGame(false);
        // After a time-out the runner gets a fair start: a fresh song, not the end of a look.
        if (timedOut) _enemCtr?.SingAfresh();
        GmRun = true;
        TryWin();
    }

    /// <summary>Sets the body's velocity from the stick.</summary>
    public void Move()
    {
        if (thisRigidbody is null) return;
        var stick = Stick;
        thisRigidbody.Velocity = new Vector3(stick.X, 0f, stick.Y) * (moveSpeed * Time.DeltaTime);
    }

    /// <summary>The stick as the round may read it: still while paused, and a finger or key held across the start or a
    /// resume counts only once pressed again.</summary>
    private Vector2 Stick => _seatInput is { } seat
        ? joystick is null ? seat.KeyDirection() : seat.Stick(joystick)
        : joystick is null ? Vector2.Zero : RoundInput.Stick(joystick);

    private void Drive()
    {
        Clamp();
        if (!canMove) return;
        if (move) Move();
        else if (thisRigidbody is not null) thisRigidbody.Velocity = Vector3.Zero;
    }

    private void Clamp()
    {
        var p = Transform.Position;
        var clamped = new Vector3(Math.Clamp(p.X, -maxX, maxX), p.Y, Math.Clamp(p.Z, -maxZ, maxZ));
        if (clamped != p) Transform.Position = clamped;
    }

    private void RunStep(Vector2 stick)
    {
        move = true;
        if (_animator is not null)
        {
            _animator.Play("Run");
            _animator.Speed = 1f;
        }
        float dt = Time.DeltaTime;
        var facing = new Vector3(stick.X * dt, 0f, stick.Y * dt);
        if (facing.LengthSquared() > 0f) Transform.Rotation = Transform.LookRotation(facing, Vector3.UnitY);
    }

    private void Freeze()
    {
        move = false;
        if (_animator is not null) _animator.Speed = 0f;
    }

    private IEnumerator dieplayer()
    {
        yield return s_untilShot;
        chwya = true;
        if (_box is not null) _box.IsTrigger = true;
        global::SoundManager.instance?.Play(Random.Range(0, 2) == 0 ? "fire1" : "fire2");
        yield return s_shotToHit;
        global::SoundManager.instance?.Play("hit2");
        var blood = _uiManager?.bloodeefect;
        if (EffectManager.I?.PlayEffect(TypeEffect.Eff_Blood, Transform.TransformPoint(s_bloodAt), 0.8f) is null && blood is not null) Instantiate(blood, Transform).Transform.LocalPosition = s_bloodAt;
        _mainObj?.SetActive(false);
        _deadObj?.SetActive(true);
        // In a race the others play on: the doll keeps looking and the race ends the round.
        if (_race is not null)
        {
            _race.Out(this);
            yield break;
        }
        _enemCtr?.StopGame(true);
        yield return s_hitToGameOver;
        GmRun = false;
        GameMaster.I?.GameOver();
    }

    private IEnumerator winplayer()
    {
        SecondsLeftAtFinish = _uiManager?.t ?? 0f;
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f));
        if (_animator is not null)
        {
            _animator.SetTrigger("Victory");
            _animator.Speed = 1f;
        }
        global::SoundManager.instance?.Play("win");
        if (_race is not null)
        {
            _race.Crossed(this);
            yield break;
        }
        _uiManager?.wineffet?.SetActive(true);
        _uiManager?.ShowWon();
        _enemCtr?.StopGame(true);
        World.FindFirst<camfollow>()?.ActiveLookAtTarget();
        yield return s_winToResult;
        GmRun = false;
        GameMaster.I?.GameWin();
    }
}
