/*
 * Checks how DataManager creates, loads and saves the player record, kept as JSON text under one
 * preference key. StoreWith builds a world on a given preference store and spawns the skin table
 * and then the data store, after which a test reads either the GameData object or the raw stored
 * text. Two worlds built in turn on the same folder stand for two runs of the game. DataManager.I
 * outlives a world, so the statics are reset before each world is built.
 */
using Engine;
using Engine.Serialization;
using Engine.Storage;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class DataManagerTests
{
    /// <summary>
    /// Marks only row 0 as default, so a fresh record has skin 0 unlocked and equipped. The skin
    /// table is spawned before the data store because a new record takes its unlock entries from
    /// those rows.
    /// </summary>
    private static (World World, DataManager Store) StoreWith(IPreferenceStore preferences, int skins)
    {
        // A DataManager still held by the static would make the new one remove itself as a
        // duplicate.
        GameStatics.ResetForNewRun();
        var world = new World(preferences: preferences);
        var rows = new PlayerSkinDefine[skins];
        for (int i = 0; i < skins; i++) rows[i] = new PlayerSkinDefine { IsDefault = i == 0 };
        PlayerSkinConfig.Validate(rows);
        var config = new SceneObject("Skins");
        config.AddComponent(new PlayerSkinConfig { _playerSkinDefines = rows });
        world.Spawn(config);
        var obj = new SceneObject("Data");
        var store = obj.AddComponent(new DataManager());
        world.Spawn(obj);
        return (world, store);
    }

    [Fact]
    public void AFreshInstallationStoresTheDefaultRecordInItsExactForm()
    {
        var preferences = new MemoryPreferenceStore();
        StoreWith(preferences, skins: 3);

        // Compares the raw text, so a renamed or reordered property fails here even if the record
        // would still load.
        Assert.Equal(
            """{"Level":0,"Round":0,"Coin":0,"NamePlayer":"","IsHapic":true,"IsSound":true,"IsMusic":true,"IDSkinPlayerSelected":0,"PlayerSkinUnlocks":{"array":[{"Key":0,"Value":true},{"Key":1,"Value":false},{"Key":2,"Value":false}]}}""",
            preferences.GetString(DataManager.KEY_DATA));
    }

    [Fact]
    public void TheLastDefaultSkinIsTheOneEquipped()
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        var rows = new[] { new PlayerSkinDefine { IsDefault = true }, new PlayerSkinDefine(), new PlayerSkinDefine { IsDefault = true } };
        PlayerSkinConfig.Validate(rows);
        var config = new SceneObject("Skins");
        config.AddComponent(new PlayerSkinConfig { _playerSkinDefines = rows });
        world.Spawn(config);
        var data = new SceneObject("Data");
        var store = data.AddComponent(new DataManager());
        world.Spawn(data);

        // Rows 0 and 2 are both defaults: each starts unlocked, and the later one is equipped.
        Assert.Equal(2, store.GameData.IDSkinPlayerSelected);
        Assert.Equal([true, false, true], store.GameData.PlayerSkinUnlocks.Values);
    }

    [Fact]
    public void AStoredRecordIsLoadedUnchangedThoughTheSkinTableGrew()
    {
        var preferences = new MemoryPreferenceStore();
        // The coin value is beyond the int range (2147483647), so it survives only if Coin is read
        // and written as a long.
        const string stored = """{"Level":2,"Round":1,"Coin":12345678901,"NamePlayer":"Ann","IsHapic":false,"IsSound":true,"IsMusic":false,"IDSkinPlayerSelected":1,"PlayerSkinUnlocks":{"array":[{"Key":0,"Value":true},{"Key":1,"Value":true}]}}""";
        preferences.SetString(DataManager.KEY_DATA, stored);

        var (_, store) = StoreWith(preferences, skins: 12);

        var record = store.GameData;
        Assert.Equal((2, 1, 12345678901L, "Ann", false, true, false, 1), (record.Level, record.Round, record.Coin, record.NamePlayer, record.IsHapic, record.IsSound, record.IsMusic, record.IDSkinPlayerSelected));
        // The table has 12 rows but the record keeps its 2 entries, so a skin ID may have no entry
        // in a loaded record.
        Assert.Equal(2, record.PlayerSkinUnlocks.Count);
        Assert.Equal(stored, preferences.GetString(DataManager.KEY_DATA));
        Assert.Equal(stored, JsonRecord.ToJson(record));
    }

    /// <summary>
    /// The first case is broken JSON; the other two are valid JSON whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("\"a string\"")]
    public void UnreadableStoredTextIsKeptAsideAndAFreshRecordMade(string text)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetString(DataManager.KEY_DATA, text);

        var (_, store) = StoreWith(preferences, skins: 2);

        // The rejected text has to move to a second key, because the fresh record is written over
        // it under KEY_DATA.
        Assert.Equal(text, preferences.GetString(DataManager.KEY_DATA_UNREADABLE));
        Assert.Equal(0, store.GameData.Coin);
        Assert.Equal(2, store.GameData.PlayerSkinUnlocks.Count);
        Assert.True(JsonRecord.TryFromJson<GameData>(preferences.GetString(DataManager.KEY_DATA), out _));
    }

    [Fact]
    public void EveryCoinChangeHandsTheWholeRecordToTheStore()
    {
        var preferences = new CountingPreferenceStore();
        var (world, _) = StoreWith(preferences, skins: 1);
        var masterObject = new SceneObject("Master");
        var master = masterObject.AddComponent(new GameMaster { m_IsNeedDestroy = true });
        world.Spawn(masterObject);
        // Counted after the set-up, since making the fresh record already writes this key.
        int before = preferences.Writes(DataManager.KEY_DATA);
        int coinEvents = 0;
        EventManager.OnChangeCoin += () => coinEvents++;

        master.COIN += 1000;
        master.COIN += 5000;

        Assert.Equal(before + 2, preferences.Writes(DataManager.KEY_DATA));
        Assert.Equal(2, coinEvents);
        Assert.Contains("\"Coin\":6000", preferences.GetString(DataManager.KEY_DATA));
    }

    [Fact]
    public void ASecondDataStoreRemovesItselfAndLeavesTheRecordAlone()
    {
        var preferences = new MemoryPreferenceStore();
        var (world, first) = StoreWith(preferences, skins: 1);
        first.GameData.Coin = 77;
        first.SaveData();

        var copy = new SceneObject("DataCopy");
        copy.AddComponent(new DataManager());
        world.Spawn(copy);
        // The copy is looked at only after a frame, so the test does not require it to be gone the
        // moment it is spawned.
        new HeadlessHost(world).StepFrame();

        Assert.True(copy.IsDestroyed);
        Assert.Same(first, DataManager.I);
        Assert.Equal(77, DataManager.I!.GameData.Coin);
    }

    [Fact]
    public void APreferenceFileWrittenByOneRunIsReadByTheNext()
    {
        // The Guid gives each run of the test its own folder, so nothing left by another run can
        // be loaded.
        string folder = Path.Combine(Path.GetTempPath(), "arcade-trials-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var log = new Engine.Logging.Log())
            {
                var (_, store) = StoreWith(new FilePreferenceStore(folder, log), skins: 2);
                store.GameData.Coin = 4200;
                store.GameData.Round = 2;
                store.SaveData();
            }
            // Only the folder is shared with the block above: log, store and world are new, so
            // 4200 and 2 must come from disk.
            using (var log = new Engine.Logging.Log())
            {
                var (_, store) = StoreWith(new FilePreferenceStore(folder, log), skins: 2);
                Assert.Equal((4200L, 2), (store.GameData.Coin, store.GameData.Round));
            }
            // With the folder gone the record falls back to zeros, which shows the values were not
            // carried over in static state.
            Directory.Delete(folder, recursive: true);
            using (var log = new Engine.Logging.Log())
            {
                var (_, store) = StoreWith(new FilePreferenceStore(folder, log), skins: 2);
                Assert.Equal((0L, 0), (store.GameData.Coin, store.GameData.Round));
            }
        }
        finally
        {
            // The folder is deleted midway and may not exist again, and Directory.Delete throws on
            // a missing one.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
