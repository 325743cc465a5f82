/*
 * Checks that a preference file on disk survives being read and saved, and that a player record
 * which cannot be read is kept under a second key while a fresh one takes its place. Open writes
 * the given text to a temporary folder and starts a store and a DataManager on it; the tests then
 * compare stored strings or the whole file. The file has two layers: a JSON object with a hash
 * over its values, and the player record as JSON text inside one of those values.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Logging;
using Engine.Serialization;
using Engine.Storage;
using Engine.Tests.Support;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>Preference files written by the game before its record shapes were generated at build time.</summary>
public class StoredFileRoundTripTests
{
    // Written by a headless day (seed 5, 6,000 frames) of the build that found record members by reflection.
    private const string EarlierBuildFile = """"
        {"version":1,"sha256":"5112e81b43cdc84d36d5621a3616515cdb535338e3b829b9d8d50e906d923da2","values":{"Count_Play":{"int":1},"DataGame_":{"string":"{\"Level\":0,\"Round\":5,\"Coin\":4000,\"NamePlayer\":\"\",\"IsHapic\":true,\"IsSound\":true,\"IsMusic\":true,\"IDSkinPlayerSelected\":0,\"PlayerSkinUnlocks\":{\"array\":[{\"Key\":0,\"Value\":true},{\"Key\":1,\"Value\":false},{\"Key\":2,\"Value\":false},{\"Key\":3,\"Value\":false},{\"Key\":4,\"Value\":false},{\"Key\":5,\"Value\":false},{\"Key\":6,\"Value\":false},{\"Key\":7,\"Value\":false},{\"Key\":8,\"Value\":false},{\"Key\":9,\"Value\":false},{\"Key\":10,\"Value\":false},{\"Key\":11,\"Value\":false},{\"Key\":12,\"Value\":false},{\"Key\":13,\"Value\":false},{\"Key\":14,\"Value\":false}]}}"},"LEVEL_GAME_2":{"int":1},"LEVEL_GAME_4":{"int":1},"SHOW_RATE":{"int":1},"WIN_GAME_1":{"int":1},"WIN_GAME_3":{"int":1},"appOpenAds":{"int":1},"level":{"int":5},"time_load_startapp":{"int":2}}}
        """";

    /// <summary>
    /// The hash is taken over the UTF-8 bytes of exactly the values text that is then inserted, in
    /// lower-case hex. Even a changed space would break the match, and the test would then meet a
    /// damaged file instead of a damaged record.
    /// </summary>
    private static string FileWithRecord(string record)
    {
        var values = "{\"DataGame_\":{\"string\":" + JsonString(record) + "}}";
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(values)));
        return "{\"version\":1,\"sha256\":\"" + hash + "\",\"values\":" + values + "}";
    }

    private static string JsonString(string text) => System.Text.Json.JsonSerializer.Serialize(text);

    /// <summary>
    /// The order matters: the file must exist before the store opens it, the statics are reset
    /// before the new world, and the skin rows are spawned before the DataManager that reads the
    /// record.
    /// </summary>
    private static (FilePreferenceStore Store, DataManager Data) Open(TempFolder folder, string content, int skins)
    {
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), content);
        var preferences = new FilePreferenceStore(folder.Path, Log.Null);
        GameStatics.ResetForNewRun();
        var world = new World(preferences: preferences);
        var rows = new PlayerSkinDefine[skins];
        // Only row 0 is a default skin, which agrees with the earlier file, where key 0 alone is
        // unlocked.
        for (int i = 0; i < skins; i++) rows[i] = new PlayerSkinDefine { IsDefault = i == 0 };
        PlayerSkinConfig.Validate(rows);
        var config = new SceneObject("Skins");
        config.AddComponent(new PlayerSkinConfig { _playerSkinDefines = rows });
        world.Spawn(config);
        var obj = new SceneObject("Data");
        var data = obj.AddComponent(new DataManager());
        world.Spawn(obj);
        return (preferences, data);
    }

    // Setting and removing a key makes the store write its whole file again.
    private static void ForceRewrite(FilePreferenceStore store)
    {
        store.SetInt("rewrite_probe", 1);
        store.DeleteKey("rewrite_probe");
    }

    [Fact]
    public void A_file_of_the_earlier_build_is_read_saved_and_written_back_byte_for_byte()
    {
        using var folder = new TempFolder();
        // Fifteen skins match the fifteen unlock entries, keys 0 to 14, in the file. Another
        // number would not correspond to the saved list.
        var (store, data) = Open(folder, EarlierBuildFile, skins: 15);

        Assert.Equal(4000, data.GameData.Coin);
        Assert.Equal(5, data.GameData.Round);
        // Saving turns the record back into text and the rewrite puts it on disk. Member order,
        // number format, escaping and hash all have to come out the same for the comparison to
        // hold.
        data.SaveData();
        ForceRewrite(store);

        Assert.Equal(EarlierBuildFile, File.ReadAllText(store.StorePath));
    }

    /// <summary>
    /// In turn: text cut off in the middle of a name, a string where a number belongs, a word as a
    /// numeric key, an array instead of an object, and an escape for half of a surrogate pair.
    /// </summary>
    public static TheoryData<string> DamagedRecords() => new()
    {
        "{\"Level\":0,\"Round\":5,\"Coin\":4000,\"NamePl",
        "{\"Level\":0,\"Round\":\"5\",\"Coin\":4000}",
        "{\"Level\":0,\"PlayerSkinUnlocks\":{\"array\":[{\"Key\":\"zero\",\"Value\":true}]}}",
        "[\"Level\",0]",
        "{\"NamePlayer\":\"\\uD800\"}",
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_in_a_sound_file_is_kept_aside_byte_for_byte_and_a_fresh_one_written(string damaged)
    {
        using var folder = new TempFolder();
        var (store, data) = Open(folder, FileWithRecord(damaged), skins: 2);

        Assert.Equal(damaged, store.GetString(DataManager.KEY_DATA_UNREADABLE));
        // The fresh record is already stored although the test never calls SaveData, so opening
        // alone replaces the damaged one.
        Assert.Equal(JsonRecord.ToJson(data.GameData), store.GetString(DataManager.KEY_DATA));
        Assert.Equal(0, data.GameData.Round);

        // A second store reads a copy of the file, which shows that the kept text reached the disk
        // and not just the first store's memory.
        using var reopened = new TempFolder();
        File.Copy(store.StorePath, reopened.File(FilePreferenceStore.FileName));
        var again = new FilePreferenceStore(reopened.Path, Log.Null);
        Assert.Equal(damaged, again.GetString(DataManager.KEY_DATA_UNREADABLE));
    }
}
