namespace Game2;

/// <summary>One bridge of the layout table: how many steps, how many panes each, and the seconds allowed.</summary>
internal readonly record struct BridgeLayout(int Steps, int Lanes, int Seconds);
