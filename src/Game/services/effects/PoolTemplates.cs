/*
 * Makes the physics objects for the pool and the list of rows that names their factories. Each
 * object has its body and collider on an unscaled root, while a child named Look carries the
 * scaled mesh. Physics therefore moves the root and the visible part follows.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Services.Effects;

/// <summary>The looks of the pooled physics objects, and the rows every game scene holds.</summary>
internal static class PoolTemplates
{
    private static readonly Lazy<Mesh> s_marble = new(() => MeshFactory.Sphere(0.5f, 12, 8, "Marble"));
    private static readonly Lazy<Material> s_glass = new(() => Material.Glass(EffectColours.Shard, "Shard"));
    private static readonly Lazy<Material> s_marbleGlass = new(() => Material.Lit(Palette.SkyBlue, "Marble"));

    /// <summary>
    /// Each call returns a new list with new rows; the rows hold the factory methods themselves, so
    /// no object is built here.
    /// </summary>
    public static List<PoolObject> Standard() =>
    [
        new() { typePool = TypePool.Glass_Shard, objectPool = GlassShard, initCreate = 5 },
        new() { typePool = TypePool.Marble, objectPool = Marble, initCreate = 5 },
    ];

    /// <summary>A thin glass plate that falls and tumbles.</summary>
    public static SceneObject GlassShard()
    {
        var shard = new SceneObject("GlassShard");
        // Shared by collider and look, so the visible plate and its physical box stay equal.
        var size = new Vector3(0.35f, 0.03f, 0.25f);
        shard.AddComponent(new RigidBody { Mass = 0.2f });
        shard.AddComponent(new BoxCollider { Size = size });
        var look = shard.AddChild(new SceneObject("Look"));
        look.Transform.LocalScale = size;
        look.AddComponent(new MeshRenderer(Mesh.Cube, s_glass.Value));
        return shard;
    }

    /// <summary>A glass marble 0.2 across that rolls.</summary>
    public static SceneObject Marble()
    {
        var marble = new SceneObject("Marble");
        marble.AddComponent(new RigidBody { Mass = 0.05f });
        marble.AddComponent(new SphereCollider { Radius = 0.1f, Bounciness = 0.3f });
        var look = marble.AddChild(new SceneObject("Look"));
        // The mesh has radius 0.5, so scale 0.2 gives 0.1, the collider's radius; change both
        // together.
        look.Transform.LocalScale = new Vector3(0.2f);
        look.AddComponent(new MeshRenderer(s_marble.Value, s_marbleGlass.Value));
        return marble;
    }
}
