/*
 * Builds the yard's fixed scenery from the positions in RedLightLayout. Build gathers ground,
 * lanes, walls, clouds and trees in one SceneryBatch, partly through the MapProps helpers, and
 * adds the result to the scene as a single object. The yard runs along z from BackZ to FrontZ and
 * is centred on x = 0, so a change to those layout values moves the ground and walls together.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Scenes;

namespace Game1;

/// <summary>Map 0: a sandy yard between two tall sky-blue walls painted with clouds, a pink wall and a big tree behind the doll.</summary>
internal static class RedLightMapYard
{
    private static readonly Color Sand = Color.FromHex(0xD6B27A);
    private static readonly Color Field = Color.FromHex(0xE0C08C);
    private static readonly Color Wall = Color.FromHex(0x7DC3E6);
    private static readonly Color WallTop = Color.FromHex(0x6BB8E3);
    private static readonly Color Trim = Color.FromHex(0xF59FC0);
    private static readonly Color Cloud = Color.FromHex(0xFFFFFF);
    private static readonly Color BackWall = Color.FromHex(0xF7B2CB);
    private static readonly Color Leaves = Color.FromHex(0x6DBE5A);
    private static readonly Color LeavesDark = Color.FromHex(0x58A94A);
    private static readonly Color Trunk = Color.FromHex(0x8A5A3B);
    private static readonly Color Lane = Color.FromHex(0xEED5A6);

    public static void Build(Scene scene)
    {
        var b = new SceneryBatch();
        const float w = RedLightLayout.HalfWidth;
        float length = RedLightLayout.FrontZ - RedLightLayout.BackZ;
        float midZ = (RedLightLayout.FrontZ + RedLightLayout.BackZ) * 0.5f;
        // Dividing by 10 treats the plane mesh as 10 units wide, so scale 5 covers 50 units and w
        // * 0.2 covers the field's full 2w. The small steps in height, 0.005, 0.01 and then the
        // lanes, keep the flat layers from flickering through each other.
        b.Add(Mesh.Plane, new Vector3(0f, 0.005f, midZ), new Vector3(5f, 1f, length / 10f), Sand);
        b.Add(Mesh.Plane, new Vector3(0f, 0.01f, midZ), new Vector3(w * 0.2f, 1f, length / 10f), Field);
        // Faint lanes make speed readable while running.
        for (float x = -w + 4f; x < w - 1f; x += 4f)
            b.Box(new Vector3(x, 0.012f, midZ), new Vector3(0.12f, 0.004f, length), Lane);

        // The walls' inner faces lie here: each wall is 1 thick and centred 0.5 further out.
        // Clouds and trim are placed on this same plane.
        const float wallX = w + 2.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Painted walls keep their pastel on the side the sun misses.
            b.Box(new Vector3(side * (wallX + 0.5f), 5f, midZ), new Vector3(1f, 10f, length), Wall, unlit: true);
            b.Box(new Vector3(side * (wallX + 0.5f), 10.1f, midZ), new Vector3(1.3f, 0.3f, length), WallTop);
            b.Box(new Vector3(side * wallX, 0.5f, midZ), new Vector3(0.12f, 1f, length), Trim);
            for (int i = 0; i < 9; i++)
            {
                // The clouds have a fixed count and spacing, so they do not stretch with the yard:
                // the last sits 118 past BackZ, or 123 on the positive side, whose shift of 5
                // stops the two rows mirroring each other.
                float z = RedLightLayout.BackZ + 10f + i * 13.5f + (side > 0 ? 5f : 0f);
                float y = 5.5f + (i % 3) * 1.3f;
                MapProps.WallCloud(b, side * wallX, -side, y, z, 1.4f + (i % 2) * 0.5f, Cloud);
            }
        }

        // The wall behind the doll stands at FrontZ, the end with the larger z, despite the
        // variable's name.
        float backZ = RedLightLayout.FrontZ;
        b.Box(new Vector3(0f, 6f, backZ + 0.5f), new Vector3(2f * wallX + 2f, 12f, 1f), BackWall);
        b.Box(new Vector3(0f, 12.1f, backZ + 0.5f), new Vector3(2f * wallX + 2.3f, 0.3f, 1.3f), Trim);
        MapProps.RoundTree(b, new Vector3(0f, 0f, RedLightLayout.DollZ + 9f), 2.4f, Leaves, Trunk);
        MapProps.RoundTree(b, new Vector3(-9f, 0f, backZ - 4f), 1.3f, LeavesDark, Trunk);
        MapProps.RoundTree(b, new Vector3(9.5f, 0f, backZ - 5f), 1.2f, LeavesDark, Trunk);

        scene.Add(b.Build("YardScenery"));
    }
}
