using Game.Screens;

namespace Game7;

/// <summary>Every tuned value and scene colour of hammer and holes, tuned so that a first-time player reaches the
/// first goal within two or three tries and the later levels ask for quicker hands.</summary>
internal static class HammerTuning
{
    /// <summary>Seconds a hole stays open when nobody hits it.</summary>
    public const float HoleOpenSeconds = 0.8f;
    /// <summary>The holes: centre-to-centre distance, the width of an opening (the two doors are 2 wide each), and the
    /// height of each hole's click box, centred on the board's top.</summary>
    public const float HoleSpacing = 5.6f, OpeningWidth = 4f, ClickBoxHeight = 0.6f;
    /// <summary>The figures are scaled up so that head and chest clear the board when they are up, and stand this far
    /// below their pivot, so a big one still hides under the shut doors.</summary>
    public const float FigureScale = 2.4f, FigureDrop = -0.5f;
    /// <summary>Seconds closed for a hole the level gives no rhythm.</summary>
    public const float FallbackInterval = 3f;
    /// <summary>The clock turns red below this many seconds.</summary>
    public const float HurrySeconds = 5f;
    /// <summary>The clock's throb over those seconds: its largest scale and the time of one swell.</summary>
    public const float HurryThrob = 1.15f, HurryThrobSeconds = 0.25f;

    public static readonly Vector3 HammerOffset = new(0f, 2.2f, -4.6f);
    public static readonly Vector3 SwingStart = new(-50f, 0f, 0f), SwingEnd = new(6f, 0f, 0f);
    public const float SwingSeconds = 0.12f, HammerShowSeconds = 0.4f;

    public static readonly Vector3 CameraPosition = new(0f, 23.5f, -25f), CameraAngles = new(42f, 0f, 0f);
    public const float CameraFieldOfView = 58f;

    public static readonly Color Sky = Color.FromHex(0x8FD3F4), Floor = Color.FromHex(0x6BBF59),
        BoardTop = Color.FromHex(0xF6C945), BoardSide = Color.FromHex(0xE08E2B), BoardLeg = Color.FromHex(0x9A5B2E), Rim = Color.FromHex(0xE8457A),
        Pit = Color.FromHex(0x2A1E3A), PitFloor = Color.FromHex(0x1A1226), Door = Color.FromHex(0x3C8DDB), DoorStripe = Color.FromHex(0xFFFFFF),
        BarBack = Color.FromHex(0x2A1E3A), BarFill = Palette.Mint, HitRing = Color.FromHex(0xFFF3A0);
    /// <summary>The ring over the hole the arrows or the d-pad point at.</summary>
    public static readonly Color Cursor = Palette.SkyBlue;
    public static readonly Vector3 CursorOffset = new(0f, 0.35f, 0f);
    public static readonly Color HammerHead = Palette.HudAlarm, HammerCap = Palette.Sunshine,
        HammerHandle = Color.FromHex(0xF4E4C8);
    public static readonly Color Bush = Color.FromHex(0x3E9A4A);

    public static readonly Color[] Suits =
    [
        Color.FromHex(0x2E9E6B), Color.FromHex(0xE8457A), Color.FromHex(0x4C6EF5), Palette.Tangerine, Palette.Violet,
        Color.FromHex(0x00BBF9), Color.FromHex(0xF15BB5), Color.FromHex(0x2EC4B6), Color.FromHex(0xE63946),
    ];
    public static readonly Color[] Skins = [Color.FromHex(0xF2C9A0), Color.FromHex(0xE0AC80), Color.FromHex(0xC68B59), Color.FromHex(0x8D5A3B), Color.FromHex(0xF7D7BE)];
    public static readonly Color[] Hair = [Color.FromHex(0x3B2A20), Color.FromHex(0x1E1A18), Color.FromHex(0x7A4A2A), Color.FromHex(0xD9A441), Color.FromHex(0x55504A)];

    /// <summary>The sun: direction, strength and ambient light.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(58f, 25f, 0f), 0.75f, new Color(0.55f, 0.58f, 0.66f), new Color(0.42f, 0.4f, 0.38f));

    /// <summary>The display: the clock and hits cards and the hint.</summary>
    public static readonly ClockProgressLook Hud = new(Palette.HudInk, Palette.Sunshine, "30:00", 290f, 175f, "HITS", 610f, -345f,
        "TAP THE POP-UPS!  KEYS AS ON A NUMPAD, OR {arrows} + {Space}", 38f, 1040f, Palette.CardShadow);

    /// <summary>Each hole's key, written this far above the hole while keys are in use.</summary>
    public static readonly Color HoleKey = Palette.Sunshine;
    public const float HoleKeySize = 64f;
    public const float HoleKeyLift = 1.4f;

    /// <summary>The clock's colour in the last seconds.</summary>
    public static readonly Color Hurry = Color.FromHex(0xFF5A5F);

    /// <summary>The colours a player tells apart: the clock in time and in its last seconds, on its card, and an open
    /// hole's time bar on its back. Each is apart for every colour vision as it is.</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("clock", Palette.HudInk, [("in time", CueColour.Fixed(Color.White)), ("last seconds", CueColour.Fixed(Hurry))]),
        new("open bar", BarBack, [("back", CueColour.Fixed(BarBack)), ("fill", CueColour.Fixed(BarFill))]),
    ];
}
