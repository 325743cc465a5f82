/*
 * Adds simple scenery to a batch the caller owns; nothing appears until the caller builds that
 * batch. The props share three meshes, each one unit across and one high, so a scale reads as the
 * finished size. Trees, bales, snowmen, mountains and flowers stand with their foot at the given
 * point, while a hill is centred on it and a cloud is placed by its wall.
 */
using Game.Util;

namespace Game1;

/// <summary>Low-poly props the red-light maps are dressed with, added to a <see cref="SceneryBatch"/>.</summary>
internal static class MapProps
{
    /// <summary>
    /// Each mesh is made when first read and then reused by later props.
    /// </summary>
    private static readonly Lazy<Mesh> s_ball = new(() => MeshFactory.Sphere(0.5f, 12, 8, "PropBall"));
    private static readonly Lazy<Mesh> s_tube = new(() => MeshFactory.Cylinder(0.5f, 1f, 12, "PropTube"));
    private static readonly Lazy<Mesh> s_cone = new(() => MeshFactory.Cone(0.5f, 1f, 10, "PropCone"));

    public static Mesh Ball => s_ball.Value;
    public static Mesh Tube => s_tube.Value;
    public static Mesh Cone => s_cone.Value;
    public static Mesh Disc => Mesh.Disc;

    public static void RoundTree(SceneryBatch b, Vector3 at, float size, Color leaves, Color trunk)
    {
        // Size multiplies offsets and scales alike, so the tree keeps its shape. At size 1 the
        // trunk ends at 2.4, inside the main crown ball, which starts at 2.05.
        b.Add(Tube, at + new Vector3(0f, 1.2f * size, 0f), new Vector3(0.5f, 2.4f, 0.5f) * size, trunk);
        b.Add(Ball, at + new Vector3(0f, 3.3f * size, 0f), new Vector3(2.8f, 2.5f, 2.8f) * size, leaves);
        b.Add(Ball, at + new Vector3(0.9f * size, 2.8f * size, 0.3f * size), new Vector3(1.8f, 1.6f, 1.8f) * size, leaves);
        b.Add(Ball, at + new Vector3(-0.8f * size, 3.0f * size, -0.4f * size), new Vector3(1.9f, 1.7f, 1.9f) * size, leaves);
    }

    public static void PineTree(SceneryBatch b, Vector3 at, float size, Color needles, Color snow, Color trunk)
    {
        b.Add(Tube, at + new Vector3(0f, 0.5f * size, 0f), new Vector3(0.45f, 1f, 0.45f) * size, trunk);
        for (int i = 0; i < 3; i++)
        {
            // At size 1 the tiers are centred at 1.4, 2.55 and 3.7 with widths 2.6, 1.95 and 1.3,
            // and each overlaps the next by 0.55. The width would reach zero at a fifth tier.
            float y = (1.4f + i * 1.15f) * size;
            float w = (2.6f - i * 0.65f) * size;
            b.Add(Cone, at + new Vector3(0f, y, 0f), new Vector3(w, 1.7f * size, w), needles);
            // The snow shares its tip with the needles, 0.85 above the tier's centre. At its lower
            // edge it is 0.55 of the tier's width where the needles are 0.47, so it stays outside
            // them.
            b.Add(Cone, at + new Vector3(0f, y + 0.45f * size, 0f), new Vector3(w * 0.55f, 0.8f * size, w * 0.55f), snow);
        }
    }

    /// <summary>A puffy cloud painted flat on a wall that faces along <paramref name="facing"/> (+1: toward +X).</summary>
    public static void WallCloud(SceneryBatch b, float wallX, float facing, float y, float z, float size, Color color)
    {
        // Stands just off the wall, as surfaces in the same plane would flicker; facing should be
        // 1 or -1, since it also scales this gap.
        float x = wallX + 0.04f * facing;
        var flat = new Vector3(0.05f, 1f, 1f);
        // Drawn long: the walls are seen edge-on down the field, which squeezes them along their length.
        Paint(b, new Vector3(x, y, z), facing, flat * new Vector3(1f, 0.9f, 7f) * size, color);
        // Both upper puffs stay within the long disc's ends, 3.5 either way at size 1, and their
        // bottoms lie above its own.
        Paint(b, new Vector3(x, y + 0.4f * size, z - 1.4f * size), facing, flat * new Vector3(1f, 1.1f, 3.6f) * size, color);
        Paint(b, new Vector3(x, y + 0.5f * size, z + 1.2f * size), facing, flat * new Vector3(1f, 1.3f, 4.4f) * size, color);
    }

