/*
 * Checks that SplinePath carries its LocalPoints through the owning object's transform into a
 * world-space curve. The object is spawned into a World before the points are assigned, and
 * assigning them builds the curve; a later move shows only after Rebuild.
 */
using System.Numerics;
using Engine.Splines;

namespace Engine.Tests.Splines;

public class SplinePathTests
{
    [Fact]
    public void RebuildFollowsTheObjectToItsNewPlace()
    {
        var world = new World();
        var obj = new SceneObject("Plate");
        var path = obj.AddComponent(new SplinePath());
        world.Spawn(obj);
        path.LocalPoints = [new(1f, 0f, 0f), new(0f, 0f, 1f), new(-1f, 0f, 0f), new(0f, 0f, -1f)];
        var start = path.EvaluatePosition(0.0);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), start) < 1e-5f);

        obj.Transform.Position = new Vector3(5f, 1f, -2f);
        // Until rebuilt the curve stays where it was built.
        Assert.Equal(start, path.EvaluatePosition(0.0));
        path.Rebuild();
        Assert.True(Vector3.Distance(new Vector3(6f, 1f, -2f), path.EvaluatePosition(0.0)) < 1e-5f);
        // A quarter of the way round this symmetric loop is the second point, (0,0,1), moved by
        // (5,1,-2) to (5,1,-1). The tolerance is wider than at the start because this spot is
        // found by arc length.
        Assert.True(Vector3.Distance(new Vector3(5f, 1f, -1f), path.EvaluatePosition(0.25)) < 0.02f);
    }

    [Fact]
    public void ScaleAndTurnOfTheObjectApply()
    {
        var world = new World();
        Vector3[] points = [new(1f, 0f, 0f), new(0f, 0f, 1f), new(-1f, 0f, 0f), new(0f, 0f, -1f)];
        var plain = new ClosedSpline();
        plain.SetPoints(points);
        var obj = new SceneObject("Plate");
        // Scale and turn are set before the points because this test never calls Rebuild.
        obj.Transform.LocalScale = new Vector3(2f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var path = obj.AddComponent(new SplinePath());
        world.Spawn(obj);
        path.LocalPoints = points;
        // An even scale of 2 doubles every length and a turn changes none; an uneven scale would
        // break this simple ratio.
        Assert.Equal(2f * plain.Length, path.Length, 1e-3f);
        // Taking the expected point from TransformPoint keeps the test independent of which way a
        // positive angle turns.
        var expected = obj.Transform.TransformPoint(new Vector3(1f, 0f, 0f));
        Assert.True(Vector3.Distance(expected, path.EvaluatePosition(0.0)) < 1e-4f);
    }
}
