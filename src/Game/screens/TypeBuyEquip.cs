/// <summary>What the shop's action button does for the selected skin.</summary>
public enum TypeBuyEquip
{
    Buy = 0,
    Equip = 1,
    Equipped = 2,
}
