/*
 * Checks four behaviours that settle their object's state at the start: which variant is shown,
 * whether an object stays active in a round, a random push, and the order among siblings. Each
 * test spawns its objects, steps one frame and reads the result. The random ones repeat this over
 * a run of seeds with a new kit each time, so that they can judge the spread as well as each
 * single outcome.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Tests.Util.Behaviours;

public class SceneVariantTests
{
    [Fact]
    public void RandomObjectShowsExactlyOneVariantAndEachComesUp()
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 40; seed++)
        {
            using var kit = new BehaviourKit(seed);
            var variants = new[] { kit.Spawn("Tree"), kit.Spawn("Rock"), kit.Spawn("Bush") };
            kit.Spawn("Picker", new RandomObject { _allObjects = variants });
            kit.Host.StepFrame();
            var shown = variants.Where(v => v.ActiveSelf).ToArray();
            Assert.Single(shown);
            seen.Add(shown[0].Name);
        }
        // Forty seeds are enough for each of the three names to turn up, so a picker stuck on one
        // variant fails here.
        Assert.Equal(3, seen.Count);
    }

    [Theory]
    [InlineData(2, true, 2, true)]
    [InlineData(2, true, 0, false)]
    [InlineData(2, true, 1, false)]
    [InlineData(2, false, 2, false)]
    [InlineData(2, false, 0, true)]
    [InlineData(0, false, 1, true)]
    public void ActiveGameObjectOnRoundKeepsItsObjectOnlyInTheRightRounds(int compare, bool isEqual, int round, bool shown)
    {
        using var kit = new BehaviourKit();
        // The round is static and not part of the kit, so each case sets it before the spawn that
        // reads it.
        Static.CurrentRound = round;
        // The object stays active when (round == compare) equals isEqual: compare 2 with isEqual
        // false hides it in round 2 and keeps it in round 0.
        var obj = kit.Spawn("Banner", new ActiveGameObjectOnRound { _roundCompare = compare, _isEqual = isEqual });
        kit.Host.StepFrame();
        Assert.Equal(shown, obj.ActiveSelf);
    }

    [Fact]
    public void AddForceAtStartPushesItsBodyIntoTheUpperHalfSpace()
    {
        var directions = new List<Vector3>();
        for (int seed = 0; seed < 30; seed++)
        {
            using var kit = new BehaviourKit(seed);
            // Without gravity the velocity after one step comes from the push alone.
            kit.World.Physics.Gravity = Vector3.Zero;
            var body = new RigidBody { Mass = 2f };
            kit.Spawn("Debris", body, new SphereCollider { Radius = 0.2f }, new AddForceAtStart { _valueForce = 1000f });
            kit.Host.StepFrame();
            // 1000 N on 2 kg for one 0.02 s step: 10 m/s.
            Assert.Equal(10f, body.Velocity.Length(), 2);
            directions.Add(Vector3.Normalize(body.Velocity));
        }
        // The Y check holds for each seed, while the four checks below need just one direction
        // leaning each way along X and Z, which rules out a fixed or one-sided push.
        Assert.All(directions, d => Assert.True(d.Y >= 0f));
        Assert.Contains(directions, d => d.X < -0.3f);
        Assert.Contains(directions, d => d.X > 0.3f);
        Assert.Contains(directions, d => d.Z < -0.3f);
        Assert.Contains(directions, d => d.Z > 0.3f);
    }

    [Fact]
    public void SetToFirstSiblingMovesItsObjectFirst()
    {
        using var kit = new BehaviourKit();
        var parent = new SceneObject("Panel");
        parent.AddChild(new SceneObject("A"));
        parent.AddChild(new SceneObject("B"));
        // Added last, at index 2, so ending at index 0 shows a real move; A and B must keep their
        // order behind it.
        var back = parent.AddChild(new SceneObject("Backdrop"));
        back.AddComponent(new SetToFirstSibling());
        kit.World.Spawn(parent);
        kit.Host.StepFrame();
        Assert.Equal(["Backdrop", "A", "B"], Enumerable.Range(0, 3).Select(i => parent.Transform.GetChild(i).Name));
    }
}
