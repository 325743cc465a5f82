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
    public const float SpeedHPDown = 0.01f, CandyHP = 0.025f, ThornsHP = -0.12f, StopBarHP = -0.15f;

    // The fight.
    public const float PlayerDamage = 0.06f, BossDamage = 0.1f, BossInterval = 0.5f, BossScale = 1.45f;

    // The camera.
    public const float CameraFollow = 6f;
    public static readonly Vector3 CameraOffset = new(0f, 4.4f, -5.6f);
    public const float CameraPitch = 19f, CameraFov = 62f;
    /// <summary>The fight view, relative to the runner's fighting spot, and the point it looks at.</summary>
    public static readonly Vector3 FightCameraFromSpot = new(4.2f, 2.5f, -1.6f),
        FightLookFromSpot = new(0f, 1.25f, 0.6f);

    // Colours.
    public static readonly Color Sky = Color.FromHex(0xA8DDF7), Water = Color.FromHex(0x3AA7D9),
        Deck = Color.FromHex(0xF3CD96), DeckSide = Color.FromHex(0xC98A52), Rail = Palette.Pink,
        LaneLine = Color.FromHex(0xFFFFFF), Pillar = Color.FromHex(0xD28B55);
    public static readonly Color Island = Color.FromHex(0xF3D99B), Leaf = Color.FromHex(0x3FB36B), Trunk = Color.FromHex(0x8A5A3B),
        Buoy = Palette.Gold;
    public static readonly Color CandyBody = Color.FromHex(0xFF5FA2), CandyWrap = Color.FromHex(0xFFE15C),
        ThornBush = Color.FromHex(0x3C2A4D), ThornSpike = Color.FromHex(0xE0303A),
        Crate = Color.FromHex(0x9C6B43), CrateBand = Color.FromHex(0x5E3D25),
        Bar = Color.FromHex(0xE0303A), BarStripe = Color.FromHex(0xFFFFFF), Post = Color.FromHex(0x3A3A46);
    public static readonly Color Finish = Palette.HudInk,
        RingFloor = Palette.Blue, RingApron = Palette.Night,
        Rope = Color.FromHex(0xFFFFFF), RopeRed = Palette.Red;
    public static readonly Color RunnerSuit = Color.FromHex(0x22B573), Flash = Color.FromHex(0xFFF4F4);

    /// <summary>The sun: direction, strength and ambient light.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(50f, -30f, 0f), 0.75f, new Color(0.55f, 0.6f, 0.68f), new Color(0.42f, 0.42f, 0.44f));

    /// <summary>The start hint's second line.</summary>
    public static readonly Color HintGoal = Color.FromHex(0xFFE15C);
    /// <summary>The boss: red skin and hair, a black suit and mask, gold shoes and belt.</summary>
    public static readonly Color BossSkin = Color.FromHex(0xC0392B), BossShirt = Color.FromHex(0x23222A), BossPants = Color.FromHex(0x17161C),
        BossHair = Color.FromHex(0xA93226), BossMask = Color.FromHex(0x101014);

    /// <summary>The health bars' fill, above a quarter and at a quarter or less (where "LOW" shows too).</summary>
    public static readonly CueColour HealthCue = new(Palette.Green, SafeCues.Go),
        LowHealthCue = new(Palette.Red, SafeCues.Stop);

    /// <summary>The colours a player tells apart: a health bar full or low, and a candy from a thorn bush on the deck
    /// (their shapes differ too).</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("health bar", Color.Black, [("healthy", HealthCue), ("low", LowHealthCue)]),
        new("track items", Deck, [("candy", CueColour.Fixed(CandyBody)), ("thorn bush", CueColour.Fixed(ThornBush))]),
    ];
}
