/*
 * Builds one scene in code and registers it with the world under index 0. Build lays out the
 * camera, light, ground and props, then the figures, and adds the canvas last. AddProp and
 * AddFigure add their object to the scene themselves, while BuildInterface only returns its canvas
 * for Build to add. Once built, the ring is turned by its Spin behaviour, the figures play the
 * animation state they were given, and a click on the button plays the chime.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Characters;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>A small scene to show the engine running until the game's own scenes are wired in: a lit field with props,
/// a glass pane, a candy plate with a star cut out, animated figures with hats and blob shadows, and an interface with
/// a title, a radial timer, a progress bar and a button that plays a synthesised chime.</summary>
public static class DemoScene
{
    /// <summary>
    /// Build is passed as a delegate and fills the Scene it is handed instead of creating one.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(0, "Demo", Build);

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent(new Camera { FieldOfView = 55f, ClearColor = Color.FromHex(0x8FD3F4) });
        // Placed above and behind the origin and aimed at a point further along positive z, the
        // direction in which the track and trees run.
        camera.Transform.Position = new Vector3(0f, 6.5f, -8.5f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 4f));
        scene.Add(camera);

        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        scene.Add(sun);

        var ground = Primitive.Create(Mesh.Plane, Color.FromHex(0x8BD46E), "Ground");
        ground.Transform.LocalScale = new Vector3(12f, 1f, 12f);
        ground.Transform.Position = new Vector3(0f, 0f, 20f);
        scene.Add(ground);
        var track = Primitive.Create(Mesh.Cube, Color.FromHex(0xF2DDB0), "Track");
        track.Transform.LocalScale = new Vector3(4f, 0.02f, 60f);
        // A height of half the 0.02 thickness rests the track on the ground at y 0 and keeps its
        // top just above, so the two surfaces do not share a plane.
        track.Transform.Position = new Vector3(0f, 0.01f, 20f);
        scene.Add(track);

        // Positions are centres, so a prop that stands on the ground needs a y of half its height:
        // this crate is 1 high and sits at 0.5.
        AddProp(scene, Mesh.Cube, Color.FromHex(0xE8554E), new Vector3(3.2f, 0.5f, 2f), Vector3.One, "Right Crate");
        AddProp(scene, Mesh.Cylinder, Color.FromHex(0x4E7BE8), new Vector3(-3.2f, 0.75f, 2f), new Vector3(0.8f, 0.75f, 0.8f), "Left Pillar");
        AddProp(scene, Mesh.Sphere, Color.FromHex(0xFFC93C), new Vector3(-2.4f, 0.6f, 6.5f), new Vector3(1.2f), "Ball");
        // The ring is kept in a variable because it alone needs a tilt and a behaviour on top of
        // what AddProp sets.
        var ring = AddProp(scene, Mesh.Torus, Color.FromHex(0xFF7AB6), new Vector3(2.6f, 1.6f, 7f), new Vector3(1.4f), "Ring");
        ring.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        ring.AddComponent<Spin>();
        for (int i = 0; i < 6; i++)
        {
            // Even steps go left and odd ones right, each 4 further on: i = 3 puts a tree at x 5.5
            // and z 22. Trunk and cone share x and z so that they line up.
            float side = i % 2 == 0 ? -1f : 1f;
            var z = 10f + i * 4f;
            AddProp(scene, Mesh.Cylinder, Color.FromHex(0x8A5A3C), new Vector3(5.5f * side, 0.5f, z), new Vector3(0.3f, 0.5f, 0.3f), "Trunk");
            AddProp(scene, Mesh.Cone, Color.FromHex(0x3FA35B), new Vector3(5.5f * side, 2f, z), new Vector3(1.6f, 2.2f, 1.6f), "Tree");
        }

        var glass = Primitive.Create(Mesh.Cube, Material.Glass(Color.FromHex(0xBFEFFF).WithAlpha(0.45f)), "Glass Pane");
        glass.Transform.Position = new Vector3(1.2f, 1.1f, 3.4f);
        glass.Transform.LocalScale = new Vector3(1.6f, 2.2f, 0.06f);
        scene.Add(glass);

        var plate = Primitive.Create(CandyPlate(), Color.FromHex(0xE9A94B), "Candy Plate");
        plate.Transform.Position = new Vector3(-1.3f, 0.06f, 0.6f);
        scene.Add(plate);

        AddFigure(scene, CharacterLook.Contestant, new Vector3(0f, 0f, 1.6f), 180f, "Victory", hatStyle: 2, Color.FromHex(0xFF5FA2));
        AddFigure(scene, CharacterLook.Tracksuit(Color.FromHex(0x3B82F6)), new Vector3(-1.8f, 0f, 4.2f), 20f, "Run", hatStyle: 0, Color.FromHex(0x2B2B33));
        // Style -1 means no hat, so the white passed here is not used.
        AddFigure(scene, CharacterLook.Guard, new Vector3(2.1f, 0f, 5f), 200f, "Idle", hatStyle: -1, Color.White);

        scene.Add(BuildInterface());
    }

    /// <summary>
    /// Anchors as fractions of the parent, with y growing upwards: elements at the top take
    /// negative y offsets to come into view, and the button at the bottom takes a positive one.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    private static SceneObject BuildInterface()
    {
        var canvas = UiObject.CreateCanvas("Demo Canvas");
        var root = canvas.Transform;

        var banner = UiObject.Create("Banner", root, Top, new Vector2(0f, -150f), new Vector2(860f, 170f));
        banner.AddComponent(new Image { Sprite = "panel", Color = Color.FromHex(0xFF5FA2) });
        var title = UiObject.Create("Title", banner.Transform);
        // Stretch ties the label to the banner's rectangle with margins, so the title's area
        // follows the banner's size.
        title.Rect().Stretch(20f, 10f, 20f, 10f);
        title.AddComponent(new Label { Text = "ARCADE <color=#FFE066>TRIALS</color>", FontSize = 88f, Color = Color.White, AutoSize = true, ShadowColor = new Color(0f, 0f, 0f, 0.25f) });

        var dial = UiObject.Create("Timer Back", root, new Vector2(1f, 1f), new Vector2(-130f, -370f), new Vector2(180f, 180f));
        dial.AddComponent(new Image { Sprite = "circle", Color = new Color(0f, 0f, 0f, 0.35f) });
        var fill = UiObject.Create("Timer Fill", dial.Transform);
        fill.Rect().Stretch();
        // The fill of 0.7, the 42 below and the bar's 0.6 are fixed sample values; nothing in this
        // class updates them.
        fill.AddComponent(new Image { Sprite = "ring", Color = Color.FromHex(0xFFD23F), FillMethod = FillMethod.Radial360, FillAmount = 0.7f });
        var seconds = UiObject.Create("Seconds", dial.Transform);
        seconds.Rect().Stretch();
        seconds.AddComponent(new Label { Text = "42", FontSize = 70f, Color = Color.White });

        var bar = UiObject.Create("Progress Back", root, Top, new Vector2(0f, -300f), new Vector2(600f, 44f));
        bar.AddComponent(new Image { Sprite = "panel", Color = new Color(0f, 0f, 0f, 0.3f) });
        var progress = UiObject.Create("Progress Fill", bar.Transform);
        // The margin of 6 on each side leaves the darker back panel visible as a frame around the
        // fill.
        progress.Rect().Stretch(6f, 6f, 6f, 6f);
        progress.AddComponent(new Image { Sprite = "panel", Color = Color.FromHex(0x34C17B), FillMethod = FillMethod.Horizontal, FillAmount = 0.6f });

        var play = UiObject.Create("Play Button", root, Bottom, new Vector2(0f, 220f), new Vector2(560f, 170f));
        play.AddComponent(new Image { Sprite = "panel", Color = Color.FromHex(0x3D8BFD) });
        var button = play.AddComponent(new Button());
        var caption = UiObject.Create("Caption", play.Transform);
        caption.Rect().Stretch(20f, 10f, 20f, 10f);
        caption.AddComponent(new Label { Text = "PLAY", FontSize = 80f, Color = Color.White, AutoSize = true });

        // Synthesised once while the interface is built; the click handler captures the clip and
        // the speaker, so a click only starts playback.
        var chime = Synth.Clip("chime", Synth.Melody([new Note(72, 1f), new Note(76, 1f), new Note(79, 2f)], 0.09f, Waveform.Triangle, 0.4f));
        var speaker = canvas.AddComponent<AudioSource>();
        button.OnClick += () => speaker.PlayOneShot(chime);
        return canvas;
    }

    /// <summary>
    /// Creates a prop with a blob shadow, adds it to the scene and returns it for further changes.
    /// </summary>
    private static SceneObject AddProp(Scene scene, Mesh mesh, Color color, Vector3 position, Vector3 scale, string name)
    {
        var prop = Primitive.Create(mesh, color, name);
        prop.Transform.Position = position;
        prop.Transform.LocalScale = scale;
        // The radius follows the wider horizontal side plus a margin of 0.2, so the ring with
        // scale 1.4 gets 0.9. The offset takes away the prop's own height to bring the shadow down
        // to y 0, where the ground lies; a prop moved up or down later would need a new offset.
        prop.AddComponent(new BlobShadow { Radius = 0.5f * MathF.Max(scale.X, scale.Z) + 0.2f, Offset = new Vector3(0f, -position.Y, 0f) });
        scene.Add(prop);
        return prop;
    }

    /// <summary>
    /// The state serves twice, as part of the object's name and as the animation to play, so it
    /// must be a state the animator knows. The yaw is in degrees about the vertical axis.
    /// </summary>
    private static void AddFigure(Scene scene, CharacterLook look, Vector3 position, float yaw, string state, int hatStyle, Color hatColor)
    {
        var figure = HumanoidFigure.Build(look, $"Figure {state}");
        figure.Transform.Position = position;
        figure.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        // Relies on HumanoidFigure.Build having attached a CharacterFigure; without one, the Play
        // call below would fail on null even for a figure with no hat.
        var character = figure.GetComponent<CharacterFigure>()!;
        // Any negative style skips the hat, and hatColor is then ignored.
        if (hatStyle >= 0) character.SetHat(Hats.Create(hatStyle, hatColor));
        scene.Add(figure);
        character.Animator.Play(state);
    }

    /// <summary>A round candy plate with a star cut out of its middle.</summary>
    private static Mesh CandyPlate()
    {
        var rim = new List<Vector2>();
        for (int i = 0; i < 28; i++)
        {
            // 28 equal steps round the circle, without repeating the first point at the end.
            float a = i * MathF.PI * 2f / 28f;
            rim.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.1f);
        }
        var star = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            // Starts at 90 degrees so that one tip points along positive y, then steps by 36
            // degrees.
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            // Even points are tips and odd ones the notches between them: i = 0 lies at 90 degrees
            // with radius 0.6, i = 1 at 126 degrees with radius 0.26. The tips must stay inside
            // the rim's radius of 1.1 for the star to be a hole.
            float r = i % 2 == 0 ? 0.6f : 0.26f;
            star.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        // The rim is the outer outline and the star the one entry in the list of holes; 0.1 is the
        // thickness.
        return MeshFactory.Extrude(rim, 0.1f, [star], "Candy Plate");
    }

    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// Scaling by the frame's time gives 90 degrees a second at any frame rate, so a full turn
        /// takes four seconds; a frame of 0.02 seconds turns the ring by 1.8 degrees.
        /// </summary>
        protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 0f, 90f * Time.DeltaTime));
    }
}
