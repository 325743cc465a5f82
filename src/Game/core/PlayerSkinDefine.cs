/// <summary>One skin (a hat) of the skin table.</summary>
public sealed class PlayerSkinDefine
{
    /// <summary>Shown under the skin's item in the shop.</summary>
    public string Name = "";
    /// <summary>Key of the player record's unlock table and index of the hat object.</summary>
    public int ID;
    /// <summary>Owned from the start; the last default row is the first equipped skin.</summary>
    public bool IsDefault;
    /// <summary>Sprite name of the item's picture in the shop.</summary>
    public string Icon = "";
}
