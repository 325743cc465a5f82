/*
 * Shared scene builders for the physics tests. A test starts with a world and its host, adds
 * ground, balls and boxes, attaches a contact log where it needs one, and then steps the host. The
 * builders attach their components before spawning, and return the spawned object so the test can
 * go on changing it.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Builds small physics scenes. Frames last one physics step (0.02 s) so each StepFrame is exactly one step.</summary>
internal static class PhysicsKit
{
    public const float Step = 0.02f;

    public static (World world, HeadlessHost host) NewWorld(Log? log = null, int seed = 0)
    {
        var world = new World(log, seed: seed);
        return (world, new HeadlessHost(world, Step));
    }

    /// <summary>A static 20 × 1 × 20 slab whose top face is at <paramref name="topY"/>.</summary>
    public static SceneObject Ground(World world, float topY = 0f, string tag = "Ground")
    {
        var ground = new SceneObject("ground") { Tag = tag };
        // The slab is 1 thick and placed by its centre, so a top at 0.25 puts the centre at -0.25.
        ground.Transform.Position = new Vector3(0f, topY - 0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        return world.Spawn(ground);
    }

    public static SceneObject Ball(World world, Vector3 position, float radius = 0.5f, bool rigid = true, string name = "ball")
    {
        var ball = new SceneObject(name);
        ball.Transform.Position = position;
        ball.AddComponent(new SphereCollider { Radius = radius });
        if (rigid) ball.AddComponent<RigidBody>();
        return world.Spawn(ball);
    }

    public static SceneObject Box(World world, Vector3 position, Vector3 size, bool trigger = false, string name = "box", int layer = 0)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = position;
        // No rigid body is added, so the box is static until a test gives it one.
        box.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return world.Spawn(box);
    }

    /// <summary>
    /// Adds a new log on each call; two calls give one object two independent listeners.
    /// </summary>
    public static ContactLog Listen(SceneObject obj) => obj.AddComponent<ContactLog>();

    public static RigidBody Body(SceneObject obj) => obj.GetComponent<RigidBody>()!;
}
