/*
 * Models the doll from a few stretched basic shapes, gathered in one batch and returned as a scene
 * object. Measures are in the doll's own space, soles at y 0 and the top of the hair at 8.2. The
 * face lies on the +Z side and the hair is shifted toward -Z, so the z offsets decide what shows
 * from the front and what from behind.
 */
using Game.Util;

namespace Game1;

/// <summary>The giant doll, about 8 units tall, built facing +Z (its back to the field at yaw 0).</summary>
internal static class DollModel
{
    public static SceneObject Build()
    {
        var b = new SceneryBatch();
        var sphere = MeshFactory.Sphere(0.5f, 16, 10, "DollBall");
        var limb = MeshFactory.Capsule(0.5f, 2f, 12, "DollLimb");
        var cylinder = MeshFactory.Cylinder(0.5f, 1f, 16, "DollTube");
        var cone = MeshFactory.Cone(0.5f, 1f, 20, "DollSkirt");

        // Runs for -1 and 1 only; the x offsets and the arm's tilt are multiplied by the side, so
        // the two halves mirror each other.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = 0.45f * side;
            b.Add(limb, new Vector3(x, 1.05f, 0f), new Vector3(0.46f, 0.85f, 0.46f), RedLightTuning.DollSkin);
            b.Add(cylinder, new Vector3(x, 0.55f, 0f), new Vector3(0.5f, 0.7f, 0.5f), RedLightTuning.DollSock);
            b.Add(sphere, new Vector3(x, 0.18f, 0.14f), new Vector3(0.62f, 0.36f, 0.9f), RedLightTuning.DollShoe);
            b.Add(limb, new Vector3(1.05f * side, 4.55f, 0f), new Vector3(0.42f, 0.8f, 0.42f), RedLightTuning.DollSkin, 0f, 0f, -12f * side);
            b.Add(sphere, new Vector3(1.16f * side, 5.15f, 0f), new Vector3(0.72f, 0.66f, 0.72f), RedLightTuning.DollShirt);
            b.Add(sphere, new Vector3(1.45f * side, 6.45f, -0.2f), new Vector3(0.85f, 1.0f, 0.85f), RedLightTuning.DollHair);
            b.Add(sphere, new Vector3(1.3f * side, 6.95f, -0.15f), new Vector3(0.42f, 0.3f, 0.42f), RedLightTuning.DollRibbon);
            b.Add(sphere, new Vector3(0.44f * side, 6.75f, 1.12f), new Vector3(0.28f, 0.38f, 0.14f), RedLightTuning.DollEye);
            b.Add(sphere, new Vector3(0.5f * side, 7.0f, 1.07f), new Vector3(0.1f, 0.1f, 0.06f) * 0.9f, RedLightTuning.DollSock);
            b.Add(sphere, new Vector3(0.72f * side, 6.32f, 1.0f), new Vector3(0.32f, 0.2f, 0.12f), RedLightTuning.DollCheek);
        }
        // From here up each body part overlaps the one below, so no gap shows: the waist covers
        // 4.0 to 4.5, the shirt 4.45 to 5.45, and the head starts at 5.425.
        b.Add(cone, new Vector3(0f, 3.05f, 0f), new Vector3(3.3f, 2.6f, 3.0f), RedLightTuning.DollDress);
        b.Add(cylinder, new Vector3(0f, 4.25f, 0f), new Vector3(1.5f, 0.5f, 1.4f), RedLightTuning.DollDress);
        b.Add(cylinder, new Vector3(0f, 4.95f, 0f), new Vector3(1.62f, 1.0f, 1.45f), RedLightTuning.DollShirt);
        b.Add(sphere, new Vector3(0f, 6.7f, 0f), new Vector3(2.5f, 2.55f, 2.4f), RedLightTuning.DollSkin);
        // Larger than the head but set back: its front ends at z 1.005 against the head's 1.2,
        // which leaves the face uncovered.
        b.Add(sphere, new Vector3(0f, 6.95f, -0.22f), new Vector3(2.62f, 2.5f, 2.45f), RedLightTuning.DollHair);
        // The bob falls to the nape, so her back to the field reads as hair, not as a face with no features.
        b.Add(sphere, new Vector3(0f, 6.35f, -0.4f), new Vector3(2.56f, 2.2f, 2.3f), RedLightTuning.DollHair);
        b.Add(Mesh.Cube, new Vector3(0f, 7.55f, 0.85f), new Vector3(1.9f, 0.5f, 0.7f), RedLightTuning.DollHair, 0f, -18f);
        b.Add(sphere, new Vector3(0f, 6.05f, 1.14f), new Vector3(0.36f, 0.14f, 0.1f), RedLightTuning.DollRibbon);
        return b.Build("DollModel");
    }
}
