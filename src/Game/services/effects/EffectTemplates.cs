/*
 * Builds ready-made burst objects, one factory per effect. Each factory passes its numbers and a
 * function of the piece index to Burst, which makes a root with one child per piece and hands the
 * children to a ParticleBurst on that root. That component does the moving at run time; nothing
 * here runs per frame. Meshes and materials are created on first use and then shared, so altering
 * one at run time alters every copy that uses it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Services.Effects;

/// <summary>The looks of the pooled effects: bursts of small low-poly pieces, one material per colour shared by
/// every copy.</summary>
internal static class EffectTemplates
{
    private static readonly Lazy<Mesh> s_drop = new(() => MeshFactory.Sphere(0.5f, 8, 6, "Drop"));
    private static readonly Lazy<Material> s_blood = new(() => Material.Lit(EffectColours.Blood, "Blood"));
    private static readonly Lazy<Material> s_glass = new(() => Material.Glass(EffectColours.Shard, "Shard"));
    private static readonly Lazy<Material> s_dust = new(() => Material.Lit(EffectColours.Dust, "Dust"));
    private static readonly Lazy<Material> s_water = new(() => Material.Glass(EffectColours.Water, "Splash"));
    private static readonly Lazy<Material> s_gold = new(() => Material.Flat(Palette.Sunshine, "Sparkle"));
    /// <summary>
    /// Tumbling turns the backs of these flat quads to the camera, where a single-sided material
    /// would not draw them.
    /// </summary>
    private static readonly Lazy<Material[]> s_paper = new(() => Array.ConvertAll(Palette.Confetti, c => new Material(c, "Paper") { DoubleSided = true }));

    /// <summary>
    /// The index picks the size: i % 3 gives 0.12, 0.17 and 0.22 in turn, so the nine drops hold
    /// three of each.
    /// </summary>
    public static SceneObject Blood() => Burst("Blood", 9, i => (s_drop.Value, s_blood.Value, new Vector3(0.12f + (i % 3) * 0.05f)), 0.8f, 2.6f, 2.2f, 0f);

    public static SceneObject GlassShatter() => Burst("GlassShatter", 12, i => (Mesh.Cube, s_glass.Value, new Vector3(0.22f, 0.02f, 0.14f + (i % 3) * 0.05f)), 1.2f, 3.2f, 1f, 540f);

    /// <summary>
    /// Upward speed starts between 5 and 8 (lift plus up to 3 of spread); against gravity 5 a piece
    /// climbs for at least 1 of its 1.6 seconds.
    /// </summary>
    public static SceneObject Confetti() => Burst("Confetti", 24, i => (Mesh.Quad, s_paper.Value[i % s_paper.Value.Length], new Vector3(0.16f, 1f, 0.11f)), 1.6f, 3f, 5f, 720f, gravity: 5f);

    public static SceneObject Dust() => Burst("Dust", 8, i => (s_drop.Value, s_dust.Value, new Vector3(0.3f + (i % 2) * 0.12f)), 0.6f, 1.6f, 0.6f, 0f, gravity: 2f);

    public static SceneObject Splash() => Burst("Splash", 10, i => (s_drop.Value, s_water.Value, new Vector3(0.14f + (i % 2) * 0.06f)), 0.7f, 1.8f, 3.4f, 0f);

    public static SceneObject Sparkle() => Burst("Sparkle", 8, i => (s_drop.Value, s_gold.Value, new Vector3(0.1f)), 0.5f, 2.2f, 1.5f, 0f, gravity: 3f);

    private static SceneObject Burst(string name, int count, Func<int, (Mesh Mesh, Material Material, Vector3 Scale)> piece,
        float lifetime, float spread, float lift, float tumble, float gravity = 14f)
    {
        var root = new SceneObject(name);
        var pieces = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var (mesh, material, scale) = piece(i);
            var obj = root.AddChild(new SceneObject("Piece"));
            obj.Transform.LocalScale = scale;
            obj.AddComponent(new MeshRenderer(mesh, material));
            pieces[i] = obj.Transform;
        }
        // Added after the pieces are scaled, because ParticleBurst records their scales when
        // created and restores them at each showing.
        root.AddComponent(new ParticleBurst
        {
            _pieces = pieces,
            _lifetime = lifetime,
            _spread = spread,
            _lift = lift,
            _tumble = tumble,
            _gravity = gravity,
        });
        return root;
    }
}
