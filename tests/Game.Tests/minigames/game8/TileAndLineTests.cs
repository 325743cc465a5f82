/*
 * Checks what the shape bridge shows on its tiles at three moments: in the lobby, during the blink
 * before the start, and once a round is running. Each test builds its own ShapeBridgeTestWorld,
 * steps it to the wanted moment and then reads the tiles' inner objects line by line. The markers
 * are tested for colour, ring and visibility together, since a tile carries one marker per shape
 * and switches between them.
 */
using Engine;
using Engine.Rendering;
using Game8;

namespace Game.Tests.Minigames.Game8;

/// <summary>The shapes of each line, the one true tile and its green marker, and the blink before the start.</summary>
public class TileAndLineTests
{
    private static readonly Color s_green = new(0f, 1f, 0f, 1f);

    [Fact]
    public void EachLineHasATriangleACircleAndASquareOnDifferentTilesAndExactlyOneGreenMarker()
    {
        using var w = new ShapeBridgeTestWorld();
        w.ShowLobby();
        foreach (var line in w.Board.Lines)
        {
            var shapes = new HashSet<TypeShape>();
            int trueTiles = 0;
            foreach (var tile in line.Tiles)
            {
                Assert.NotNull(tile.Shape);
                shapes.Add(tile.Shape!.Value);
                var marker = tile._shapeMapper[tile.Shape.Value];
                Assert.True(marker.ActiveSelf);
                var colour = marker.GetComponent<MeshRenderer>()!.SharedMaterial.Color;
                if (tile.IsTrue)
                {
                    trueTiles++;
                    Assert.Equal(line.TrueShape, tile.Shape);
                    Assert.Equal(s_green, colour);
                    Assert.True(tile._trueRings[tile.Shape.Value].ActiveSelf, "the true marker is ringed as well");
                }
                else
                {
                    Assert.Equal(ShapeBridgeTuning.Marker, colour);
                    Assert.False(tile._trueRings[tile.Shape.Value].ActiveSelf);
                }
                // The tile keeps a marker for each shape, so the one matching its own shape must
                // be on and the others off.
                foreach (var (shape, other) in tile._shapeMapper) Assert.Equal(shape == tile.Shape, other.ActiveSelf);
            }
            // A set drops repeats, so three entries mean the line shows three different shapes.
            Assert.Equal(3, shapes.Count);
            Assert.Equal(1, trueTiles);
        }
    }

    [Fact]
    public void BeforeTheStartTilesBlinkInACheckerboardPinkFirstWhenTileAndLineAddUpEven()
    {
        using var w = new ShapeBridgeTestWorld();
        // The frame the scene starts (and the blink with it).
        w.RunUntil(() => Game8Control.I is { Board: not null }, "the shape bridge starts", 20f);
        var lines = w.Board.Lines;
        void Check(bool firstHalf)
        {
            for (int j = 0; j < lines.Count; j++)
                for (int i = 0; i < lines[j].Tiles.Count; i++)
                {
                    var tile = lines[j].Tiles[i];
                    bool pink = ((i + j) % 2 == 0) == firstHalf;
                    Assert.Equal(pink, tile._glassPink!.ActiveSelf);
                    Assert.Equal(!pink, tile._glassGreen!.ActiveSelf);
                }
        }
        Check(firstHalf: true);
        // This quarter second puts the later checks at 0.25, 0.75 and 1.25 seconds, so a flip
        // every half second falls well between two checks.
        w.Host.Advance(0.25f);
        Check(firstHalf: true);
        w.Host.Advance(0.5f);
        Check(firstHalf: false);
        w.Host.Advance(0.5f);
        Check(firstHalf: true);
    }

    [Fact]
    public void OnceTheRoundStartsNoBlinkGlassIsLeftOnAndOnlyTheFirstLineGrowsBack()
    {
        using var w = new ShapeBridgeTestWorld();
        w.StartAndWaitForLine();
        // Leaves the first line time to reach its full scale, because the comparison below is
        // exact.
        w.Host.Advance(1.2f);
        var lines = w.Board.Lines;
        for (int j = 0; j < lines.Count; j++)
            foreach (var tile in lines[j].Tiles)
            {
                Assert.False(tile._glassPink!.ActiveSelf);
                Assert.False(tile._glassGreen!.ActiveSelf);
                Assert.True(tile._glassMain!.ActiveSelf);
                Assert.Equal(j == 0 ? ShapeBridgeTuning.TileScale : System.Numerics.Vector3.Zero, tile.Transform.LocalScale);
            }
    }
}
