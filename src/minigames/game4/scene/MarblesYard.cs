/*
 * Builds the yard twice over from the same measurements: invisible box colliders that marbles hit,
 * and baked scenery that is only drawn. Build joins the two under one object and adds the trigger
 * that fills the pit. Nothing links a collider to its picture, so a changed position or size in
 * AddFloorColliders or AddFences needs the same change in Scenery, Pit or Fences. Outward gives
 * both halves the same directions round the hole, and Jitter scatters the decoration identically
 * on each load.
 */
using Engine.Physics;
using Game.Util;
using T = Game4.MarblesTuning;

namespace Game4;

/// <summary>The marbles yard: a sand floor with the hole cut into it, boards round the sides and a wall at the far end
/// that keep every marble on the sand, and the scenery around. The floor's colliders are boxes whose inner faces make
/// the pit's walls; the hole's trigger fills the pit.</summary>
internal static class MarblesYard
{
    /// <summary>
    /// Thickness of the sand boxes. It must stay above PitDepth (0.45), or their inner faces would
    /// end before the pit floor and leave a gap.
    /// </summary>
    private const float Slab = 1f;

    /// <summary>Builds the yard; <paramref name="holeCentre"/> is the centre of the hole's opening on the sand.</summary>
    public static SceneObject Build(Vector3 holeCentre)
    {
        var yard = new SceneObject("Yard");
        yard.AddChild(Scenery(holeCentre));
        AddFloorColliders(yard, holeCentre);
        AddFences(yard);
        yard.AddChild(HoleTrigger(holeCentre));
        return yard;
    }

    /// <summary>The pit: floor boxes on every side of a many-sided opening, and a pit floor below.</summary>
    private static void AddFloorColliders(SceneObject yard, Vector3 hole)
    {
        // Sixteen overlapping boxes, one per 22.5 degrees, each keep their inner face HoleRadius
        // from the centre, so together they leave a 16-sided hole. Reach is 24.4 and a box centre
        // lies 0.5 + 12.2 out, which puts the inner face at 0.5. The half-slab drop sets the tops
        // level with the opening.
        for (int k = 0; k < T.HoleSides; k++)
        {
            float yaw = 360f * k / T.HoleSides;
            var n = Outward(yaw);
            float reach = 2f * (T.YardFront - T.YardBack);
            var side = Solid(yard, $"Sand{k}", hole + n * (T.HoleRadius + reach * 0.5f) - new Vector3(0f, Slab * 0.5f, 0f),
                new Vector3(reach, Slab, reach), T.SandFriction, 0f);
            // Turns the box's own Z axis along n; without it the inner faces would not be tangent
            // to the hole.
            side.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        }
        // The centre lies 0.45 + 0.25 down and the box is 0.5 high, so its top is exactly at
        // PitDepth. It is wider than the opening and runs under the sand boxes.
        Solid(yard, "PitFloor", hole - new Vector3(0f, T.PitDepth + 0.25f, 0f), new Vector3(3f * T.HoleRadius, 0.5f, 3f * T.HoleRadius), T.SandFriction, 0f);
    }

    /// <summary>
    /// Centres are offset by half a thickness so the inner faces lie exactly on the yard's limits:
    /// the left board is centred at -3.3, 0.2 thick, and faces inward at -3.2. The extra 0.4 of
    /// length closes the corners.
    /// </summary>
    private static void AddFences(SceneObject yard)
    {
        float w = T.YardHalfWidth, back = T.YardBack, front = T.YardFront, h = T.BoardHeight;
        float mid = 0.5f * (back + front), length = front - back;
        Solid(yard, "BoardLeft", new Vector3(-w - 0.1f, h * 0.5f, mid), new Vector3(0.2f, h, length + 0.4f), 0.4f, T.BoardBounce);
        Solid(yard, "BoardRight", new Vector3(w + 0.1f, h * 0.5f, mid), new Vector3(0.2f, h, length + 0.4f), 0.4f, T.BoardBounce);
        Solid(yard, "BoardBack", new Vector3(0f, h * 0.5f, back - 0.1f), new Vector3(2f * w + 0.4f, h, 0.2f), 0.4f, T.BoardBounce);
        Solid(yard, "FarWall", new Vector3(0f, T.FarWallHeight * 0.5f, front + 0.15f), new Vector3(2f * w + 0.4f, T.FarWallHeight, 0.3f), 0.4f, T.BoardBounce);
    }

