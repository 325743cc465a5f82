namespace Game2;

/// <summary>Every tuned value and scene colour of the glass bridge. The bridge runs along +Z from the start platform;
/// steps are centred on x = 0; pane tops are at y = 0, where the character stands.</summary>
internal static class GlassBridgeTuning
{
    /// <summary>The layouts in play order: each win moves to the next; longer bridges, then a third lane.</summary>
    public static readonly BridgeLayout[] Layouts =
    [
        new(Steps: 6, Lanes: 2, Seconds: 30),
        new(Steps: 8, Lanes: 2, Seconds: 35),
        new(Steps: 10, Lanes: 3, Seconds: 45),
    ];

    public const int GlassLayer = 9;

    // Bridge geometry.
    public static readonly Vector3 PaneSize = new(1.7f, 0.08f, 1.7f);
    public const float LaneGap = 2.25f, FirstStepZ = 2.4f, StepGap = 2.6f;
    public const float StartPlatformFront = 0.9f, StartPlatformDepth = 12f, PlatformHalfWidth = 5f;
    /// <summary>How far past the last step the far platform's standing point lies.</summary>
    public const float EndPlatformDistance = 2.9f;
    public const float PlayerStartZ = 0.1f;
    public const float GapFloorY = -48f;
    public const float ArenaHalfWidth = 15f;

    // The character.
    public const float TimeJump = 0.85f, JumpPower = 1.5f;

    // The camera rig.
    public static readonly Vector3 CameraOffset = new(0f, 6.0f, -4.0f), CameraRotation = new(34f, 0f, 0f);
    public const float CameraFieldOfView = 60f;
    public const float CameraSpeedFollow = 9f, CameraSpeedRotate = 3f;
    /// <summary>Win view: shifted along z by the camera's depth when the win comes, ahead of the character and to its
    /// right, turned to keep it in the middle of the view.</summary>
    public static readonly Vector3 CameraWinPosition = new(2.8f, 2.6f, 8.6f), CameraWinRotation = new(18f, -140f, 0f);
    /// <summary>The point of the character the win view keeps in the middle.</summary>
    public static readonly Vector3 CameraWinLook = new(0f, 1.1f, 0f);

    // Autoplay.
    public const float AutoReactionMin = 0.35f, AutoReactionMax = 0.9f;
    /// <summary>Chance per step that the built-in player has forgotten the holding pane and guesses.</summary>
    public const float AutoForgetChance = 0.015f;

    // Colours.
    public static readonly Color Sky = Color.FromHex(0x0E1426), Platform = Color.FromHex(0x59627A), PlatformTrim = Color.FromHex(0xF0507F),
        Steel = Color.FromHex(0x39435A), SteelLight = Color.FromHex(0x8C98B4), GapFloor = Color.FromHex(0x101626);
    public static readonly Color Wall = Color.FromHex(0x1C2440), WallLight = Color.FromHex(0xE8457A),
        Door = Color.FromHex(0xD6336C), DoorFrame = Color.FromHex(0x2A2F45), DoorMark = Color.FromHex(0xFFF1F6);
    public static readonly Color PlayerSuit = Color.FromHex(0x22B573);

    // Glass looks: resting, revealed (the holding pane lights up bright green-white) and choosable (warm, glowing).
    public static readonly Color RestingBody = new(0.7f, 0.88f, 1f, 0.28f), RestingRim = new(0.62f, 0.86f, 1f),
        TrueBody = new(0.35f, 1f, 0.55f, 0.95f), TrueRim = new(0.9f, 1f, 0.92f),
        ChooseBody = new(1f, 0.86f, 0.45f, 0.42f), ChooseRim = new(1f, 0.84f, 0.3f);
    /// <summary>In colour-safe mode the revealed pane lights up near white with a blue rim instead of green.</summary>
    public static readonly CueColour TrueBodyCue = new(TrueBody, SafeCues.Light.WithAlpha(TrueBody.A)),
        TrueRimCue = new(TrueRim, SafeCues.Go);

    // HUD.
    public static readonly Color Ink = Palette.HudInk, Gold = Palette.Sunshine;

    /// <summary>The sun: direction, strength and ambient light.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(55f, 25f, 0f), 0.8f, new Color(0.5f, 0.54f, 0.7f), new Color(0.3f, 0.28f, 0.36f));

    /// <summary>The colours a player tells apart: the three looks of a pane, its body seen over the gap and its rim.</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("pane bodies", GapFloor, [("resting", CueColour.Fixed(RestingBody)), ("revealed", TrueBodyCue), ("choosable", CueColour.Fixed(ChooseBody))]),
        new("pane rims", GapFloor, [("resting", CueColour.Fixed(RestingRim)), ("revealed", TrueRimCue), ("choosable", CueColour.Fixed(ChooseRim))]),
    ];
}
