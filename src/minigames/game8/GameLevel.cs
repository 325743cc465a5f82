namespace Game8;

/// <summary>One row of the level table: the seconds allowed for the whole bridge.</summary>
public sealed record GameLevel
{
    public float Time { get; init; } = 20f;
}
