using Engine.Physics;
using Game.Util;

namespace Game6;

/// <summary>The static scenery: a wooden deck on pillars over open water, three lanes marked on it, islands with
/// palms and buoys beside it, the checkpoint gate and the boxing ring at its end. Baked into chunks along the track
/// so the ones out of view are not drawn.</summary>
internal static class RunnerTrack
{
    public static void Build(Scene scene)
    {
        var water = new SceneObject("Water");
        water.Transform.LocalPosition = new Vector3(0f, -1.2f, 120f);
        water.Transform.LocalScale = new Vector3(40f, 1f, 44f);
        water.AddComponent(new MeshRenderer(Mesh.Plane, Material.Lit(RunnerTuning.Water, "Water")));
        scene.Add(water);

        var track = new SceneObject("Track");
        float end = RunnerLayout.RingCentreZ - RunnerLayout.RingHalf;
        int chunk = 0;
        for (float z = -12f; z < end; z += RunnerLayout.ChunkLength, chunk++)
            track.AddChild(Chunk(chunk, z, MathF.Min(z + RunnerLayout.ChunkLength, end)));
        track.AddChild(StartPad());
        track.AddChild(Gate());
        track.AddChild(Ring());
        track.AddChild(RingBounds());
        scene.Add(track);
    }

    private static SceneObject Chunk(int index, float from, float to)
    {
        var b = new SceneryBatch();
        float w = RunnerLayout.DeckHalfWidth;
        float length = to - from, mid = 0.5f * (from + to);
        b.Box(new Vector3(0f, -0.2f, mid), new Vector3(2f * w, 0.4f, length), RunnerTuning.Deck);
        b.Box(new Vector3(0f, -0.55f, mid), new Vector3(2f * w - 0.3f, 0.3f, length), RunnerTuning.DeckSide);
        b.Box(new Vector3(-w - 0.12f, 0.12f, mid), new Vector3(0.24f, 0.24f, length), RunnerTuning.Rail);
        b.Box(new Vector3(w + 0.12f, 0.12f, mid), new Vector3(0.24f, 0.24f, length), RunnerTuning.Rail);
        // Dashed lane lines between the three lanes.
        for (float z = from + 1f; z < to - 0.5f; z += 3f)
        {
            b.Box(new Vector3(-0.5f * RunnerLayout.LaneGap, 0.01f, z), new Vector3(0.12f, 0.02f, 1.4f), RunnerTuning.LaneLine);
            b.Box(new Vector3(0.5f * RunnerLayout.LaneGap, 0.01f, z), new Vector3(0.12f, 0.02f, 1.4f), RunnerTuning.LaneLine);
        }
        for (float z = from + 3f; z < to; z += 6f)
        {
            b.Add(Mesh.Cylinder, new Vector3(-w + 0.4f, -1.3f, z), new Vector3(0.45f, 0.8f, 0.45f), RunnerTuning.Pillar);
            b.Add(Mesh.Cylinder, new Vector3(w - 0.4f, -1.3f, z), new Vector3(0.45f, 0.8f, 0.45f), RunnerTuning.Pillar);
        }
        Scenery(b, index, from, to);
        return b.Build($"Chunk{index:00}");
    }

    /// <summary>An island with a palm or two on one side, a buoy on the other, alternating along the track.</summary>
    private static void Scenery(SceneryBatch b, int index, float from, float to)
    {
        float side = index % 2 == 0 ? 1f : -1f;
        float z = 0.5f * (from + to);
        float x = side * (15f + (index * 7 % 5));
        b.Add(Mesh.Cylinder, new Vector3(x, -1.05f, z), new Vector3(7f, 0.3f, 6f), RunnerTuning.Island);
        Palm(b, new Vector3(x - side, -0.8f, z - 1f), 3.2f);
        Palm(b, new Vector3(x + side * 1.5f, -0.8f, z + 1.2f), 2.4f);
        b.Add(Mesh.Sphere, new Vector3(-side * 7f, -1f, from + 8f), new Vector3(0.9f, 0.9f, 0.9f), RunnerTuning.Buoy);
        b.Add(Mesh.Cylinder, new Vector3(-side * 7f, -0.3f, from + 8f), new Vector3(0.12f, 0.5f, 0.12f), RunnerTuning.Rail);
        b.Add(Mesh.Sphere, new Vector3(side * 6.5f, -1f, from + 22f), new Vector3(0.8f, 0.8f, 0.8f), RunnerTuning.Rail);
    }

