namespace Game3;

/// <summary>Every scene value of candy carving: the needle's pace and steadiness, the candy plates, the table and its
/// cases, the camera poses and the colours.</summary>
internal static class CandyTuning
{
    /// <summary>Share of the outline carved per second of holding: the whole outline takes 8 s of holding.</summary>
    public const float NeedleSpeed = 0.125f;
    /// <summary>Where the needle waits beside the opened case (right of the plate, towards the camera).</summary>
    public static readonly Vector3 NeedleWait = new(0.62f, 0.35f, -0.5f);
    /// <summary>Radius of the needle's trigger at its tip.</summary>
    public const float NeedleTipRadius = 0.03f;

    /// <summary>Hold seconds before the needle shakes and shaking seconds before it turns unstable, per plate (the
    /// star, with its sharp points, is the least forgiving).</summary>
    public const float CircleStable = 1.0f, CircleUnstable = 0.24f;
    public const float TriangleStable = 0.9f, TriangleUnstable = 0.24f;
    public const float StarStable = 0.8f, StarUnstable = 0.24f;
    public const float HeartStable = 0.9f, HeartUnstable = 0.24f;

    /// <summary>Where the candy plates wait until a case is opened: switched on (so their colliders are set up before
    /// play) but beyond every camera's far plane, a few units apart.</summary>
    public static readonly System.Numerics.Vector3 PlateParking = new(300f, -300f, 0f);
    public const float PlateParkingGap = 3f;

    public const float PlateRadius = 0.7f, PlateThickness = 0.05f;
    /// <summary>Width of the pressed outline, each side of the line.</summary>
    public const float GrooveHalfWidth = 0.014f;
    /// <summary>Pieces of the ring round the shape.</summary>
    public const int OuterPieces = 8;
    /// <summary>How far each piece's collider sits from the outline, and its radius: the needle's tip meets it as it
    /// passes along the line.</summary>
    public const float ColliderInset = 0.05f, ColliderRadius = 0.07f;

    /// <summary>Table top height and size; the cases' size, rows and spacing.</summary>
    public const float TableTop = 0.92f;
    public static readonly Vector2 TableSize = new(7.4f, 4.6f);
    public const float CaseSize = 1.62f, CaseHeight = 0.16f, CaseFloor = 0.02f, CaseGap = 1.9f;
    public const float BackRowZ = 1.0f, FrontRowZ = -1.0f;
    /// <summary>Layer of the cases' colliders, the only ones a tap can pick.</summary>
    public const int CaseLayer = 9;

    /// <summary>Height of the camera above the chosen case once zoomed in.</summary>
    public const float DisLook = 2.8f;
    /// <summary>The fly-over sweeps round the front of the table, kept turned to <see cref="FlyOverTarget"/>, between
    /// the tins and the player, so both stay in frame in a tall window as in a wide one.</summary>
    public static readonly Vector3[] FlyOver =
    [
        new(-4.6f, 3.6f, -5.4f), new(-2.4f, 3.4f, -6.8f), new(0f, 3.4f, -7.2f), new(2.4f, 3.5f, -6.8f), new(3.6f, 4.4f, -6f),
    ];
    public static readonly Vector3 FlyOverTarget = new(-0.4f, TableTop + 0.3f, 1.2f);
    /// <summary>The lobby looks down on the tins from above the table's front, tilted up enough that the player stands
    /// between the start panel's DAY card and its title.</summary>
    public static readonly Vector3 LobbyPosition = new(0f, 7.2f, -6.2f), LobbyEuler = new(41f, 0f, 0f);
    public static readonly Vector3 AfterPathPosition = new(0f, 6.5f, -6.8f), AfterPathEuler = new(38f, 0f, 0f);
    public static readonly Vector3 ChoosePosition = new(0f, TableTop + 9.0f, -0.3f), ChooseEuler = new(88f, 0f, 0f);
    public const float FieldOfView = 64f;

    /// <summary>The character stands behind the table facing the camera; the win view looks at it across the tins.</summary>
    public static readonly Vector3 PlayerPosition = new(-0.95f, 0f, 3.0f);
    public const float PlayerYaw = 180f;
    public static readonly Vector3 WinPosition = new(-0.8f, 3.7f, -4.6f), WinEuler = new(19f, -1f, 0f);

    /// <summary>The hall round the table: walls this far out, this tall, painted with the big circle, triangle and square.</summary>
    public const float WallDistance = 11f, WallHeight = 14f;

    public static readonly Color Sky = Color.FromHex(0x2E3B4E),
        Wall = Color.FromHex(0x3FA7A0), WallBand = Color.FromHex(0x2F8580), WallShape = Color.FromHex(0xF6C1D3),
        Floor = Color.FromHex(0x4C5A6B), FloorLine = Color.FromHex(0x56657A);
    public static readonly Color TableWood = Color.FromHex(0x7A5236), TableEdge = Color.FromHex(0x5E3D27),
        Cloth = Color.FromHex(0x2F7D6B);
    public static readonly Color Tin = Color.FromHex(0xBFC7D0), TinInside = Color.FromHex(0x8E98A4),
        Lid = Color.FromHex(0xE8457A), LidRim = Color.FromHex(0xC7305F), LidMark = Color.FromHex(0xF6E7C8);
    public static readonly Color Marker = Palette.Sunshine, PlayerSuit = Color.FromHex(0x22B573);

    /// <summary>Honeycomb toffee: a golden middle that browns towards the rim, and the darker pressed line.</summary>
    public static readonly Color CandyLight = Color.FromHex(0xF0B452), Candy = Color.FromHex(0xE39E3B), CandyRim = Color.FromHex(0xB76E24),
        CandySide = Color.FromHex(0xA8611E), Groove = Color.FromHex(0x7E4516);
    /// <summary>Small air bubbles in the toffee, a little lighter and a little darker than the candy.</summary>
    public static readonly Color BubbleLight = Color.FromHex(0xF7C777), BubbleDark = Color.FromHex(0xC98530);
    public const int BubblesPerPiece = 14;

    public static readonly Color NeedleSteel = Color.FromHex(0xD7DEE6), NeedleHead = Palette.HudAlarm;

    /// <summary>The sun: direction, strength and ambient light.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(58f, 28f, 0f), 0.74f, new Color(0.55f, 0.56f, 0.62f), new Color(0.4f, 0.37f, 0.35f));

    /// <summary>The dark of the HUD's drawn sprites.</summary>
    public static readonly Color SpriteInk = new(0.16f, 0.12f, 0.2f);

    /// <summary>The shaking needle's warning (its sign and the red edge); deeper in colour-safe mode, where the standard
    /// red comes too near the candy's orange for deuteranopia.</summary>
    public static readonly CueColour WarningCue = new(Palette.HudAlarm, SafeCues.Stop);

    /// <summary>The colours a player tells apart: the warning over the candy and over the wall behind it.</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("warning over the candy", Candy, [("warning", WarningCue), ("candy", CueColour.Fixed(Candy))]),
        new("warning over the wall", Wall, [("warning", WarningCue), ("wall", CueColour.Fixed(Wall))]),
    ];
}
