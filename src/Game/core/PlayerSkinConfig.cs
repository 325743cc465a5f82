/// <summary>The skin table, authored in the scene, in display order.</summary>
public sealed class PlayerSkinConfig : Singleton<PlayerSkinConfig>
{
    internal PlayerSkinDefine[] _playerSkinDefines = [];

    public PlayerSkinDefine[] PlayerSkinDefines => _playerSkinDefines;

    /// <summary>Authoring step after an edit of the table: row i becomes ID i named "Hat i+1". Never runs during play.</summary>
    public static void Validate(PlayerSkinDefine[] rows)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i].Name = "Hat " + (i + 1);
            rows[i].ID = i;
        }
    }
}
