/*
 * Exercises PoolManager, which fills each row with hidden copies, places and shows one on request,
 * and grows when none is free. Pools builds a world around a manager with chosen rows and captures
 * the log, so growth and missing kinds can be checked by their lines. The last test covers
 * EnumManager, which turns text into a pool kind.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Game.Core;

namespace Game.Tests.Services;

public class PoolManagerTests
{
    private sealed class Pools : IDisposable
    {
        public readonly MemoryLogSink Lines = new();
        public readonly World World;
        public readonly PoolManager Manager;

        /// <summary>
        /// Like the tests' own checks, this needs no stepped frame: the copies are in place once
        /// the object is spawned.
        /// </summary>
        public Pools(params PoolObject[] rows)
        {
            GameStatics.ResetForNewRun();
            var log = new Log();
            log.AddSink(Lines);
            World = new World(log, seed: 1);
            var obj = new SceneObject("PoolManager");
            Manager = obj.AddComponent(new PoolManager { m_IsNeedDestroy = true, _poolObjects = [.. rows] });
            World.Spawn(obj);
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// A null count leaves initCreate untouched, so the row keeps its own default, which the first
    /// test shows to be 5. Copies are named after look, which lets a test tell which row one came
    /// from.
    /// </summary>
    private static PoolObject Row(TypePool type, string look, int? count = null)
    {
        var row = new PoolObject { typePool = type, objectPool = () => new SceneObject(look) };
        if (count is int n) row.initCreate = n;
        return row;
    }

    [Fact]
    public void ARowWithTheDefaultCountHoldsFiveHiddenCopies()
    {
        using var pools = new Pools(Row(TypePool.Marble, "Marble"));
        var row = pools.Manager._poolObjects[0];
        Assert.Equal(5, row.lstObjectWasPool.Count);
        Assert.All(row.lstObjectWasPool, c => Assert.False(c.ActiveSelf));
        Assert.All(row.lstObjectWasPool, c => Assert.Same(pools.Manager.Transform, c.Transform.Parent));
        Assert.Equal("Marble", row.name);
    }

    [Fact]
    public void TakingPlacesTheFirstHiddenCopyAndAFullPoolGrowsWithAWarning()
    {
        using var pools = new Pools(Row(TypePool.Marble, "Marble", 2));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var a = pools.Manager.GetObjectByType(TypePool.Marble, new Vector3(1f, 2f, 3f), turn)!;
        var b = pools.Manager.GetObjectByType(TypePool.Marble, Vector3.Zero, Quaternion.Identity)!;
        // The search runs from the front of the list, so the first request gets copy 0.
        Assert.Same(pools.Manager._poolObjects[0].lstObjectWasPool[0], a);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), a.Transform.Position) < 1e-5f);
        // The dot product of two unit quaternions nears 1 as the rotations agree; 0.9999 allows a
        // difference of about 0.03 radians.
        Assert.True(Quaternion.Dot(turn, a.Transform.Rotation) > 0.9999f);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        Assert.Equal(0, pools.Lines.Count("INIT POOL INSTACE"));

        // Both copies are in use, so this third request makes a new one, logs it once and raises
        // the count from 2 to 3.
        var c = pools.Manager.GetObjectByType(TypePool.Marble, new Vector3(0f, 5f, 0f), Quaternion.Identity)!;
        Assert.Equal(1, pools.Lines.Count("INIT POOL INSTACE = Marble"));
        Assert.Equal(3, pools.Manager.CountOf(TypePool.Marble));
        Assert.True(c.ActiveInHierarchy);
        Assert.Equal(new Vector3(0f, 5f, 0f), c.Transform.Position);

        // All three copies are free again, yet the oldest is returned, not the one added last:
        // growth appends and the search starts over at the front.
        pools.Manager.HidePool(TypePool.Marble);
        Assert.Same(a, pools.Manager.GetObjectByType(TypePool.Marble, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void TheFirstRowOfAKindWinsAndHideAllPoolHidesEveryRow()
    {
        // With two rows of one kind the earlier one serves the request, so the order of rows
        // matters.
        using var pools = new Pools(Row(TypePool.Marble, "Blue", 1), Row(TypePool.Marble, "Red", 1), Row(TypePool.Glass_Shard, "Shard", 1));
        Assert.Equal("Blue", pools.Manager.GetObjectByType(TypePool.Marble, Vector3.Zero, Quaternion.Identity)!.Name);
        var shard = pools.Manager.GetObjectByType(TypePool.Glass_Shard, Vector3.Zero, Quaternion.Identity)!;
        pools.Manager.HideAllPool();
        // Three children mean that nothing was grown. The loop also covers the Red copy, which was
        // never shown and must stay hidden.
        Assert.Equal(3, pools.Manager.Transform.ChildCount);
        for (int i = 0; i < 3; i++) Assert.False(pools.Manager.Transform.GetChild(i).SceneObject.ActiveSelf);
        Assert.False(shard.ActiveSelf);
    }

    [Fact]
    public void AKindNeverRegisteredIsReportedOnceAndGivesNothing()
    {
        using var pools = new Pools(Row(TypePool.Marble, "Marble", 1));
        Assert.Null(pools.Manager.GetObjectByType(TypePool.Glass_Shard, Vector3.Zero, Quaternion.Identity));
        Assert.Null(pools.Manager.GetObjectByType(TypePool.Glass_Shard, Vector3.Zero, Quaternion.Identity));
        // The missing kind is reported on the first request only, while each request still returns
        // null.
        Assert.Equal(1, pools.Lines.Count("no row for the pool Glass_Shard"));
    }

    /// <summary>
    /// Plain Enum.Parse would accept "1" and the comma-separated pair, so the conversion has to be
    /// stricter than that. The lower-case case shows that spelling must match exactly.
    /// </summary>
    [Theory]
    [InlineData("Marble", true)]
    [InlineData("Glass_Shard", true)]
    [InlineData("marble", false)]
    [InlineData("1", false)]
    [InlineData("Marble, Glass_Shard", false)]
    public void PoolKindsConvertFromTheirExactNamesOnly(string text, bool valid)
    {
        if (valid) Assert.Equal(text, EnumManager.ConvertToPool(text).ToString());
        else Assert.Throws<ArgumentException>(() => EnumManager.ConvertToPool(text));
    }
}
