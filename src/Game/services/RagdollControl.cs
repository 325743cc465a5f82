using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Characters;
using Engine.Physics;
using Engine.Rendering;
using Game.Services;

/// <summary>Switches a humanoid figure between its animation and a physics ragdoll. It starts animated with the ragdoll
/// asleep (kinematic parts following the bones, colliders off); switched on, the parts take over the pose the animation
/// left and fall under gravity; switched off, the bones go back to their first local positions and the animation
/// plays again. The parts never collide with the colliders of the objects carrying the figure.</summary>
public sealed class RagdollControl : Behaviour
{
    internal Transform? _rootIK;
    private RigidBody[] _rigidbodys = [];
    private Collider[] _colliders = [];
    private Vector3[] _originPoses = [];
    private Animator? _myAnim;
    private BlobShadow? _shadow;

    /// <summary>The rig's root bone.</summary>
    public Transform? RootIK => _rootIK;
    /// <summary>True while physics has the figure.</summary>
    public bool IsRagdoll { get; private set; }
    public IReadOnlyList<RigidBody> Bodies => _rigidbodys;

    /// <summary>Gives a humanoid figure (built by <see cref="HumanoidFigure"/>, spawned or not) its ragdoll parts and
    /// the control that switches them; returns the control.</summary>
    public static RagdollControl Attach(SceneObject figure)
    {
        var existing = figure.GetComponent<RagdollControl>();
        if (existing is not null) return existing;
        RagdollBuilder.Build(figure);
        return figure.AddComponent(new RagdollControl { _rootIK = figure.GetComponent<CharacterFigure>()?.Model });
    }

    protected override void OnCreate()
    {
        _myAnim = GetComponent<Animator>();
        _shadow = GetComponent<BlobShadow>();
        _rigidbodys = SceneObject.GetComponentsInChildren<RigidBody>(includeInactive: true);
        _colliders = SceneObject.GetComponentsInChildren<Collider>(includeInactive: true);
        _originPoses = new Vector3[_rigidbodys.Length];
        for (int i = 0; i < _rigidbodys.Length; i++) _originPoses[i] = _rigidbodys[i].Transform.LocalPosition;
        IgnoreCarriers();
        ActiveRagdoll(false);
    }

    /// <summary>True hands the figure to physics; false gives it back to the animation, bones reset.</summary>
    public void ActiveRagdoll(bool b)
    {
        IsRagdoll = b;
        for (int i = 0; i < _rigidbodys.Length; i++)
        {
            var body = _rigidbodys[i];
            body.IsKinematic = !b;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        for (int i = 0; i < _colliders.Length; i++) _colliders[i].Enabled = b;
        if (_myAnim is not null) _myAnim.Enabled = !b;
        // The figure's shadow disc stays at its feet; the fallen parts no longer stand there.
        if (_shadow is not null) _shadow.Enabled = !b;
        if (!b) ResetPos();
    }

    /// <summary>Pushes every part with the same continuous force; light parts (arms, head) fly further.</summary>
    public void AddForce(Vector3 force)
    {
        for (int i = 0; i < _rigidbodys.Length; i++) _rigidbodys[i].AddForce(force);
    }

    /// <summary>Sets the switched-on ragdoll moving as one piece: every part at <paramref name="velocity"/> plus the turn
    /// <paramref name="spin"/> (world axes, radians per second) about the hips. A figure thrown along with the body
    /// carrying it keeps with that body this way, where a push would leave its heavy hips behind its light arms.</summary>
    public void Launch(Vector3 velocity, Vector3 spin)
    {
        if (_rigidbodys.Length == 0) return;
        var pivot = MassCentre(_rigidbodys[0]);
        for (int i = 0; i < _rigidbodys.Length; i++)
        {
            var body = _rigidbodys[i];
            body.Velocity = velocity + Vector3.Cross(spin, MassCentre(body) - pivot);
            body.AngularVelocity = spin;
        }
    }

    private static Vector3 MassCentre(RigidBody body)
        => body.Transform.Position + Vector3.Transform(body.CenterOfMass, body.Transform.Rotation);

    /// <summary>Puts every part back at its first local position; rotations stay as they are (the animation sets them).</summary>
    public void ResetPos()
    {
        for (int i = 0; i < _rigidbodys.Length; i++) _rigidbodys[i].Transform.LocalPosition = _originPoses[i];
    }

    /// <summary>A figure carried by a moving body (a runner's own collider) would be pushed apart by it.</summary>
    private void IgnoreCarriers()
    {
        var physics = World.Physics;
        var carriers = new List<Collider>();
        for (var t = Transform.Parent; t is not null; t = t.Parent) t.SceneObject.GetComponents(carriers);
        for (int c = 0; c < carriers.Count; c++)
            for (int i = 0; i < _colliders.Length; i++) physics.IgnoreCollision(carriers[c], _colliders[i]);
    }
}
