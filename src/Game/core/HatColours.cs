using Engine;

namespace Game.Core;

/// <summary>The paints of the shop's hats and the outline of their icons. The first four are shared by several hats.</summary>
public static class HatColours
{
    public static readonly Color Red = Color.FromHex(0xE53935);
    public static readonly Color Yellow = Color.FromHex(0xFFCA28);
    public static readonly Color Blue = Color.FromHex(0x1E88E5);
    public static readonly Color Green = Color.FromHex(0x43A047);
    /// <summary>The top hat, pirate hat and mortarboard.</summary>
    public static readonly Color Black = Color.FromHex(0x24262B);
    /// <summary>Trims, pompoms, the chef's hat and the crown's pearls.</summary>
    public static readonly Color White = Color.FromHex(0xF7F7F7);
    public static readonly Color CapPeak = Color.FromHex(0xB71C1C);
    public static readonly Color TopHatBand = Color.FromHex(0xC62828);
    public static readonly Color PartyPink = Color.FromHex(0xEC407A);
    public static readonly Color PartyBlue = Color.FromHex(0x42A5F5);
    public static readonly Color BeanieCuff = Color.FromHex(0x0D47A1);
    public static readonly Color CowboyFelt = Color.FromHex(0x9C6B43);
    public static readonly Color CowboyCrease = Color.FromHex(0x7A5232);
    public static readonly Color CowboyBand = Color.FromHex(0x3E2A1E);
    public static readonly Color VikingHelmet = Color.FromHex(0x9AA8B0);
    public static readonly Color VikingHorn = Color.FromHex(0xFFF1D6);
    public static readonly Color ChefBand = Color.FromHex(0xE6E6E6);
    public static readonly Color WizardPurple = Color.FromHex(0x5E35B1);
    public static readonly Color WizardStar = Color.FromHex(0xFFEB3B);
    public static readonly Color PropellerShaft = Color.FromHex(0x757575);
    public static readonly Color BunnyPink = Color.FromHex(0xF48FB1);
    public static readonly Color BunnyInner = Color.FromHex(0xFFE3EE);
    public static readonly Color Straw = Color.FromHex(0xE8C46A);
    public static readonly Color StrawCrease = Color.FromHex(0xC9A24B);
    /// <summary>The dark line around each shop icon.</summary>
    public static readonly Color IconOutline = Color.FromHex(0x2A2233);
}
