/*
 * Draws the snowfield and makes its snowmen solid. RedLightMaps registers Build under the winter
 * reference key; Build fills one SceneryBatch from the ground up to the mountains, adds it to the
 * scene, then adds an obstacle for each snowman. Snowmen supplies both the drawn figures and the
 * obstacles, so edit positions there. Scatter comes from remainders of the loop index, not from
 * random numbers, so the map is the same on every load.
 */
using Game.Util;

namespace Game1;

/// <summary>Map 2: a snowfield between walls of ice blocks, frozen puddles on the field, snowmen on its edges,
/// pine woods and snowy mountains behind the doll.</summary>
internal static class RedLightMapWinter
{
    /// <summary>Snowmen stand in the outer strip of the field, outside the crowd's lanes.</summary>
    internal static readonly Vector3[] Snowmen =
    [
        new(11.4f, 0f, -18f), new(-11.4f, 0f, -6f), new(11.4f, 0f, 6f), new(-11.4f, 0f, 18f),
    ];

    public static void Build(Scene scene)
    {
        var b = new SceneryBatch();
        const float w = RedLightLayout.HalfWidth;
        float length = RedLightLayout.FrontZ - RedLightLayout.BackZ;
        float midZ = (RedLightLayout.FrontZ + RedLightLayout.BackZ) * 0.5f;
        b.Add(Mesh.Plane, new Vector3(0f, 0.005f, midZ + 25f), new Vector3(16f, 1f, length / 10f + 8f), RedLightTuning.WinterSnow);
        // The scale w * 0.2 is 2w / 10, giving a 24-unit strip as wide as the field. It lies 0.005
        // above the snow plane so the two surfaces do not flicker through each other.
        b.Add(Mesh.Plane, new Vector3(0f, 0.01f, midZ), new Vector3(w * 0.2f, 1f, length / 10f), RedLightTuning.WinterPacked);
        // Sledge tracks along the field make speed readable on the plain snow.
        for (float x = -w + 3f; x < w - 1f; x += 3f)
            b.Box(new Vector3(x, 0.012f, midZ), new Vector3(0.18f, 0.004f, length), RedLightTuning.WinterSnow);
        for (int i = 0; i < 9; i++)
        {
            // Gives -7, 0, 7, -1, 6 and so on, within 7 units of the middle.
            float x = ((i * 37) % 15) - 7f;
            float z = RedLightLayout.BackZ + 22f + i * 8.5f;
            // At 0.015 the puddles lie just over the sledge tracks, whose tops are at 0.014.
            b.Add(Mesh.Disc, new Vector3(x, 0.015f, z), new Vector3(2.2f + (i % 3), 1f, 1.5f + (i % 2)), RedLightTuning.WinterPuddle);
        }

        const float wallX = w + 1.8f;
        for (int side = -1; side <= 1; side += 2)
        {
            int n = 0;
            for (float z = RedLightLayout.BackZ; z < RedLightLayout.FrontZ; z += 2.4f, n++)
            {
                // Heights repeat as 2.2, 3.6, 2.9. The box is centred at h * 0.5 so that each
                // block stands on the ground whatever its height.
                float h = 2.2f + (n * 5 % 3) * 0.7f;
                // A depth of 2.3 in a step of 2.4 leaves a 0.1 gap that shows the separate blocks.
                b.Box(new Vector3(side * (wallX + 0.6f), h * 0.5f, z + 1.2f), new Vector3(1.4f, h, 2.3f), n % 2 == 0 ? RedLightTuning.WinterIce : RedLightTuning.WinterIceDeep);
            }
            for (int i = 0; i < 16; i++)
            {
                float z = RedLightLayout.BackZ + 3f + i * 8f + (side > 0 ? 4f : 0f);
                float x = side * (wallX + 4f + (i * 5 % 4) * 2.5f);
                MapProps.PineTree(b, new Vector3(x, 0f, z), 1.2f + (i % 3) * 0.3f, i % 2 == 0 ? RedLightTuning.WinterNeedles : RedLightTuning.WinterNeedlesLight, RedLightTuning.WinterSnow, RedLightTuning.WinterTrunk);
            }
        }
        foreach (var s in Snowmen) MapProps.Snowman(b, s, RedLightTuning.WinterSnow, RedLightTuning.WinterCoal, RedLightTuning.WinterCarrot, RedLightTuning.WinterScarf);

        float far = RedLightLayout.FrontZ + 30f;
        MapProps.Mountain(b, new Vector3(-30f, 0f, far), 44f, 30f, RedLightTuning.WinterRock, RedLightTuning.WinterSnow);
        MapProps.Mountain(b, new Vector3(8f, 0f, far + 14f), 56f, 38f, RedLightTuning.WinterRock, RedLightTuning.WinterSnow);
        MapProps.Mountain(b, new Vector3(40f, 0f, far + 4f), 40f, 26f, RedLightTuning.WinterRock, RedLightTuning.WinterSnow);
        for (int i = 0; i < 7; i++)
            MapProps.PineTree(b, new Vector3(-15f + i * 5f, 0f, RedLightLayout.FrontZ + 4f + (i % 2) * 3f), 1.6f, RedLightTuning.WinterNeedles, RedLightTuning.WinterSnow, RedLightTuning.WinterTrunk);

        scene.Add(b.Build("WinterScenery"));
        // The centre at 1.1 is half the 2.2 height. The inner face at 11.4 - 0.6 = 10.8 is within
        // PlayerMaxX, so a runner at the edge meets it.
        foreach (var s in Snowmen) RedLightObstacle.Add(scene, s + new Vector3(0f, 1.1f, 0f), new Vector3(1.2f, 2.2f, 1.2f));
    }
}
