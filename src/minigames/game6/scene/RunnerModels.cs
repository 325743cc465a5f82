/*
 * Makes the objects that TrackSpawner moves along the track, and the fixed stop-bar section. For a
 * pool, one model is baked through SceneryBatch, then each object gets its own collider and a Copy
 * that draws the same meshes. Colliders and drawn shapes are separate, so a change of size usually
 * has to be made in both. Pool order, piece number and parking place must agree with TrackSpawner,
 * which works them out again from the indices.
 */
using Engine.Physics;
using Game.Util;

namespace Game6;

/// <summary>The pieces of the track: spinning wrapped candies (good: round and bright), thorn bushes bristling with red
/// spikes and plain crates (bad: dark and spiky or square and solid), and the striped stop bars. Each piece's mesh is
/// baked once and shared by its whole pool.</summary>
internal static class RunnerModels
{
    /// <summary>
    /// Sizes the collider only; ThornsModel has its own numbers for the drawn bush.
    /// </summary>
    public static readonly Vector3 ThornsSize = new(1.1f, 1.1f, 1.1f);
    /// <summary>
    /// Used for both the collider and the drawn crate, so the two stay matched.
    /// </summary>
    public static readonly Vector3 CrateSize = new(1.3f, 1.3f, 1.3f);
    /// <summary>
    /// Height of the bar's centre, shared by collider and paint. With a thickness of 0.4 the bar
    /// spans 0.75 to 1.15.
    /// </summary>
    public const float BarHeight = 0.95f;

