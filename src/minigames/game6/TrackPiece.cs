namespace Game6;

/// <summary>What stands at a place of the track: a candy to pick up, a thorn bush or a plain crate in the way.</summary>
public enum TrackPiece
{
    Candy,
    Thorns,
    Crate,
}
