namespace Game6;

/// <summary>One piece of the track's layout, at its place on the deck.</summary>
public readonly record struct TrackItem(TrackPiece Piece, float X, float Z);