    /// <summary>A pool of <paramref name="count"/> objects of the piece, parked.</summary>
    public static SceneObject[] Pool(SceneObject parent, TrackPiece piece, int count)
    {
        // A template that is only copied from and never placed. Here and in the switch below, any
        // piece other than candy or thorns becomes a crate, so a new TrackPiece needs an arm in
        // both.
        var model = piece switch
        {
            TrackPiece.Candy => CandyModel(),
            TrackPiece.Thorns => ThornsModel(),
            _ => CrateModel(),
        };
        var pool = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            var obj = piece switch
            {
                TrackPiece.Candy => Candy(i),
                TrackPiece.Thorns => Solid($"Thorns{i:00}", ThornsSize, TypeItemCollect.Thorns),
                _ => Solid($"Crate{i:00}", CrateSize, null),
            };
            // Must be the first child: TrackSpawner spins a candy by turning child 0.
            obj.AddChild(Copy(model));
            // The same formula TrackSpawner uses to take objects back, so i has to be the object's
            // index in the pool. Thorns number 2 waits at (8, -40, -406), and a z of -400 or less
            // is what marks it as free.
            obj.Transform.Position = TrackSpawner.Parking((int)piece, i);
            parent.AddChild(obj);
            pool[i] = obj;
        }
        return pool;
    }

    private static SceneObject Candy(int index)
    {
        var obj = new SceneObject($"Candy{index:00}") { Tag = Tag.Player_Collect };
        // A trigger, so the runner passes through a candy instead of being stopped as by the solid
        // obstacles.
        obj.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.55f, Center = new Vector3(0f, 0.8f, 0f) });
        obj.AddComponent(new PlayerCollect { _typeItem = TypeItemCollect.Candy });
        return obj;
    }

    /// <summary>A solid obstacle; without a kind it only knocks the runner back.</summary>
    private static SceneObject Solid(string name, Vector3 size, TypeItemCollect? kind)
    {
        var obj = new SceneObject(name) { Tag = Tag.Player_Collect };
        // Raised by half its height so the box stands on the object's origin: a crate of 1.3 is
        // centred at 0.65.
        obj.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y * 0.5f, 0f) });
        if (kind is { } k) obj.AddComponent(new PlayerCollect { _typeItem = k });
        return obj;
    }

    /// <summary>A wrapped sweet hovering at waist height, its twisted ends sticking out on both sides.</summary>
    private static SceneObject CandyModel()
    {
        var b = new SceneryBatch();
        // Centred on x = 0 and z = 0, so the spin about Y turns the candy in place; the hover
        // height is in the mesh, not in the object's position.
        b.Add(Mesh.Sphere, new Vector3(0f, 0.8f, 0f), new Vector3(0.62f, 0.5f, 0.5f), RunnerTuning.CandyBody);
        b.Add(Mesh.Cone, new Vector3(-0.5f, 0.8f, 0f), new Vector3(0.36f, 0.3f, 0.36f), RunnerTuning.CandyWrap, rollDegrees: -90f);
        b.Add(Mesh.Cone, new Vector3(0.5f, 0.8f, 0f), new Vector3(0.36f, 0.3f, 0.36f), RunnerTuning.CandyWrap, rollDegrees: 90f);
        b.Add(Mesh.Torus, new Vector3(0f, 0.8f, 0f), new Vector3(0.36f, 0.36f, 0.36f), RunnerTuning.CandyWrap, rollDegrees: 90f);
        return b.Build("Model");
    }

    /// <summary>A dark round bush with red spikes pointing every way.</summary>
    private static SceneObject ThornsModel()
    {
        var b = new SceneryBatch();
        b.Add(Mesh.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(1.0f, 0.9f, 1.0f), RunnerTuning.ThornBush);
        for (int i = 0; i < 8; i++)
        {
            float yaw = i * 45f;
            // Alternates two rings of four spikes. A pitch of 60 leans upward, with its centre at
            // 0.5 + 0.55 * cos 60 = 0.775; a pitch of 100 dips just below level, at about 0.40.
            float pitch = i % 2 == 0 ? 60f : 100f;
            // Uses the same yaw and pitch as the cone added below, so each spike points along the
            // direction it is moved out in.
            var dir = Vector3.Transform(Vector3.UnitY, EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0f)));
            b.Add(Mesh.Cone, new Vector3(0f, 0.5f, 0f) + dir * 0.55f, new Vector3(0.26f, 0.6f, 0.26f), RunnerTuning.ThornSpike, yaw, pitch);
        }
        b.Add(Mesh.Cone, new Vector3(0f, 1.1f, 0f), new Vector3(0.26f, 0.6f, 0.26f), RunnerTuning.ThornSpike);
        return b.Build("Model");
    }

    /// <summary>A wooden crate with dark bands.</summary>
    private static SceneObject CrateModel()
    {
        var b = new SceneryBatch();
        var s = CrateSize;
        b.Box(new Vector3(0f, s.Y * 0.5f, 0f), s, RunnerTuning.Crate);
        // The bands stand 0.02 proud of the crate on each side, because faces in the same plane
        // would flicker.
        b.Box(new Vector3(0f, 0.12f, 0f), new Vector3(s.X + 0.04f, 0.16f, s.Z + 0.04f), RunnerTuning.CrateBand);
        b.Box(new Vector3(0f, s.Y - 0.12f, 0f), new Vector3(s.X + 0.04f, 0.16f, s.Z + 0.04f), RunnerTuning.CrateBand);
        // Only on the -z side, the one the runner approaches. It reaches 0.68 from the centre,
        // just beyond the bands at 0.67.
        b.Box(new Vector3(0f, s.Y * 0.5f, -s.Z * 0.5f - 0.01f), new Vector3(0.16f, s.Y, 0.04f), RunnerTuning.CrateBand);
        return b.Build("Model");
    }

    /// <summary>The stop-bar stretch, switched off: striped bars at chest height across two lanes, each on its posts.</summary>
    public static SceneObject StopBarSection()
    {
        var section = new SceneObject("StopBar");
        var paint = new SceneryBatch();
        float w = RunnerLayout.DeckHalfWidth;
        int n = 0;
        foreach (var (z, gapX) in RunnerLayout.StopBars())
        {
            float gapHalf = 0.85f;
            // Fills the deck on both sides of the gap, skipping a side with no room. With the gap
            // at 1.8, open from 0.95 to 2.65, one bar runs from -3.4 to 0.95 and a short one from
            // 2.65 to 3.4. The number n only advances when a bar is made.
            if (gapX > -w + 0.5f && gapX - gapHalf > -w) Bar(section, paint, -w, gapX - gapHalf, z, n++);
            if (gapX < w - 0.5f && gapX + gapHalf < w) Bar(section, paint, gapX + gapHalf, w, z, n++);
        }
        section.AddChild(paint.Build("Bars"));
        section.AddComponent(new StartHidden());
        return section;
    }

    /// <summary>
    /// Each bar is its own object for collider and pickup kind, but its paint goes into the
    /// section's one batch in section coordinates. Moving the bar object alone would therefore
    /// leave its stripes and posts behind.
    /// </summary>
    private static void Bar(SceneObject section, SceneryBatch paint, float fromX, float toX, float z, int index)
    {
        float width = toX - fromX, centre = 0.5f * (fromX + toX);
        var bar = section.AddChild(new SceneObject($"Bar{index}") { Tag = Tag.Player_Collect });
        bar.Transform.LocalPosition = new Vector3(centre, 0f, z);
        bar.AddComponent(new BoxCollider { Size = new Vector3(width, 0.4f, 0.3f), Center = new Vector3(0f, BarHeight, 0f) });
        bar.AddComponent(new PlayerCollect { _typeItem = TypeItemCollect.StopBar });
        // Stripes are 0.6 wide and the last is cut to fit: a bar of 0.75 gets 0.6 and 0.15. The
        // 0.01 margin keeps rounding from adding a sliver at the end.
        for (float x = fromX; x < toX - 0.01f; x += 0.6f)
        {
            // The colour comes from the place on the deck, not from the bar's start. Adding 10
            // keeps the number positive: x = -3.4 gives 11, a plain stripe, and x = -2.8 gives 12,
            // a red one.
            bool red = ((int)MathF.Round((x + 10f) / 0.6f)) % 2 == 0;
            float seg = MathF.Min(0.6f, toX - x);
            paint.Box(new Vector3(x + seg * 0.5f, BarHeight, z), new Vector3(seg, 0.4f, 0.3f), red ? RunnerTuning.Bar : RunnerTuning.BarStripe);
        }
        // Reaches from -0.15 to 1.1, so the foot sinks below y = 0 and the top ends inside the
        // bar.
        paint.Box(new Vector3(fromX + 0.1f, BarHeight * 0.5f, z), new Vector3(0.16f, BarHeight + 0.3f, 0.16f), RunnerTuning.Post);
        paint.Box(new Vector3(toX - 0.1f, BarHeight * 0.5f, z), new Vector3(0.16f, BarHeight + 0.3f, 0.16f), RunnerTuning.Post);
    }

    /// <summary>Another object drawing the same baked meshes with the same materials.</summary>
    private static SceneObject Copy(SceneObject model)
    {
        // Walks direct children only and expects a MeshRenderer with a mesh on each. Transforms
        // are not carried over, so this suits parts whose placement is baked into the mesh, not
        // ones moved afterwards.
        var copy = new SceneObject(model.Name);
        for (int i = 0; i < model.Transform.ChildCount; i++)
        {
            var part = model.Transform.GetChild(i).SceneObject;
            var renderer = part.GetComponent<MeshRenderer>()!;
            copy.AddChild(new SceneObject(part.Name)).AddComponent(new MeshRenderer(renderer.Mesh!, renderer.SharedMaterial));
        }
        return copy;
    }
}
