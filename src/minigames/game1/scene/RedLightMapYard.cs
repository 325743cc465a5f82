/*
 * Draws the walled yard. RedLightMaps registers Build under the first reference key; it gathers
 * ground, side walls with clouds, back wall and trees in one SceneryBatch and adds the result to
 * the scene. Unlike the other two maps it adds no obstacles, so a prop moved onto the field here
 * would only be drawn.
 */
using Game.Util;

namespace Game1;

/// <summary>Map 0: a sandy yard between two tall sky-blue walls painted with clouds, a pink wall and a big tree behind the doll.</summary>
internal static class RedLightMapYard
{
    public static void Build(Scene scene)
    {
        var b = new SceneryBatch();
        const float w = RedLightLayout.HalfWidth;
        float length = RedLightLayout.FrontZ - RedLightLayout.BackZ;
        float midZ = (RedLightLayout.FrontZ + RedLightLayout.BackZ) * 0.5f;
        b.Add(Mesh.Plane, new Vector3(0f, 0.005f, midZ), new Vector3(5f, 1f, length / 10f), RedLightTuning.YardSand);
        b.Add(Mesh.Plane, new Vector3(0f, 0.01f, midZ), new Vector3(w * 0.2f, 1f, length / 10f), RedLightTuning.YardField);
        // Faint lanes make speed readable while running.
        for (float x = -w + 4f; x < w - 1f; x += 4f)
            b.Box(new Vector3(x, 0.012f, midZ), new Vector3(0.12f, 0.004f, length), RedLightTuning.YardLane);

        // The inner face of each side wall: the wall box is 1 thick and centred 0.5 further out,
        // so trim and clouds can be placed at wallX itself.
        const float wallX = w + 2.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Painted walls keep their pastel on the side the sun misses.
            b.Box(new Vector3(side * (wallX + 0.5f), 5f, midZ), new Vector3(1f, 10f, length), RedLightTuning.YardWall, unlit: true);
            b.Box(new Vector3(side * (wallX + 0.5f), 10.1f, midZ), new Vector3(1.3f, 0.3f, length), RedLightTuning.YardWallTop);
            b.Box(new Vector3(side * wallX, 0.5f, midZ), new Vector3(0.12f, 1f, length), RedLightTuning.YardTrim);
            for (int i = 0; i < 9; i++)
            {
                float z = RedLightLayout.BackZ + 10f + i * 13.5f + (side > 0 ? 5f : 0f);
                float y = 5.5f + (i % 3) * 1.3f;
                // Passing -side gives the direction from the wall towards the field: +1 for the
                // left wall, -1 for the right.
                MapProps.WallCloud(b, side * wallX, -side, y, z, 1.4f + (i % 2) * 0.5f, RedLightTuning.YardCloud);
            }
        }

        float backZ = RedLightLayout.FrontZ;
        // The width 2 * 14.5 + 2 = 31 reaches the outer faces of both side walls at 15.5, closing
        // the corners.
        b.Box(new Vector3(0f, 6f, backZ + 0.5f), new Vector3(2f * wallX + 2f, 12f, 1f), RedLightTuning.YardBackWall);
        b.Box(new Vector3(0f, 12.1f, backZ + 0.5f), new Vector3(2f * wallX + 2.3f, 0.3f, 1.3f), RedLightTuning.YardTrim);
        MapProps.RoundTree(b, new Vector3(0f, 0f, RedLightLayout.DollZ + 9f), 2.4f, RedLightTuning.YardLeaves, RedLightTuning.YardTrunk);
        MapProps.RoundTree(b, new Vector3(-9f, 0f, backZ - 4f), 1.3f, RedLightTuning.YardLeavesDark, RedLightTuning.YardTrunk);
        MapProps.RoundTree(b, new Vector3(9.5f, 0f, backZ - 5f), 1.2f, RedLightTuning.YardLeavesDark, RedLightTuning.YardTrunk);

        scene.Add(b.Build("YardScenery"));
    }
}
