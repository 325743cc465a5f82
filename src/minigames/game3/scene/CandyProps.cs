using Engine.Physics;
using Game.Util;

namespace Game3;

/// <summary>The room of candy carving: the floor, the table with its cloth and the closed candy tins on it, each
/// with a lid showing its number in dice pips, and the marker the keys move between the tins.</summary>
internal static class CandyProps
{
    /// <summary>Tin centres in the order the number keys pick them: the back row left to right, then the front row.</summary>
    public static readonly Vector2[] CasePositions =
    [
        new(-CandyTuning.CaseGap, CandyTuning.BackRowZ), new(0f, CandyTuning.BackRowZ), new(CandyTuning.CaseGap, CandyTuning.BackRowZ),
        new(-CandyTuning.CaseGap * 0.5f, CandyTuning.FrontRowZ), new(CandyTuning.CaseGap * 0.5f, CandyTuning.FrontRowZ),
    ];

    private static readonly Lazy<Mesh> s_pip = new(() => MeshFactory.Cylinder(0.5f, 1f, 16, "Pip"));
    private static readonly Lazy<Mesh> s_disc = new(() => MeshFactory.Cylinder(0.5f, 1f, 40, "WallCircle"));
    private static readonly Lazy<Mesh> s_triangle = new(() => MeshFactory.Extrude(
        [new Vector2(0f, 0.5f), new Vector2(-0.5f, -0.37f), new Vector2(0.5f, -0.37f)], 1f, name: "WallTriangle"));

    /// <summary>The hall: a wall on each side with a dark skirting band, the back wall painted with a huge circle,
    /// triangle and square.</summary>
    public static SceneObject Hall()
    {
        var hall = new SceneryBatch();
        float d = CandyTuning.WallDistance, h = CandyTuning.WallHeight;
        hall.Box(new Vector3(0f, h * 0.5f, d), new Vector3(2f * d, h, 0.3f), CandyTuning.Wall);
        hall.Box(new Vector3(0f, h * 0.5f, -d), new Vector3(2f * d, h, 0.3f), CandyTuning.Wall);
        hall.Box(new Vector3(d, h * 0.5f, 0f), new Vector3(0.3f, h, 2f * d), CandyTuning.Wall);
        hall.Box(new Vector3(-d, h * 0.5f, 0f), new Vector3(0.3f, h, 2f * d), CandyTuning.Wall);
        hall.Box(new Vector3(0f, 0.5f, d - 0.2f), new Vector3(2f * d, 1f, 0.1f), CandyTuning.WallBand);
        hall.Box(new Vector3(0f, 0.5f, -d + 0.2f), new Vector3(2f * d, 1f, 0.1f), CandyTuning.WallBand);
        hall.Box(new Vector3(d - 0.2f, 0.5f, 0f), new Vector3(0.1f, 1f, 2f * d), CandyTuning.WallBand);
        hall.Box(new Vector3(-d + 0.2f, 0.5f, 0f), new Vector3(0.1f, 1f, 2f * d), CandyTuning.WallBand);
        float z = d - 0.2f;
        hall.Add(s_disc.Value, new Vector3(-5.5f, 4.4f, z), new Vector3(3.6f, 0.1f, 3.6f), CandyTuning.WallShape, pitchDegrees: 90f);
        hall.Add(s_triangle.Value, new Vector3(0f, 4.6f, z), new Vector3(4.2f, 0.1f, 4.2f), CandyTuning.WallShape, pitchDegrees: -90f);
        hall.Box(new Vector3(5.5f, 4.4f, z), new Vector3(3.2f, 3.2f, 0.1f), CandyTuning.WallShape);
        return hall.Build("Hall");
    }

