using Engine.Physics;
using Game.Util;

namespace Game5;

/// <summary>The hall of tug of war: two platforms over a deep gap (tops tagged "Ground", the gap floor "Dead_Zone"),
/// the painted end lines at ±4.5, the centre-line gate, and the ropes.</summary>
internal static class TugOfWarArena
{
    private const float Thickness = 14f;

    public static SceneObject Platforms(bool colourSafe)
    {
        var root = new SceneObject("Platforms");
        const float g = TugOfWarTuning.GapHalf;
        const float length = TugOfWarTuning.PlatformLength;
        const float w = TugOfWarTuning.PlatformHalfWidth;
        for (int s = -1; s <= 1; s += 2)
        {
            var platform = root.AddChild(new SceneObject(s < 0 ? "PlayerPlatform" : "EnemyPlatform") { Tag = Tag.Ground });
            var collider = platform.AddComponent(new BoxCollider { Size = new Vector3(2f * w, Thickness, length), Friction = 0f });
            collider.Center = new Vector3(0f, -Thickness * 0.5f, s * (g + length * 0.5f));
        }

        var floor = root.AddChild(new SceneObject("PitFloor") { Tag = Tag.Dead_Zone });
        floor.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 2f * g), Center = new Vector3(0f, -TugOfWarTuning.PitDepth - 0.5f, 0f) });

        root.AddChild(Paint(colourSafe));
        return root;
    }

    /// <summary>Everything that only shows: platform faces and trims, the lines, the pit and the walls of the hall.</summary>
    private static SceneObject Paint(bool colourSafe)
    {
        var paint = new SceneryBatch();
        const float g = TugOfWarTuning.GapHalf;
        const float length = TugOfWarTuning.PlatformLength;
        const float w = TugOfWarTuning.PlatformHalfWidth;
        const float depth = TugOfWarTuning.PitDepth;
        for (int s = -1; s <= 1; s += 2)
        {
            float mid = s * (g + length * 0.5f);
            paint.Box(new Vector3(0f, -0.05f, mid), new Vector3(2f * w, 0.1f, length), TugOfWarTuning.PlatformTop);
            paint.Box(new Vector3(0f, -depth * 0.5f - 0.1f, mid), new Vector3(2f * w - 0.02f, depth, length - 0.02f), TugOfWarTuning.PlatformSide);
            // Hazard trim along the edge over the gap: yellow and black blocks.
            for (int k = 0; k < 12; k++)
            {
                float x = -w + (k + 0.5f) * (2f * w / 12f);
                paint.Box(new Vector3(x, 0.005f, s * (g + 0.2f)), new Vector3(2f * w / 12f, 0.02f, 0.4f), k % 2 == 0 ? TugOfWarTuning.EdgeStripe : TugOfWarTuning.EdgeDark);
            }
            // The end line of this side: the ribbon reaching it ends the round.
            var line = (s < 0 ? TugOfWarTuning.PlayerLineCue : TugOfWarTuning.EnemyLineCue).For(colourSafe);
            paint.Box(new Vector3(0f, 0.01f, s * PlayerControl.EndLine), new Vector3(2f * w, 0.02f, 0.16f), line, unlit: true);
            // Side rails of the platform.
            paint.Box(new Vector3(-w - 0.15f, 0.25f, mid), new Vector3(0.3f, 0.5f, length), TugOfWarTuning.HallStripe);
            paint.Box(new Vector3(w + 0.15f, 0.25f, mid), new Vector3(0.3f, 0.5f, length), TugOfWarTuning.HallStripe);
        }
        paint.Box(new Vector3(0f, -depth - 0.05f, 0f), new Vector3(2f * w + 8f, 0.1f, 2f * g), TugOfWarTuning.PitFloor);
        paint.Box(new Vector3(-w - 2.5f, -depth * 0.5f, 0f), new Vector3(0.3f, depth, 2f * g), TugOfWarTuning.PitWall);
        paint.Box(new Vector3(w + 2.5f, -depth * 0.5f, 0f), new Vector3(0.3f, depth, 2f * g), TugOfWarTuning.PitWall);

        // The centre line: two posts rising out of the gap joined by a white bar just under the rope.
        for (int s = -1; s <= 1; s += 2)
        {
            paint.Box(new Vector3(s * (w + 0.6f), -depth * 0.5f + 1f, 0f), new Vector3(0.25f, depth + 2f, 0.25f), TugOfWarTuning.CentreLine);
            paint.Add(Mesh.Sphere, new Vector3(s * (w + 0.6f), 2.1f, 0f), new Vector3(0.5f), TugOfWarTuning.Ribbon);
        }
        paint.Box(new Vector3(0f, 0.02f, 0f), new Vector3(2f * w + 1.2f, 0.06f, 0.08f), TugOfWarTuning.CentreLine, unlit: true);

        // The hall: long walls on both sides with a stripe, and a far wall behind each team.
        for (int s = -1; s <= 1; s += 2)
        {
            paint.Box(new Vector3(s * 14f, 3f, 0f), new Vector3(0.5f, 26f, 2f * (g + length)), TugOfWarTuning.HallWall);
            paint.Box(new Vector3(s * 13.7f, 2.5f, 0f), new Vector3(0.2f, 0.8f, 2f * (g + length)), TugOfWarTuning.HallStripe);
            paint.Box(new Vector3(0f, 3f, s * (g + length + 0.3f)), new Vector3(28f, 26f, 0.5f), TugOfWarTuning.HallWall);
        }
        return paint.Build("Arena");
    }

    /// <summary>The whole rope with its red ribbon on the centre mark.</summary>
    public static SceneObject MainRope()
    {
        var rope = new SceneryBatch();
        Segment(rope, new Vector3(0f, TugOfWarTuning.RopeHeight, -TugOfWarTuning.RopeHalfLength), new Vector3(0f, TugOfWarTuning.RopeHeight, TugOfWarTuning.RopeHalfLength));
        rope.Box(new Vector3(0f, TugOfWarTuning.RopeHeight - 0.3f, 0f), new Vector3(0.06f, 0.6f, 0.3f), TugOfWarTuning.Ribbon);
        rope.Add(Mesh.Sphere, new Vector3(0f, TugOfWarTuning.RopeHeight, 0f), new Vector3(0.22f), TugOfWarTuning.Ribbon);
        return rope.Build("MainRope");
    }

    /// <summary>The rope snapped at the ribbon: each half hangs from its team's first hands down into the gap.</summary>
    public static SceneObject BreakRope()
    {
        var rope = new SceneryBatch();
        float h = TugOfWarTuning.RopeHeight;
        for (int s = -1; s <= 1; s += 2)
        {
            var end = new Vector3(0f, h, s * TugOfWarTuning.RopeHalfLength);
            var hands = new Vector3(0f, h, s * (TugOfWarTuning.FrontZ - 0.4f));
            var tip = new Vector3(0.2f * s, h - 2.6f, s * (TugOfWarTuning.FrontZ - 1.4f));
            Segment(rope, end, hands);
            Segment(rope, hands, tip);
            rope.Box(tip + new Vector3(0f, -0.1f, 0f), new Vector3(0.06f, 0.3f, 0.22f), TugOfWarTuning.Ribbon);
        }
        var broken = rope.Build("BreakRope");
        broken.SetActive(false);
        return broken;
    }

    private static void Segment(SceneryBatch batch, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float length = along.Length();
        var direction = along / length;
        // The cylinder runs along Y: turn Y onto the segment.
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        var rotation = axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        float t = TugOfWarTuning.RopeThickness;
        var matrix = Matrix4x4.CreateScale(t, length * 0.5f, t) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((from + to) * 0.5f);
        batch.Add(Mesh.Cylinder, matrix, TugOfWarTuning.Rope);
    }
}
