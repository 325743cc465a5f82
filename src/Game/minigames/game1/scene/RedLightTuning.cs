namespace Game1;

/// <summary>The scene values that set how red light, green light plays, tuned so that a careful first-time player
/// wins within a try or two and a careless one is caught.</summary>
internal static class RedLightTuning
{
    /// <summary>Stick to velocity: full stick runs at about 7 units per second once the drag has taken its share.</summary>
    public const float MoveSpeed = 390f;
    /// <summary>Stops a runner within about a unit once nothing drives it (shot, or over the line).</summary>
    public const float PlayerDrag = 6f;
    /// <summary>The first green phase lasts as long as the song at its first pitch, so from the very first cycle the
    /// end of the song is the warning that the doll turns.</summary>
    public const float FirstGreen = RedLightClips.SongSeconds;
    /// <summary>Seconds on the countdown.</summary>
    public const float RoundSeconds = 65f;
    public const float CameraSpeed = 5f;
    public const int BotCount = 50;
}
