/*
 * Checks when a transform's world version changes and when it must stay put. A three-level chain
 * with rotation, scale and offsets serves as the base, so that world values really differ from
 * local ones. The tests read versions, write or reparent, then compare both version and pose,
 * because a changed number with a stale position would be just as wrong. Versions are compared
 * only for equality, never for size or order.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>The world version says when a pose may have moved: physics and layout re-sync on it, so a write that
/// changes nothing must leave it alone and a move anywhere above must change it.</summary>
public class TransformVersionTests
{
    /// <summary>
    /// Parents are joined before the values are set, so the local writes are relative to their
    /// final parent. The root has no scale of its own, which the movement test relies on.
    /// </summary>
    private static (Transform root, Transform mid, Transform leaf) Chain()
    {
        var root = new SceneObject("root").Transform;
        var mid = new SceneObject("mid").Transform;
        var leaf = new SceneObject("leaf").Transform;
        mid.SetParent(root);
        leaf.SetParent(mid);
        root.Position = new Vector3(1f, 2f, 3f);
        root.EulerAngles = new Vector3(0f, 30f, 0f);
        mid.LocalPosition = new Vector3(0.5f, 0f, 0f);
        mid.LocalScale = new Vector3(2f, 2f, 2f);
        leaf.LocalPosition = new Vector3(0f, 1f, 0.25f);
        leaf.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        return (root, mid, leaf);
    }

    [Theory]
    [InlineData("LocalPosition")]
    [InlineData("LocalRotation")]
    [InlineData("LocalScale")]
    [InlineData("Position")]
    [InlineData("Rotation")]
    [InlineData("SetPositionAndRotation")]
    public void WritingTheCurrentValueBackChangesNoVersion(string member)
    {
        var (root, mid, leaf) = Chain();
        // Read before the write, so the comparison below covers the written transform and its
        // ancestors alike.
        long leafBefore = leaf.WorldVersion, midBefore = mid.WorldVersion, rootBefore = root.WorldVersion;
        switch (member)
        {
            case "LocalPosition": leaf.LocalPosition = leaf.LocalPosition; mid.LocalPosition = mid.LocalPosition; break;
            case "LocalRotation": leaf.LocalRotation = leaf.LocalRotation; mid.LocalRotation = mid.LocalRotation; break;
            case "LocalScale": leaf.LocalScale = leaf.LocalScale; mid.LocalScale = mid.LocalScale; break;
            // World values are read through the parents and converted back on writing. Rounding on
            // that way must not count as a move, which is why the rotated and scaled chain is
            // used.
            case "Position": leaf.Position = leaf.Position; root.Position = root.Position; break;
            case "Rotation": leaf.Rotation = leaf.Rotation; root.Rotation = root.Rotation; break;
            // Handles the "SetPositionAndRotation" row; a misspelt member name in the data would
            // land here too, without an error.
            default: leaf.SetPositionAndRotation(leaf.Position, leaf.Rotation); break;
        }
        Assert.Equal(rootBefore, root.WorldVersion);
        Assert.Equal(midBefore, mid.WorldVersion);
        Assert.Equal(leafBefore, leaf.WorldVersion);
    }

    [Fact]
    public void MovesAboveChangeTheVersionAndPoseBelowButNotBesideOrAbove()
    {
        var (root, mid, leaf) = Chain();
        var sibling = new SceneObject("sibling").Transform;
        // Hangs beside mid under the same root, so it shares the parent but not the movement.
        sibling.SetParent(root);
        var leafPose = leaf.Position;
        long rootVersion = root.WorldVersion, siblingVersion = sibling.WorldVersion, leafVersion = leaf.WorldVersion;

        // Many writes while nobody reads: the leaf must still see the last one.
        for (int i = 1; i <= 50; i++) mid.LocalPosition = new Vector3(0.5f + i, 0f, 0f);
        Assert.NotEqual(leafVersion, leaf.WorldVersion);
        Assert.Equal(rootVersion, root.WorldVersion);
        Assert.Equal(siblingVersion, sibling.WorldVersion);
        // After the loop mid has gone from x = 0.5 to 50.5, a step of 50 in the root's space. The
        // root is unscaled, so its rotation alone turns that into a world step; mid's own scale
        // does not affect its own position.
        var step = Vector3.Transform(new Vector3(50f, 0f, 0f), root.Rotation);
        Assert.True(Vector3.Distance(leafPose + step, leaf.Position) < 1e-4f, $"leaf at {leaf.Position}");

        // A read in between settles the cache; the next move above must still reach the leaf.
        leafVersion = leaf.WorldVersion;
        var settled = leaf.Position;
        // The root has no parent, so this is a world move of 5 up that reaches the leaf unchanged
        // through two levels.
        root.Position += new Vector3(0f, 5f, 0f);
        Assert.NotEqual(leafVersion, leaf.WorldVersion);
        Assert.True(Vector3.Distance(settled + new Vector3(0f, 5f, 0f), leaf.Position) < 1e-4f, $"leaf at {leaf.Position}");
    }

    [Fact]
    public void ANewParentMovesTheWorldPoseEvenWhenItsOwnLastChangeIsOlder()
    {
        var oldParent = new SceneObject("old").Transform;
        var newParent = new SceneObject("new").Transform;
        // The new parent makes its last move before the child makes its own. A version that merely
        // looked for a recent change above could miss the switch.
        newParent.Position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("child").Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        child.SetParent(oldParent, keepWorldPose: false);
        // Reading the position here settles the child under the old parent, so a stale value would
        // show after the switch.
        Assert.Equal(new Vector3(1f, 0f, 0f), child.Position);
        long before = child.WorldVersion;

        // The local offset of 1 is kept, so the world position becomes 10 + 1 = 11.
        child.SetParent(newParent, keepWorldPose: false);
        Assert.NotEqual(before, child.WorldVersion);
        Assert.Equal(new Vector3(11f, 0f, 0f), child.Position);

        // Now the world position is kept instead. The old parent sits at the origin, so the local
        // position has to become 11 as well.
        child.SetParent(oldParent, keepWorldPose: true);
        Assert.Equal(new Vector3(11f, 0f, 0f), child.Position);
        Assert.Equal(new Vector3(11f, 0f, 0f), child.LocalPosition);
    }
}
