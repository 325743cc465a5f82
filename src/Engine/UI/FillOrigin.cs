namespace Engine.UI;

/// <summary>Where a fill starts. Auto: the left for horizontal fills, the bottom for vertical ones, the top for radial ones.</summary>
public enum FillOrigin { Auto, Left, Right, Bottom, Top }
