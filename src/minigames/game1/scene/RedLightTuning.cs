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
    public const float BodySinkAfter = 2.5f;
    public const float BodySinkSeconds = 1.5f;
    public const float BodySinkDepth = 2.2f;
    /// <summary>The doll is this many times her model's size, so she reads as a giant from the start line.</summary>
    public const float DollScale = 1.7f;

    // Doll
    public static readonly Color DollSkin = Color.FromHex(0xF6D2B3);
    public static readonly Color DollHair = Color.FromHex(0x2A211C);
    public static readonly Color DollDress = Color.FromHex(0xF28C28);
    public static readonly Color DollShirt = Color.FromHex(0xFFD84A);
    public static readonly Color DollSock = Color.FromHex(0xFFFFFF);
    public static readonly Color DollShoe = Color.FromHex(0x3A2A24);
    public static readonly Color DollEye = Color.FromHex(0x1B1B22);
    public static readonly Color DollCheek = Color.FromHex(0xF59AA0);
    public static readonly Color DollRibbon = Color.FromHex(0xE8457A);

    // Character
    public static readonly Color CharacterCaughtMarker = Palette.HudAlarm;
    public static readonly Color CharacterPlayerSuit = Color.FromHex(0x22B573);
    public static readonly Color CharacterMarker = Palette.Sunshine;
    public static readonly Color CharacterBlood = Color.FromHex(0x9E1B22);

    // Effect
    public static readonly Color EffectBanner = Color.FromHex(0xFFB703);
    public static readonly Color EffectBlood = Color.FromHex(0xB3202A);

    // Hud
    public static readonly Color HudGreen = Color.FromHex(0x22B573);
    public static readonly Color HudRed = Palette.HudAlarm;
    public static readonly Color HudInk = Palette.HudInk;
    /// <summary>The two lights as cues: the green sign, and the red sign with the red edge and the caught card.</summary>
    public static readonly CueColour GreenLightCue = new(HudGreen, SafeCues.Go);
    public static readonly CueColour RedLightCue = new(HudRed, SafeCues.Stop);

    // Meadow
    public static readonly Color MeadowGrass = Color.FromHex(0x86C964);
    public static readonly Color MeadowStripeLight = Color.FromHex(0x9AD877);
    public static readonly Color MeadowStripeDark = Color.FromHex(0x84C462);
    public static readonly Color MeadowFence = Color.FromHex(0xFAFAF2);
    public static readonly Color MeadowLeaves = Color.FromHex(0x4FA84A);
    public static readonly Color MeadowLeavesLight = Color.FromHex(0x6CC25A);
    public static readonly Color MeadowTrunk = Color.FromHex(0x8A5A3B);
    public static readonly Color MeadowHay = Color.FromHex(0xF0CD62);
    public static readonly Color MeadowHayBand = Color.FromHex(0xC9953A);
    public static readonly Color MeadowHill = Color.FromHex(0x73BC58);
    public static readonly Color MeadowMill = Color.FromHex(0xF4E9DA);
    public static readonly Color MeadowMillRoof = Color.FromHex(0xD9534F);
    public static readonly Color MeadowSail = Color.FromHex(0xB98B5E);
    public static readonly Color MeadowPetal = Color.FromHex(0xFFE066);
    public static readonly Color MeadowPetalPink = Color.FromHex(0xFF8FB1);

    // Winter
    public static readonly Color WinterSnow = Color.FromHex(0xE2ECF5);
    public static readonly Color WinterPacked = Color.FromHex(0xC6D9E8);
    public static readonly Color WinterIce = Color.FromHex(0xA8DCF0);
    public static readonly Color WinterIceDeep = Color.FromHex(0x8CCBE6);
    public static readonly Color WinterPuddle = Color.FromHex(0x9CD2EB);
    public static readonly Color WinterNeedles = Color.FromHex(0x2F7D5B);
    public static readonly Color WinterNeedlesLight = Color.FromHex(0x3E9468);
    public static readonly Color WinterTrunk = Color.FromHex(0x7A4E34);
    public static readonly Color WinterRock = Color.FromHex(0x8E9BB5);
    public static readonly Color WinterCoal = Color.FromHex(0x2B2B33);
    public static readonly Color WinterCarrot = Color.FromHex(0xF28B2C);
    public static readonly Color WinterScarf = Color.FromHex(0xE04E5A);

    // Yard
    public static readonly Color YardSand = Color.FromHex(0xD6B27A);
    public static readonly Color YardField = Color.FromHex(0xE0C08C);
    public static readonly Color YardWall = Color.FromHex(0x7DC3E6);
    public static readonly Color YardWallTop = Color.FromHex(0x6BB8E3);
    public static readonly Color YardTrim = Color.FromHex(0xF59FC0);
    public static readonly Color YardCloud = Color.FromHex(0xFFFFFF);
    public static readonly Color YardBackWall = Color.FromHex(0xF7B2CB);
    public static readonly Color YardLeaves = Color.FromHex(0x6DBE5A);
    public static readonly Color YardLeavesDark = Color.FromHex(0x58A94A);
    public static readonly Color YardTrunk = Color.FromHex(0x8A5A3B);
    public static readonly Color YardLane = Color.FromHex(0xEED5A6);

    // Field
    public static readonly Color FieldSky = Color.FromHex(0x9ED8F5);
    public static readonly Color FieldGround = Color.FromHex(0xD9C9A3);
    public static readonly Color FieldLine = Color.FromHex(0xFFFFFF);
    public static readonly Color FieldFinish = Palette.HudAlarm;
    public static readonly Color FieldStage = Color.FromHex(0xF4E4C8);
    public static readonly Color FieldStageRim = Color.FromHex(0xE8457A);

    /// <summary>The sun. Softer than the default sun: the light ground colours keep their grain instead of washing out to white.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(52f, 35f, 0f), 0.72f, new Color(0.52f, 0.56f, 0.64f), new Color(0.42f, 0.4f, 0.38f));

    /// <summary>The win banner's warm shadow and the song bar's fill.</summary>
    public static readonly Color EffectBannerShadow = new(0.55f, 0.3f, 0f, 0.45f);
    public static readonly Color SongBar = Color.FromHex(0x8CF5BE);

    /// <summary>The colours a player tells apart: the lights on the HUD, and the player's marker before and after a catch.</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("light signs", HudInk, [("green light", GreenLightCue), ("red light", RedLightCue)]),
        new("player marker", FieldGround, [("marker", CueColour.Fixed(CharacterMarker)), ("caught", CueColour.Fixed(CharacterCaughtMarker))]),
    ];
}
