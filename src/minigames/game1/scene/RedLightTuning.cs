namespace Game1;

/// <summary>The scene values that set how red light, green light plays, tuned so that a careful first-time player
/// wins within a try or two and a careless one is caught.</summary>
internal static class RedLightTuning
{
    /// <summary>Stick to velocity: full stick runs at about 7 units per second once the drag has taken its share.</summary>
    public const float MoveSpeed = 256f;
    /// <summary>Stops a runner within about a unit once nothing drives it (shot, or over the line).</summary>
    public const float PlayerDrag = 6f;
    /// <summary>The first green phase lasts as long as the song at its first pitch, so from the very first cycle the
    /// end of the song is the warning that the doll turns.</summary>
    public const float FirstGreen = RedLightClips.SongSeconds;
    /// <summary>Seconds on the countdown.</summary>
    public const float RoundSeconds = 50f;
    public const float CameraSpeed = 5f;
    public const int BotCount = 50;
    /// <summary>A shot bot lies this long, then sinks this deep out of sight over this long, clearing the field.</summary>
    public const float BodySinkAfter = 2.5f, BodySinkSeconds = 1.5f, BodySinkDepth = 2.2f;
    /// <summary>The doll is this many times her model's size, so she reads as a giant from the start line.</summary>
    public const float DollScale = 1.7f;

    // Doll
    public static readonly Color DollSkin = Color.FromHex(0xF6D2B3), DollHair = Color.FromHex(0x2A211C),
        DollDress = Color.FromHex(0xF28C28), DollShirt = Color.FromHex(0xFFD84A),
        DollSock = Color.FromHex(0xFFFFFF), DollShoe = Color.FromHex(0x3A2A24),
        DollEye = Color.FromHex(0x1B1B22), DollCheek = Color.FromHex(0xF59AA0), DollRibbon = Color.FromHex(0xE8457A);

    // Character
    public static readonly Color CharacterCaughtMarker = Palette.HudAlarm,
        CharacterPlayerSuit = Color.FromHex(0x22B573), CharacterMarker = Palette.Sunshine,
        CharacterBlood = Color.FromHex(0x9E1B22);

    // Effect
    public static readonly Color EffectBanner = Color.FromHex(0xFFB703), EffectBlood = Color.FromHex(0xB3202A);

    // Hud
    public static readonly Color HudGreen = Color.FromHex(0x22B573), HudRed = Palette.HudAlarm, HudInk = Palette.HudInk;
    /// <summary>The two lights as cues: the green sign, and the red sign with the red edge and the caught card.</summary>
    public static readonly CueColour GreenLightCue = new(HudGreen, SafeCues.Go),
        RedLightCue = new(HudRed, SafeCues.Stop);

    // Meadow
    public static readonly Color MeadowGrass = Color.FromHex(0x86C964),
        MeadowStripeLight = Color.FromHex(0x9AD877), MeadowStripeDark = Color.FromHex(0x84C462),
        MeadowFence = Color.FromHex(0xFAFAF2),
        MeadowLeaves = Color.FromHex(0x4FA84A), MeadowLeavesLight = Color.FromHex(0x6CC25A), MeadowTrunk = Color.FromHex(0x8A5A3B),
        MeadowHay = Color.FromHex(0xF0CD62), MeadowHayBand = Color.FromHex(0xC9953A),
        MeadowHill = Color.FromHex(0x73BC58),
        MeadowMill = Color.FromHex(0xF4E9DA), MeadowMillRoof = Color.FromHex(0xD9534F), MeadowSail = Color.FromHex(0xB98B5E),
        MeadowPetal = Color.FromHex(0xFFE066), MeadowPetalPink = Color.FromHex(0xFF8FB1);

    // Winter
    public static readonly Color WinterSnow = Color.FromHex(0xE2ECF5), WinterPacked = Color.FromHex(0xC6D9E8),
        WinterIce = Color.FromHex(0xA8DCF0), WinterIceDeep = Color.FromHex(0x8CCBE6), WinterPuddle = Color.FromHex(0x9CD2EB),
        WinterNeedles = Color.FromHex(0x2F7D5B), WinterNeedlesLight = Color.FromHex(0x3E9468), WinterTrunk = Color.FromHex(0x7A4E34),
        WinterRock = Color.FromHex(0x8E9BB5), WinterCoal = Color.FromHex(0x2B2B33),
        WinterCarrot = Color.FromHex(0xF28B2C), WinterScarf = Color.FromHex(0xE04E5A);

    // Yard
    public static readonly Color YardSand = Color.FromHex(0xD6B27A), YardField = Color.FromHex(0xE0C08C),
        YardWall = Color.FromHex(0x7DC3E6), YardWallTop = Color.FromHex(0x6BB8E3), YardTrim = Color.FromHex(0xF59FC0),
        YardCloud = Color.FromHex(0xFFFFFF), YardBackWall = Color.FromHex(0xF7B2CB),
        YardLeaves = Color.FromHex(0x6DBE5A), YardLeavesDark = Color.FromHex(0x58A94A), YardTrunk = Color.FromHex(0x8A5A3B),
        YardLane = Color.FromHex(0xEED5A6);

    // Field
    public static readonly Color FieldSky = Color.FromHex(0x9ED8F5), FieldGround = Color.FromHex(0xD9C9A3),
        FieldLine = Color.FromHex(0xFFFFFF), FieldFinish = Palette.HudAlarm,
        FieldStage = Color.FromHex(0xF4E4C8), FieldStageRim = Color.FromHex(0xE8457A);

    /// <summary>The sun. Softer than the default sun: the light ground colours keep their grain instead of washing out to white.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(52f, 35f, 0f), 0.72f, new Color(0.52f, 0.56f, 0.64f), new Color(0.42f, 0.4f, 0.38f));

    /// <summary>The win banner's warm shadow and the song bar's fill.</summary>
    public static readonly Color EffectBannerShadow = new(0.55f, 0.3f, 0f, 0.45f), SongBar = Color.FromHex(0x8CF5BE);

    /// <summary>The colours a player tells apart: the lights on the HUD, and the player's marker before and after a catch.</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("light signs", HudInk, [("green light", GreenLightCue), ("red light", RedLightCue)]),
        new("player marker", FieldGround, [("marker", CueColour.Fixed(CharacterMarker)), ("caught", CueColour.Fixed(CharacterCaughtMarker))]),
    ];
}
