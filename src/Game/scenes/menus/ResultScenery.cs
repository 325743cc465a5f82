/*
 * Builds two self-contained 3D sets, one for a win and one for a loss, each under a single root
 * that is returned inactive. BuildWin and BuildLose compose them from the same helpers: AddCamera
 * and AddLight set the view, Prop places coloured meshes, Character places posed figures and
 * Falling fills a box with moving pieces. Everything hangs below the root, so toggling that one
 * object switches camera, light and figures together. Both cameras carry the main camera tag, so
 * only one set should be active at a time.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Characters;
using Engine.Rendering;
using Game.Core;
using Game.Scenes;
using Game.Screens;
using Game.UI;

namespace Game.Scenes.Menus;

/// <summary>The 3D scenery behind the result panels: a cheering winner on a podium under confetti, or a beaten
/// contestant under a grey drizzle with a guard looking on. Each side brings its own camera and light and starts hidden.</summary>
internal static class ResultScenery
{
    /// <summary>
    /// Falling picks from these by piece index modulo the length: with 7 colours, pieces 0 and 7
    /// are both pink, and 140 pieces give 20 of each.
    /// </summary>
    private static readonly Color[] s_confettiColours =
    [
        Palette.Pink, Palette.Teal, Palette.Gold, Palette.Blue,
        Palette.Violet, Palette.Orange, Color.White,
    ];

    public static SceneObject BuildWin()
    {
        var root = new SceneObject("ObjectWin");
        AddCamera(root, ScreenColours.WinSky, new Vector3(0f, 2.4f, 10.5f), new Vector3(0f, 1.05f, 0f));
        AddLight(root, 0.85f, ScreenColours.WinAmbient);
        Prop(root, "Ground", Mesh.Disc, ScreenColours.Lawn, Vector3.Zero, new Vector3(26f, 1f, 26f));
        // A cylinder's top lies at its y plus its y scale, and the figures below stand at exactly
        // those heights: 0.61 + 0.01 = 0.62 for the winner, 0.18 + 0.18 = 0.36 for the second and
        // 0.12 + 0.12 = 0.24 for the third. Change a step and its figure's height together.
        Prop(root, "Podium", Mesh.Cylinder, Palette.Gold, new Vector3(0f, 0.3f, 0f), new Vector3(2.2f, 0.3f, 2.2f));
        Prop(root, "PodiumTop", Mesh.Cylinder, Palette.Pink, new Vector3(0f, 0.61f, 0f), new Vector3(1.9f, 0.01f, 1.9f));
        Prop(root, "StepLeft", Mesh.Cylinder, Palette.Silver, new Vector3(-1.9f, 0.18f, -1.3f), new Vector3(1.6f, 0.18f, 1.6f));
        Prop(root, "StepRight", Mesh.Cylinder, ScreenColours.Bronze, new Vector3(1.9f, 0.12f, -1.3f), new Vector3(1.6f, 0.12f, 1.6f));

        var winner = Character(root, "Winner", Cast.Contestant, new Vector3(0f, 0.62f, 0f), 0f, "Victory");
        HatDressing.DressPlayer(winner);
        // Figures face +z, towards the camera, and a positive yaw turns them towards +x; so 15 on
        // the left and -15 on the right turn both runners-up inwards.
        var left = Character(root, "Second", Cast.Tracksuit(Palette.Blue), new Vector3(-1.9f, 0.36f, -1.3f), 15f, "Victory");
        HatDressing.DressExtra(left);
        var right = Character(root, "Third", Cast.Tracksuit(Palette.Orange), new Vector3(1.9f, 0.24f, -1.3f), -15f, "Victory");
        HatDressing.DressExtra(right);

        // The box reaches 4.5 above and below its centre at 4.5, so it spans from the ground to a
        // height of 9. The paper is double-sided because a turning quad would otherwise vanish
        // whenever its back faced the camera.
        Falling(root, "Confetti", 140, new Vector3(0f, 4.5f, 0f), new Vector3(6f, 4.5f, 3f), new Vector2(0.9f, 1.8f), 300f, 0.3f, (piece, i) =>
            Prop(piece, "Paper", Mesh.Quad, s_confettiColours[i % s_confettiColours.Length], Vector3.Zero, new Vector3(0.16f, 1f, 0.11f), doubleSided: true));
        root.SetActive(false);
        return root;
    }

    public static SceneObject BuildLose()
    {
        var root = new SceneObject("ObjectLose");
        AddCamera(root, ScreenColours.RainSky, new Vector3(0f, 2.6f, 10.5f), new Vector3(0f, 1.0f, 0f));
        AddLight(root, 0.45f, ScreenColours.RainAmbient);
        Prop(root, "Ground", Mesh.Disc, ScreenColours.RainGround, Vector3.Zero, new Vector3(26f, 1f, 26f));
        // Raised by 0.01 because a disc level with the ground would flicker against it.
        Prop(root, "Puddle", Mesh.Disc, ScreenColours.Puddle, new Vector3(0.6f, 0.01f, 0.4f), new Vector3(3.2f, 1f, 2.2f));

        var loser = Character(root, "Loser", Cast.Contestant, new Vector3(-0.5f, 0f, 0.4f), -70f, "Dead");
        HatDressing.DressPlayer(loser);
        var guard = Character(root, "Guard", Cast.Guard, new Vector3(-1.6f, 0f, -0.6f), 25f, "Idle");
        // Hung on the head, not on the root, so that it follows the head when the guard's pose
        // moves.
        var mask = Prop(guard.GetComponent<CharacterFigure>()!.Head.SceneObject, "Mask", Mesh.Cube, CastColours.Mask,
            new Vector3(0f, 0.2f, 0.19f), new Vector3(0.36f, 0.4f, 0.06f));
        // Sizes here are multiplied by the mask's own scale: 0.45 × 0.36 = 0.162 wide and 0.4 ×
        // 0.4 = 0.16 high, which looks square. The smaller block in front has the mask's colour,
        // so only a white outline remains.
        Prop(mask, "Square", Mesh.Cube, Color.White, new Vector3(0f, 0f, 0.6f), new Vector3(0.45f, 0.4f, 0.3f));
        Prop(mask, "SquareHole", Mesh.Cube, CastColours.Mask, new Vector3(0f, 0f, 0.9f), new Vector3(0.3f, 0.26f, 0.3f));

        for (int i = 0; i < 4; i++)
        {
            // Gives x = -3.6, -1.2, 1.2 and 3.6, while odd clouds sit 0.5 higher to break up the
            // line.
            float x = -3.6f + i * 2.4f;
            Prop(root, "Cloud", Mesh.Sphere, ScreenColours.RainCloud, new Vector3(x, 6.2f + (i % 2) * 0.5f, -3f), new Vector3(3.4f, 1.6f, 1.8f));
        }
        Falling(root, "Rain", 120, new Vector3(0f, 3.2f, 0f), new Vector3(6f, 3.2f, 3f), new Vector2(7f, 9f), 0f, 0f, (piece, _) =>
            Prop(piece, "Drop", Mesh.Cube, ScreenColours.RainDrop, Vector3.Zero, new Vector3(0.025f, 0.35f, 0.025f)));
        root.SetActive(false);
        return root;
    }

    private static void AddCamera(SceneObject root, Color clear, Vector3 position, Vector3 target)
    {
        var obj = root.AddChild(new SceneObject("Camera") { Tag = Camera.MainCameraTag });
        obj.AddComponent(new Camera { FieldOfView = 42f, ClearColor = clear, FarClip = 120f });
        obj.Transform.LocalPosition = position;
        // Must follow the position, since the direction to the target is worked out from where the
        // camera stands.
        obj.Transform.LookAt(target);
    }

    private static void AddLight(SceneObject root, float intensity, Color sky)
    {
        var obj = root.AddChild(new SceneObject("Sun"));
        // These angles are in radians, unlike the yaw in degrees that Character takes.
        obj.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.85f, 0.9f, 0f);
        obj.AddComponent(new DirectionalLight { Intensity = intensity, AmbientSky = sky });
    }

    /// <summary>
    /// Returns the figure so that the caller can dress it or hang things on it. The pose is only
    /// named here; the StartPose component carries it.
    /// </summary>
    private static SceneObject Character(SceneObject root, string name, CharacterLook look, Vector3 position, float yawDegrees, string state)
    {
        var figure = HumanoidFigure.Build(look, name);
        figure.Transform.LocalPosition = position;
        figure.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, 0f, 0f);
        figure.AddComponent(new StartPose { _state = state });
        root.AddChild(figure);
        return figure;
    }

    /// <summary>
    /// Each piece is an empty object that dress fills with a visible child. FallingPieces gets the
    /// empty parents, so the child keeps its own scale and offset. The pieces aren't spread out
    /// here; the component receives the extents for that box.
    /// </summary>
    private static void Falling(SceneObject root, string name, int count, Vector3 centre, Vector3 halfExtents, Vector2 speed, float spin, float sway,
        Action<SceneObject, int> dress)
    {
        var box = root.AddChild(new SceneObject(name));
        box.Transform.LocalPosition = centre;
        var pieces = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var piece = box.AddChild(new SceneObject(name + i));
            dress(piece, i);
            pieces[i] = piece.Transform;
        }
        box.AddComponent(new FallingPieces { _pieces = pieces, _halfExtents = halfExtents, _fallSpeed = speed, _spin = spin, _sway = sway });
    }

    private static SceneObject Prop(SceneObject parent, string name, Mesh mesh, Color colour, Vector3 position, Vector3 scale, bool doubleSided = false)
    {
        var obj = parent.AddChild(new SceneObject(name));
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var material = Material.Lit(colour);
        material.DoubleSided = doubleSided;
        obj.AddComponent(new MeshRenderer(mesh, material));
        return obj;
    }
}