    public static SceneObject Floor()
    {
        var floor = new SceneryBatch();
        floor.Box(new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 60f), CandyTuning.Floor);
        for (int i = -10; i <= 10; i++)
        {
            floor.Box(new Vector3(i * 2.5f, 0.003f, 0f), new Vector3(0.05f, 0.004f, 60f), CandyTuning.FloorLine);
            floor.Box(new Vector3(0f, 0.003f, i * 2.5f), new Vector3(60f, 0.004f, 0.05f), CandyTuning.FloorLine);
        }
        return floor.Build("Floor");
    }

    public static SceneObject Table()
    {
        var table = new SceneryBatch();
        var size = CandyTuning.TableSize;
        float top = CandyTuning.TableTop;
        table.Box(new Vector3(0f, top - 0.05f, 0f), new Vector3(size.X, 0.1f, size.Y), CandyTuning.TableWood);
        table.Box(new Vector3(0f, top - 0.13f, 0f), new Vector3(size.X - 0.2f, 0.08f, size.Y - 0.2f), CandyTuning.TableEdge);
        table.Box(new Vector3(0f, top + 0.004f, 0f), new Vector3(size.X - 0.5f, 0.008f, size.Y - 0.5f), CandyTuning.Cloth);
        float lx = size.X * 0.5f - 0.3f, lz = size.Y * 0.5f - 0.3f;
        foreach (var (x, z) in new[] { (-lx, -lz), (lx, -lz), (-lx, lz), (lx, lz) })
            table.Box(new Vector3(x, (top - 0.1f) * 0.5f, z), new Vector3(0.16f, top - 0.1f, 0.16f), CandyTuning.TableEdge);
        return table.Build("Table");
    }

    /// <summary>The tin bodies of every case, baked into one batch.</summary>
    public static SceneObject Tins()
    {
        var tins = new SceneryBatch();
        float s = CandyTuning.CaseSize, h = CandyTuning.CaseHeight, w = 0.04f;
        float y0 = CandyTuning.TableTop + 0.008f;
        foreach (var c in CasePositions)
        {
            tins.Box(new Vector3(c.X, y0 + CandyTuning.CaseFloor * 0.5f, c.Y), new Vector3(s, CandyTuning.CaseFloor, s), CandyTuning.TinInside);
            tins.Box(new Vector3(c.X, y0 + h * 0.5f, c.Y + (s - w) * 0.5f), new Vector3(s, h, w), CandyTuning.Tin);
            tins.Box(new Vector3(c.X, y0 + h * 0.5f, c.Y - (s - w) * 0.5f), new Vector3(s, h, w), CandyTuning.Tin);
            tins.Box(new Vector3(c.X + (s - w) * 0.5f, y0 + h * 0.5f, c.Y), new Vector3(w, h, s - 2f * w), CandyTuning.Tin);
            tins.Box(new Vector3(c.X - (s - w) * 0.5f, y0 + h * 0.5f, c.Y), new Vector3(w, h, s - 2f * w), CandyTuning.Tin);
        }
        return tins.Build("Tins");
    }

    /// <summary>Case number <paramref name="index"/> (from 0): its collider for taps and its lid, whose model lifts
    /// as it slides.</summary>
    public static DalgonaCase Case(int index)
    {
        var c = CasePositions[index];
        float floor = CandyTuning.TableTop + 0.008f + CandyTuning.CaseFloor;
        var obj = new SceneObject($"Case{index + 1}") { Layer = CandyTuning.CaseLayer };
        obj.Transform.LocalPosition = new Vector3(c.X, floor, c.Y);
        float h = CandyTuning.CaseHeight;
        obj.AddComponent(new BoxCollider { Size = new Vector3(CandyTuning.CaseSize, h + 0.08f, CandyTuning.CaseSize), Center = new Vector3(0f, h * 0.5f, 0f) });

        var lid = obj.AddChild(new SceneObject("Lid"));
        lid.Transform.LocalPosition = new Vector3(0f, h - CandyTuning.CaseFloor, 0f);
        lid.AddChild(LidModel(index + 1));
        return obj.AddComponent(new DalgonaCase { _cover = lid });
    }

    private static SceneObject LidModel(int pips)
    {
        var model = new SceneryBatch();
        float s = CandyTuning.CaseSize + 0.05f;
        model.Box(new Vector3(0f, 0.03f, 0f), new Vector3(s, 0.05f, s), CandyTuning.Lid);
        model.Box(new Vector3(0f, 0.012f, 0f), new Vector3(s + 0.03f, 0.03f, s + 0.03f), CandyTuning.LidRim);
        foreach (var p in PipLayout(pips))
            model.Add(s_pip.Value, new Vector3(p.X, 0.058f, p.Y), new Vector3(0.2f, 0.008f, 0.2f), CandyTuning.LidMark);
        return model.Build("LidModel");
    }

    /// <summary>Dice pips for 1 to 6, so each lid shows the number key that picks it.</summary>
    private static Vector2[] PipLayout(int n)
    {
        const float d = 0.36f;
        return n switch
        {
            1 => [Vector2.Zero],
            2 => [new(-d, d), new(d, -d)],
            3 => [new(-d, d), Vector2.Zero, new(d, -d)],
            4 => [new(-d, d), new(d, d), new(-d, -d), new(d, -d)],
            5 => [new(-d, d), new(d, d), Vector2.Zero, new(-d, -d), new(d, -d)],
            _ => [new(-d, d), new(d, d), new(-d, 0f), new(d, 0f), new(-d, -d), new(d, -d)],
        };
    }

    /// <summary>A bright frame on the cloth round the case the keys have marked, rising and sinking a little so it
    /// catches the eye; it reads from straight above as well as from the side.</summary>
    public static SceneObject Marker()
    {
        var marker = new SceneObject("CaseMarker");
        var bob = marker.AddChild(new SceneObject("Bob"));
        var frame = new SceneryBatch();
        float half = CandyTuning.CaseSize * 0.5f + 0.1f, bar = 0.08f, y = 0.03f;
        frame.Box(new Vector3(0f, y, half), new Vector3(2f * half + bar, 0.05f, bar), CandyTuning.Marker, unlit: true);
        frame.Box(new Vector3(0f, y, -half), new Vector3(2f * half + bar, 0.05f, bar), CandyTuning.Marker, unlit: true);
        frame.Box(new Vector3(half, y, 0f), new Vector3(bar, 0.05f, 2f * half - bar), CandyTuning.Marker, unlit: true);
        frame.Box(new Vector3(-half, y, 0f), new Vector3(bar, 0.05f, 2f * half - bar), CandyTuning.Marker, unlit: true);
        bob.AddChild(frame.Build("Frame"));
        bob.AddComponent(new CandyBob { _height = 0.12f, _period = 0.8f });
        marker.SetActive(false);
        return marker;
    }
}
