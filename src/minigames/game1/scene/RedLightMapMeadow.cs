/*
 * Draws the meadow and makes its hay bales solid. RedLightMaps registers Build under the meadow's
 * reference key. Build collects ground, fences, plants, hills and windmill in one SceneryBatch,
 * adds the result to the scene, then adds an obstacle for each bale. Bales feeds both the drawing
 * and the obstacles, so a moved bale keeps its collider. Positions are world units and do not
 * shift with the course group.
 */
using Game.Util;

namespace Game1;

/// <summary>Map 1: a mown meadow between white picket fences, hay bales along the edges of the field, round trees,
/// green hills and a windmill behind the doll.</summary>
internal static class RedLightMapMeadow
{
    /// <summary>Bales sit in the outer strip of the field, outside the crowd's lanes: the player can bump into them.</summary>
    internal static readonly Vector3[] Bales =
    [
        new(-11.6f, 0f, -14f), new(11.6f, 0f, -4f), new(-11.6f, 0f, 8f), new(11.6f, 0f, 16f), new(-11.6f, 0f, 22f),
    ];

    public static void Build(Scene scene)
    {
        var b = new SceneryBatch();
        const float w = RedLightLayout.HalfWidth;
        float length = RedLightLayout.FrontZ - RedLightLayout.BackZ;
        float midZ = (RedLightLayout.FrontZ + RedLightLayout.BackZ) * 0.5f;
        // A Plane spans 10 units at scale 1, hence the division: 137 / 10 + 6 = 19.7, or 197 units
        // of grass. With the centre moved 20 forward it reaches from -85 to 112, so it lies under
        // the hills too.
        b.Add(Mesh.Plane, new Vector3(0f, 0.005f, midZ + 20f), new Vector3(12f, 1f, length / 10f + 6f), RedLightTuning.MeadowGrass);
        int stripe = 0;
        // 137 units in steps of 6 give 23 stripes; the last covers 57 to 63, one unit past FrontZ.
        for (float z = RedLightLayout.BackZ; z < RedLightLayout.FrontZ; z += 6f, stripe++)
            b.Box(new Vector3(0f, 0.01f, z + 3f), new Vector3(2f * w, 0.01f, 6f), stripe % 2 == 0 ? RedLightTuning.MeadowStripeLight : RedLightTuning.MeadowStripeDark);

        const float fenceX = w + 1.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (float z = RedLightLayout.BackZ; z <= RedLightLayout.FrontZ; z += 1.5f)
                b.Box(new Vector3(side * fenceX, 0.6f, z), new Vector3(0.18f, 1.2f, 0.18f), RedLightTuning.MeadowFence);
            b.Box(new Vector3(side * fenceX, 0.85f, midZ), new Vector3(0.1f, 0.14f, length), RedLightTuning.MeadowFence);
            b.Box(new Vector3(side * fenceX, 0.45f, midZ), new Vector3(0.1f, 0.14f, length), RedLightTuning.MeadowFence);
            for (int i = 0; i < 14; i++)
            {
                float z = RedLightLayout.BackZ + 4f + i * 9.3f + (side > 0 ? 3.5f : 0f);
                // The remainder runs 0, 2, 4, 1, 3 and repeats, so x lies 17.5 to 26.3 from the
                // middle: scattered, yet the same on every load.
                float x = side * (fenceX + 4f + (i * 7 % 5) * 2.2f);
                MapProps.RoundTree(b, new Vector3(x, 0f, z), 1f + (i % 3) * 0.25f, i % 2 == 0 ? RedLightTuning.MeadowLeaves : RedLightTuning.MeadowLeavesLight, RedLightTuning.MeadowTrunk);
            }
            for (int i = 0; i < 10; i++)
                MapProps.Flower(b, new Vector3(side * (fenceX + 1.2f + (i % 3) * 0.7f), 0f, RedLightLayout.BackZ + 12f + i * 11f), i % 2 == 0 ? RedLightTuning.MeadowPetal : RedLightTuning.MeadowPetalPink, RedLightTuning.MeadowLeaves);
        }
        foreach (var bale in Bales) MapProps.HayBale(b, bale, 0f, RedLightTuning.MeadowHay, RedLightTuning.MeadowHayBand);

        float far = RedLightLayout.FrontZ + 26f;
        MapProps.Hill(b, new Vector3(-28f, -2f, far), 46f, 12f, RedLightTuning.MeadowHill);
        MapProps.Hill(b, new Vector3(22f, -2f, far + 8f), 52f, 15f, RedLightTuning.MeadowGrass);
        MapProps.Hill(b, new Vector3(0f, -3f, far + 22f), 60f, 18f, RedLightTuning.MeadowHill);
        Windmill(b, new Vector3(10f, 0f, RedLightLayout.FrontZ + 6f));
        MapProps.RoundTree(b, new Vector3(-6f, 0f, RedLightLayout.DollZ + 10f), 1.8f, RedLightTuning.MeadowLeaves, RedLightTuning.MeadowTrunk);

        scene.Add(b.Build("MeadowScenery"));
        // Raising the centre by half the 1.5 height rests the box on the ground. Its inner face is
        // at 11.6 - 0.8 = 10.8, just inside PlayerMaxX (11).
        foreach (var bale in Bales) RedLightObstacle.Add(scene, bale + new Vector3(0f, 0.75f, 0f), new Vector3(1.6f, 1.5f, 1.5f));
    }

    private static void Windmill(SceneryBatch b, Vector3 at)
    {
        b.Add(MapProps.Cone, at + new Vector3(0f, 5f, 0f), new Vector3(5f, 12f, 5f), RedLightTuning.MeadowMill);
        b.Add(MapProps.Tube, at + new Vector3(0f, 6.5f, 0f), new Vector3(2.5f, 9f, 2.5f), RedLightTuning.MeadowMill);
        b.Add(MapProps.Cone, at + new Vector3(0f, 12.2f, 0f), new Vector3(3.4f, 2.4f, 3.4f), RedLightTuning.MeadowMillRoof);
        // The hub sits 1.5 nearer the field than the tower's axis, so the sails face the runners.
        var hub = at + new Vector3(0f, 10f, -1.5f);
        for (int i = 0; i < 4; i++)
        {
            float roll = 45f + i * 90f;
            float r = roll * MathF.PI / 180f;
            // This is straight up turned by roll, so each sail's long side points away from the
            // hub. At 45 degrees dir is (-0.71, 0.71); the centre 3 units out puts a 6-unit sail's
            // inner end on the hub.
            var dir = new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
            b.Add(Mesh.Cube, hub + dir * 3f, new Vector3(0.9f, 6f, 0.1f), RedLightTuning.MeadowSail, 0f, 0f, roll);
        }
        b.Add(MapProps.Ball, hub, new Vector3(0.7f), RedLightTuning.MeadowMillRoof);
    }
}
