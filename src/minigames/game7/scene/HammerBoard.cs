using Engine.Characters;
using Engine.Physics;
using Game.Util;

namespace Game7;

/// <summary>The board: an arcade cabinet with a 3 × 3 grid of square openings, each with a dark pit, a rim, sliding doors,
/// a character inside and an open-time bar. Everything that never moves is baked into one batch; each hole keeps only
/// its moving parts.</summary>
internal static class HammerBoard
{
    /// <summary>The layer taps are cast against.</summary>
    public const int HoleLayer = 9;

    private const float SlabTop = 0f;
    private const float SlabThickness = 0.6f;
    private const float PitDepth = 6.2f;
    private const float Margin = 2.3f;
    private const float FloorY = -7.2f;
    private const float DoorY = -0.14f;
    private const float BarZ = -2.75f;
    private const float BarLength = 3.6f;

    /// <summary>Builds the static board under <paramref name="scene"/> and returns the holes, far row first, left to right.</summary>
    public static Hole[] Build(Scene scene)
    {
        var batch = new SceneryBatch();
        Table(batch);
        var holes = new Hole[9];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                int i = row * 3 + column;
                var centre = HoleCentre(i);
                Pit(batch, centre);
                holes[i] = Hole(i, centre);
                scene.Add(holes[i].SceneObject);
            }
        }
        scene.Add(batch.Build("Board"));
        return holes;
    }

    /// <summary>Hole <paramref name="i"/> in keypad order: row 0 is the far row.</summary>
    public static Vector3 HoleCentre(int i)
    {
        int row = i / 3, column = i % 3;
        return new Vector3((column - 1) * HammerTuning.HoleSpacing, SlabTop, (1 - row) * HammerTuning.HoleSpacing);
    }

    /// <summary>The top slab in strips around the openings, the cabinet under it, the lawn and the bushes.</summary>
    private static void Table(SceneryBatch batch)
    {
        const float s = HammerTuning.HoleSpacing, w = HammerTuning.OpeningWidth;
        float half = s + w * 0.5f + Margin;
        float y = SlabTop - SlabThickness * 0.5f;
        // Full-width strips between and beyond the rows, then short pieces between the openings of each row.
        float[] zEdges = [-half, -s - w * 0.5f, -s + w * 0.5f, -w * 0.5f, w * 0.5f, s - w * 0.5f, s + w * 0.5f, half];
        for (int k = 0; k < zEdges.Length - 1; k += 2)
        {
            float z0 = zEdges[k], z1 = zEdges[k + 1];
            batch.Box(new Vector3(0f, y, (z0 + z1) * 0.5f), new Vector3(2f * half, SlabThickness, z1 - z0), HammerTuning.BoardTop);
        }
        float[] xEdges = zEdges;
        for (int row = 0; row < 3; row++)
        {
            float z = (1 - row) * s;
            for (int k = 0; k < xEdges.Length - 1; k += 2)
            {
                float x0 = xEdges[k], x1 = xEdges[k + 1];
                batch.Box(new Vector3((x0 + x1) * 0.5f, y, z), new Vector3(x1 - x0, SlabThickness, w), HammerTuning.BoardTop);
            }
        }
        // The cabinet: four walls down to the lawn, with a stripe round the front and sides.
        float wallY = (SlabTop - SlabThickness + FloorY) * 0.5f;
        float wallH = SlabTop - SlabThickness - FloorY;
        batch.Box(new Vector3(0f, wallY, -half + 0.25f), new Vector3(2f * half, wallH, 0.5f), HammerTuning.BoardSide);
        batch.Box(new Vector3(0f, wallY, half - 0.25f), new Vector3(2f * half, wallH, 0.5f), HammerTuning.BoardSide);
        batch.Box(new Vector3(-half + 0.25f, wallY, 0f), new Vector3(0.5f, wallH, 2f * half), HammerTuning.BoardSide);
        batch.Box(new Vector3(half - 0.25f, wallY, 0f), new Vector3(0.5f, wallH, 2f * half), HammerTuning.BoardSide);
        float stripeY = SlabTop - SlabThickness - 1.2f;
        batch.Box(new Vector3(0f, stripeY, -half), new Vector3(2f * half + 0.1f, 0.6f, 0.1f), HammerTuning.Rim);
        batch.Box(new Vector3(-half, stripeY, 0f), new Vector3(0.1f, 0.6f, 2f * half + 0.1f), HammerTuning.Rim);
        batch.Box(new Vector3(half, stripeY, 0f), new Vector3(0.1f, 0.6f, 2f * half + 0.1f), HammerTuning.Rim);
        batch.Box(new Vector3(0f, FloorY + 0.3f, -half - 0.05f), new Vector3(2f * half + 0.2f, 0.6f, 0.2f), HammerTuning.BoardLeg);
        batch.Add(Mesh.Plane, new Vector3(0f, FloorY, 30f), new Vector3(24f, 1f, 24f), HammerTuning.Floor);
        for (int b = 0; b < 7; b++)
        {
            float x = -30f + b * 10f + (b % 2) * 2.5f;
            batch.Add(Mesh.Sphere, new Vector3(x, FloorY + 1.5f, 34f + (b % 3) * 3f), new Vector3(9f, 7f, 7f), HammerTuning.Bush);
        }
    }

    /// <summary>The dark pit under an opening, its rim on the slab and the slot of its open-time bar.</summary>
    private static void Pit(SceneryBatch batch, Vector3 c)
    {
        const float w = HammerTuning.OpeningWidth;
        float wallTop = c.Y - SlabThickness;
        float wallY = wallTop - PitDepth * 0.5f;
        batch.Box(c + new Vector3(0f, wallY, w * 0.5f), new Vector3(w, PitDepth, 0.1f), HammerTuning.Pit);
        batch.Box(c + new Vector3(0f, wallY, -w * 0.5f), new Vector3(w, PitDepth, 0.1f), HammerTuning.Pit);
        batch.Box(c + new Vector3(-w * 0.5f, wallY, 0f), new Vector3(0.1f, PitDepth, w), HammerTuning.Pit);
        batch.Box(c + new Vector3(w * 0.5f, wallY, 0f), new Vector3(0.1f, PitDepth, w), HammerTuning.Pit);
        batch.Box(c + new Vector3(0f, wallTop - PitDepth, 0f), new Vector3(w, 0.1f, w), HammerTuning.PitFloor);

        const float rim = 0.35f, rimH = 0.16f;
        float ry = c.Y + rimH * 0.5f;
        batch.Box(c + new Vector3(0f, ry, w * 0.5f + rim * 0.5f), new Vector3(w + 2f * rim, rimH, rim), HammerTuning.Rim);
        batch.Box(c + new Vector3(0f, ry, -w * 0.5f - rim * 0.5f), new Vector3(w + 2f * rim, rimH, rim), HammerTuning.Rim);
        batch.Box(c + new Vector3(-w * 0.5f - rim * 0.5f, ry, 0f), new Vector3(rim, rimH, w), HammerTuning.Rim);
        batch.Box(c + new Vector3(w * 0.5f + rim * 0.5f, ry, 0f), new Vector3(rim, rimH, w), HammerTuning.Rim);

        batch.Box(c + new Vector3(0f, 0.05f, BarZ), new Vector3(BarLength + 0.24f, 0.1f, 0.5f), HammerTuning.BarBack, unlit: true);
    }

    private static Hole Hole(int index, Vector3 centre)
    {
        var root = new SceneObject($"Hole{index + 1}") { Tag = Tag.Hole, Layer = HoleLayer };
        root.Transform.LocalPosition = centre;
        // A flat box over the opening: a tall one would stand in front of the hole behind it as the camera sees it.
        root.AddComponent(new BoxCollider { Size = new Vector3(HammerTuning.OpeningWidth + 0.2f, HammerTuning.ClickBoxHeight, HammerTuning.OpeningWidth + 0.2f) });

        var character = root.AddChild(new SceneObject("Character"));
        character.Transform.LocalPosition = new Vector3(0f, -5f, 0f);
        var figure = HumanoidFigure.Build(Look(index), "Figure");
        figure.Transform.LocalPosition = new Vector3(0f, HammerTuning.FigureDrop, 0f);
        figure.Transform.LocalScale = new Vector3(HammerTuning.FigureScale);
        figure.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        HatDressing.DressExtra(figure);
        character.AddChild(figure);

        var left = Door(root, "LeftDoor", -1f);
        var right = Door(root, "RightDoor", 1f);

        var fill = root.AddChild(new SceneObject("Fill"));
        fill.Transform.LocalPosition = new Vector3(-BarLength * 0.5f, 0.14f, BarZ);
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var bar = fill.AddChild(new SceneObject("Bar"));
        bar.Transform.LocalPosition = new Vector3(BarLength * 0.5f, 0f, 0f);
        bar.Transform.LocalScale = new Vector3(BarLength, 0.08f, 0.32f);
        bar.AddComponent(new MeshRenderer(Mesh.Cube, Material.Flat(HammerTuning.BarFill, "OpenBar")));

        var circle = root.AddChild(new SceneObject("Circle"));
        circle.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        circle.Transform.LocalScale = Vector3.Zero;
        var ring = circle.AddChild(new SceneObject("Ring"));
        ring.Transform.LocalScale = new Vector3(2.8f, 1f, 2.8f);
        ring.AddComponent(new MeshRenderer(Mesh.Ring, Material.Flat(HammerTuning.HitRing, "HitRing")));

        return root.AddComponent(new Hole
        {
            _timeHide = HammerTuning.HoleOpenSeconds,
            _character = character.Transform,
            _figure = figure.Transform,
            _leftDoor = left,
            _rightDoor = right,
            _fill = fill.Transform,
            _circle = circle.Transform,
        });
    }

    /// <summary>A door pivot at the centre of the opening; its panel reaches 2 to one side, so x 0 is shut.</summary>
    private static Transform Door(SceneObject hole, string name, float side)
    {
        var pivot = hole.AddChild(new SceneObject(name));
        pivot.Transform.LocalPosition = new Vector3(0f, DoorY, 0f);
        var panel = pivot.AddChild(new SceneObject("Panel"));
        panel.Transform.LocalPosition = new Vector3(side, 0f, 0f);
        panel.Transform.LocalScale = new Vector3(1.98f, 0.14f, HammerTuning.OpeningWidth);
        panel.AddComponent(new MeshRenderer(Mesh.Cube, Material.Lit(HammerTuning.Door, name)));
        return pivot.Transform;
    }

    private static CharacterLook Look(int index) => Cast.Tracksuit(HammerTuning.Suits[index % HammerTuning.Suits.Length]) with
    {
        Skin = HammerTuning.Skins[index * 2 % HammerTuning.Skins.Length],
        Hair = HammerTuning.Hair[index * 3 % HammerTuning.Hair.Length],
    };
}
