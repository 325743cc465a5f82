/*
 * Tests how ParticleBurst moves its pieces and where its randomness comes from. Each activation
 * restarts the burst, and stepping the host carries the pieces outwards, down to the ground depth
 * and to zero size. Filling the pools must not touch World.Random, or the game's later draws would
 * change with the number of copies.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Services.Effects;

namespace Game.Tests.Services;

public class ParticleBurstTests
{
    [Fact]
    public void EachShowingStartsAtTheCentreFliesOutStopsOnTheGroundAndShrinksAway()
    {
        GameStatics.ResetForNewRun();
        using var world = new World(seed: 3);
        var host = new HeadlessHost(world);
        var burst = EffectTemplates.Blood();
        var effect = burst.GetComponent<ParticleBurst>()!;
        world.Spawn(burst);
        var pieces = effect._pieces;
        // Taken before the first showing, because the pieces end at scale zero and the second
        // showing has to restore these sizes.
        var sizes = pieces.Select(p => p.LocalScale).ToArray();

        for (int showing = 0; showing < 2; showing++)
        {
            // Off and on again forces an activation even when the burst is already showing.
            burst.SetActive(false);
            burst.SetActive(true);
            Assert.All(pieces, p => Assert.Equal(Vector3.Zero, p.LocalPosition));
            Assert.Equal(sizes, pieces.Select(p => p.LocalScale));
            host.Advance(0.3f);
            Assert.All(pieces, p => Assert.True(p.LocalPosition.Length() > 0.2f, "a drop did not fly"));
            host.Advance(0.6f);
            Assert.All(pieces, p => Assert.True(p.LocalPosition.Y >= -effect._groundDepth - 1e-5f, "a drop fell through the ground"));
            Assert.All(pieces, p => Assert.Equal(Vector3.Zero, p.LocalScale));
        }
    }

    [Fact]
    public void FillingAPoolDrawsNothingFromTheGamesGenerator()
    {
        GameStatics.ResetForNewRun();
        using var world = new World(seed: 8);
        var obj = new SceneObject("EffectManager");
        obj.AddComponent(new EffectManager { m_IsNeedDestroy = true, _effects = EffectRows.Standard() });
        world.Spawn(obj);
        new HeadlessHost(world).StepFrames(2);
        // A new source with the same seed gives the first number of the sequence. The world can
        // only match it if nothing has been drawn yet.
        Assert.Equal(new RandomSource(8).NextUInt(), world.Random.NextUInt());
    }
}
