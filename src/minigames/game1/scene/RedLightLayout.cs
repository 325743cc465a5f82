namespace Game1;

/// <summary>Where things stand on the red-light field, in world units. The field runs along +Z from the start area
/// to the doll; the course group (start area, player, crowd, camera) sits at <see cref="FirstPlayCourseZ"/> or
/// <see cref="NormalCourseZ"/> as the doll decides, so a first play is 15 units shorter.</summary>
internal static class RedLightLayout
{
    /// <summary>Half the width of the painted field; the maps put their walls and fences just outside it.</summary>
    public const float HalfWidth = 12f;
    public const float PlayerMaxX = 11f;
    public const float PlayerMaxZ = 44f;
    public const float FinishZ = 30f;
    public const float FinishDepth = 1.6f;
    public const float DollZ = 40f;
    /// <summary>The back of the field, well behind the camera at its farthest start.</summary>
    public const float BackZ = -75f;
    public const float FrontZ = 62f;

    /// <summary>Start line and player, relative to the course group.</summary>
    public const float StartLineLocalZ = -11.4f;
    public const float PlayerLocalZ = -18.4f;

    public const float FirstPlayCourseZ = 5f;
    public const float NormalCourseZ = -10f;

    /// <summary>Bots stand in rows between these local z values and within this half width.</summary>
    public const float CrowdFrontLocalZ = -12.0f;
    public const float CrowdBackLocalZ = -16.8f;
    public const float CrowdHalfWidth = 9.5f;
}
