namespace Game.Scenes;

/// <summary>What the kit needs of a round's display: the panel the controller shows in play, the revive offer, and
/// the sort order of its canvas (the start panel and the menus draw above it).</summary>
public readonly record struct RoundHud(PanelBase? InGame, PanelBase? Revive, int SortOrder);
