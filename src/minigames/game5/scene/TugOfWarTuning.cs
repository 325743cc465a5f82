namespace Game5;

/// <summary>Every tuned value and scene colour of tug of war. Steady tapping at five to seven taps a second out-pulls
/// the drain and wins in about twenty seconds; four a second never reaches half power and loses, and four and a half is the edge.</summary>
internal static class TugOfWarTuning
{
    /// <summary>Power per second of frame time, counted in the frame a press begins: one press at 60 fps adds 0.125.</summary>
    public const float SpeedUpPower = 7.5f;
    /// <summary>Power drained per second between presses: about four and a half taps a second hold the bar level.</summary>
    public const float SpeedDownPower = 0.56f;
    /// <summary>Rope speed in units per second: the 4.5 to either end line takes about 13 s of one-way pulling.</summary>
    public const float SpeedMoveDrag = 0.35f;
    public const float TotalTime = 45f;

    public const int TeamSize = 5;
    /// <summary>Rope-local distance of each team's first member from the centre, and between members.</summary>
    public const float FrontZ = 9.3f, Spacing = 1.1f;
    /// <summary>Members stand on alternate sides of the rope.</summary>
    public const float SideOffset = 0.3f;
    /// <summary>Degrees each member is turned away from the rope.</summary>
    public const float MemberTurn = 10f;
    /// <summary>Light, so the fixed throw carries even the last of a team over the edge.</summary>
    public const float MemberMass = 2f;

    public const float RopeHeight = 0.95f, RopeHalfLength = 15.5f, RopeThickness = 0.1f;

    /// <summary>The platforms end this far from the centre line; the gap between them is twice this.</summary>
    public const float GapHalf = 4f;
    public const float PlatformLength = 24f, PlatformHalfWidth = 4.2f, PitDepth = 10f;

    public const float CameraFollow = 3f;
    /// <summary>The win view: above and behind the winners, looking over them down into the gap.</summary>
    public static readonly Vector3 WinCameraAt = new(3f, 9.5f, -26f), WinCameraLook = new(0f, -3f, -3f);
    /// <summary>The camera follows the rope this far either way, and no further (it would back into the end walls).</summary>
    public const float CameraFollowLimit = 2f;

    public static readonly Color Sky = Color.FromHex(0x27334F),
        PlatformTop = Color.FromHex(0xA89584), PlatformSide = Color.FromHex(0x8E7A62),
        EdgeStripe = Color.FromHex(0xF2D23C), EdgeDark = Color.FromHex(0x2A2A30),
        PitFloor = Color.FromHex(0x6A4A52), PitWall = Color.FromHex(0x4E3C4A),
        HallWall = Color.FromHex(0x3A4A6E), HallStripe = Color.FromHex(0xE8457A);
    public static readonly Color Rope = Color.FromHex(0xC9A064), Ribbon = Palette.HudAlarm,
        CentreLine = Color.FromHex(0xFFFFFF), PlayerLine = Color.FromHex(0x22B573), EnemyLine = Palette.HudAlarm;
    public static readonly Color PlayerTeam = Color.FromHex(0x22B573), EnemyTeam = Color.FromHex(0xD9453B),
        PlayerMarker = Palette.Sunshine;

    /// <summary>The sun: direction, strength and ambient light.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(50f, -30f, 0f), 0.8f, new Color(0.5f, 0.54f, 0.66f), new Color(0.36f, 0.32f, 0.36f));

    /// <summary>The power bar's fill and the track behind it.</summary>
    public static readonly Color PowerFill = Color.FromHex(0x3DDC84), BarTrack = Color.FromHex(0x4A4560);

    /// <summary>Us and them: the teams' suits, their end lines and the rope meter's ends and words.</summary>
    public static readonly CueColour PlayerTeamCue = new(PlayerTeam, SafeCues.Go), EnemyTeamCue = new(EnemyTeam, SafeCues.Stop),
        PlayerLineCue = new(PlayerLine, SafeCues.Go), EnemyLineCue = new(EnemyLine, SafeCues.Stop);
    /// <summary>The slipping warning's sign and glow.</summary>
    public static readonly CueColour WarningCue = new(Palette.HudAlarm, SafeCues.Stop);

    /// <summary>The colours a player tells apart: the two teams on the platform, the two end lines and the meter's ends
    /// on the HUD, and the power bar's fill on its track with the half mark.</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("teams", PlatformTop, [("yours", PlayerTeamCue), ("theirs", EnemyTeamCue)]),
        new("end lines", PlatformTop, [("yours", PlayerLineCue), ("theirs", EnemyLineCue)]),
        new("rope meter", Palette.HudInk, [("you", PlayerLineCue), ("them", EnemyLineCue)]),
        new("power bar", BarTrack, [("track", CueColour.Fixed(BarTrack)), ("fill", CueColour.Fixed(PowerFill)), ("half mark", CueColour.Fixed(Color.White))]),
    ];
}
