namespace Game6;

/// <summary>Where everything of the track stands: the deck, its lanes, the run's pieces, the stop-bar stretch, the
/// checkpoint and the ring. The runner starts at the origin and runs along +z.</summary>
internal static class RunnerLayout
{
    public const float DeckHalfWidth = 3.4f;
    public const float LaneGap = 1.8f;
    public const float FirstPieceZ = 16f;
    public const float CheckPointZ = 236f;
    public const float StopBarFromZ = 118f;
    public const float StopBarToZ = 158f;
    public const float RingCentreZ = 249f;
    public const float RingHalf = 5.5f;
    public static readonly Vector3 FightSpot = new(0f, 0f, 247.5f);
    public static readonly Vector3 BossStart = new(0f, 0f, 253.5f);
    /// <summary>The deck is drawn in chunks this long, so the far ones drop out of the view.</summary>
    public const float ChunkLength = 30f;

    public static float Lane(int lane) => (lane - 1) * LaneGap;

    /// <summary>The run's pieces, ordered along the track: candy lines to follow, thorns and crates to steer round.
    /// The stop-bar stretch holds candies only; its bars are an extra piece switched on after a first win.</summary>
    public static TrackItem[] Items()
    {
        var items = new List<TrackItem>(160);
        float z = FirstPieceZ;
        int pattern = 0;
        while (z < CheckPointZ - 12f)
        {
            if (z >= StopBarFromZ - 4f && z < StopBarToZ)
            {
                StopBarCandies(items);
                z = StopBarToZ + 4f;
                continue;
            }
            z = Pattern(items, pattern++ % 6, z);
        }
        items.Sort(static (a, b) => a.Z.CompareTo(b.Z));
        return items.ToArray();
    }

    /// <summary>Adds one stretch of the given pattern from <paramref name="z"/>; returns where the next starts.</summary>
    private static float Pattern(List<TrackItem> items, int pattern, float z)
    {
        switch (pattern)
        {
            case 0: // a candy line in the middle, thorns on one side
                CandyLine(items, 1, z, 3);
                items.Add(new TrackItem(TrackPiece.Thorns, Lane(0), z + 4f));
                return z + 14f;
            case 1: // crates block two lanes; the candy waits in the open one
                items.Add(new TrackItem(TrackPiece.Crate, Lane(0), z));
                items.Add(new TrackItem(TrackPiece.Crate, Lane(1), z));
                CandyLine(items, 2, z - 2f, 3);
                return z + 14f;
            case 2: // a zigzag of candy through a thorn in the middle
                items.Add(new TrackItem(TrackPiece.Candy, Lane(0), z));
                items.Add(new TrackItem(TrackPiece.Candy, Lane(0), z + 2.2f));
                items.Add(new TrackItem(TrackPiece.Thorns, Lane(1), z + 5f));
                items.Add(new TrackItem(TrackPiece.Candy, Lane(2), z + 7.5f));
                items.Add(new TrackItem(TrackPiece.Candy, Lane(2), z + 9.7f));
                return z + 15f;
            case 3: // thorns on both sides of a candy line
                items.Add(new TrackItem(TrackPiece.Thorns, Lane(0), z + 3f));
                items.Add(new TrackItem(TrackPiece.Thorns, Lane(2), z + 3f));
                CandyLine(items, 1, z + 1f, 3);
                return z + 13f;
            case 4: // a crate in the middle with candy to the left
                items.Add(new TrackItem(TrackPiece.Crate, Lane(1), z + 2f));
                items.Add(new TrackItem(TrackPiece.Thorns, Lane(2), z + 6f));
                CandyLine(items, 0, z, 3);
                return z + 14f;
            default: // thorns ahead in the right lane, a candy line drifting right to left
                items.Add(new TrackItem(TrackPiece.Thorns, Lane(2), z));
                items.Add(new TrackItem(TrackPiece.Candy, Lane(2) - 0.9f, z + 4f));
                items.Add(new TrackItem(TrackPiece.Candy, Lane(1), z + 6.2f));
                items.Add(new TrackItem(TrackPiece.Candy, Lane(0), z + 8.4f));
                return z + 15f;
        }
    }

    private static void CandyLine(List<TrackItem> items, int lane, float z, int count)
    {
        for (int i = 0; i < count; i++) items.Add(new TrackItem(TrackPiece.Candy, Lane(lane), z + i * 2.2f));
    }

    /// <summary>Candies in the gaps the stop bars leave open.</summary>
    private static void StopBarCandies(List<TrackItem> items)
    {
        var bars = StopBars();
        for (int i = 0; i < bars.Length; i++)
        {
            float gapX = bars[i].GapX;
            items.Add(new TrackItem(TrackPiece.Candy, gapX, bars[i].Z - 2.4f));
            items.Add(new TrackItem(TrackPiece.Candy, gapX, bars[i].Z + 2.4f));
        }
    }

    /// <summary>The stop bars: each closes two lanes at chest height and leaves the lane at <c>GapX</c> open.</summary>
    public static (float Z, float GapX)[] StopBars() =>
    [
        (StopBarFromZ + 4f, Lane(2)),
        (StopBarFromZ + 14f, Lane(0)),
        (StopBarFromZ + 24f, Lane(2)),
        (StopBarFromZ + 34f, Lane(1)),
    ];
}
