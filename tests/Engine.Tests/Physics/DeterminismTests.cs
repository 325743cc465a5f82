/*
 * Checks that a simulation can be repeated: the same seed must give the same end state. Simulate
 * builds a fresh world, takes its random numbers from that world's own generator, runs it and
 * returns copies of the poses with a contact count. The test compares two runs of one seed, then a
 * run of another seed to show that the seed matters.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>Twelve balls dropped at seeded random places into a walled pit, each flicked with a random push; after
    /// four seconds of bouncing off each other and the walls, every pose is read back.</summary>
    private static (Vector3[] positions, Quaternion[] rotations, int contacts) Simulate(int seed)
    {
        var (world, host) = NewWorld(seed: seed);
        Ground(world);
        // The walls' inner faces are at 2.75, and at 6.5 long they overlap at the corners, so
        // there is no gap to slip through.
        Box(world, new Vector3(-3f, 1f, 0f), new Vector3(0.5f, 2f, 6.5f), name: "west");
        Box(world, new Vector3(3f, 1f, 0f), new Vector3(0.5f, 2f, 6.5f), name: "east");
        Box(world, new Vector3(0f, 1f, -3f), new Vector3(6.5f, 2f, 0.5f), name: "south");
        Box(world, new Vector3(0f, 1f, 3f), new Vector3(6.5f, 2f, 0.5f), name: "north");
        var balls = new SceneObject[12];
        var counter = new ContactLog();
        for (int i = 0; i < balls.Length; i++)
        {
            // The draws come in a fixed order, three for the place and then two for the push, ball
            // by ball; changing the order changes the scene for a seed.
            var position = new Vector3(world.Random.Range(-2.2f, 2.2f), world.Random.Range(0.6f, 3f), world.Random.Range(-2.2f, 2.2f));
            balls[i] = Ball(world, position, radius: 0.3f, name: $"ball{i}");
            Body(balls[i]).Velocity = new Vector3(world.Random.Range(-4f, 4f), 0f, world.Random.Range(-4f, 4f));
        }
        // Only ball 0 is tracked, so the count covers its contacts with the ground, the walls and
        // other balls.
        balls[0].AddComponent(counter);
        host.Advance(4f);
        var positions = new Vector3[balls.Length];
        var rotations = new Quaternion[balls.Length];
        for (int i = 0; i < balls.Length; i++)
        {
            positions[i] = balls[i].Transform.Position;
            rotations[i] = balls[i].Transform.Rotation;
        }
        world.Dispose();
        return (positions, rotations, counter.Count("contact-enter"));
    }

    [Fact]
    public void SameSeedAndInputsGiveTheSameSimulation()
    {
        var first = Simulate(seed: 7);
        var second = Simulate(seed: 7);
        // Compared without any tolerance, since a tiny difference grows with every bounce.
        Assert.Equal(first.positions, second.positions);
        Assert.Equal(first.rotations, second.rotations);
        Assert.Equal(first.contacts, second.contacts);
        Assert.True(first.contacts > 1, "the tracked ball met too little for the comparison to mean anything");

        var other = Simulate(seed: 8);
        // Without this check, a world that ignored its seed would pass too.
        Assert.NotEqual(first.positions, other.positions);
    }
}
