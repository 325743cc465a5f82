using System.Globalization;
using Engine.Serialization;
using Engine.Storage;

/// <summary>Owns the player record of the run: loads it when created, writes it whenever a caller asks.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    public const string KEY_DATA = "DataGame_";
    /// <summary>Where stored text that is not a record is kept aside before a fresh record replaces it.</summary>
    public const string KEY_DATA_UNREADABLE = "DataGame_unreadable";

    /// <summary>The current record; a default one exists before anything is loaded.</summary>
    public GameData GameData { get; set; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        InitData();
    }

    public void InitData()
    {
        var preferences = World.Preferences;
        using var batch = PreferenceBatch.Begin(preferences);
        string text = preferences.GetString(KEY_DATA, "");
        if (JsonRecord.TryFromJson<GameData>(text, out var stored))
        {
            GameData = stored;
            if (stored.Coin >= 0) return;
            World.Log.Warning($"The stored coin balance {stored.Coin.ToString(CultureInfo.InvariantCulture)} is below zero; it is read as 0");
            stored.Coin = 0;
            SaveData();
            return;
        }
        if (text.Length > 0)
        {
            preferences.SetString(KEY_DATA_UNREADABLE, text);
            World.Log.Warning($"The stored player record is not readable; kept it under '{KEY_DATA_UNREADABLE}' and started a fresh one");
        }
        GameData = CreateFreshRecord();
        SaveData();
    }

    public void SaveData() => World.Preferences.SetString(KEY_DATA, JsonRecord.ToJson(GameData));

    private GameData CreateFreshRecord()
    {
        var record = new GameData();
        var config = PlayerSkinConfig.I;
        if (config is null) World.Log.Warning("No skin table is loaded; the fresh player record owns no skins");
        var skins = config?.PlayerSkinDefines ?? [];
        foreach (var skin in skins)
        {
            record.PlayerSkinUnlocks[skin.ID] = skin.IsDefault;
            if (skin.IsDefault) record.IDSkinPlayerSelected = skin.ID;
        }
        return record;
    }
}
