/*
 * Assembles a detached tree of primitive meshes under one root that carries the CharacterFigure,
 * the Animator and the blob shadow. Build creates unscaled pivots for the joints and hangs scaled,
 * rendered parts from them, registering each part with the figure so that a look can colour them
 * by kind. Head and arms hang from the body pivot, while the legs hang from the model pivot, so
 * moving the body leaves the legs in place. The meshes are built lazily once and shared by all
 * figures, but each part gets its own material, so recolouring one figure leaves the others alone.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Characters;

/// <summary>Builds the low-poly humanoid: about 1.85 tall, feet at the origin, facing +Z. Its pivots are named after
/// <see cref="HumanoidBones"/> and driven by an <see cref="Animator"/> with the humanoid controller; a blob shadow sits
/// under it.</summary>
public static class HumanoidFigure
{
    // Each part has coarser stand-ins for a figure small on screen (see LevelOfDetail), where the facets do not show.
    private static readonly Lazy<Mesh> s_limb = new(() => WithLowDetail(MeshFactory.Capsule(0.5f, 2f, 10, "Limb"), MeshFactory.Capsule(0.5f, 2f, 6, "LimbLow"), MeshFactory.Capsule(0.5f, 2f, 4, "LimbLowest")));
    private static readonly Lazy<Mesh> s_ball = new(() => WithLowDetail(MeshFactory.Sphere(0.5f, 14, 10, "Ball"), MeshFactory.Sphere(0.5f, 9, 6, "BallLow"), MeshFactory.Sphere(0.5f, 6, 4, "BallLowest")));
    // Eyes, hands and shoes are a few pixels across: a coarser ball looks the same there and keeps a crowd's vertex
    // count (which a software rasteriser pays for on the main thread) about a third lower.
    private static readonly Lazy<Mesh> s_smallBall = new(() => WithLowDetail(MeshFactory.Sphere(0.5f, 8, 6, "SmallBall"), MeshFactory.Sphere(0.5f, 5, 4, "SmallBallLow"), MeshFactory.Sphere(0.5f, 4, 3, "SmallBallLowest")));
    private static readonly Lazy<Mesh> s_torso = new(() => WithLowDetail(MeshFactory.Capsule(0.5f, 2f, 14, "Torso"), MeshFactory.Capsule(0.5f, 2f, 8, "TorsoLow"), MeshFactory.Capsule(0.5f, 2f, 6, "TorsoLowest")));
    private static readonly Lazy<Mesh> s_hips = new(() => WithLowDetail(MeshFactory.Cylinder(0.5f, 2f, 18, "Hips"), MeshFactory.Cylinder(0.5f, 2f, 8, "HipsLow"), MeshFactory.Cylinder(0.5f, 2f, 6, "HipsLowest")));

    /// <summary>
    /// A fixed number that is not measured from the parts: the head's skin tops out at 0.8 + 0.66 +
    /// 0.2 + 0.21 = 1.87, so revise it by hand when those offsets change.
    /// </summary>
    public const float Height = 1.86f;

    /// <summary>
    /// Builds nothing yet: each call of the returned delegate runs Build again and yields a
    /// separate tree.
    /// </summary>
    public static Template Template(CharacterLook look, string name = "Character") => () => Build(look, name);

    public static SceneObject Build(CharacterLook look, string name = "Character")
    {
        var root = new SceneObject(name);
        // Added before any part, because Part registers every renderer with it.
        var figure = root.AddComponent<CharacterFigure>();
        var model = root.AddChild(new SceneObject(HumanoidBones.RootName));

        // The 0.8 here equals the hip height in Leg; change both together or the legs part from
        // the body.
        var hips = Pivot(model, HumanoidBones.BodyName, new Vector3(0f, 0.8f, 0f));
        Part(figure, hips, s_torso.Value, BodyPart.Shirt, new Vector3(0f, 0.3f, 0f), new Vector3(0.44f, 0.36f, 0.32f));
        Part(figure, hips, s_hips.Value, BodyPart.Pants, new Vector3(0f, 0.03f, 0f), new Vector3(0.42f, 0.09f, 0.3f));

        var head = Pivot(hips, HumanoidBones.HeadName, new Vector3(0f, 0.66f, 0f));
        Part(figure, head, s_ball.Value, BodyPart.Skin, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.42f, 0.4f));
        Part(figure, head, s_ball.Value, BodyPart.Hair, new Vector3(0f, 0.27f, -0.03f), new Vector3(0.42f, 0.3f, 0.4f));
        // The head is 0.2 deep in front, but only about 0.185 at this sideways offset; the eye
        // reaches 0.18 + 0.02 = 0.2, so it shows through the skin.
        Part(figure, head, s_smallBall.Value, BodyPart.Eyes, new Vector3(-0.075f, 0.2f, 0.18f), new Vector3(0.055f, 0.07f, 0.04f));
        Part(figure, head, s_smallBall.Value, BodyPart.Eyes, new Vector3(0.075f, 0.2f, 0.18f), new Vector3(0.055f, 0.07f, 0.04f));
        var hatSlot = Pivot(head, "HatSlot", new Vector3(0f, 0.38f, 0f));

        Arm(figure, hips, HumanoidBones.ArmLeftName, -1f);
        Arm(figure, hips, HumanoidBones.ArmRightName, 1f);
        Leg(figure, model, HumanoidBones.LegLeftName, -1f);
        Leg(figure, model, HumanoidBones.LegRightName, 1f);

        var animator = root.AddComponent(new Animator { Controller = HumanoidController.Shared });
        root.AddComponent(new BlobShadow { Radius = 0.42f, Opacity = 0.38f });
        figure.Setup(look, model.Transform, head.Transform, hatSlot.Transform, animator);
        // Must come after all parts are added: they start out white, and only registered ones are
        // coloured.
        figure.ApplyLook(look);
        return root;
    }

    private static void Arm(CharacterFigure figure, SceneObject hips, string name, float side)
    {
        // Side mirrors the limb across X: -1 puts the left shoulder at -0.27, +1 the right one at
        // 0.27.
        var arm = Pivot(hips, name, new Vector3(0.27f * side, 0.58f, 0f));
        Part(figure, arm, s_limb.Value, BodyPart.Shirt, new Vector3(0f, -0.25f, 0f), new Vector3(0.14f, 0.3f, 0.14f));
        Part(figure, arm, s_smallBall.Value, BodyPart.Skin, new Vector3(0f, -0.56f, 0f), new Vector3(0.13f, 0.14f, 0.13f));
    }

    private static void Leg(CharacterFigure figure, SceneObject model, string name, float side)
    {
        var leg = Pivot(model, name, new Vector3(0.11f * side, 0.8f, 0f));
        Part(figure, leg, s_limb.Value, BodyPart.Pants, new Vector3(0f, -0.37f, 0f), new Vector3(0.17f, 0.38f, 0.17f));
        // The shoe is pushed 0.05 forward so the toes lead; its underside lies at 0.8 - 0.76 -
        // 0.05 = -0.01, about ground level.
        Part(figure, leg, s_smallBall.Value, BodyPart.Shoes, new Vector3(0f, -0.76f, 0.05f), new Vector3(0.16f, 0.1f, 0.26f));
    }

    private static Mesh WithLowDetail(Mesh mesh, Mesh low, Mesh lowest)
    {
        // Links the chain mesh, low, lowest by changing the meshes passed in, and returns the
        // finest as its head.
        low.LowDetail = lowest;
        mesh.LowDetail = low;
        return mesh;
    }

    private static SceneObject Pivot(SceneObject parent, string name, Vector3 position)
    {
        var pivot = parent.AddChild(new SceneObject(name));
        pivot.Transform.LocalPosition = position;
        return pivot;
    }

    private static void Part(CharacterFigure figure, SceneObject parent, Mesh mesh, BodyPart part, Vector3 position, Vector3 scale)
    {
        var obj = parent.AddChild(new SceneObject(part.ToString()));
        obj.Transform.LocalPosition = position;
        // The scale sits on this leaf object and not on the pivot, otherwise it would also stretch
        // whatever hangs from the pivot, such as a hat.
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent(new MeshRenderer(mesh, new Material(Color.White, part.ToString())));
        figure.AddPart(renderer, part);
    }
}
