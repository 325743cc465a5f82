using Engine.Serialization;

/// <summary>The player record stored under <see cref="DataManager.KEY_DATA"/>; member order is the stored order.</summary>
public sealed class GameData
{
    /// <summary>Finished days.</summary>
    public int Level;
    /// <summary>Round within the current day, from 0.</summary>
    public int Round;
    public long Coin;
    public string NamePlayer = "";
    public bool IsHapic = true;
    public bool IsSound = true;
    public bool IsMusic = true;
    public int IDSkinPlayerSelected;
    /// <summary>Skin ID to owned, in the order the pairs were written.</summary>
    public SerializableDictionary<int, bool> PlayerSkinUnlocks = new();
}
