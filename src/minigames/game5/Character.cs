using Engine.Animation;
using Engine.Physics;
using Game5;

/// <summary>One rope puller of either team. Its own rigid body takes the throw when its team loses; once it has left
/// the ground it falls faster than gravity alone with its figure limp as a ragdoll, and where it lands in the gap it
/// lies dead.</summary>
public sealed class Character : Behaviour
{
    /// <summary>The throw of a loser, in the member's own axes: forward and half as much upward.</summary>
    internal const float ThrowForce = 1500f;
    /// <summary>Pushed down every physics step while airborne, on top of gravity.</summary>
    internal const float FallForce = 50f;

    /// <summary>How fast the limp figure somersaults forward as it is thrown, in radians per second: by the time it
    /// reaches the far side it is head down, so it drops into the gap instead of catching the far edge.</summary>
    internal const float TumbleSpeed = 5f;

    private static readonly Vector3 s_throwDirection = new(0f, 0.5f, 1f);

    internal SceneObject? _mainObj;
    internal SceneObject? _deadObj;
    /// <summary>Airborne after leaving the ground.</summary>
    internal bool _isFall;
    private RigidBody? _rigidbody;
    private Animator? _animator;
    private Animator? _deadAnimator;
    private RagdollControl? _ragdoll;

    protected override void OnCreate()
    {
        _rigidbody = GetComponent<RigidBody>();
        _animator = GetComponentInChildren<Animator>();
        _ragdoll = GetComponentInChildren<RagdollControl>();
        _deadAnimator = _deadObj?.GetComponentInChildren<Animator>();
    }

    /// <summary>The dead look stays hidden until the member lands in the gap; it was shown while the scene loaded so
    /// that showing it then costs nothing new.</summary>
    protected override void OnStart() => _deadObj?.SetActive(false);

    /// <summary>The team won: a victory dance.</summary>
    public void Win() => _animator?.SetTrigger("Victory");

    /// <summary>The team lost: thrown forward and up, unless already in the air.</summary>
    public void Lose()
    {
        if (_isFall) return;
        _rigidbody?.AddRelativeForce(ThrowForce * s_throwDirection, ForceMode.Force);
    }

    public void Fall() => _isFall = true;

    protected override void OnPhysicsStep()
    {
        if (!_isFall || _rigidbody is null) return;
        _rigidbody.AddForce(new Vector3(0f, -FallForce, 0f), ForceMode.Force);
        // The limp figure takes the same extra pull per kilogram, so it lands where the body does.
        if (_ragdoll is not { IsRagdoll: true }) return;
        var parts = _ragdoll.Bodies;
        for (int i = 0; i < parts.Count; i++) parts[i].AddForce(new Vector3(0f, -FallForce * parts[i].Mass / _rigidbody.Mass, 0f), ForceMode.Force);
    }

    protected override void OnContactExit(Contact contact)
    {
        if (contact.Tag != global::Tag.Ground) return;
        _isFall = true;
        GoLimp();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Tag != global::Tag.Dead_Zone) return;
        global::SoundManager.instance?.Play("hit1");
        _isFall = false;
        _mainObj?.SetActive(false);
        if (_deadObj is null) return;
        _deadObj.SetActive(true);
        _deadAnimator?.Play("Dead", 0f);
    }

    /// <summary>The figure stops pulling and goes limp as a ragdoll. Its parts start with the body's own flight (a
    /// switched-on ragdoll stands still), so the figure flies with the body instead of dropping where it stood, and
    /// somersault forward about the hips.</summary>
    private void GoLimp()
    {
        if (_ragdoll is null || _ragdoll.IsRagdoll) return;
        _ragdoll.ActiveRagdoll(true);
        if (_rigidbody is null) return;
        // About the member's own sideways axis, turning its top forward.
        _ragdoll.Launch(_rigidbody.Velocity, Vector3.Transform(new Vector3(TumbleSpeed, 0f, 0f), Transform.Rotation));
    }
}
