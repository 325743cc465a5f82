/*
 * Builds the scenery of one red-light map and the obstacles that go with it. Build gathers ground,
 * fences, plants, bales, hills and windmill into a single SceneryBatch, then adds the batch's
 * result to the scene as one object, so every shape has to be put in before that step. Positions
 * derive from RedLightLayout, so the fences, stripes and backdrop follow a change to the field's
 * size, while the bales keep fixed coordinates. The batch holds only the look; the obstacles are
 * added separately from the same Bales array.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Scenes;

namespace Game1;

/// <summary>Map 1: a mown meadow between white picket fences, hay bales along the edges of the field, round trees,
/// green hills and a windmill behind the doll.</summary>
internal static class RedLightMapMeadow
{
    private static readonly Color Grass = Color.FromHex(0x86C964);
    private static readonly Color StripeLight = Color.FromHex(0x9AD877);
    private static readonly Color StripeDark = Color.FromHex(0x84C462);
    private static readonly Color Fence = Color.FromHex(0xFAFAF2);
    private static readonly Color Leaves = Color.FromHex(0x4FA84A);
    private static readonly Color LeavesLight = Color.FromHex(0x6CC25A);
    private static readonly Color Trunk = Color.FromHex(0x8A5A3B);
    private static readonly Color Hay = Color.FromHex(0xF0CD62);
    private static readonly Color HayBand = Color.FromHex(0xC9953A);
    private static readonly Color Hill = Color.FromHex(0x73BC58);
    private static readonly Color Mill = Color.FromHex(0xF4E9DA);
    private static readonly Color MillRoof = Color.FromHex(0xD9534F);
    private static readonly Color Sail = Color.FromHex(0xB98B5E);
    private static readonly Color Petal = Color.FromHex(0xFFE066);
    private static readonly Color PetalPink = Color.FromHex(0xFF8FB1);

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
        // Reaches past the field at both ends; the division by 10 fits a plane mesh 10 units
        // across, which gives 120 by length + 60, pushed 20 forward to run under the hills.
        b.Add(Mesh.Plane, new Vector3(0f, 0.005f, midZ + 20f), new Vector3(12f, 1f, length / 10f + 6f), Grass);
        int stripe = 0;
        // Stripes are centred 3 past their start because each is 6 deep. Their tops lie at 0.015,
        // above the ground plane at 0.005, so the two surfaces do not coincide.
        for (float z = RedLightLayout.BackZ; z < RedLightLayout.FrontZ; z += 6f, stripe++)
            b.Box(new Vector3(0f, 0.01f, z + 3f), new Vector3(2f * w, 0.01f, 6f), stripe % 2 == 0 ? StripeLight : StripeDark);

        const float fenceX = w + 1.5f;
        // The step of 2 skips 0, so side is -1 then 1 and mirrors x.
        for (int side = -1; side <= 1; side += 2)
        {
            for (float z = RedLightLayout.BackZ; z <= RedLightLayout.FrontZ; z += 1.5f)
                b.Box(new Vector3(side * fenceX, 0.6f, z), new Vector3(0.18f, 1.2f, 0.18f), Fence);
            b.Box(new Vector3(side * fenceX, 0.85f, midZ), new Vector3(0.1f, 0.14f, length), Fence);
            b.Box(new Vector3(side * fenceX, 0.45f, midZ), new Vector3(0.1f, 0.14f, length), Fence);
            for (int i = 0; i < 14; i++)
            {
                // The right-hand row is shifted by 3.5 so the two rows do not mirror each other.
                float z = RedLightLayout.BackZ + 4f + i * 9.3f + (side > 0 ? 3.5f : 0f);
                // i * 7 % 5 runs 0, 2, 4, 1, 3, which scatters the trees 4 to 12.8 beyond the
                // fence without random numbers, the same on each build.
                float x = side * (fenceX + 4f + (i * 7 % 5) * 2.2f);
                MapProps.RoundTree(b, new Vector3(x, 0f, z), 1f + (i % 3) * 0.25f, i % 2 == 0 ? Leaves : LeavesLight, Trunk);
            }
            // Flowers stay 1.2 to 2.6 outside the fence, short of the nearest tree trunks at 4.
            for (int i = 0; i < 10; i++)
                MapProps.Flower(b, new Vector3(side * (fenceX + 1.2f + (i % 3) * 0.7f), 0f, RedLightLayout.BackZ + 12f + i * 11f), i % 2 == 0 ? Petal : PetalPink, Leaves);
        }
        foreach (var bale in Bales) MapProps.HayBale(b, bale, 0f, Hay, HayBand);

        float far = RedLightLayout.FrontZ + 26f;
        MapProps.Hill(b, new Vector3(-28f, -2f, far), 46f, 12f, Hill);
        MapProps.Hill(b, new Vector3(22f, -2f, far + 8f), 52f, 15f, Grass);
        MapProps.Hill(b, new Vector3(0f, -3f, far + 22f), 60f, 18f, Hill);
        Windmill(b, new Vector3(10f, 0f, RedLightLayout.FrontZ + 6f));
        MapProps.RoundTree(b, new Vector3(-6f, 0f, RedLightLayout.DollZ + 10f), 1.8f, Leaves, Trunk);

        scene.Add(b.Build("MeadowScenery"));
        // Raised by half the 1.5 height so the obstacle stands on the ground around its bale.
        foreach (var bale in Bales) RedLightObstacle.Add(scene, bale + new Vector3(0f, 0.75f, 0f), new Vector3(1.6f, 1.5f, 1.5f));
    }

    private static void Windmill(SceneryBatch b, Vector3 at)
    {
        b.Add(MapProps.Cone, at + new Vector3(0f, 5f, 0f), new Vector3(5f, 12f, 5f), Mill);
        b.Add(MapProps.Tube, at + new Vector3(0f, 6.5f, 0f), new Vector3(2.5f, 9f, 2.5f), Mill);
        b.Add(MapProps.Cone, at + new Vector3(0f, 12.2f, 0f), new Vector3(3.4f, 2.4f, 3.4f), MillRoof);
        // Set 1.5 towards the field, so the sails turn their face to the player's side of the
        // tower.
        var hub = at + new Vector3(0f, 10f, -1.5f);
        for (int i = 0; i < 4; i++)
        {
            float roll = 45f + i * 90f;
            float r = roll * MathF.PI / 180f;
            // The up axis turned by roll: at 45 degrees it is about (-0.71, 0.71). Moving a 6-long
            // sail 3 along it puts the inner end at the hub, so the offset and the roll passed
            // below must agree.
            var dir = new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
            b.Add(Mesh.Cube, hub + dir * 3f, new Vector3(0.9f, 6f, 0.1f), Sail, 0f, 0f, roll);
        }
        b.Add(MapProps.Ball, hub, new Vector3(0.7f), MillRoof);
    }
}
