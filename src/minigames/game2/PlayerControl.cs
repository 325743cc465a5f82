using Engine.Animation;
using Engine.Physics;
using Game.Flow;
using MyLib;

namespace Game2;

/// <summary>The character on the bridge: a tap on a pane of the current step (or its lane key) jumps onto it; a
/// breaking pane drops it into the gap. Its body is frozen without gravity while it stands and jumps.</summary>
public sealed class PlayerControl : RoundBehaviour
{
    private const float RayLength = 100f;

    internal LayerMask _jumpLayer = LayerMask.Everything;
    internal float _timeJump = 0.55f;
    internal float _jumpPower = 1.2f;
    internal bool _isCanJump;
    internal bool _isActive;
    internal Vector3 _lastedPos;

    private Camera? _mainCam;
    private RigidBody? _rigidbody;
    private Animator? _animator;
    private RagdollControl? _ragdoll;
    private static readonly Vector3 s_limpPush = new(0f, 150f, 250f);
    private Tween _jump;
    private StepObject? _jumpTarget;
    private bool _jumpTargetTrue;
    private Action? _winCallBack;
    private readonly Action _onLanded;
    private readonly Action _onLandedWin;

    public PlayerControl()
    {
        _onLanded = Landed;
        _onLandedWin = LandedWin;
    }

    public bool IsCanJump => _isCanJump;
    public bool IsActive => _isActive;
    public Vector3 LastedPos => _lastedPos;

    protected override void OnCreate()
    {
        _rigidbody = GetComponent<RigidBody>();
        _animator = GetComponentInChildren<Animator>();
        _ragdoll = GetComponentInChildren<RagdollControl>();
    }

    protected override void OnStart() => _mainCam = World.Rendering.MainCamera;

    public void Active()
    {
        _isCanJump = true;
        _isActive = true;
        _lastedPos = Transform.Position;
    }

    protected override void OnFrame()
    {
        if (!_isActive || !_isCanJump) return;
        if (RoundInput.PointerPressed)
        {
            Tap(RoundInput.PointerPosition);
            return;
        }
        int lane = PressedLane();
        if (lane >= 0) PickLane(lane);
    }

    /// <summary>A ray from the camera through the pointer; a pane of the step that accepts jumps is jumped on.</summary>
    private void Tap(Vector2 screenPoint)
    {
        // Presses on the interface are not taps on the bridge.
        if (World.UI.Raycast(screenPoint) is not null) return;
        _mainCam ??= World.Rendering.MainCamera;
        if (_mainCam is null) return;
        var ray = _mainCam.ScreenPointToRay(screenPoint);
        if (!World.Physics.Raycast(ray.Origin, ray.Direction, out var hit, RayLength, _jumpLayer)) return;
        var pane = hit.Collider.SceneObject.GetComponent<StepObject>();
        var step = hit.Collider.Transform.Parent?.SceneObject.GetComponent<Step>();
        if (pane is null || step is null || !step.IsCanJump) return;
        JumpOn(pane);
    }

    /// <summary>The lane key of the current step: 1/Left the leftmost, 3/Right the rightmost, 2 (or Up, with three
    /// lanes) the next one.</summary>
    private int PressedLane()
    {
        var control = Game2Control.I;
        var step = control?.CurrentStep;
        if (step is null) return -1;
        int lanes = step.NumberLane;
        if (RoundInput.GetKeyDown(Key.Digit1) || RoundInput.GetKeyDown(Key.Left)) return 0;
        if (RoundInput.GetKeyDown(Key.Right) || (lanes >= 3 && RoundInput.GetKeyDown(Key.Digit3))) return lanes - 1;
        if (RoundInput.GetKeyDown(Key.Digit2) || (lanes == 3 && RoundInput.GetKeyDown(Key.Up))) return 1;
        return -1;
    }

    private void PickLane(int lane)
    {
        var step = Game2Control.I?.CurrentStep;
        if (step is null || !step.IsCanJump || lane >= step.NumberLane) return;
        var pane = step.StepObjects[lane];
        if (!pane.SceneObject.ActiveSelf) return;
        JumpOn(pane);
    }

    private void JumpOn(StepObject pane)
    {
        var at = pane.Transform.Position;
        JumpTo(new Vector3(at.X, 0f, at.Z), pane.IsTrueMove, pane);
        Game2Control.I?.StartCountDown();
    }

    public void JumpTo(Vector3 pos, bool isTrueMove, StepObject stepObject)
    {
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Jump, 0);
        _animator?.SetTrigger("Jump");
        _isCanJump = false;
        _jumpTarget = stepObject;
        _jumpTargetTrue = isTrueMove;
        _jump = Transform.JumpTo(pos, _jumpPower, 1, _timeJump, Ease.Linear).OnComplete(_onLanded);
    }

    public void JumpToWin(Vector3 pos, Action? callBack = null)
    {
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Jump, 0);
        _animator?.SetTrigger("Jump");
        _isCanJump = false;
        _winCallBack = callBack;
        _jump = Transform.JumpTo(pos, _jumpPower, 1, _timeJump, Ease.Linear).OnComplete(_onLandedWin);
    }

    private void Landed()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.LightImpact);
        _animator?.SetTrigger("Idle");
        var pane = _jumpTarget;
        var control = Game2Control.I;
        if (pane is null || control is null) return;
        if (!_jumpTargetTrue)
        {
            pane.Break(true, false);
            control.ShowEffectBreak(pane.Transform.Position, control.ChooseMat);
            FallDown();
            return;
        }
        _isCanJump = true;
        control.DeActiveStep();
        control.ActiveStep(true);
        _lastedPos = Transform.Position;
    }

    private void LandedWin()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.LightImpact);
        _animator?.SetTrigger("Idle");
        var callBack = _winCallBack;
        _winCallBack = null;
        callBack?.Invoke();
    }

    public void FallDown()
    {
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Scream, 0);
        _isActive = false;
        GoLimp();
        GameMaster.I?.GameOver();
    }

    /// <summary>The character gives way to gravity: the body drops through the gap and the figure goes limp as a
    /// ragdoll, tumbling as it falls.</summary>
    private void GoLimp()
    {
        _ragdoll?.ActiveRagdoll(true);
        _ragdoll?.AddForce(s_limpPush);
        // A jump in flight would keep carrying the body along its arc.
        _jump.Kill();
        if (_rigidbody is null) return;
        _rigidbody.Constraints = RigidBodyConstraints.None;
        _rigidbody.UseGravity = true;
        _rigidbody.AngularVelocity = new Vector3(Random.Range(-2f, 2f), 0f, Random.Range(-3f, 3f));
    }

    public void ShowWin() => _animator?.SetTrigger("Victory");

    public void Revive()
    {
        _ragdoll?.ActiveRagdoll(false);
        if (_rigidbody is not null)
        {
            _rigidbody.UseGravity = false;
            _rigidbody.Constraints = RigidBodyConstraints.FreezeAll;
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.AngularVelocity = Vector3.Zero;
        }
        _animator?.SetTrigger("Idle");
        Game2Control.I?.ReviveStep();
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = _lastedPos;
        Active();
    }
}
