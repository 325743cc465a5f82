/// <summary>Tags of the red-light scene that the shared tag list does not hold.</summary>
public static class RedLightTags
{
    /// <summary>The finish line.</summary>
    public const string Win = "win";
}
