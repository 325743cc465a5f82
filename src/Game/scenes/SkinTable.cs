/// <summary>The hats the shop offers, in display order; the first is owned and worn from the start.</summary>
internal static class SkinTable
{
    private static readonly string[] Icons =
    [
        "hat_cap", "hat_top", "hat_crown", "hat_cone", "hat_cap", "hat_top",
        "hat_crown", "hat_cone", "hat_cap", "hat_top", "hat_crown", "hat_cone",
    ];

    public static PlayerSkinDefine[] Create()
    {
        var rows = new PlayerSkinDefine[Icons.Length];
        for (int i = 0; i < rows.Length; i++) rows[i] = new PlayerSkinDefine { IsDefault = i == 0, Icon = Icons[i] };
        PlayerSkinConfig.Validate(rows);
        return rows;
    }
}
