/*
 * Builds each candy plate from CandyShapes.All in a bare world, with no scene or round, and checks
 * its geometry against the spline that the needle follows. Plates supplies the shape indexes and
 * Spawn prepares the plate; the tests then measure colliders, break moves and the outline in world
 * space. No frames are stepped, so only what building and Break do at once is seen.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game3;

namespace Game.Tests.Minigames.Game3;

/// <summary>The candy plates as built: pieces with their tags and colliders, every piece within reach of the needle
/// on the outline, and breaks that push pieces away from the middle.</summary>
public class DalgonaModelTests
{
    /// <summary>
    /// Yields indexes instead of shapes, so a shape added to CandyShapes.All is tested without any
    /// change here.
    /// </summary>
    public static TheoryData<int> Plates()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < CandyShapes.All.Length; i++) data.Add(i);
        return data;
    }

    /// <summary>
    /// Returns a plate placed away from the origin, which exposes any mix-up of local and world
    /// space. The spline is rebuilt after the move because its points are compared with world
    /// positions. The caller has to dispose the world.
    /// </summary>
    private static Dalgona Spawn(int index, out World world)
    {
        world = new World();
        var plate = DalgonaModel.Build(CandyShapes.All[index]);
        world.Spawn(plate.SceneObject);
        plate.SceneObject.SetActive(true);
        plate.Transform.Position = new Vector3(1.5f, 0.9f, -1f);
        plate.Spline!.Rebuild();
        return plate;
    }

    [Theory]
    [MemberData(nameof(Plates))]
    public void EveryPieceHasItsTagAndASphereColliderTheNeedlePassesThrough(int index)
    {
        var plate = Spawn(index, out var world);
        using var _ = world;
        Assert.Equal(CandyTuning.OuterPieces, plate.NumberPartOut);
        Assert.Equal(CandyShapes.All[index].InnerPieces, plate.PartIns.Count);
        // With outlines of at most 5 units, 2000 samples lie about 0.0025 apart on average, fine
        // enough to stand in for the true nearest distance.
        var path = new Vector3[2000];
        for (int i = 0; i < path.Length; i++) path[i] = plate.Spline!.EvaluatePosition(i / (double)path.Length);

        void Check(DalgonaPart part, string tag)
        {
            Assert.Equal(tag, part.SceneObject.Tag);
            var collider = part.GetComponent<SphereCollider>();
            Assert.NotNull(collider);
            var centre = part.Transform.TransformPoint(collider.Center);
            float nearest = path.Min(p => Vector3.Distance(p, centre));
            // The tip must sink well into the sphere, not just graze it.
            Assert.True(nearest < collider.Radius, $"{part.SceneObject.Name} of {CandyShapes.All[index].Name}: the needle passes {nearest:0.000} from it");
        }
        foreach (var part in plate.PartOuts) Check(part, Tag.Dalgona_Out);
        foreach (var part in plate.PartIns) Check(part, Tag.Dalgona_In);
    }

    [Theory]
    [MemberData(nameof(Plates))]
    public void BreakingPushesEachPieceOutFromTheMiddleByItsDistance(int index)
    {
        var plate = Spawn(index, out var world);
        using var _ = world;
        var middle = plate.Transform.Position;
        foreach (var part in plate.PartOuts)
        {
            var before = part.Transform.Position;
            var direction = part.PushDirection;
            Assert.Equal(1f, direction.Length(), 3);
            // A positive dot product allows a slanted push, as long as it leads less than 90
            // degrees away from the line out of the middle.
            Assert.True(Vector3.Dot(direction, before - middle) > 0f, $"{part.SceneObject.Name} is pushed inwards");
            part.Break();
            // The first move is immediate; the flight off the plate follows.
            Assert.Equal(0.125f, Vector3.Distance(before, part.Transform.Position), 3);
        }
        foreach (var part in plate.PartIns)
        {
            var before = part.Transform.Position;
            Assert.True(Vector3.Dot(part.PushDirection, before - middle) > 0f, $"{part.SceneObject.Name} is pushed inwards");
            part.Break();
            // Inner pieces jump 0.075 where outer ones jump 0.125.
            Assert.Equal(0.075f, Vector3.Distance(before, part.Transform.Position), 3);
        }
    }

    [Theory]
    [MemberData(nameof(Plates))]
    public void TheOutlineStaysInsideThePlateWithCandyAllRound(int index)
    {
        var plate = Spawn(index, out var world);
        using var _ = world;
        var middle = plate.Transform.Position;
        float length = plate.Spline!.Length;
        Assert.InRange(length, 1.5f, 5f);
        for (int i = 0; i < 360; i++)
        {
            // Steps are equal shares of the outline and not degrees; subtracting the middle makes
            // the radius and height relative to the plate.
            var p = plate.Spline.EvaluatePosition(i / 360.0) - middle;
            float r = new Vector2(p.X, p.Z).Length();
            Assert.InRange(r, 0.1f, CandyTuning.PlateRadius - 0.15f);
            // The path runs at the height of the plate's thickness all the way round, so the
            // needle neither dips nor lifts.
            Assert.Equal(CandyTuning.PlateThickness, p.Y, 3);
        }
    }
}
