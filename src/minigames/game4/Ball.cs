using System.Collections;
using Engine.Physics;
using MyLib;

namespace Game4;

/// <summary>A thrown marble: waits kinematic at the throwing spot, flies off with the thrower's force, counts itself in
/// and out of the hole, and tells the thrower once it has come to rest.</summary>
public sealed class Ball : Behaviour
{
    /// <summary>Below this speed a rolling marble counts as stopped.</summary>
    internal const float StopSpeed = 0.5f;
    /// <summary>Below this speed the trail is switched off.</summary>
    internal const float TrailSpeed = 1f;
    /// <summary>How long after the throw the stop test stays off, so the marble is not stopped at the top of its arc.</summary>
    internal const float FlightSeconds = 1f;

    internal SceneObject? _trail;
    internal RigidBody? _rigidbody;
    internal PlayerControl? _playerControl;
    internal bool _isStop = true;

    private static readonly WaitSeconds s_flight = new(FlightSeconds);

    /// <summary>True once the marble has left the thrower's hand.</summary>
    public bool IsThrown => _playerControl is not null;

    protected override void OnCreate() => _rigidbody = GetComponent<RigidBody>();

    /// <summary>Launches the marble with <paramref name="valueForce"/> as a force over one physics step.</summary>
    public void ThrowBall(Vector3 valueForce, PlayerControl playerControl)
    {
        _playerControl = playerControl;
        if (_rigidbody is not null)
        {
            _rigidbody.IsKinematic = false;
            _rigidbody.AddForce(valueForce, ForceMode.Force);
        }
        _trail?.SetActive(true);
        StartRoutine(IE_ThrowBall());
    }

    private IEnumerator IE_ThrowBall()
    {
        yield return s_flight;
        _isStop = false;
    }

    /// <summary>A held marble is kept awake: one that dozed off as kinematic would not wake when it turns simulated.</summary>
    protected override void OnPhysicsStep()
    {
        if (!IsThrown) _rigidbody?.WakeUp();
    }

    protected override void OnLateFrame()
    {
        if (_isStop || _rigidbody is null) return;
        float speed = _rigidbody.Velocity.Length();
        if (speed <= StopSpeed)
        {
            _isStop = true;
            _playerControl?.BallStop();
        }
        if (!_isStop && speed <= TrailSpeed) _trail?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != global::Tag.Hole || Game4Control.I is not { } control) return;
        control.PlayerBallInGoal++;
        HapticManager.I?.PlayHaptic(HapticTypes.LightImpact);
        control.PlaySound(CategorySound.Fx_MarbleDrop);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag != global::Tag.Hole || Game4Control.I is not { } control) return;
        control.PlayerBallInGoal--;
    }

    /// <summary>Glass on glass: a click when the thrown marble strikes another marble hard enough to hear.</summary>
    protected override void OnContactEnter(Contact contact)
    {
        if (!IsThrown || contact.Collider.AttachedRigidBody is null || _rigidbody is null) return;
        if (_rigidbody.Velocity.LengthSquared() < 1f) return;
        Game4Control.I?.PlaySound(CategorySound.Fx_MarbleClack);
    }
}
