using Game.Screens;

namespace Game9;

/// <summary>Every tuned value and scene colour of the cloud stage, tuned so that a first-time climber reaches the top
/// within two or three tries and the later levels are higher and windier.</summary>
internal static class CloudTuning
{
    /// <summary>Rows the sky is built with; a level uses the lowest of them.</summary>
    public const int SkyRows = 14;
    public const float RowGap = 3f;
    public const int CloudsPerRow = 8;
    public const float CloudHalfWidth = 1.9f, StartHalfWidth = 3.2f;
    public const float JumpSeconds = 0.5f, JumpLift = 1.2f;
    /// <summary>How far past a cloud's drawn edge a landing is still caught: the feet reach over it.</summary>
    public const float LandingGrace = 0.35f;
    /// <summary>A climber carried past this x falls off the sky.</summary>
    public const float EdgeX = 6.5f;
    public static readonly Vector2 WrapRange = new(-24f, 24f);
    public const float RowZ = 0f;
    public const float ReviveSeconds = 10f;
    public const float DeadZoneY = -20f;

    public static readonly Vector3 CameraOffset = new(0f, 3.5f, -22f), CameraAngles = new(-4f, 0f, 0f);
    public const float CameraFieldOfView = 60f;
    /// <summary>Until the first climb the camera frames the start cloud and the goal row: this much sky below the start
    /// row (room for the start panel's buttons, so the player stands above them) and above the goal row (room for the
    /// display's cards).</summary>
    public const float OverviewBelow = 22f, OverviewAbove = 10f;

    /// <summary>The landing ring: its size, where it sits from the landing spot, bright when a jump now lands.</summary>
    public const float MarkerSize = 1.5f;
    public static readonly Vector3 MarkerOffset = new(0f, 0.55f, -1.3f);
    public static readonly Color MarkerCatch = Palette.Mint, MarkerMiss = Palette.Rose;
    public static readonly CueColour MarkerCatchCue = new(MarkerCatch, SafeCues.Go),
        MarkerMissCue = new(MarkerMiss, SafeCues.Stop);

    public static readonly Color Sky = Color.FromHex(0x7CC6F2),
        Cloud = Color.FromHex(0xFFFFFF), CloudShade = Color.FromHex(0xB9CBE6),
        StartCloud = Color.FromHex(0xFFF3D6), TopCloud = Color.FromHex(0xFFE27A),
        FarCloud = Color.FromHex(0xBFE2F8), NearCloud = Color.FromHex(0xE4F3FD),
        Sun = Color.FromHex(0xFFD84A), SunGlow = Color.FromHex(0xFFF0A8),
        EdgeMark = Color.FromHex(0xE8457A);
    /// <summary>How much of the clouds beyond the dashed edges the sky veil hides.</summary>
    public const float OffLaneHazeAlpha = 0.7f;
    public static readonly Color PlayerSuit = Color.FromHex(0x22B573);

    /// <summary>The sun: direction, strength and ambient light.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(40f, -30f, 0f), 0.7f, new Color(0.66f, 0.72f, 0.82f), new Color(0.5f, 0.52f, 0.6f));

    /// <summary>The display: the clock and climb cards and the hint.</summary>
    public static readonly ClockProgressLook Hud = new(Color.FromHex(0x1F2A44), Palette.Mint, "0:40", 260f, 160f, "CLOUDS CLIMBED", 620f, -350f,
        "TAP OR {Space}: JUMP UP   -   DON'T DRIFT OFF!", 42f, 1000f, new Color(0f, 0.1f, 0.25f, 0.55f));

    /// <summary>The colours a player tells apart: the landing ring when a jump lands and when it falls, over the sky.</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("landing ring", Sky, [("lands", MarkerCatchCue), ("falls", MarkerMissCue)]),
    ];
}
