namespace Game1;

/// <summary>The places of a race: those who crossed first by the frame they crossed in, then those caught or out of
/// time by the distance they covered. Runners who cannot be told apart (the same frame, the same distance) share the
/// best place, and the next runner's place counts them all.</summary>
public static class RedLightStandings
{
    /// <param name="crossedFrame">The frame each runner crossed in, 0 for one who did not.</param>
    /// <param name="distance">How far each runner came up the field.</param>
    public static int[] Places(IReadOnlyList<long> crossedFrame, IReadOnlyList<float> distance)
        => Placing.Places(crossedFrame.Count, (a, b) => IsAhead(a, b, crossedFrame, distance));

    private static bool IsAhead(int a, int b, IReadOnlyList<long> crossedFrame, IReadOnlyList<float> distance)
    {
        bool crossedA = crossedFrame[a] != 0, crossedB = crossedFrame[b] != 0;
        if (crossedA != crossedB) return crossedA;
        return crossedA ? crossedFrame[a] < crossedFrame[b] : distance[a] > distance[b];
    }
}
