/*
 * Builds a small self-contained scene: a camera rig that can shake, a sun, a lawn with a collider
 * and a row of figures with ragdolls attached. Build only sets the stage; the director added last
 * receives the ragdolls and the shaker and runs the falls frame by frame.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Scenes;

namespace Game.Scenes;

/// <summary>A developer stage behind --show ragdoll, for screenshots of the ragdolls: four contestants on a lawn that
/// fall one after another under a push, the camera shaking at each fall, and get up again.</summary>
public static class RagdollStage
{
    public const int SceneIndex = 90;
    public const string Name = "ragdoll-stage";

    /// <summary>
    /// One contestant is built per colour, so the length of this array sets the size of the row.
    /// </summary>
    private static readonly Color[] s_suits = [CastColours.Tracksuit, Palette.Blue, Palette.Orange, Palette.Violet];

    public static void Build(Scene scene)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = new Vector3(0f, 1.9f, -4.6f);
        var shaker = rig.AddComponent(new CameraManager { _valueShake = new Vector3(0.25f, 0.25f, 0.05f) });
        var eye = rig.AddChild(new SceneObject("Camera") { Tag = Camera.MainCameraTag });
        eye.AddComponent(new Camera { FieldOfView = 50f, ClearColor = ScreenColours.DaySky });
        // The rig is placed and the camera parented before this call, because the aim depends on
        // where the camera stands.
        eye.Transform.LookAt(new Vector3(0f, 0.6f, 0.6f));
        scene.Add(rig);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.8f, 0.9f, 0f);
        sun.AddComponent(new DirectionalLight());
        scene.Add(sun);

        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // The box is 1 high and centred at -0.5, so its top lies at height 0, level with the lawn
        // and the figures' origins.
        ground.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f), Friction = 0.8f });
        var lawn = ground.AddChild(new SceneObject("Lawn"));
        lawn.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        lawn.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        lawn.AddComponent(new MeshRenderer(Mesh.Plane, Material.Lit(ScreenColours.Lawn, "Lawn")));
        scene.Add(ground);

        var ragdolls = new RagdollControl[s_suits.Length];
        for (int i = 0; i < ragdolls.Length; i++)
        {
            var figure = HumanoidFigure.Build(Cast.Tracksuit(s_suits[i]), "Contestant" + i);
            // For i from 0 to 3, x is -1.35, -0.45, 0.45 and 1.35, centred on the camera; odd
            // figures stand 0.6 further back. A fifth would unbalance the row.
            figure.Transform.Position = new Vector3(-1.35f + i * 0.9f, 0f, i % 2 * 0.6f);
            figure.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            ragdolls[i] = RagdollControl.Attach(figure);
            scene.Add(figure);
        }
        var director = new SceneObject("Director");
        // The array order is the order of falling.
        director.AddComponent(new RagdollStageDirector { _ragdolls = ragdolls, _shaker = shaker });
        scene.Add(director);
    }
}
