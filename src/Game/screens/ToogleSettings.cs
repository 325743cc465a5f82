namespace Game.Screens;

/// <summary>The player-record flag and the hub event behind each kind of settings toggle.</summary>
internal static class ToogleSettings
{
    public static bool Read(TypeToogle type)
    {
        var record = DataManager.I?.GameData;
        if (record is null) return true;
        return type switch
        {
            TypeToogle.ToogleHapic => record.IsHapic,
            TypeToogle.ToogleSound => record.IsSound,
            _ => record.IsMusic,
        };
    }

    /// <summary>Writes the flag, raises its event with the new value and saves the player record.</summary>
    public static void Write(TypeToogle type, bool isOn)
    {
        var store = DataManager.I;
        var record = store?.GameData;
        switch (type)
        {
            case TypeToogle.ToogleHapic:
                if (record is not null) record.IsHapic = isOn;
                EventManager.ChangeHaptic(isOn);
                break;
            case TypeToogle.ToogleSound:
                if (record is not null) record.IsSound = isOn;
                EventManager.ChangeSound(isOn);
                break;
            default:
                if (record is not null) record.IsMusic = isOn;
                EventManager.ChangeMusic(isOn);
                break;
        }
        store?.SaveData();
    }
}
