/*
 * Drops a humanoid figure into a small headless physics world and checks how its ragdoll control
 * switches between animation and simulation. Most tests go through the nested fixture, which
 * builds ground, figure and control in one constructor; two tests build their own world because
 * the figure must hang under a carrier. The usual path is to step some frames while the figure is
 * animated, switch the ragdoll on, perhaps push it, advance the simulated time and then measure
 * the bodies. Limits are loose enough for a physics result, except in the repeat test, which
 * demands identical positions.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Characters;
using Engine.Physics;
using Game.Scenes;

namespace Game.Tests.Services;

public class RagdollControlTests
{
    /// <summary>
    /// Owns one world for one test; disposing it disposes the world, so each use sits in a using
    /// declaration. The default seed is the same for every instance, which the repeat test relies
    /// on.
    /// </summary>
    private sealed class Drop : IDisposable
    {
        public readonly World World;
        public readonly HeadlessHost Host;
        public readonly SceneObject Figure;
        public readonly RagdollControl Ragdoll;

        /// <summary>
        /// The order matters: the callback sees the finished figure before the control is attached,
        /// so it can add a collider for the control to deal with or record the untouched pose. The
        /// figure enters the world only after that.
        /// </summary>
        public Drop(Vector3 at, int seed = 7, Action<SceneObject>? beforeAttach = null)
        {
            World = new World(seed: seed);
            Host = new HeadlessHost(World);
            var ground = new SceneObject("Ground");
            // The box is 1 high and centred at -0.5, so its top face lies at y = 0 and heights in
            // the tests read as heights above ground.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f), Friction = 0.8f });
            World.Spawn(ground);
            Figure = HumanoidFigure.Build(Cast.Contestant);
            Figure.Transform.Position = at;
            beforeAttach?.Invoke(Figure);
            Ragdoll = RagdollControl.Attach(Figure);
            World.Spawn(Figure);
        }

        /// <summary>
        /// Looks only among the ragdoll's bodies and throws when none has the name, so a renamed
        /// bone fails here rather than in a later comparison.
        /// </summary>
        public Transform Bone(string name) => Ragdoll.Bodies.First(b => b.Name == name).Transform;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void AFreshFigureIsAnimatedWithItsRagdollAsleep()
    {
        // The additional box stands for a collider the figure had before the control was attached.
        // It must be switched off as well, so the count below is the six ragdoll parts plus this
        // one, seven in all.
        using var drop = new Drop(Vector3.Zero, beforeAttach: f => f.AddComponent(new BoxCollider { Size = Vector3.One }));
        drop.Host.StepFrames(3);

        Assert.Equal(6, drop.Ragdoll.Bodies.Count);
        Assert.All(drop.Ragdoll.Bodies, b => Assert.True(b.IsKinematic, $"{b.Name} is simulated"));
        var colliders = drop.Figure.GetComponentsInChildren<Collider>(includeInactive: true);
        Assert.Equal(7, colliders.Length);
        Assert.All(colliders, c => Assert.False(c.Enabled, $"the collider on {c.Name} is on"));
        Assert.True(drop.Figure.GetComponent<Animator>()!.Enabled);
        Assert.False(drop.Ragdoll.IsRagdoll);
    }

    [Fact]
    public void ADroppedRagdollComesToRestOnTheGroundInAPlausiblePose()
    {
        using var drop = new Drop(new Vector3(0f, 1f, 0f));
        drop.Host.StepFrames(10);
        // The hips are the reference for the whole pose: the other parts are measured relative to
        // them, so the check holds wherever and however the figure lands.
        var hips = drop.Bone(HumanoidBones.BodyName);
        // Where each limb's pivot sits on the hips, taken from the standing figure.
        var anchors = drop.Ragdoll.Bodies.Where(b => b.Transform != hips)
            .Select(b => (b.Transform, Local: hips.InverseTransformPoint(b.Transform.Position))).ToArray();

        // The ragdoll is switched on before it is pushed, since kinematic bodies do not answer to
        // forces.
        drop.Ragdoll.ActiveRagdoll(true);
        drop.Ragdoll.AddForce(new Vector3(0f, 0f, 400f));
        // A metre of fall and a topple: by six seconds everything has settled.
        drop.Host.Advance(6f);

        foreach (var body in drop.Ragdoll.Bodies)
        {
            // Three limits bound the resting state: nearly still, no more than 5 cm under the
            // ground surface, and low enough that nothing is left standing or hanging.
            Assert.True(body.Velocity.Length() < 0.15f, $"{body.Name} still moves at {body.Velocity}");
            Assert.True(body.Position.Y > -0.05f, $"{body.Name} sank to {body.Position.Y}");
            Assert.True(body.Position.Y < 0.6f, $"{body.Name} hangs in the air at {body.Position.Y}");
        }
        // Lying down: the hips' axis (up when standing) is far from vertical.
        var up = Vector3.Transform(Vector3.UnitY, hips.Rotation);
        // The Y part of a unit axis is the cosine of its angle to the vertical, so 0.6 demands a
        // tilt of more than about 53 degrees. The absolute value accepts a trunk lying with its
        // head end either up or down.
        Assert.True(MathF.Abs(up.Y) < 0.6f, $"the trunk still stands, its axis is {up}");
        // Still in one piece: every limb sits where it is joined to the hips.
        foreach (var (bone, local) in anchors)
        {
            // A limb may turn freely about its joint, but its pivot should stay at the same point
            // in hips space. Carrying the recorded point back to world space therefore gives the
            // stretch of the joint alone, whatever the limb's angle.
            float gap = Vector3.Distance(bone.Position, hips.TransformPoint(local));
            Assert.True(gap < 0.06f, $"{bone.Name} came {gap} away from its joint");
        }
    }

    [Fact]
    public void TheFallRepeatsExactlyForTheSameStart()
    {
        // Each call builds a fresh world with the same seed, height, frame count and push, so
        // nothing carries over from the first run to the second.
        Vector3[] Run()
        {
            using var drop = new Drop(new Vector3(0f, 1f, 0f));
            drop.Host.StepFrames(5);
            drop.Ragdoll.ActiveRagdoll(true);
            drop.Ragdoll.AddForce(new Vector3(150f, 0f, 250f));
            drop.Host.Advance(2f);
            return drop.Ragdoll.Bodies.Select(b => b.Position).ToArray();
        }
        // The positions are compared without a tolerance: a difference in the last bit of one
        // float fails the test. Anything that makes the simulation depend on time, hashing or
        // unseeded chance shows up here.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void APushSendsTheRagdollFlying()
    {
        // Returns the hips' X after 1.5 s. The figure starts at X = 0, so this is also the
        // distance travelled along the push.
        float Travel(Vector3 push)
        {
            using var drop = new Drop(new Vector3(0f, 0.05f, 0f));
            drop.Host.StepFrames(5);
            drop.Ragdoll.ActiveRagdoll(true);
            drop.Ragdoll.AddForce(push);
            drop.Host.Advance(1.5f);
            return drop.Bone(HumanoidBones.BodyName).Position.X;
        }
        float still = Travel(Vector3.Zero);
        // 5000 N over one step is a change of about 8 m/s for the trunk, more for the light parts.
        float pushed = Travel(new Vector3(5000f, 1500f, 0f));
        // The run without a push is the control: a slump may drift up to 0.3 either way, a tenth
        // of the 3 units the pushed run must exceed, so toppling alone cannot pass for flight.
        Assert.InRange(MathF.Abs(still), 0f, 0.3f);
        Assert.True(pushed > 3f, $"the pushed ragdoll went only {pushed}");
    }

    [Fact]
    public void SwitchingBackPutsEveryBoneBackAndRestartsTheAnimation()
    {
        Vector3[] first = [];
        // The callback runs inside the constructor, so the array holds the bones' local positions
        // from before the control was attached and before any animation frame ran.
        using var drop = new Drop(new Vector3(0f, 1f, 0f), beforeAttach: f => first = Bones(f).Select(b => b.LocalPosition).ToArray());
        drop.Host.StepFrames(5);
        // Settles that both lists have the same order. The comparisons below pair the recorded
        // positions with the bodies by index and would mean nothing otherwise.
        Assert.Equal(Bones(drop.Figure), drop.Ragdoll.Bodies.Select(b => b.Transform));
        drop.Ragdoll.ActiveRagdoll(true);
        drop.Host.Advance(2f);
        // Proves that the fall really moved the bones; without it the restore check would also
        // pass for a ragdoll that never left its pose.
        Assert.NotEqual(first, drop.Ragdoll.Bodies.Select(b => b.Transform.LocalPosition).ToArray());

        drop.Ragdoll.ActiveRagdoll(false);
        var animator = drop.Figure.GetComponent<Animator>()!;
        Assert.True(animator.Enabled);
        // Right away the bones are back; a frame later the animation still holds them there, upright.
        Assert.Equal(first, drop.Ragdoll.Bodies.Select(b => b.Transform.LocalPosition).ToArray());
        drop.Host.StepFrame();
        // A small tolerance replaces the exact comparison here because the animator has now run a
        // frame and may have moved the bones slightly from the recorded pose.
        for (int i = 0; i < first.Length; i++)
            Assert.True(Vector3.Distance(first[i], drop.Ragdoll.Bodies[i].Transform.LocalPosition) < 0.05f, $"{drop.Ragdoll.Bodies[i].Name} is off");
        var up = Vector3.Transform(Vector3.UnitY, drop.Bone(HumanoidBones.BodyName).Rotation);
        // An axis with Y above 0.95 leans less than about 18 degrees, and the sign counts this
        // time: a trunk standing on its head fails.
        Assert.True(up.Y > 0.95f, $"the trunk did not stand up again: {up}");
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.All(drop.Ragdoll.Bodies, b => Assert.True(b.IsKinematic));
    }

    /// <summary>The figure's bones that carry ragdoll parts, in the order the control lists them.</summary>
    private static Transform[] Bones(SceneObject figure)
    {
        // The order is part of the contract, with the trunk first: other tests take body 0 as the
        // hips. A missing bone makes the lookup throw.
        string[] names = [HumanoidBones.BodyName, HumanoidBones.HeadName, HumanoidBones.ArmLeftName, HumanoidBones.ArmRightName, HumanoidBones.LegLeftName, HumanoidBones.LegRightName];
        var all = figure.GetComponentsInChildren<Transform>(includeInactive: true);
        return names.Select(n => all.First(t => t.Name == n)).ToArray();
    }

    [Fact]
    public void TheRagdollIgnoresTheColliderOfTheBodyCarryingIt()
    {
        using var world = new World(seed: 3);
        var host = new HeadlessHost(world);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f) });
        world.Spawn(ground);
        // A runner: a kinematic box around the figure, as the mini-games build them.
        var runner = new SceneObject("Runner");
        runner.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        // Centred at 0.9 with a height of 1.8, the box reaches from the runner's origin up to 1.8
        // and so encloses the figure's parts from the start.
        runner.AddComponent(new BoxCollider { Size = new Vector3(0.7f, 1.8f, 0.6f), Center = new Vector3(0f, 0.9f, 0f) });
        var figure = runner.AddChild(HumanoidFigure.Build(Cast.Contestant));
        // Attached only once the figure hangs under the runner, so the carrier's body and collider
        // are already there to be found.
        var ragdoll = RagdollControl.Attach(figure);
        world.Spawn(runner);
        host.StepFrames(3);

        ragdoll.ActiveRagdoll(true);
        host.Advance(0.5f);
        // Inside the box the parts would be shoved out at speed; ignored, they just slump.
        Assert.All(ragdoll.Bodies, b => Assert.True(b.Velocity.Length() < 4f, $"{b.Name} was thrown at {b.Velocity}"));
        Assert.True(ragdoll.Bodies[0].Position.Y < 1.2f);
    }

    /// <summary>A figure under a carrier scaled as the runner's boss: its parts grow with it, each weighted at the middle
    /// of its collider, and it still falls in one piece.</summary>
    [Fact]
    public void AScaledFigureGetsPartsOfItsSizeAndFallsInOnePiece()
    {
        const float scale = 1.45f;
        using var world = new World(seed: 5);
        var host = new HeadlessHost(world);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f), Friction = 0.8f });
        world.Spawn(ground);
        var boss = new SceneObject("Boss");
        boss.Transform.LocalScale = new Vector3(scale);
        boss.Transform.Position = new Vector3(0f, 1f, 0f);
        // The figure is parented to the scaled carrier before the control is attached, so the
        // parts are built with the scale already in force.
        var figure = boss.AddChild(HumanoidFigure.Build(Cast.Contestant));
        var ragdoll = RagdollControl.Attach(figure);
        world.Spawn(boss);
        host.StepFrames(3);

        foreach (var body in ragdoll.Bodies)
        {
            var collider = body.SceneObject.GetComponent<Collider>()!;
            // Only the two shapes the parts use are handled; another shape throws, so a new kind
            // of part cannot slip past the check unmeasured.
            var centre = collider switch
            {
                CapsuleCollider c => c.Center,
                SphereCollider c => c.Center,
                _ => throw new InvalidOperationException(collider.GetType().Name),
            };
            // The centre of mass is rotated and moved but not scaled, while the collider's centre
            // goes through the full transform. A collider centred 0.2 from its pivot lies 0.29
            // away at scale 1.45, so the body's value must already be 0.29 to match.
            var massAt = body.Transform.Position + Vector3.Transform(body.CenterOfMass, body.Transform.Rotation);
            var middle = body.Transform.TransformPoint(centre);
            Assert.True(Vector3.Distance(massAt, middle) < 0.01f, $"{body.Name}'s weight sits {Vector3.Distance(massAt, middle)} off the middle of its collider");
        }

        var hips = ragdoll.Bodies[0].Transform;
        var anchors = ragdoll.Bodies.Skip(1).Select(b => (b.Transform, Local: hips.InverseTransformPoint(b.Transform.Position))).ToArray();
        ragdoll.ActiveRagdoll(true);
        ragdoll.AddForce(new Vector3(0f, 0f, 600f));
        host.Advance(5f);
        var up = Vector3.Transform(Vector3.UnitY, hips.Rotation);
        Assert.True(MathF.Abs(up.Y) < 0.6f, $"the trunk still stands, its axis is {up}");
        // The hips' capsule is 0.17 thick at full size: lying, they rest that much times the scale off the ground.
        Assert.InRange(hips.Position.Y, 0.1f * scale, 0.4f * scale);
        foreach (var (bone, local) in anchors)
        {
            float gap = Vector3.Distance(bone.Position, hips.TransformPoint(local));
            Assert.True(gap < 0.06f * scale, $"{bone.Name} came {gap} away from its joint");
        }
    }
}