    private static void Palm(SceneryBatch b, Vector3 foot, float height)
    {
        b.Add(Mesh.Cylinder, foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.3f, height * 0.5f, 0.3f), RunnerTuning.Trunk);
        var top = foot + new Vector3(0f, height, 0f);
        for (int i = 0; i < 5; i++)
            b.Add(Mesh.Sphere, top, new Vector3(2.6f, 0.3f, 0.8f), RunnerTuning.Leaf, yawDegrees: i * 36f, rollDegrees: 12f);
    }

    /// <summary>A dark mat where the runner waits, ending in a chequered start line: the start panel's words read on it.</summary>
    private static SceneObject StartPad()
    {
        var b = new SceneryBatch();
        float w = RunnerLayout.DeckHalfWidth;
        b.Box(new Vector3(0f, 0.005f, -4f), new Vector3(2f * w, 0.02f, 14f), RunnerTuning.Finish);
        int n = 0;
        for (float x = -w; x < w - 0.01f; x += 0.68f, n++)
        {
            b.Box(new Vector3(x + 0.34f, 0.02f, 3.2f), new Vector3(0.68f, 0.02f, 0.4f), n % 2 == 0 ? RunnerTuning.LaneLine : RunnerTuning.Rail);
            b.Box(new Vector3(x + 0.34f, 0.02f, 3.6f), new Vector3(0.68f, 0.02f, 0.4f), n % 2 == 0 ? RunnerTuning.Rail : RunnerTuning.LaneLine);
        }
        return b.Build("StartPad");
    }

    /// <summary>A dark arch over the deck with a chequered strip; its trigger is the checkpoint.</summary>
    private static SceneObject Gate()
    {
        var b = new SceneryBatch();
        float w = RunnerLayout.DeckHalfWidth;
        float z = RunnerLayout.CheckPointZ;
        b.Box(new Vector3(-w - 0.3f, 2f, z), new Vector3(0.5f, 4f, 0.5f), RunnerTuning.Finish);
        b.Box(new Vector3(w + 0.3f, 2f, z), new Vector3(0.5f, 4f, 0.5f), RunnerTuning.Finish);
        b.Box(new Vector3(0f, 4.1f, z), new Vector3(2f * w + 1.1f, 0.7f, 0.5f), RunnerTuning.Rail);
        int n = 0;
        for (float x = -w; x < w - 0.01f; x += 0.68f, n++)
        {
            b.Box(new Vector3(x + 0.34f, 0.015f, z - 0.34f), new Vector3(0.68f, 0.02f, 0.68f), n % 2 == 0 ? RunnerTuning.Finish : RunnerTuning.LaneLine);
            b.Box(new Vector3(x + 0.34f, 0.015f, z + 0.34f), new Vector3(0.68f, 0.02f, 0.68f), n % 2 == 0 ? RunnerTuning.LaneLine : RunnerTuning.Finish);
        }
        var gate = b.Build("CheckPoint");
        gate.Tag = Tag.Check_Point;
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f * w + 2f, 3f, 1f), Center = new Vector3(0f, 1.5f, z) });
        return gate;
    }

    /// <summary>The boxing ring: a raised blue floor, a dark apron, four corner posts and three rows of ropes.</summary>
    private static SceneObject Ring()
    {
        var b = new SceneryBatch();
        float h = RunnerLayout.RingHalf, cz = RunnerLayout.RingCentreZ;
        b.Box(new Vector3(0f, -0.2f, cz), new Vector3(2f * h, 0.4f, 2f * h), RunnerTuning.RingFloor);
        b.Box(new Vector3(0f, -0.9f, cz), new Vector3(2f * h + 0.6f, 1.1f, 2f * h + 0.6f), RunnerTuning.RingApron);
        for (int cx = -1; cx <= 1; cx += 2)
            for (int cz2 = -1; cz2 <= 1; cz2 += 2)
                b.Add(Mesh.Cylinder, new Vector3(cx * (h - 0.2f), 0.75f, cz + cz2 * (h - 0.2f)), new Vector3(0.22f, 0.75f, 0.22f), RunnerTuning.Post);
        for (int row = 0; row < 3; row++)
        {
            float y = 0.55f + row * 0.42f;
            var colour = row == 1 ? RunnerTuning.Rope : RunnerTuning.RopeRed;
            float len = 2f * (h - 0.2f);
            b.Box(new Vector3(-(h - 0.2f), y, cz), new Vector3(0.06f, 0.06f, len), colour);
            b.Box(new Vector3(h - 0.2f, y, cz), new Vector3(0.06f, 0.06f, len), colour);
            b.Box(new Vector3(0f, y, cz + h - 0.2f), new Vector3(len, 0.06f, 0.06f), colour);
            // The near side stays open where the deck comes in.
            b.Box(new Vector3(-0.5f * (h - 0.2f) - 0.9f, y, cz - h + 0.2f), new Vector3(h - 2f, 0.06f, 0.06f), colour);
            b.Box(new Vector3(0.5f * (h - 0.2f) + 0.9f, y, cz - h + 0.2f), new Vector3(h - 2f, 0.06f, 0.06f), colour);
        }
        return b.Build("Ring");
    }

    /// <summary>What a knocked-out boss lands on and bounces off: the ring's floor, and its ropes on the far side and
    /// both flanks (the near side, where the runner comes in, has none).</summary>
    private static SceneObject RingBounds()
    {
        var bounds = new SceneObject("RingBounds");
        float h = RunnerLayout.RingHalf, cz = RunnerLayout.RingCentreZ;
        bounds.AddComponent(new BoxCollider { Size = new Vector3(2f * h, 0.4f, 2f * h), Center = new Vector3(0f, -0.2f, cz), Friction = 0.8f });
        var side = new Vector3(0.1f, 1.1f, 2f * h);
        bounds.AddComponent(new BoxCollider { Size = side, Center = new Vector3(-(h - 0.2f), 0.95f, cz) });
        bounds.AddComponent(new BoxCollider { Size = side, Center = new Vector3(h - 0.2f, 0.95f, cz) });
        bounds.AddComponent(new BoxCollider { Size = new Vector3(2f * h, 1.1f, 0.1f), Center = new Vector3(0f, 0.95f, cz + h - 0.2f) });
        return bounds;
    }
}
