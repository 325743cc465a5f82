namespace Game4;

/// <summary>Every value that sets how marbles plays and looks. World units: the thrower stands at the origin facing +Z,
/// the hole lies <see cref="HoleDistance"/> ahead. Forces are tuned around the fixed band at 1000: a throw in the window
/// lands in the hole, 800 falls short, 1200 flies past it.</summary>
internal static class MarblesTuning
{
    /// <summary>The level table, easiest first: more rival marbles in the hole and around it as the counter rises.</summary>
    public static GameLevel[] Levels() =>
    [
        new() { PlayerBall = 5, EnemyBall = 4, EnemyBallInGoal = 2 },
        new() { PlayerBall = 5, EnemyBall = 8, EnemyBallInGoal = 2 },
        new() { PlayerBall = 5, EnemyBall = 8, EnemyBallInGoal = 3 },
    ];

    // The throw.
    public const int TotalBall = 5;
    public const float WindowWidth = 0.16f;
    /// <summary>Power units per second: the level sweeps the bar in about a second.</summary>
    public const float ChargeSpeed = 1.05f;
    public static readonly Vector2 ForceRange = new(650f, 1350f);
    public const float SuccessForce = 1000f;
    /// <summary>Elevation of the throw, in degrees, and the length of the direction vector: with a marble of mass 1 a force
    /// of 1000 over one 0.02 s step leaves the hand at 20 × this many units per second.</summary>
    public const float ThrowAngle = 45f, ThrowScale = 0.318f;
    public static Vector3 ThrowDirection => Vector3.Normalize(new Vector3(0f, MathF.Sin(ThrowAngle * MathF.PI / 180f), MathF.Cos(ThrowAngle * MathF.PI / 180f))) * ThrowScale;

    // Where things stand.
    public const float ThrowerX = -0.27f;
    public static readonly Vector3 SpawnPoint = new(0f, 0.85f, 0.45f);
    public const float HoleDistance = 5f;
    /// <summary>The play camera stands behind the thrower looking down the yard to this share of the hole's distance;
    /// the start view stands further back and higher at the same point, so the thrower shows above TAP TO PLAY.</summary>
    public static readonly Vector3 PlayCameraPosition = new(1.1f, 5f, -3.1f),
        StartCameraPosition = new(1.1f, 7.4f, -6.4f);
    public const float CameraLookShare = 0.86f;
    /// <summary>The hole's marker floats this far above the sand, so the marbles the level puts inside it (half a unit
    /// below the marker) rest on the pit floor and those around it (0.15 above) just drop onto the sand.</summary>
    public const float HoleMarkerHeight = 0.2f;
    public const float HoleRadius = 0.5f;
    public const int HoleSides = 16;
    public const float PitDepth = 0.45f;
    public static readonly Vector2 EnemyX = new(-0.9f, 0.9f), EnemyZ = new(0.8f, 1.7f);

    // The yard.
    public const float YardHalfWidth = 3.2f, YardBack = -2.2f, YardFront = 10f;
    public const float BoardHeight = 0.4f, FarWallHeight = 1.8f;

    // Marbles.
    public const float MarbleRadius = 0.15f, MarbleMass = 1f, MarbleFriction = 0.6f, MarbleBounce = 0.2f;
    /// <summary>Spin fades fast, so a marble rolling on the sand slows down (friction ties its roll to its spin).</summary>
    public const float MarbleAngularDrag = 14f;
    public const float MarbleDrag = 0.25f;
    public const float FakeFriction = 2f, SandFriction = 1f, BoardBounce = 0.2f;

    // Colours.
    public static readonly Color Sky = Color.FromHex(0xA7D8F0),
        Sand = Color.FromHex(0xE2C48E), SandDark = Color.FromHex(0xC9A56C), SandScuff = Color.FromHex(0xD6B47C),
        Soil = Color.FromHex(0x6B4A2E), SoilDeep = Color.FromHex(0x3E2A1A),
        Grass = Color.FromHex(0x8DBF5A), Leaves = Color.FromHex(0x6FA646);
    public static readonly Color Board = Color.FromHex(0xB9784A), BoardDark = Color.FromHex(0x8E5634),
        Wall = Color.FromHex(0xF1E4CF), WallPink = Color.FromHex(0xE8457A), WallTeal = Color.FromHex(0x1FA39A),
        Chalk = Color.FromHex(0xFFFFFF), Pebble = Color.FromHex(0xA89A88);
    public static readonly Color PlayerSuit = Color.FromHex(0x22B573);
    /// <summary>The player's marbles: clear blue glass with a yellow swirl.</summary>
    public static readonly Color PlayerGlass = Color.FromHex(0x3FA9F5), PlayerSwirl = Color.FromHex(0xFFE14D);
    /// <summary>The rivals' marbles: red glass with white bands.</summary>
    public static readonly Color EnemyGlass = Color.FromHex(0xE0353F), EnemyBand = Color.FromHex(0xFFF4E8);
    public static readonly Color Trail = Color.FromHex(0xBFE6FF);

    /// <summary>The sun: direction, strength and ambient light.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(55f, -30f, 0f), 0.75f, new Color(0.55f, 0.58f, 0.66f), new Color(0.44f, 0.4f, 0.36f));

    /// <summary>The power bar's fill.</summary>
    public static readonly Color PowerFill = Color.FromHex(0xFF8A2B);

    /// <summary>The power bar's release window, drawn see-through over the bar's track.</summary>
    public static readonly CueColour WindowCue = new(Palette.Green, SafeCues.Go);

    /// <summary>The colours a player tells apart: the power bar's track, fill and window, and whose marble is whose.</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("power bar", Palette.HudInk, [("track", CueColour.Fixed(Palette.HudInk)), ("fill", CueColour.Fixed(PowerFill)), ("window", WindowCue.WithAlpha(0.55f))]),
        new("marbles", Sand, [("yours", CueColour.Fixed(PlayerGlass)), ("theirs", CueColour.Fixed(EnemyGlass))]),
    ];
}
