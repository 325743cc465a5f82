using Engine.Animation;
using Engine.Physics;

namespace Game3;

/// <summary>The carving needle: a steel pin with a red head, leaning back towards the camera, its point at the object's
/// origin where the trigger sits. Its animator wobbles the pin gently while it carves ("Move"), jitters it hard when
/// it shakes ("Shake") and holds it still ("Idle").</summary>
internal static class NeedleModel
{
    private const string Pin = "Pin";
    private static readonly Lazy<AnimatorController> s_controller = new(CreateController);
    private static readonly Lazy<Mesh> s_shaft = new(() => MeshFactory.Cylinder(0.5f, 1f, 10, "NeedleShaft"));
    private static readonly Lazy<Mesh> s_point = new(() => MeshFactory.Cone(0.5f, 1f, 10, "NeedlePoint"));
    private static readonly Lazy<Mesh> s_head = new(() => MeshFactory.Sphere(0.5f, 12, 8, "NeedleHead"));

    public static NeedleControl Build()
    {
        var root = new SceneObject("Needle");
        root.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = CandyTuning.NeedleTipRadius });

        var pin = root.AddChild(new SceneObject(Pin));
        // Lean the pin back and to the right so it reads from the camera above and in front.
        pin.Transform.LocalEulerAngles = new Vector3(-28f, 0f, -24f);
        var steel = Material.Lit(CandyTuning.NeedleSteel, "NeedleSteel");
        Part(pin, s_point.Value, new Vector3(0f, 0.06f, 0f), new Vector3(0.035f, 0.12f, 0.035f), steel);
        Part(pin, s_shaft.Value, new Vector3(0f, 0.5f, 0f), new Vector3(0.035f, 0.76f, 0.035f), steel);
        Part(pin, s_head.Value, new Vector3(0f, 0.92f, 0f), new Vector3(0.13f), Material.Lit(CandyTuning.NeedleHead, "NeedleHead"));

        root.AddComponent(new Animator { Controller = s_controller.Value });
        var needle = root.AddComponent(new NeedleControl { _offsetPosInit = CandyTuning.NeedleWait, _speed = CandyTuning.NeedleSpeed });
        root.SetActive(false);
        return needle;
    }

    private static void Part(SceneObject parent, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var obj = parent.AddChild(new SceneObject(mesh.Name));
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer(mesh, material));
    }

    private static AnimatorController CreateController()
    {
        var c = new AnimatorController("Needle", [Pin]);
        c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true, static (_, _) => { }));
        c.AddState("Move", new AnimationClip("Move", 0.5f, loop: true, SampleMove));
        c.AddState("Shake", new AnimationClip("Shake", 0.12f, loop: true, SampleShake));
        return c;
    }

    private static void SampleMove(float t, Pose pose)
    {
        float s = MathF.Sin(t * 2f * MathF.PI);
        pose.Rotate(0, 2.5f * s, 0f, 1.5f * MathF.Cos(t * 2f * MathF.PI));
    }

    private static void SampleShake(float t, Pose pose)
    {
        float a = t * 2f * MathF.PI;
        pose.Rotate(0, 7f * MathF.Sin(a), 0f, 6f * MathF.Sin(2f * a + 1f));
        pose.Move(0, new Vector3(0.012f * MathF.Sin(3f * a), 0f, 0.012f * MathF.Cos(2f * a)));
    }
}
