using Game.Screens.Hats;
namespace Game.Scenes;

/// <summary>The hats the shop offers, in display order; the first is owned and worn from the start.</summary>
internal static class SkinTable
{
    public static PlayerSkinDefine[] Create() => HatCatalog.CreateSkinTable();
}
