/*
 * Exercises the effect pools: rows fill them with hidden copies, a play takes a free copy or grows
 * the pool by one, and hiding a copy frees it. The Pools helper gives a test a bare world with one
 * manager and a log sink in memory, so warnings can be counted along with objects. The round
 * reload is tested in the full game instead. A play with a time hides its copy after that many
 * game seconds, while time 0 leaves it up until something hides it.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Services;

public class EffectManagerTests
{
    private sealed class Pools : IDisposable
    {
        public readonly MemoryLogSink Lines = new();
        public readonly World World;
        public readonly HeadlessHost Host;
        public readonly EffectManager Effects;

        /// <summary>
        /// The rows are set before the object is spawned, and the pools must be full once the
        /// constructor returns, because tests count the copies without stepping a frame.
        /// </summary>
        public Pools(params EffectObject[] rows)
        {
            GameStatics.ResetForNewRun();
            var log = new Log();
            log.AddSink(Lines);
            World = new World(log, seed: 1);
            Host = new HeadlessHost(World);
            var obj = new SceneObject("EffectManager");
            Effects = obj.AddComponent(new EffectManager { m_IsNeedDestroy = true, _effects = [.. rows] });
            World.Spawn(obj);
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Obj is a factory and not a finished object, so a pool can make as many separate copies as it
    /// needs.
    /// </summary>
    private static EffectObject Row(TypeEffect type, int count) => new() { Type = type, Obj = () => new SceneObject("Puff"), CountInit = count };

    [Fact]
    public void RowsAreFilledUpFrontWithHiddenCopiesUnderTheManager()
    {
        using var pools = new Pools(Row(TypeEffect.Eff_Dust, 3), Row(TypeEffect.Eff_Blood, 2), Row(TypeEffect.Eff_Dust, 1));
        // Rows of the same kind add up: 3 + 1 = 4 for dust, which with 2 for blood makes the 6
        // children checked below.
        Assert.Equal(4, pools.Effects.CountOf(TypeEffect.Eff_Dust));
        Assert.Equal(2, pools.Effects.CountOf(TypeEffect.Eff_Blood));
        var copies = Enumerable.Range(0, pools.Effects.Transform.ChildCount).Select(i => pools.Effects.Transform.GetChild(i).SceneObject).ToArray();
        Assert.Equal(6, copies.Length);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        // Row sets no name, so these labels must have been derived from the type, one for each
        // row, with the repeated kind kept.
        Assert.Equal(["Eff_Dust", "Eff_Blood", "Eff_Dust"], pools.Effects._effects.Select(r => r.Name));
    }

    [Fact]
    public void AFullPoolGrowsByOneWithAWarningAndAFreedCopyIsTakenAgainSilently()
    {
        using var pools = new Pools(Row(TypeEffect.Eff_Blood, 3));
        var shown = new List<SceneObject>();
        // Three copies exist, so the fourth play, at x = 3, finds none free and has to add one.
        for (int i = 0; i < 4; i++) shown.Add(pools.Effects.PlayEffect(TypeEffect.Eff_Blood, new Vector3(i, 0f, 0f), 0f)!);

        Assert.Equal(1, pools.Lines.Count("PLEASE ADD MORE POOL: Eff_Blood"));
        Assert.Equal(4, pools.Effects.CountOf(TypeEffect.Eff_Blood));
        Assert.Equal(4, shown.Distinct().Count());
        Assert.All(shown, s => Assert.True(s.ActiveInHierarchy));
        Assert.Equal(new Vector3(3f, 0f, 0f), shown[3].Transform.Position);

        // Hiding the copy is all it takes to free it. The next play must return this same object
        // at the new position, with no second warning and the count still at 4.
        shown[1].SetActive(false);
        var again = pools.Effects.PlayEffect(TypeEffect.Eff_Blood, new Vector3(0f, 2f, 0f), 0f);
        Assert.Same(shown[1], again);
        Assert.Equal(new Vector3(0f, 2f, 0f), again!.Transform.Position);
        Assert.Equal(1, pools.Lines.Count("PLEASE ADD MORE POOL"));
        Assert.Equal(4, pools.Effects.CountOf(TypeEffect.Eff_Blood));
    }

    [Fact]
    public void AnEffectHidesAfterItsTimeInGameSecondsAndNotWhileTimeStands()
    {
        using var pools = new Pools(Row(TypeEffect.Eff_Dust, 1));
        var dust = pools.Effects.PlayEffect(TypeEffect.Eff_Dust, Vector3.Zero, 1f)!;
        // A second world with its own clock, so pausing the first does not touch it.
        var stays = new Pools(Row(TypeEffect.Eff_Dust, 1));

        pools.Host.Advance(0.9f);
        Assert.True(dust.ActiveSelf);
        // Paused for two seconds: the wait stands still.
        pools.World.Clock.TimeScale = 0f;
        pools.Host.Advance(2f);
        Assert.True(dust.ActiveSelf);
        pools.World.Clock.TimeScale = 1f;
        // Game time now totals 0.9 + 0 + 0.15 = 1.05 s, just past the 1 s asked for.
        pools.Host.Advance(0.15f);
        Assert.False(dust.ActiveSelf);

        // Time 0 stays until hidden.
        var kept = stays.Effects.PlayEffect(TypeEffect.Eff_Dust, Vector3.Zero, 0f)!;
        stays.Host.Advance(5f);
        Assert.True(kept.ActiveSelf);
        stays.Dispose();
    }

    [Fact]
    public void ATimedHideIsNotCancelledByReuse()
    {
        // A pool of one forces the second play to reuse the copy. In game seconds: shown at 0,
        // hidden and played again at 1, still up at 1.9, gone at 2.05.
        using var pools = new Pools(Row(TypeEffect.Eff_Splash, 1));
        var first = pools.Effects.PlayEffect(TypeEffect.Eff_Splash, Vector3.Zero, 2f);
        pools.Host.Advance(1f);
        pools.Effects.HideEffectOne(TypeEffect.Eff_Splash);
        var second = pools.Effects.PlayEffect(TypeEffect.Eff_Splash, Vector3.One, 0f);
        Assert.Same(first, second);

        // The first play's wait ends a second later and hides the copy, though it was played again to stay.
        pools.Host.Advance(0.9f);
        Assert.True(second!.ActiveSelf);
        pools.Host.Advance(0.15f);
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void HideEffectAllHidesEveryKindIncludingOneWithTwoRows()
    {
        using var pools = new Pools(Row(TypeEffect.Eff_Dust, 1), Row(TypeEffect.Eff_Blood, 1), Row(TypeEffect.Eff_Dust, 1));
        // The two dust plays use up both one-copy rows, so a hide that stopped at the first row of
        // a kind would leave one showing.
        var shown = new[]
        {
            pools.Effects.PlayEffect(TypeEffect.Eff_Dust, Vector3.Zero, 0f)!,
            pools.Effects.PlayEffect(TypeEffect.Eff_Dust, Vector3.Zero, 0f)!,
            pools.Effects.PlayEffect(TypeEffect.Eff_Blood, Vector3.Zero, 0f)!,
        };
        pools.Effects.HideEffectAll();
        Assert.All(shown, s => Assert.False(s.ActiveSelf));
        // No warning means the second dust play took the copy of the second row and did not grow
        // the pool.
        Assert.Equal(0, pools.Lines.Count("PLEASE ADD MORE POOL"));
    }

    [Fact]
    public void AKindWithoutARowIsReportedOnceAndGivesNothing()
    {
        // Two different gaps: the chest effect has no row at all, while the win effect has a row
        // with a count of 0.
        using var pools = new Pools(Row(TypeEffect.Eff_Dust, 1), Row(TypeEffect.Eff_Win, 0));
        Assert.Null(pools.Effects.PlayEffect(TypeEffect.Eff_Collect_Chest, Vector3.Zero, 1f));
        Assert.Null(pools.Effects.PlayEffect(TypeEffect.Eff_Collect_Chest, Vector3.Zero, 1f));
        // The second miss must return null without logging again.
        Assert.Equal(1, pools.Lines.Count("no row for the effect Eff_Collect_Chest"));
        // A row with no copies has nothing to grow from.
        Assert.Null(pools.Effects.PlayEffect(TypeEffect.Eff_Win, Vector3.Zero, 1f));
        Assert.Equal(1, pools.Lines.Count("no copies of the effect Eff_Win"));
        Assert.Equal(0, pools.Lines.Count("[ERROR]"));
    }

    [Fact]
    public void ReloadingTheRoundHidesEveryEffect()
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        // This is the game's own manager, so its rows must cover blood and confetti. Both are
        // played with time 0, so no timer can be what hides them.
        var effects = EffectManager.I!;
        var blood = effects.PlayEffect(TypeEffect.Eff_Blood, Vector3.Zero, 0f)!;
        var confetti = effects.PlayEffect(TypeEffect.Eff_Confetti, Vector3.Zero, 0f)!;
        Assert.True(blood.ActiveSelf && confetti.ActiveSelf);

        GameMaster.I!.LoadGame(0f);
        // The reload gets a frame to take effect before the flags are read.
        game.Host.StepFrame();
        Assert.False(blood.ActiveSelf);
        Assert.False(confetti.ActiveSelf);
    }
}
