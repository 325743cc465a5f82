namespace Game3;

/// <summary>One candy design: its outline (a closed loop round the plate's centre, counter-clockwise, every ray from
/// the centre crossing it once), how many inner pieces it breaks into and where the first cut runs, and how steady
/// the needle stays on it.</summary>
internal sealed record CandyShape(string Name, Vector2[] Outline, int InnerPieces, float FirstCutDegrees, float StableTime, float UnStableTime);
