using Engine.Animation;
using Engine.Characters;
using Engine.Physics;
using Game.Util;

namespace Game9;

/// <summary>The stage's things: the fluffy clouds to stand on (one shared puff mesh), the sky behind them with far and
/// near soft clouds, the sun that marks the top, the edge of the sky, and the climber in the equipped hat.</summary>
internal static class CloudModels
{
    private static readonly Lazy<(Mesh Top, Mesh Belly)> s_puffs = new(BuildPuffs);

    /// <summary>A cloud of the given half width whose top is at the row height (its origin).</summary>
    public static CloudMove Cloud(string name, Vector3 position, float halfWidth, Color colour, Vector2 speedRange)
    {
        var root = new SceneObject(name);
        root.Transform.LocalPosition = position;
        var puffs = root.AddChild(new SceneObject("Puffs"));
        puffs.Transform.LocalScale = new Vector3(halfWidth / CloudTuning.CloudHalfWidth, 1f, 1f);
        puffs.AddComponent(new MeshRenderer(s_puffs.Value.Top, Material.Lit(colour, name)));
        var belly = puffs.AddChild(new SceneObject("Belly"));
        belly.AddComponent(new MeshRenderer(s_puffs.Value.Belly, Material.Lit(CloudTuning.CloudShade, name)));
        return root.AddComponent(new CloudMove
        {
            _halfWidth = halfWidth,
            _speedRange = speedRange,
            _clampRange = CloudTuning.WrapRange,
            _dir = Vector3.UnitX,
        });
    }

    /// <summary>The soft clouds far behind and a few near the sides, along the whole height of the sky.</summary>
    public static SceneObject Sky(float height)
    {
        var batch = new SceneryBatch();
        int n = 0;
        for (float y = -12f; y < height + 14f; y += 11f, n++)
        {
            float x = ((n * 37) % 17 - 8) * 4f;
            FarPuff(batch, new Vector3(x, y, 70f + (n % 3) * 10f), 4f + (n % 3), CloudTuning.FarCloud);
            if (n % 2 == 0) FarPuff(batch, new Vector3(n % 4 == 0 ? -10.5f : 10.5f, y + 4f, -6f), 1.2f, CloudTuning.NearCloud);
        }
        for (float y = 1.5f; y < height; y += 1.2f)
        {
            batch.Box(new Vector3(CloudTuning.EdgeX + 0.3f, y, CloudTuning.RowZ + 1.5f), new Vector3(0.12f, 0.6f, 0.12f), CloudTuning.EdgeMark, unlit: true);
            batch.Box(new Vector3(-CloudTuning.EdgeX - 0.3f, y, CloudTuning.RowZ + 1.5f), new Vector3(0.12f, 0.6f, 0.12f), CloudTuning.EdgeMark, unlit: true);
        }
        return batch.Build("Sky");
    }

