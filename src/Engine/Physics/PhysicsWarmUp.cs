using System.Numerics;

namespace Engine.Physics;

/// <summary>Steps a small world of its own (each collider shape, bodies at rest and falling, both joints, a trigger and
/// a contact listener) for a few physics steps, so the first step of a real scene does not pay for loading and
/// compiling the solver's code. It touches no other world, so it may run on any thread.</summary>
public static class PhysicsWarmUp
{
    private const int Steps = 12;
    private const float StepSeconds = 1f / 50f;

    /// <summary>Builds the world, steps it and throws it away; gives the contacts its listener saw begin.</summary>
    public static int Run()
    {
        using var world = new World();
        world.Clock.FixedDeltaTime = StepSeconds;
        var ground = new SceneObject("Ground");
        ground.AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 20f), Center = new Vector3(0f, -0.5f, 0f) });
        world.Spawn(ground);

        var box = Body("Box", new Vector3(0f, 0.6f, 0f));
        box.AddComponent(new BoxCollider { Size = Vector3.One });
        var counter = box.AddComponent(new WarmUpContactCounter());
        var sphere = Body("Sphere", new Vector3(2f, 0.6f, 0f));
        sphere.AddComponent(new SphereCollider { Radius = 0.5f });
        var capsule = Body("Capsule", new Vector3(-2f, 1.2f, 0f));
        capsule.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.2f });
        world.Spawn(box);
        world.Spawn(sphere);
        world.Spawn(capsule);

        // A limb hung from the box by a ball socket, and another from it by a hinge, as a ragdoll joins its parts.
        var upper = Body("Upper", new Vector3(0f, 1.6f, 0f));
        upper.AddComponent(new CapsuleCollider { Radius = 0.15f, Height = 0.8f });
        upper.AddComponent(new BallSocketJoint { ConnectedBody = box.GetComponent<RigidBody>(), SwingLimit = 60f });
        var lower = Body("Lower", new Vector3(0f, 2.4f, 0f));
        lower.AddComponent(new CapsuleCollider { Radius = 0.12f, Height = 0.8f });
        lower.AddComponent(new HingeJoint { ConnectedBody = upper.GetComponent<RigidBody>(), MinAngle = 0f, MaxAngle = 120f });
        world.Spawn(upper);
        world.Spawn(lower);

        var trigger = new SceneObject("Trigger");
        trigger.Transform.Position = new Vector3(2f, 0.5f, 0f);
        trigger.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
        world.Spawn(trigger);

        for (int i = 0; i < Steps; i++) world.RunFrame(StepSeconds);
        world.Physics.Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), out _, 10f);
        return counter.Begun;
    }

    private static SceneObject Body(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.AddComponent(new RigidBody());
        return obj;
    }
}
