using Engine.Characters;
using Engine.Physics;

namespace Game4;

/// <summary>The marbles (the player's blue-and-yellow swirl, the rivals' red with white bands, each a vertex-coloured
/// sphere drawn in one call) and the thrower with its living and dead looks.</summary>
internal static class MarblesModels
{
    private const int TrailGhosts = 7;

    private static readonly Lazy<Mesh> s_playerMesh = new(() => Marble("PlayerMarble", Swirl));
    private static readonly Lazy<Mesh> s_enemyMesh = new(() => Marble("EnemyMarble", Bands));
    private static readonly Lazy<Mesh> s_ghostMesh = new(() => MeshFactory.Sphere(0.5f, 10, 6, "TrailGhost"));
    private static readonly Lazy<Material[]> s_ghostMaterials = new(GhostMaterials);

    /// <summary>A fresh player marble: kinematic until thrown, with its trail switched off.</summary>
    public static SceneObject PlayerMarble()
    {
        var root = Body("Marble", s_playerMesh.Value, kinematic: true);
        var trail = root.AddChild(Trail());
        root.AddComponent(new Ball { _trail = trail });
        trail.SetActive(false);
        return root;
    }

    public static SceneObject EnemyMarble()
    {
        var root = Body("EnemyMarble", s_enemyMesh.Value, kinematic: false);
        root.AddComponent(new EnemyBall());
        return root;
    }

    /// <summary>The thrower: the player's figure and hat, and the dead figure that replaces it on a loss.</summary>
    public static PlayerControl Thrower(Vector3 position)
    {
        var root = new SceneObject("Player") { Tag = Tag.Player };
        root.Transform.Position = position;
        var look = Cast.Tracksuit(MarblesTuning.PlayerSuit);
        var main = HumanoidFigure.Build(look, "Main");
        HatDressing.DressPlayer(main);
        root.AddChild(main);
        var dead = HumanoidFigure.Build(look, "Dead");
        root.AddChild(dead);
        dead.AddComponent(new DeadPose { _ragdoll = RagdollControl.Attach(dead) });
        dead.SetActive(false);
        return root.AddComponent(new PlayerControl { _mainObj = main, _deadObj = dead });
    }

    private static SceneObject Body(string name, Mesh mesh, bool kinematic)
    {
        var root = new SceneObject(name);
        root.AddComponent(new MeshRenderer(mesh, Material.Lit(Color.White, name)));
        root.AddComponent(new BlobShadow { Radius = MarblesTuning.MarbleRadius * 1.1f, Opacity = 0.35f, FadeHeight = 2f });
        root.AddComponent(new SphereCollider
        {
            Radius = MarblesTuning.MarbleRadius,
            Friction = MarblesTuning.MarbleFriction,
            Bounciness = MarblesTuning.MarbleBounce,
        });
        root.AddComponent(new RigidBody
        {
            IsKinematic = kinematic,
            Mass = MarblesTuning.MarbleMass,
            Drag = MarblesTuning.MarbleDrag,
            AngularDrag = MarblesTuning.MarbleAngularDrag,
        });
        root.AddComponent(new FakeFriction { _friction = MarblesTuning.FakeFriction });
        return root;
    }

    /// <summary>Fading, shrinking copies of the marble along its recent path.</summary>
    private static SceneObject Trail()
    {
        var trail = new SceneObject("Trail");
        var ghosts = new Transform[TrailGhosts];
        var materials = s_ghostMaterials.Value;
        for (int i = 0; i < TrailGhosts; i++)
        {
            var ghost = trail.AddChild(new SceneObject($"Ghost{i}"));
            float size = 2f * MarblesTuning.MarbleRadius * (0.85f - 0.09f * i);
            ghost.Transform.LocalScale = new Vector3(size);
            ghost.AddComponent(new MeshRenderer(s_ghostMesh.Value, materials[i]));
            ghosts[i] = ghost.Transform;
        }
        trail.AddComponent(new MarbleTrail { _ghosts = ghosts, _spacing = 2 });
        return trail;
    }

    private static Material[] GhostMaterials()
    {
        var materials = new Material[TrailGhosts];
        for (int i = 0; i < TrailGhosts; i++)
        {
            float alpha = 0.5f * (1f - (float)i / TrailGhosts);
            materials[i] = new Material(MarblesTuning.Trail.WithAlpha(alpha), "Trail") { Transparent = true, Unlit = true };
        }
        return materials;
    }

    /// <summary>A marble sphere whose vertex colours draw its pattern from the direction of each vertex.</summary>
    private static Mesh Marble(string name, Func<Vector3, Color> pattern)
    {
        var sphere = MeshFactory.Sphere(MarblesTuning.MarbleRadius, 16, 12, name);
        var colors = new Color[sphere.VertexCount];
        for (int i = 0; i < colors.Length; i++) colors[i] = pattern(sphere.Normals[i]);
        return new Mesh(name, sphere.Positions, sphere.Normals, sphere.Indices, colors);
    }

    /// <summary>A twisted yellow ribbon through blue glass, the cat's-eye look.</summary>
    private static Color Swirl(Vector3 n)
    {
        float around = MathF.Atan2(n.X, n.Z);
        float ribbon = MathF.Abs(MathF.Sin(2f * around + 3f * n.Y));
        if (ribbon < 0.28f) return MarblesTuning.PlayerSwirl;
        // Lighter toward the top, as light through glass.
        return Color.Lerp(MarblesTuning.PlayerGlass, Color.White, 0.25f * MathF.Max(0f, n.Y));
    }

    /// <summary>Two white bands round the red glass.</summary>
    private static Color Bands(Vector3 n)
    {
        float band = MathF.Abs(MathF.Sin(n.Y * 5.2f));
        if (band < 0.3f && MathF.Abs(n.Y) < 0.75f) return MarblesTuning.EnemyBand;
        return Color.Lerp(MarblesTuning.EnemyGlass, Color.White, 0.2f * MathF.Max(0f, n.Y));
    }
}
