/*
 * Checks the three parts of layer filtering: the table that ties names to layer numbers, the bit
 * mask built from those numbers, and the matrix that says which pairs of layers collide. The first
 * two tests work on plain values without a world. The last one steps a simulation, so it follows a
 * matrix entry through to the contact callback.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void TableNamesTheDefaultLayersAndLooksThemUpBothWays()
    {
        var table = new LayerTable();
        Assert.Equal("Default", table.LayerToName(0));
        Assert.Equal(LayerTable.PlayerLayer, table.NameToLayer("Player"));
        Assert.Equal(-1, table.NameToLayer("Nowhere"));
        Assert.Equal(string.Empty, table.LayerToName(40));

        table.SetName(9, "Marbles");
        Assert.Equal(9, table.NameToLayer("Marbles"));
        // An unknown name adds no bit, so "Nowhere" leaves just the bits of layer 9 and the UI
        // layer.
        Assert.Equal((1 << 9) | (1 << LayerTable.UILayer), table.GetMask("Marbles", "UI", "Nowhere").Value);
        Assert.Throws<ArgumentException>(() => table.SetName(10, "Marbles"));
        Assert.Throws<ArgumentOutOfRangeException>(() => table.SetName(32, "Beyond"));
    }

    [Fact]
    public void MaskConvertsAndCombinesLayers()
    {
        LayerMask mask = LayerMask.FromLayers(3, 5);
        Assert.Equal(0b101000, (int)mask);
        Assert.True(mask.Contains(5));
        Assert.False(mask.Contains(4));
        Assert.Equal(0b001000, mask.Without(5).Value);
        // Bit 5 is still set here, so Without above returned a new mask and left this one
        // unchanged.
        Assert.Equal(0b101001, mask.With(0).Value);
        Assert.False(new LayerMask(LayerMask.DefaultRaycastLayers).Contains(LayerTable.IgnoreRaycastLayer));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void CollisionMatrixDecidesWhetherTwoLayersTouch(bool collide, bool ballStaysUp)
    {
        var (world, host) = NewWorld();
        var ground = Ground(world);
        ground.Layer = LayerTable.GroundLayer;
        var ball = Ball(world, new Vector3(0f, 1f, 0f));
        ball.Layer = LayerTable.PlayerLayer;
        var ballLog = Listen(ball);
        world.Physics.CollisionMatrix.Set(LayerTable.PlayerLayer, LayerTable.GroundLayer, collide);
        // Set as (player, ground) but read as (ground, player): the order of the pair must not
        // matter.
        Assert.Equal(collide, world.Physics.CollisionMatrix.Collides(LayerTable.GroundLayer, LayerTable.PlayerLayer));

        host.Advance(1f);
        // On the slab the ball's centre rests at 0.5; falling freely for a second takes it far
        // below 0.
        Assert.Equal(ballStaysUp, ball.Transform.Position.Y > 0.4f);
        Assert.Equal(collide ? 1 : 0, ballLog.Count("contact-enter"));
    }
}
