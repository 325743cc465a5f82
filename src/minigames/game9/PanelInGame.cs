using Game.UI;

namespace Game9;

/// <summary>The in-game panel: rows climbed of rows in total (fill and "current/total") and the clock.</summary>
public sealed class PanelInGame : ProgressClockPanel;