    private static SceneObject HoleTrigger(Vector3 hole)
    {
        var trigger = new SceneObject("Hole") { Tag = Tag.Hole };
        // Starting 0.05 below the sand keeps marbles rolling on the surface out of the trigger.
        // That matters because the box is square and its corners reach past the many-sided
        // opening. It spans depths 0.05 to 0.45.
        float top = 0.05f;
        float height = T.PitDepth - top;
        trigger.Transform.Position = hole - new Vector3(0f, top + height * 0.5f, 0f);
        trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f * T.HoleRadius, height, 2f * T.HoleRadius) });
        return trigger;
    }

    /// <summary>
    /// Size goes on the collider, not on the transform's scale. The box is returned so that the
    /// floor loop can turn it afterwards.
    /// </summary>
    private static SceneObject Solid(SceneObject parent, string name, Vector3 position, Vector3 size, float friction, float bounce)
    {
        var obj = parent.AddChild(new SceneObject(name));
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider { Size = size, Friction = friction, Bounciness = bounce });
        return obj;
    }

    /// <summary>
    /// Yaw 0 gives +Z and 90 gives +X, matching a turn about Y, so one angle serves for both
    /// placing and turning a piece.
    /// </summary>
    private static Vector3 Outward(float yawDegrees)
    {
        float a = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    /// <summary>Everything drawn, baked by colour.</summary>
    private static SceneObject Scenery(Vector3 hole)
    {
        var batch = new SceneryBatch();
        float w = T.YardHalfWidth, back = T.YardBack, front = T.YardFront;

        // Sand with the opening cut out; its inner walls show as the pit's sides.
        float corner = T.HoleRadius / MathF.Cos(MathF.PI / T.HoleSides);
        var opening = new Vector2[T.HoleSides];
        for (int k = 0; k < T.HoleSides; k++)
        {
            // The half step puts corners between the collider faces, the first at 11.25 degrees.
            // Dividing the radius by the cosine (0.5 to about 0.51) leaves the flat sides at
            // HoleRadius, so the drawn hole matches the colliders.
            float a = (k + 0.5f) * MathF.Tau / T.HoleSides;
            opening[k] = new Vector2(hole.X + corner * MathF.Sin(a), hole.Z + corner * MathF.Cos(a));
        }
        Vector2[] outline = [new(-w, back), new(w, back), new(w, front), new(-w, front)];
        var sand = MeshFactory.Extrude(outline, T.PitDepth, [opening], "Sand");
        // Lowered by half its depth, so the top is level with the opening and the underside with
        // the pit floor.
        batch.Add(sand, Matrix4x4.CreateTranslation(0f, hole.Y - T.PitDepth * 0.5f, 0f), T.Sand);

        Pit(batch, hole);
        Marks(batch, hole);

        Grass(batch, w, back, front);
        Fences(batch, w, back, front);
        Trees(batch);
        return batch.Build("YardScenery");
    }

    /// <summary>Dark soil lining the pit, its floor, and the packed lip round the opening.</summary>
    private static void Pit(SceneryBatch batch, Vector3 hole)
    {
        // Side length of the 16-sided opening, about 0.2, plus 0.02 so neighbouring panels overlap
        // and no sand shows at the corners.
        float edge = 2f * T.HoleRadius * MathF.Tan(MathF.PI / T.HoleSides) + 0.02f;
        for (int k = 0; k < T.HoleSides; k++)
        {
            float yaw = 360f * k / T.HoleSides;
            // Moved 0.004 inward so the soil's face stands in front of the sand's cut wall instead
            // of flickering against it.
            var centre = hole + Outward(yaw) * (T.HoleRadius - 0.004f) - new Vector3(0f, T.PitDepth * 0.5f, 0f);
            batch.Box(centre, new Vector3(edge, T.PitDepth, 0.01f), T.Soil, yaw);
        }
        batch.Add(Mesh.Disc, hole - new Vector3(0f, T.PitDepth - 0.003f, 0f), new Vector3(2.2f * T.HoleRadius, 1f, 2.2f * T.HoleRadius), T.SoilDeep);
        // Flat layers get their own heights to avoid flicker: scuffs at 0.003, this ring at 0.004,
        // and the soil ring above it at 0.006.
        batch.Add(Mesh.Ring, hole + new Vector3(0f, 0.004f, 0f), new Vector3(3f * T.HoleRadius, 1f, 3f * T.HoleRadius), T.SandDark);
        batch.Add(Mesh.Ring, hole + new Vector3(0f, 0.006f, 0f), new Vector3(2.15f * T.HoleRadius, 1f, 2.15f * T.HoleRadius), T.Soil);
    }

    /// <summary>The chalk throwing line, scuffs and pebbles, kept off the lane the marbles roll along.</summary>
    private static void Marks(SceneryBatch batch, Vector3 hole)
    {
        batch.Box(new Vector3(0f, 0.005f, 0.95f), new Vector3(1.8f, 0.01f, 0.07f), T.Chalk, unlit: true);
        for (int i = 0; i < 26; i++)
        {
            // Each use of Jitter takes its own salt, so place, size and turn don't follow one
            // another. X stays within 2.9 of the middle, Z between -1.8 and 9.6.
            float x = Jitter(i, 1) * (T.YardHalfWidth - 0.3f);
            float z = T.YardBack + 0.4f + (T.YardFront - T.YardBack - 0.8f) * (0.5f + 0.5f * Jitter(i, 2));
            // Shifts anything in the lane outward on its own side: 0.3 becomes 1.4 and -0.5
            // becomes -1.6. Sign of 0 is 0, so an X of exactly 0 is sent right.
            if (MathF.Abs(x) < 0.9f && z > 0.5f && z < hole.Z + 3f) x += MathF.Sign(x == 0f ? 1f : x) * 1.1f;
            float size = 0.05f + 0.05f * (0.5f + 0.5f * Jitter(i, 3));
            if (i % 3 == 0)
                batch.Add(Mesh.Disc, new Vector3(x, 0.003f, z), new Vector3(size * 9f, 1f, size * 6f), T.SandScuff, yawDegrees: 40f * Jitter(i, 4));
            else
                batch.Add(Mesh.Sphere, new Vector3(x, 0.01f, z), new Vector3(size, size * 0.5f, size * 0.8f), T.Pebble, yawDegrees: 90f * Jitter(i, 5));
        }
    }

    /// <summary>Lawn all round the yard (never under it, where it would show at the bottom of the pit).</summary>
    private static void Grass(SceneryBatch batch, float w, float back, float front)
    {
        // A box 0.02 thick centred at -0.01 has its top at 0, level with the sand. The two side
        // strips include the corners, so the back and front ones span just the yard's width and
        // don't overlap them.
        const float far = 40f, y = -0.01f;
        float mid = 0.5f * (back + front), length = front - back;
        batch.Box(new Vector3(-w - far * 0.5f, y, mid), new Vector3(far, 0.02f, length + 2f * far), T.Grass);
        batch.Box(new Vector3(w + far * 0.5f, y, mid), new Vector3(far, 0.02f, length + 2f * far), T.Grass);
        batch.Box(new Vector3(0f, y, back - far * 0.5f), new Vector3(2f * w, 0.02f, far), T.Grass);
        batch.Box(new Vector3(0f, y, front + far * 0.5f), new Vector3(2f * w, 0.02f, far), T.Grass);
    }

    private static void Fences(SceneryBatch batch, float w, float back, float front)
    {
        float h = T.BoardHeight, mid = 0.5f * (back + front), length = front - back + 0.4f;
        batch.Box(new Vector3(-w - 0.1f, h * 0.5f, mid), new Vector3(0.2f, h, length), T.Board);
        batch.Box(new Vector3(w + 0.1f, h * 0.5f, mid), new Vector3(0.2f, h, length), T.Board);
        batch.Box(new Vector3(0f, h * 0.5f, back - 0.1f), new Vector3(2f * w + 0.4f, h, 0.2f), T.Board);
        batch.Box(new Vector3(-w - 0.1f, h + 0.02f, mid), new Vector3(0.26f, 0.04f, length), T.BoardDark);
        batch.Box(new Vector3(w + 0.1f, h + 0.02f, mid), new Vector3(0.26f, 0.04f, length), T.BoardDark);
        // Posts stand at Z -1.2, 0.8 and so on to 8.8. Their tops reach 0.44, level with the top
        // rail, which is slightly wider and covers them.
        for (float z = back + 1f; z < front; z += 2f)
        {
            batch.Box(new Vector3(-w - 0.1f, h * 0.5f, z), new Vector3(0.24f, h + 0.08f, 0.12f), T.BoardDark);
            batch.Box(new Vector3(w + 0.1f, h * 0.5f, z), new Vector3(0.24f, h + 0.08f, 0.12f), T.BoardDark);
        }

        // The far wall, painted with the three shapes of the games.
        float wh = T.FarWallHeight, face = front - 0.005f;
        batch.Box(new Vector3(0f, wh * 0.5f, front + 0.15f), new Vector3(2f * w + 0.4f, wh, 0.3f), T.Wall);
        // Paint is 0.01 thick and centred 0.005 before the wall, so its back touches the wall and
        // its front stays visible.
        batch.Box(new Vector3(0f, 0.15f, face), new Vector3(2f * w + 0.4f, 0.3f, 0.01f), T.WallPink, unlit: true);
        // Tips the flat-lying disc upright to face -Z, toward the thrower. Matrices apply left to
        // right: scale, turn, then move.
        var facing = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f);
        batch.Add(Mesh.Disc, Matrix4x4.CreateScale(0.9f) * facing * Matrix4x4.CreateTranslation(-1.8f, 1.05f, face), T.WallTeal, unlit: true);
        batch.Add(Mesh.Cube, Matrix4x4.CreateScale(0.78f, 0.78f, 0.01f) * Matrix4x4.CreateTranslation(1.8f, 1.05f, face), T.WallTeal, unlit: true);
        var triangle = MeshFactory.FromOutline([new(-0.45f, -0.38f), new(0.45f, -0.38f), new(0f, 0.42f)], name: "Triangle");
        batch.Add(triangle, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0f, 1.05f, face), T.WallPink, unlit: true);
    }

    private static void Trees(SceneryBatch batch)
    {
        Span<Vector3> spots = [new(-5.5f, 0f, 12.5f), new(-3f, 0f, 14f), new(0.5f, 0f, 13.5f), new(3.5f, 0f, 12.8f), new(6f, 0f, 14.5f), new(-6.5f, 0f, 4f), new(6.8f, 0f, 6f)];
        for (int i = 0; i < spots.Length; i++)
        {
            var at = spots[i];
            // Scale runs from 0.75 to 1.25. Offsets are multiplied by it too, so trunk and crown
            // stay joined at any size.
            float s = 1f + 0.25f * Jitter(i, 7);
            batch.Add(Mesh.Cylinder, at + new Vector3(0f, 0.7f * s, 0f), new Vector3(0.3f * s, 0.7f * s, 0.3f * s), T.BoardDark);
            batch.Add(Mesh.Sphere, at + new Vector3(0f, 2.2f * s, 0f), new Vector3(2.2f * s, 2f * s, 2.2f * s), i % 2 == 0 ? T.Grass : T.Leaves);
        }
    }

    /// <summary>A fixed value in [-1, 1] for scenery placement, the same on every load.</summary>
    private static float Jitter(int i, int salt) => MathF.Sin(i * 12.9898f + salt * 78.233f) * 0.5f + MathF.Sin(i * 4.1f + salt * 1.7f) * 0.5f;
}