    /// <summary>A veil of sky colour over each side beyond the dashed edges, in front of the clouds there, so in a wide
    /// window the clouds outside the lane read as out of reach rather than as places to land.</summary>
    public static SceneObject OffLaneHaze(float height)
    {
        const float width = 80f;
        var root = new SceneObject("OffLaneHaze");
        var veil = new Material(CloudTuning.Sky.WithAlpha(CloudTuning.OffLaneHazeAlpha), "OffLaneHaze") { Transparent = true, Unlit = true, DoubleSided = true };
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var half = root.AddChild(new SceneObject(side < 0f ? "Left" : "Right"));
            half.Transform.LocalPosition = new Vector3(side * (CloudTuning.EdgeX + 0.5f + 0.5f * width), 0.5f * height, CloudTuning.RowZ - 2.5f);
            half.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            half.Transform.LocalScale = new Vector3(width, 1f, height + 100f);
            half.AddComponent(new MeshRenderer(Mesh.Quad, veil));
        }
        return root;
    }

    /// <summary>The sun, a disc with a soft halo, facing the camera; the controller puts it above the top row.</summary>
    public static SceneObject Sun()
    {
        var batch = new SceneryBatch();
        batch.Add(Mesh.Disc, Vector3.Zero, new Vector3(9f, 1f, 9f), CloudTuning.Sun, pitchDegrees: -90f);
        batch.Add(Mesh.Disc, new Vector3(0f, 0f, 0.5f), new Vector3(14f, 1f, 14f), CloudTuning.SunGlow, pitchDegrees: -90f);
        return batch.Build("Sun");
    }

    /// <summary>The trigger far under the start cloud that ends a fall.</summary>
    public static SceneObject DeadZone()
    {
        var zone = new SceneObject("DeadZone") { Tag = Tag.Dead_Zone };
        zone.Transform.LocalPosition = new Vector3(0f, CloudTuning.DeadZoneY, CloudTuning.RowZ);
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(80f, 4f, 20f) });
        return zone;
    }

    public static PlayerControl Player()
    {
        var root = new SceneObject("Player") { Tag = Tag.Player };
        var figure = HumanoidFigure.Build(Cast.Tracksuit(CloudTuning.PlayerSuit), "Figure");
        figure.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        HatDressing.DressPlayer(figure);
        root.AddChild(figure);
        return root.AddComponent(new PlayerControl
        {
            _rowGap = CloudTuning.RowGap,
            _jumpTime = CloudTuning.JumpSeconds,
            _jumpLift = CloudTuning.JumpLift,
            _edgeX = CloudTuning.EdgeX,
            _landingGrace = CloudTuning.LandingGrace,
            _animator = figure.GetComponent<Animator>(),
            _ragdoll = RagdollControl.Attach(figure),
        });
    }

    /// <summary>The ring that shows where a jump would land, upright and facing the camera.</summary>
    public static LandingMarker LandingMarker(PlayerControl player, bool colourSafe)
    {
        var root = new SceneObject("LandingMarker");
        var ring = root.AddChild(new SceneObject("Ring"));
        ring.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        ring.Transform.LocalScale = new Vector3(CloudTuning.MarkerSize, 1f, CloudTuning.MarkerSize);
        var renderer = ring.AddComponent(new MeshRenderer(Mesh.Ring, Material.Flat(CloudTuning.MarkerMissCue.For(colourSafe), "LandingMarker")));
        return root.AddComponent(new LandingMarker
        {
            _player = player,
            _ring = renderer,
            _catchColour = CloudTuning.MarkerCatchCue.For(colourSafe),
            _missColour = CloudTuning.MarkerMissCue.For(colourSafe),
            _offset = CloudTuning.MarkerOffset,
        });
    }

    private static void FarPuff(SceneryBatch batch, Vector3 c, float size, Color colour)
    {
        batch.Add(Mesh.Sphere, c, new Vector3(2.4f, 1.3f, 1.2f) * size, colour);
        batch.Add(Mesh.Sphere, c + new Vector3(-1.1f, -0.2f, 0.3f) * size, new Vector3(1.5f, 1f, 1f) * size, colour);
        batch.Add(Mesh.Sphere, c + new Vector3(1.2f, -0.25f, 0.3f) * size, new Vector3(1.6f, 0.9f, 1f) * size, colour);
    }

    /// <summary>Five puffs about 3.8 wide with the top at y 0.3, over a flat shaded belly.</summary>
    private static (Mesh Top, Mesh Belly) BuildPuffs()
    {
        var batch = new SceneryBatch();
        batch.Add(Mesh.Sphere, new Vector3(0f, -0.95f, 0f), new Vector3(3.9f, 0.7f, 1.9f), CloudTuning.CloudShade);
        batch.Add(Mesh.Sphere, new Vector3(0f, -0.45f, 0f), new Vector3(2.3f, 1.5f, 2.0f), CloudTuning.Cloud);
        batch.Add(Mesh.Sphere, new Vector3(-1.25f, -0.6f, 0.1f), new Vector3(1.7f, 1.1f, 1.6f), CloudTuning.Cloud);
        batch.Add(Mesh.Sphere, new Vector3(1.3f, -0.6f, -0.1f), new Vector3(1.6f, 1.05f, 1.5f), CloudTuning.Cloud);
        batch.Add(Mesh.Sphere, new Vector3(0.55f, -0.15f, 0.2f), new Vector3(1.3f, 0.9f, 1.2f), CloudTuning.Cloud);
        batch.Add(Mesh.Sphere, new Vector3(-0.6f, -0.2f, -0.25f), new Vector3(1.2f, 0.8f, 1.1f), CloudTuning.Cloud);
        var built = batch.Build("CloudPuffs");
        var renderers = built.GetComponentsInChildren<MeshRenderer>();
        return (renderers[1].Mesh!, renderers[0].Mesh!);
    }
}
