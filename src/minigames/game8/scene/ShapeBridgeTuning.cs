namespace Game8;

/// <summary>Every tuned value and scene colour of the shape-glass bridge. The bridge runs along +Z; tile tops are at
/// y = 0, where the jumper stands.</summary>
internal static class ShapeBridgeTuning
{
    /// <summary>Lines of each level's board; the level table holds only the time, shorter per line as the bridge grows.</summary>
    public static readonly int[] LevelLines = [8, 12, 16];
    public static readonly float[] LevelTimes = [24f, 32f, 40f];

    public const int TilesPerLine = 3;
    public static readonly Vector3 TileScale = new(2.2f, 1f, 2.4f);
    public const float TileGap = 2.7f, FirstLineZ = 3.6f, LineGap = 4.1f;
    public const float GoalDistance = 4.4f;
    public const float PlayerStartZ = 0f;
    public const float TimeJump = 0.8f, HeightJump = 2.2f;
    public const float GapFloorY = -50f;

    // Camera views (world positions and Euler angles); the follow keeps the offset it has at the start view.
    public static readonly Vector3 LobbyView = new(0f, 14f, -9f), LobbyViewRotation = new(48f, 0f, 0f);
    public static readonly Vector3 StartView = new(0f, 10.1f, -6.75f), StartViewRotation = new(48f, 0f, 0f);
    /// <summary>Win view relative to the goal: ahead of the jumper that has turned round to face it.</summary>
    public static readonly Vector3 WinView = new(1.8f, 2.6f, -5.2f), WinViewRotation = new(14f, -18f, 0f);
    public const float CameraSpeedFollow = 5f, CameraFieldOfView = 60f;

    // Autoplay.
    public const float AutoReactionMin = 0.25f, AutoReactionMax = 0.6f, AutoWrongChance = 0.01f;

    // Colours.
    public static readonly Color Sky = Color.FromHex(0x1A1030), Platform = Color.FromHex(0x6B5A8E), PlatformTrim = Color.FromHex(0x3BCEAC),
        Steel = Color.FromHex(0x3A3358), Wall = Color.FromHex(0x251A44), WallLight = Color.FromHex(0xFF7EB6),
        GapFloor = Color.FromHex(0x120C22);
    public static readonly Color Goal = Palette.Sunshine, PlayerSuit = Color.FromHex(0x22B573);
    /// <summary>Markers of the false shapes: dark ink that reads on the pale glass.</summary>
    public static readonly Color Marker = Color.FromHex(0x2A2F45);
    public static readonly Color TrueRing = Color.FromHex(0xE9FFE9);
    /// <summary>The true shape's marker: bright green, raised and ringed, against the dark false ones; far apart in
    /// lightness, so it stays as it is in colour-safe mode.</summary>
    public static readonly Color TrueMarker = new(0f, 1f, 0f, 1f);

    public static readonly Color PlainBody = new(0.75f, 0.9f, 1f, 0.32f), PlainRim = new(0.7f, 0.9f, 1f);
    // The blink: pink dim and see-through, green bright and solid, so the two differ in brightness as well as hue.
    public static readonly Color PinkBody = new(0.85f, 0.3f, 0.55f, 0.35f), PinkRim = new(0.6f, 0.2f, 0.42f),
        GreenBody = new(0.45f, 1f, 0.55f, 0.85f), GreenRim = new(0.9f, 1f, 0.9f),
        BrokenRim = new(0.55f, 0.7f, 0.85f);
    /// <summary>The blink's two looks; in colour-safe mode deep red and blue, still dim and bright.</summary>
    public static readonly CueColour PinkBodyCue = new(PinkBody, SafeCues.Stop.WithAlpha(PinkBody.A)), PinkRimCue = new(PinkRim, SafeCues.Stop),
        GreenBodyCue = new(GreenBody, SafeCues.Go.WithAlpha(GreenBody.A)), GreenRimCue = new(GreenRim, SafeCues.Go);

    // HUD.
    public static readonly Color Ink = Palette.HudInk, ButtonBack = Color.FromHex(0x3A3160);
    /// <summary>A shape button's colour through its pulse after a press.</summary>
    public static readonly Color ButtonPulse = new(0f, 1f, 0f, 1f);

    /// <summary>The sun: direction, strength and ambient light.</summary>
    public static readonly SunLook Sunlight = new(new Vector3(55f, -30f, 0f), 0.8f, new Color(0.55f, 0.5f, 0.7f), new Color(0.32f, 0.28f, 0.38f));

    /// <summary>The colours a player tells apart: a tile's three looks through the blink, its body seen over the gap
    /// and its rim.</summary>
    public static readonly CueGroup[] CueGroups =
    [
        new("tile bodies", GapFloor, [("plain", CueColour.Fixed(PlainBody)), ("pink", PinkBodyCue), ("green", GreenBodyCue)]),
        new("tile rims", GapFloor, [("plain", CueColour.Fixed(PlainRim)), ("pink", PinkRimCue), ("green", GreenRimCue)]),
        new("shape markers", PlainRim, [("true", CueColour.Fixed(TrueMarker)), ("false", CueColour.Fixed(Marker))]),
    ];
}
