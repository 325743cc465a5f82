using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Meshes edited in place: what the drawing backend is told to send again, and bounds that keep holding every vertex.</summary>
public class MeshChangeTests
{
    private static Mesh Strip(int vertices)
    {
        var positions = new Vector3[vertices];
        for (int i = 0; i < vertices; i++) positions[i] = new Vector3(i, 0f, 0f);
        return new Mesh("Strip", positions, new Vector3[vertices], [0, 1, 2]);
    }

    [Theory]
    // edits as (first, count) pairs; -1 marks a whole-mesh change; then the range expected, or null for "send it all"
    [InlineData(new[] { 2, 3 }, 2, 3)]
    [InlineData(new[] { 2, 3, 10, 1 }, 2, 9)]
    [InlineData(new[] { 10, 1, 2, 3 }, 2, 9)]
    [InlineData(new[] { 4, 2, -1, 0 }, null, null)]
    [InlineData(new[] { -1, 0, 4, 2 }, null, null)]
    public void EditedSpansAddUpUntilTheBackendTakesThem(int[] edits, int? first, int? count)
    {
        var mesh = Strip(16);
        int version = mesh.Version;
        for (int i = 0; i < edits.Length; i += 2)
        {
            if (edits[i] < 0) mesh.MarkChanged();
            else mesh.MarkChanged(edits[i], edits[i + 1]);
        }
        Assert.Equal(version + edits.Length / 2, mesh.Version);
        bool partial = mesh.TakeChangedRange(out int from, out int n);
        Assert.Equal(first is not null, partial);
        Assert.Equal(first ?? 0, from);
        Assert.Equal(count ?? 16, n);

        // Taken: the next edit starts a fresh span.
        mesh.MarkChanged(7, 1);
        Assert.True(mesh.TakeChangedRange(out from, out n));
        Assert.Equal((7, 1), (from, n));
    }

    [Fact]
    public void APartlyEditedMeshsBoundsStillHoldEveryVertex()
    {
        var mesh = Strip(16);
        mesh.Positions[3] = new Vector3(5f, 40f, -12f);
        mesh.Positions[4] = new Vector3(-30f, -2f, 6f);
        mesh.MarkChanged(3, 2);
        foreach (var p in mesh.Positions)
            Assert.True(Vector3.Distance(p, mesh.BoundsCenter) <= mesh.BoundsRadius + 1e-4f, $"{p} lies outside the bounds");
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.MarkChanged(15, 2));
    }
}
