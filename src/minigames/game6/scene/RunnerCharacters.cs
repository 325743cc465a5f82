/*
 * Assembles the runner and the boss as object trees and returns the component that drives each
 * one. Both follow the same order: a root, a "Main" figure with the hit flash, a "Dead" figure
 * built separately from the same look, and last the control component, which is handed the parts
 * made before it. The dead figure is built visible and switched off by StartHidden once the scene
 * has started. Pale derives the flash look from the normal one, so a changed suit or skin colour
 * reaches the flash too.
 */
using Engine.Characters;
using Engine.Physics;

namespace Game6;

/// <summary>The runner in its equipped hat, and the boss: half as tall again, in black with a red hooded mask, a black
/// eye band, a gold belt and gold shoes. Each has a living and a fallen look.</summary>
internal static class RunnerCharacters
{
    /// <summary>
    /// Shared by both boss figures, by the flash look made through Pale and by the shoulders in
    /// Dress, so a change here reaches them together.
    /// </summary>
    private static readonly CharacterLook s_bossLook = new(
        Skin: RunnerTuning.BossSkin, Shirt: RunnerTuning.BossShirt, Pants: RunnerTuning.BossPants,
        Shoes: Palette.Gold, Hair: RunnerTuning.BossHair);

    public static PlayerControl Runner(Transform fightSpot)
    {
        var root = new SceneObject("Runner") { Tag = Tag.Player };
        // Gravity is off and height and rotation are frozen, so a collision can only push the
        // runner along X and Z, never lift or tip it. The high drag makes such a push die down
        // quickly.
        var body = root.AddComponent(new RigidBody
        {
            UseGravity = false,
            Drag = 20f,
            Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation,
        });
        // Spans heights 0.2 to 1.8 above the root (centre 1, half of 1.6), which overlaps the stop
        // bars at 0.75 to 1.15.
        root.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.6f, 0.5f), Center = new Vector3(0f, 1f, 0f) });

        var look = Cast.Tracksuit(RunnerTuning.RunnerSuit);
        var main = HumanoidFigure.Build(look, "Main");
        HatDressing.DressPlayer(main);
        var flash = main.AddComponent(new HitFlash { _flashLook = Pale(look) });
        root.AddChild(main);
        var dead = HumanoidFigure.Build(look, "Dead");
        dead.AddComponent(new FallenFigure());
        dead.AddComponent(new StartHidden());
        root.AddChild(dead);

        root.AddComponent(new PlayerMovement
        {
            _speedMoveZ = RunnerTuning.SpeedMoveZ,
            _speedMoveX = RunnerTuning.SpeedMoveX,
            _speedKeysX = RunnerTuning.SpeedKeysX,
            _clampX = RunnerTuning.ClampX,
        });
        root.AddComponent(new PlayerFighting { _damage = RunnerTuning.PlayerDamage, _posPlayerFight = fightSpot });
        // Added last because it needs both figures and the flash. The dictionary gives every
        // TypeItemCollect kind its health value, so a new kind needs an entry here; plain crates
        // carry no kind and have none.
        return root.AddComponent(new PlayerControl
        {
            _startHP = RunnerTuning.StartHP,
            _clearLookAhead = RunnerTuning.ClearLookAhead,
            _speedHPDown = RunnerTuning.SpeedHPDown,
            _configItems = new Dictionary<TypeItemCollect, float>
            {
                [TypeItemCollect.Candy] = RunnerTuning.CandyHP,
                [TypeItemCollect.Thorns] = RunnerTuning.ThornsHP,
                [TypeItemCollect.StopBar] = RunnerTuning.StopBarHP,
            },
            _mainObj = main,
            _deadObj = dead,
            _flash = flash,
        });
    }

    public static EnemyControl Boss(Vector3 position)
    {
        var root = new SceneObject("Boss");
        root.Transform.Position = position;
        // The runner travels along +z, so a half turn about Y makes the boss face it.
        root.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f));
        root.Transform.LocalScale = new Vector3(RunnerTuning.BossScale);

        var main = Dress(HumanoidFigure.Build(s_bossLook, "Main"));
        var flash = main.AddComponent(new HitFlash { _flashLook = Pale(s_bossLook) });
        root.AddChild(main);
        var dead = Dress(HumanoidFigure.Build(s_bossLook, "Dead"));
        dead.AddComponent(new StartHidden());
        root.AddChild(dead);
        // Under the scaled root, so its parts take the boss's size.
        var ragdoll = RagdollControl.Attach(dead);

        return root.AddComponent(new EnemyControl
        {
            _damage = RunnerTuning.BossDamage,
            _intervalFight = RunnerTuning.BossInterval,
            _mainObj = main,
            _deadObj = dead,
            _flash = flash,
            _ragdoll = ragdoll,
        });
    }

    /// <summary>The boss's own marks: a black eye band across the red mask, a gold belt and heavy shoulders.</summary>
    private static SceneObject Dress(SceneObject figure)
    {
        // The figure must carry a CharacterFigure. The marks hang from its head and body bones
        // instead of the root, so they move with the animation in both the living and the fallen
        // look.
        var parts = figure.GetComponent<CharacterFigure>()!;
        var band = parts.Head.SceneObject.AddChild(new SceneObject("EyeBand"));
        band.Transform.LocalPosition = new Vector3(0f, 0.2f, 0.01f);
        band.Transform.LocalScale = new Vector3(0.45f, 0.035f, 0.44f);
        band.AddComponent(new MeshRenderer(Mesh.Cylinder, Material.Lit(RunnerTuning.BossMask, "BossBand")));
        var hips = parts.Model.Find(Engine.Animation.HumanoidBones.BodyName);
        // Without the body bone the figure comes back with the eye band only, as belt and
        // shoulders both need that bone as their parent.
        if (hips is null) return figure;
        var belt = hips.SceneObject.AddChild(new SceneObject("Belt"));
        belt.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        belt.Transform.LocalScale = new Vector3(0.47f, 0.05f, 0.35f);
        belt.AddComponent(new MeshRenderer(Mesh.Cylinder, Material.Lit(Palette.Gold, "BossBelt")));
        var shoulders = hips.SceneObject.AddChild(new SceneObject("Shoulders"));
        shoulders.Transform.LocalPosition = new Vector3(0f, 0.56f, 0f);
        shoulders.Transform.LocalScale = new Vector3(0.62f, 0.18f, 0.34f);
        shoulders.AddComponent(new MeshRenderer(Mesh.Sphere, Material.Lit(s_bossLook.Shirt, "BossShoulders")));
        return figure;
    }

    /// <summary>The look of a hit: every colour pulled halfway to the flash colour.</summary>
    private static CharacterLook Pale(CharacterLook look) => new(
        Mix(look.Skin), Mix(look.Shirt), Mix(look.Pants), look.Shoes, Mix(look.Hair));

    /// <summary>
    /// Averages each channel with the flash colour: 0.2 against a flash channel of 1 gives 0.6.
    /// Pale passes the shoes through without this step, so they keep their colour during a hit.
    /// </summary>
    private static Color Mix(Color c) => new(
        0.5f * (c.R + RunnerTuning.Flash.R), 0.5f * (c.G + RunnerTuning.Flash.G), 0.5f * (c.B + RunnerTuning.Flash.B));
}
