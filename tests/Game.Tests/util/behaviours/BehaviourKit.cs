/*
 * Supplies behaviour tests with a fresh seeded world and a host to step it, after resetting the
 * game statics; disposing the kit disposes the world.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Util.Behaviours;

/// <summary>A bare world on the fixed clock (1/60 s frames) for the scene behaviours.</summary>
internal sealed class BehaviourKit : IDisposable
{
    public BehaviourKit(int seed = 7)
    {
        GameStatics.ResetForNewRun();
        World = new World(seed: seed);
        Host = new HeadlessHost(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }

    /// <summary>
    /// Components are attached before the object enters the world.
    /// </summary>
    public SceneObject Spawn(string name, params Component[] components)
    {
        var obj = new SceneObject(name);
        foreach (var c in components) obj.AddComponent(c);
        return World.Spawn(obj);
    }

    public void Dispose() => World.Dispose();
}
