namespace Game6;

/// <summary>Every tuned value and colour of the runner and boss fight, tuned so that a first-time player who grabs
/// most candies reaches the boss with enough health to win, and one who ignores them runs dry before the end.</summary>
internal static class RunnerTuning
{
    // The run.
    public const float SpeedMoveZ = 7.5f;
    /// <summary>World units per reference pixel of drag per second of frame.</summary>
    public const float SpeedMoveX = 0.6f;
    /// <summary>Sideways speed while Left/Right (A/D) is held.</summary>
    public const float SpeedKeysX = 6f;
    public static readonly Vector2 ClampX = new(-2.6f, 2.6f);
    /// <summary>Above the low-health mark, so the run starts green and without the warning.</summary>
    public const float StartHP = 0.3f;
    /// <summary>How far ahead a knock-back or a revive keeps the way free: past a crate at running speed.</summary>
    public const float ClearLookAhead = 3f;
    public const float SpeedHPDown = 0.01f;
    public const float CandyHP = 0.025f;
    public const float ThornsHP = -0.12f;
    public const float StopBarHP = -0.15f;

    // The fight.
    public const float PlayerDamage = 0.06f;
    public const float BossDamage = 0.1f;
    public const float BossInterval = 0.5f;
    public const float BossScale = 1.45f;

    // The camera.
    public const float CameraFollow = 6f;
    public static readonly Vector3 CameraOffset = new(0f, 4.4f, -5.6f);
    public const float CameraPitch = 19f;
    public const float CameraFov = 62f;
    /// <summary>The fight view, relative to the runner's fighting spot, and the point it looks at.</summary>
    public static readonly Vector3 FightCameraFromSpot = new(4.2f, 2.5f, -1.6f);
    public static readonly Vector3 FightLookFromSpot = new(0f, 1.25f, 0.6f);

    // Colours.
    public static readonly Color Sky = Color.FromHex(0xA8DDF7);
    public static readonly Color Water = Color.FromHex(0x3AA7D9);
    public static readonly Color Deck = Color.FromHex(0xF3CD96);
    public static readonly Color DeckSide = Color.FromHex(0xC98A52);
    public static readonly Color Rail = Palette.Pink;
    public static readonly Color LaneLine = Color.FromHex(0xFFFFFF);
    public static readonly Color Pillar = Color.FromHex(0xD28B55);
    public static readonly Color Island = Color.FromHex(0xF3D99B);
    public static readonly Color Leaf = Color.FromHex(0x3FB36B);
    public static readonly Color Trunk = Color.FromHex(0x8A5A3B);
    public static readonly Color Buoy = Palette.Gold;
    public static readonly Color CandyBody = Color.FromHex(0xFF5FA2);
    public static readonly Color CandyWrap = Color.FromHex(0xFFE15C);
    public static readonly Color ThornBush = Color.FromHex(0x3C2A4D);
    public static readonly Color ThornSpike = Color.FromHex(0xE0303A);
    public static readonly Color Crate = Color.FromHex(0x9C6B43);
    public static readonly Color CrateBand = Color.FromHex(0x5E3D25);
    public static readonly Color Bar = Color.FromHex(0xE0303A);
    public static readonly Color BarStripe = Color.FromHex(0xFFFFFF);
    public static readonly Color Post = Color.FromHex(0x3A3A46);
    public static readonly Color Finish = Palette.HudInk;
    public static readonly Color RingFloor = Palette.Blue;
    public static readonly Color RingApron = Palette.Night;
    public static readonly Color Rope = Color.FromHex(0xFFFFFF);
    public static readonly Color RopeRed = Palette.Red;
    public static readonly Color RunnerSuit = Color.FromHex(0x22B573);
    public static readonly Color Flash = Color.FromHex(0xFFF4F4);

    /// <summary>The sun: direction, strength and ambient light.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(50f, -30f, 0f), 0.75f, new Color(0.55f, 0.6f, 0.68f), new Color(0.42f, 0.42f, 0.44f));

    /// <summary>The start hint's second line.</summary>
    public static readonly Color HintGoal = Color.FromHex(0xFFE15C);
    /// <summary>The boss: red skin and hair, a black suit and mask, gold shoes and belt.</summary>
    public static readonly Color BossSkin = Color.FromHex(0xC0392B);
    public static readonly Color BossShirt = Color.FromHex(0x23222A);
    public static readonly Color BossPants = Color.FromHex(0x17161C);
    public static readonly Color BossHair = Color.FromHex(0xA93226);
    public static readonly Color BossMask = Color.FromHex(0x101014);

    /// <summary>The health bars' fill, above a quarter and at a quarter or less (where "LOW" shows too).</summary>
    public static readonly CueColour HealthCue = new(Palette.Green, SafeCues.Go);
    public static readonly CueColour LowHealthCue = new(Palette.Red, SafeCues.Stop);

    /// <summary>The colours a player tells apart: a health bar full or low, and a candy from a thorn bush on the deck
    /// (their shapes differ too).</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("health bar", Color.Black, [("healthy", HealthCue), ("low", LowHealthCue)]),
        new("track items", Deck, [("candy", CueColour.Fixed(CandyBody)), ("thorn bush", CueColour.Fixed(ThornBush))]),
    ];
}
