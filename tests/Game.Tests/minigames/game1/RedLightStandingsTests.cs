using Game1;

namespace Game.Tests.Minigames.Game1;

public sealed class RedLightStandingsTests
{
    public static TheoryData<long[], float[], int[]> Races => new()
    {
        // The order of crossing, whatever the distances.
        { [300, 200, 400], [40f, 40f, 40f], [2, 1, 3] },
        // The same frame shares the place; the next counts both.
        { [250, 250, 300, 0], [40f, 40f, 40f, 39f], [1, 1, 3, 4] },
        // Those who did not cross come after every crosser, by the distance they covered.
        { [0, 500, 0, 0], [12f, 1f, 30f, 12f], [3, 1, 2, 3] },
        // Nobody crossed.
        { [0, 0], [5f, 9f], [2, 1] },
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void CrossersRankByFrameThenTheRestByDistanceAndTiesShare(long[] crossedFrame, float[] distance, int[] places)
        => Assert.Equal(places, RedLightStandings.Places(crossedFrame, distance));
}
