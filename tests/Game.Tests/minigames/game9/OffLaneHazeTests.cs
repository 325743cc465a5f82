using System.Numerics;
using Engine;
using Engine.Rendering;
using Game9;

namespace Game.Tests.Minigames.Game9;

/// <summary>In a wide window the clouds beyond the dashed edges sit behind a sky veil, and those inside do not.</summary>
public class OffLaneHazeTests
{
    [Theory]
    [InlineData(8f, true)]
    [InlineData(20f, true)]
    [InlineData(-12f, true)]
    [InlineData(0f, false)]
    [InlineData(-5.5f, false)]
    public void ACloudIsVeiledExactlyWhenItLiesBeyondTheEdges(float x, bool veiled)
    {
        using var game = new CloudTestWorld();
        game.ShowLobby();
        var camera = game.World.Rendering.MainCamera!.Transform.Position;
        var cloud = new Vector3(x, 3f * CloudTuning.RowGap, CloudTuning.RowZ);
        var veils = Veils(game.World);
        Assert.Equal(2, veils.Count);
        bool covered = false;
        foreach (var veil in veils)
            covered |= Crosses(veil, camera, cloud);
        Assert.Equal(veiled, covered);
    }

    private static List<MeshRenderer> Veils(World world)
    {
        var found = new List<MeshRenderer>();
        foreach (var renderer in world.FindAll<MeshRenderer>())
            if (renderer.SharedMaterial is { Name: "OffLaneHaze", Transparent: true }) found.Add(renderer);
        return found;
    }

    /// <summary>Whether the sight line from the camera to the cloud passes through the veil's quad.</summary>
    private static bool Crosses(MeshRenderer veil, Vector3 from, Vector3 to)
    {
        var t = veil.Transform;
        float z = t.Position.Z;
        if ((from.Z - z) * (to.Z - z) >= 0f) return false;
        var at = Vector3.Lerp(from, to, (z - from.Z) / (to.Z - from.Z));
        var scale = t.LocalScale;
        return MathF.Abs(at.X - t.Position.X) <= 0.5f * scale.X && MathF.Abs(at.Y - t.Position.Y) <= 0.5f * scale.Z;
    }
}
