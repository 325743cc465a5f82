/*
 * Checks the geometry and hierarchy rules of transforms: Euler angle conventions, world poses
 * under a parent, reparenting, sibling order and refused input. Objects are built without a world,
 * since poses and parenting work on the bare tree. Vector results go through a shared distance
 * check that allows for float rounding.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Compares by straight distance and does not wrap angles: 359.99 and 0 would count as far
    /// apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 45f, 0f)]
    [InlineData(30f, 200f, 15f)]
    [InlineData(350f, 359f, 5f)]
    [InlineData(80f, 120f, 300f)]
    public void EulerAnglesRoundTripInZeroTo360(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.FromQuaternion(q);
        Near(new Vector3(x, y, z), back, 0.01f);
        // The upper limit lies just below 360, so a yaw of a full turn must read back as 0.
        Assert.InRange(back.Y, 0f, 359.9999f);
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(-1f, 359f)]
    [InlineData(720f, 0f)]
    [InlineData(-360f, 0f)]
    public void YawReadBackIsAlwaysInZeroTo360(float set, float expected)
    {
        var t = new SceneObject().Transform;
        // Whole turns are taken out on reading: -90 + 360 gives 270, and 720 - 2 x 360 gives 0.
        t.EulerAngles = new Vector3(0f, set, 0f);
        Assert.Equal(expected, t.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void PositiveYawTurnsForwardTowardRight()
    {
        var t = new SceneObject().Transform;
        // Unrotated forward is +Z, so a quarter turn of positive yaw brings it onto +X.
        t.EulerAngles = new Vector3(0f, 90f, 0f);
        Near(Vector3.UnitX, t.Forward);
        t.EulerAngles = new Vector3(30f, 0f, 0f);
        Assert.True(t.Forward.Y < 0f, "positive pitch looks down");
    }

    [Fact]
    public void ChildWorldPoseFollowsParentAndInverseTransformUndoesIt()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = parent.AddChild(new SceneObject("c"));
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        // Forward of the parent is +X, scaled by 2.
        Near(new Vector3(12f, 0f, 0f), child.Transform.Position);
        // The way back divides by the scale: the child is 2 from the parent along its forward, and
        // 2 / 2 gives local z = 1.
        Near(new Vector3(0f, 0f, 1f), parent.Transform.InverseTransformPoint(child.Transform.Position));
        // Directions ignore position and scale, so a unit vector stays one unit long under a
        // parent scaled by 2.
        Near(Vector3.UnitX, parent.Transform.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, parent.Transform.InverseTransformDirection(Vector3.UnitX));

        // The child is not written to. Its offset of 2 along +X stays, so it follows to (0 + 2, 5,
        // 0).
        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        Near(new Vector3(2f, 5f, 0f), child.Transform.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(1f, 2f, 3f);
        a.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(-4f, 0f, 7f);
        b.Transform.EulerAngles = new Vector3(0f, 200f, 10f);
        // Equal on all axes, so a local scale of 1/3 restores a world scale of one exactly.
        // Unequal axes combined with the rotation would shear the child, which no plain scale can
        // undo.
        b.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var before = a.Transform.Position;
        var beforeForward = a.Transform.Forward;

        // Keeping the world pose is the default, so the local values are recomputed against the
        // new parent.
        a.Transform.SetParent(b.Transform);
        Near(before, a.Transform.Position);
        Near(beforeForward, a.Transform.Forward);
        Near(Vector3.One, a.Transform.LossyScale);

        a.Transform.SetParent(null);
        Near(before, a.Transform.Position);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new SceneObject().Transform;
        t.Position = new Vector3(1f, 1f, 1f);
        t.LookAt(new Vector3(4f, 5f, 1f));
        // The offset to the target is (3, 4, 0) with length 5, so forward must be (0.6, 0.8, 0).
        Near(Vector3.Normalize(new Vector3(3f, 4f, 0f)), t.Forward);
    }

    [Fact]
    public void SiblingOrderAndFirstSibling()
    {
        var root = new SceneObject("root");
        var a = root.AddChild(new SceneObject("a"));
        var b = root.AddChild(new SceneObject("b"));
        // Moves b ahead of a, which pushes a to index 1. Finding by name does not depend on that
        // order.
        b.Transform.SetAsFirstSibling();
        Assert.Same(b.Transform, root.Transform.GetChild(0));
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.Same(a.Transform, root.Transform.Find("a"));
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        var root = new SceneObject("root");
        var child = root.AddChild(new SceneObject("c"));
        // Accepting this would close a loop, and a walk up the parents would never reach a root.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
    }

    /// <summary>
    /// The two values lie directly outside the valid ends, 0 and 31, and are refused as soon as the
    /// property is set.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void LayersOutsideZeroTo31AreRefused(int layer)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new SceneObject { Layer = layer });
}
