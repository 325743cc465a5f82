/*
 * Tests the shard pool by what can be read from its mesh: vertex positions, version, bounds and
 * the count of live pieces. Pool builds a world with one pool of a given capacity; each test then
 * launches pieces, lets the host run and compares positions with a copy taken earlier. Vertices
 * are addressed by piece, piece i starting at i * VerticesPerPiece.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Support;
using Game.Services;

namespace Game.Tests.Services.Glass;

/// <summary>The shared shard pool: fragments fly, fall and spin in one mesh, the oldest are reused when it is full,
/// and nothing is allocated while they fly.</summary>
public class GlassShardsTests
{
    /// <summary>
    /// Steps one frame after the spawn, so the tests launch their pieces into a world that is
    /// already running.
    /// </summary>
    private static (World World, HeadlessHost Host, GlassShards Shards) Pool(int capacity)
    {
        var world = new World();
        var shards = GlassShards.Build("Shards", capacity);
        world.Spawn(shards.SceneObject);
        var host = new HeadlessHost(world);
        host.StepFrame();
        return (world, host, shards);
    }

    [Fact]
    public void AShatteredPaneFallsAndSpinsAsOneMeshAndIsTakenBackWhenItsLifeEnds()
    {
        var (world, host, shards) = Pool(64);
        shards.Shatter(new Vector3(0f, 0f, 5f), new Vector2(1.6f, 1.6f), 0.08f, new Color(1f, 1f, 1f, 0.5f), columns: 2, rows: 2);
        // A 2 by 2 grid has 4 cells and gives 8 pieces, two for each cell.
        Assert.Equal(8, shards.LiveCount);
        // Cloned, so that later writes to the mesh's array cannot change the starting positions.
        var before = (Vector3[])shards.Mesh.Positions.Clone();
        int version = shards.Mesh.Version;
        host.Advance(0.5f);
        Assert.True(shards.Mesh.Version > version);
        float drop = 0f;
        for (int i = 0; i < 8 * GlassShards.VerticesPerPiece; i++) drop += before[i].Y - shards.Mesh.Positions[i].Y;
        // The average is used because a spinning piece can lift some of its corners while it falls
        // as a whole.
        Assert.True(drop / (8 * GlassShards.VerticesPerPiece) > 0.5f, "the fragments fall");
        // A spinning piece no longer keeps its first face level.
        var p = shards.Mesh.Positions;
        Assert.NotEqual(p[0].Y - p[1].Y, before[0].Y - before[1].Y, 3);
        host.Advance(shards.FragmentLife * 1.2f);
        Assert.Equal(0, shards.LiveCount);
        Assert.Single(world.Rendering.Renderers);
    }

    [Fact]
    public void AFullPoolReusesItsOldestPiecesAndFlyingAllocatesNothing()
    {
        var (_, host, shards) = Pool(20);
        shards.Shatter(Vector3.Zero, Vector2.One, 0.05f, Color.White);
        shards.Shatter(Vector3.UnitX, Vector2.One, 0.05f, Color.White);
        Assert.Equal(20, shards.LiveCount);
        host.StepFrames(5);
        Color[] colours = [Color.Red, Color.Green];
        // One measured call is 120 host frames with a confetti burst in the middle, so launching
        // and flying both count. The colours are made outside it, to keep their array out of the
        // figure.
        void Burst(int _)
        {
            host.StepFrames(60);
            shards.Confetti(Vector3.Zero, 10, colours);
            host.StepFrames(60);
        }
        Assert.Equal(0, SteadyAllocation.Of(Burst, warmUpFrames: 1, measuredFrames: 1));
    }

    [Fact]
    public void OnlyPiecesInFlightMoveAndTheBoundsFollowThem()
    {
        var (_, host, shards) = Pool(64);
        // Pieces 0 to 7 fly and end; 8 to 15 come later; the rest of the pool is never used.
        shards.Shatter(new Vector3(0f, 10f, 0f), new Vector2(1.6f, 1.6f), 0.08f, Color.White, columns: 2, rows: 2);
        host.Advance(shards.FragmentLife * 1.2f);
        Assert.Equal(0, shards.LiveCount);
        // Taken once the first eight pieces have ended; their vertices must stay exactly like this
        // while the next eight fly.
        var retired = (Vector3[])shards.Mesh.Positions.Clone();
        shards.Shatter(new Vector3(4f, 10f, 0f), new Vector2(1.6f, 1.6f), 0.08f, Color.White, columns: 2, rows: 2);
        Assert.Equal(8, shards.LiveCount);
        host.Advance(0.5f);

        var positions = shards.Mesh.Positions;
        int perPiece = GlassShards.VerticesPerPiece;
        for (int i = 0; i < 8 * perPiece; i++) Assert.Equal(retired[i], positions[i]);
        // Slots from 16 on were not launched, so their vertices must still be at the origin.
        for (int i = 16 * perPiece; i < positions.Length; i++) Assert.Equal(Vector3.Zero, positions[i]);
        for (int piece = 8; piece < 16; piece++)
        {
            Assert.True(shards.IsLive(piece));
            Assert.True(positions[piece * perPiece].Y < 10f, $"piece {piece} falls");
            // Tests each corner, not just the piece's centre, against the bounding sphere; 1e-3
            // allows for float rounding.
            for (int i = piece * perPiece; i < (piece + 1) * perPiece; i++)
                Assert.True(Vector3.Distance(positions[i], shards.Mesh.BoundsCenter) <= shards.Mesh.BoundsRadius + 1e-3f, "a flying piece left the bounds");
        }
    }
}
