using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;

namespace Game.Services;

/// <summary>Gives the bones of a humanoid figure their ragdoll parts: a rigid body weighted at the middle of the part,
/// a collider the size of its look, and a joint with limits to the hips (the ragdoll's root). The figure is measured
/// where it stands when built, so it is attached once it is under its carriers.</summary>
internal static class RagdollBuilder
{
    /// <summary>Total mass of a ragdoll, in kilograms, shared out the way a body's weight is.</summary>
    public const float Mass = 30f;

    public static void Build(SceneObject figure)
    {
        var hipsObject = Find(figure, HumanoidBones.BodyName);
        var hips = Part(hipsObject, 0.42f, new Vector3(0f, 0.3f, 0f));
        hipsObject.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.3f, 0f), Radius = 0.17f, Height = 0.72f, Friction = 0.8f });

        var head = Find(figure, HumanoidBones.HeadName);
        Part(head, 0.08f, new Vector3(0f, 0.2f, 0f));
        head.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.2f, 0f), Radius = 0.19f, Friction = 0.8f });
        head.AddComponent(new BallSocketJoint { ConnectedBody = hips, Axis = Vector3.UnitY, SwingLimit = 35f, TwistMin = -40f, TwistMax = 40f });

        Limb(Find(figure, HumanoidBones.ArmLeftName), hips, 0.05f, 0.07f, 0.68f, 100f, 60f);
        Limb(Find(figure, HumanoidBones.ArmRightName), hips, 0.05f, 0.07f, 0.68f, 100f, 60f);
        Limb(Find(figure, HumanoidBones.LegLeftName), hips, 0.15f, 0.085f, 0.82f, 75f, 30f);
        Limb(Find(figure, HumanoidBones.LegRightName), hips, 0.15f, 0.085f, 0.82f, 75f, 30f);
    }

    /// <summary>An arm or a leg hanging down from its pivot.</summary>
    private static void Limb(SceneObject bone, RigidBody hips, float share, float radius, float length, float swing, float twist)
    {
        var middle = new Vector3(0f, -length * 0.5f, 0f);
        Part(bone, share, middle);
        bone.AddComponent(new CapsuleCollider { Center = middle, Radius = radius, Height = length, Friction = 0.8f });
        bone.AddComponent(new BallSocketJoint { ConnectedBody = hips, Axis = -Vector3.UnitY, SwingLimit = swing, TwistMin = -twist, TwistMax = twist });
    }

    /// <summary>The centre of mass is in unscaled units while colliders scale with the figure: a figure built under a
    /// scaled carrier (a boss half as tall again) gets its centres moved out with its look.</summary>
    private static RigidBody Part(SceneObject bone, float share, Vector3 centerOfMass)
        => bone.AddComponent(new RigidBody
        {
            Mass = Mass * share,
            CenterOfMass = centerOfMass * bone.Transform.LossyScale,
            Drag = 0.05f,
            AngularDrag = 0.8f,
        });

    private static SceneObject Find(SceneObject figure, string name)
        => FindIn(figure.Transform, name)?.SceneObject ?? throw new ArgumentException($"'{figure.Name}' has no bone named {name}; is it a humanoid figure?", nameof(figure));

    private static Transform? FindIn(Transform t, string name)
    {
        if (t.SceneObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }
}