    /// <summary>A flat disc stood up on a wall, its face turned along <paramref name="facing"/> on the X axis.</summary>
    private static void Paint(SceneryBatch b, Vector3 at, float facing, Vector3 scale, Color color)
    {
        // The quarter turn about Z makes the disc's local X vertical, which is why the height,
        // scale.Y, goes into the X scale below. The scale must come before the turn, and the move
        // last.
        var turn = Matrix4x4.CreateRotationZ(facing > 0f ? -MathF.PI / 2f : MathF.PI / 2f);
        b.Add(Disc, Matrix4x4.CreateScale(scale.Y, 1f, scale.Z) * turn * Matrix4x4.CreateTranslation(at), color, unlit: true);
    }

    public static void HayBale(SceneryBatch b, Vector3 at, float yaw, Color hay, Color band)
    {
        b.Add(Tube, at + new Vector3(0f, 0.75f, 0f), new Vector3(1.5f, 1.6f, 1.5f), hay, yaw, 0f, 90f);
        // Slightly wider than the bale, 1.54 against 1.5, so the band shows around the hay instead
        // of sharing its surface.
        b.Add(Tube, at + new Vector3(0f, 0.75f, 0f), new Vector3(1.54f, 0.12f, 1.54f), band, yaw, 0f, 90f);
    }

    public static void Snowman(SceneryBatch b, Vector3 at, Color snow, Color coal, Color carrot, Color scarf)
    {
        b.Add(Ball, at + new Vector3(0f, 0.6f, 0f), new Vector3(1.3f), snow);
        b.Add(Ball, at + new Vector3(0f, 1.45f, 0f), new Vector3(0.95f), snow);
        b.Add(Ball, at + new Vector3(0f, 2.1f, 0f), new Vector3(0.68f), snow);
        b.Add(Tube, at + new Vector3(0f, 1.82f, 0f), new Vector3(0.72f, 0.14f, 0.72f), scarf);
        // Pitched to lie along Z; its inner end, at -0.22, is sunk in the head, whose front is at
        // -0.34. The face looks toward -Z.
        b.Add(Cone, at + new Vector3(0f, 2.1f, -0.42f), new Vector3(0.12f, 0.4f, 0.12f), carrot, 0f, -90f);
        b.Add(Ball, at + new Vector3(-0.12f, 2.2f, -0.3f), new Vector3(0.08f), coal);
        b.Add(Ball, at + new Vector3(0.12f, 2.2f, -0.3f), new Vector3(0.08f), coal);
        b.Add(Tube, at + new Vector3(0f, 2.5f, 0f), new Vector3(0.45f, 0.35f, 0.45f), coal);
    }

    public static void Mountain(SceneryBatch b, Vector3 at, float width, float height, Color rock, Color snow)
    {
        b.Add(Cone, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, width * 0.8f), rock);
        // For a height of 10 the cap runs from 6.75 to 10.05. Its foot is 0.33 of the width where
        // the rock has narrowed to 0.325, so it just encloses the peak.
        b.Add(Cone, at + new Vector3(0f, height * 0.84f, 0f), new Vector3(width * 0.33f, height * 0.33f, width * 0.27f), snow);
    }

    /// <summary>
    /// The ball is twice the height because its lower half lies below the given point: a height of
    /// 3 makes a ball 6 tall, 3 of it above.
    /// </summary>
    public static void Hill(SceneryBatch b, Vector3 at, float width, float height, Color grass)
        => b.Add(Ball, at, new Vector3(width, height * 2f, width * 0.7f), grass);

    /// <summary>A flower: a stem and a ball of petals.</summary>
    public static void Flower(SceneryBatch b, Vector3 at, Color petals, Color stem)
    {
        b.Add(Tube, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.06f, 0.4f, 0.06f), stem);
        b.Add(Ball, at + new Vector3(0f, 0.45f, 0f), new Vector3(0.3f, 0.18f, 0.3f), petals);
    }
}
