/*
 * Pins the JSON text of GameData and how it reads back through JsonRecord, with no world or
 * preference store involved. The tests of a fresh record compare FreshRecord() with
 * FreshRecordJson and the FreshRecordMembers table, which describe the same record three times.
 * Adding, moving or renaming a member of GameData therefore means changing both texts and the
 * expected member count together. The remaining tests cover a played record, incomplete or unknown
 * input, and a null name.
 */
using System.Text.Json;
using Engine.Serialization;

namespace Game.Tests.Core;

/// <summary>The player record the game keeps under "DataGame_", written and read the way the game does.</summary>
public class PlayerRecordFormatTests
{
    private const string FreshRecordJson =
        "{\"Level\":0,\"Round\":0,\"Coin\":0,\"NamePlayer\":\"\",\"IsHapic\":true,\"IsSound\":true,\"IsMusic\":true," +
        "\"IDSkinPlayerSelected\":0,\"PlayerSkinUnlocks\":{\"array\":[{\"Key\":0,\"Value\":true},{\"Key\":1,\"Value\":false},{\"Key\":2,\"Value\":false}]}}";

    /// <summary>
    /// The number is the member's position in the written text. The last column is raw JSON, so a
    /// string keeps its quotes: the empty name is two quote characters, not empty text.
    /// </summary>
    public static TheoryData<int, string, string> FreshRecordMembers => new()
    {
        { 0, "Level", "0" },
        { 1, "Round", "0" },
        { 2, "Coin", "0" },
        { 3, "NamePlayer", "\"\"" },
        { 4, "IsHapic", "true" },
        { 5, "IsSound", "true" },
        { 6, "IsMusic", "true" },
        { 7, "IDSkinPlayerSelected", "0" },
        { 8, "PlayerSkinUnlocks", "{\"array\":[{\"Key\":0,\"Value\":true},{\"Key\":1,\"Value\":false},{\"Key\":2,\"Value\":false}]}" },
    };

    [Fact]
    public void A_fresh_record_with_three_skins_is_written_exactly()
    {
        Assert.Equal(FreshRecordJson, JsonRecord.ToJson(FreshRecord()));
    }

    [Theory]
    [MemberData(nameof(FreshRecordMembers))]
    public void Each_member_of_a_fresh_record_is_in_its_place_with_its_value(int position, string name, string rawValue)
    {
        // The members read below are views into this document, so it must stay undisposed until
        // the last assertion.
        using var document = JsonDocument.Parse(JsonRecord.ToJson(FreshRecord()));
        var members = new List<JsonProperty>(document.RootElement.EnumerateObject());

        // Catches an added member, which none of the rows would name.
        Assert.Equal(9, members.Count);
        Assert.Equal(name, members[position].Name);
        Assert.Equal(rawValue, members[position].Value.GetRawText());
    }

    [Fact]
    public void The_fresh_record_text_reads_back_to_the_same_record()
    {
        Assert.True(JsonRecord.TryFromJson<GameData>(FreshRecordJson, out var record));

        Assert.Equal(0, record.Level);
        Assert.Equal(0, record.Round);
        Assert.Equal(0L, record.Coin);
        Assert.Equal("", record.NamePlayer);
        Assert.True(record.IsHapic && record.IsSound && record.IsMusic);
        Assert.Equal(0, record.IDSkinPlayerSelected);
        Assert.Equal(new[] { Pair(0, true), Pair(1, false), Pair(2, false) }, record.PlayerSkinUnlocks);
    }

    /// <summary>
    /// The values are picked to be easy to lose: coins beyond the int range, a name with a
    /// non-ASCII letter and quotes that need escaping, and two flags set against their default of
    /// true.
    /// </summary>
    [Fact]
    public void A_played_record_round_trips_member_by_member()
    {
        var played = new GameData
        {
            Level = 12,
            Round = 3,
            Coin = 9_000_000_000_123L,
            NamePlayer = "Zoë \"456\"",
            IsHapic = false,
            IsSound = true,
            IsMusic = false,
            IDSkinPlayerSelected = 2,
        };
        // The keys are added out of order and with gaps, so the final comparison shows that the
        // order of insertion is kept and that keys are not treated as list positions.
        played.PlayerSkinUnlocks.Add(2, true);
        played.PlayerSkinUnlocks.Add(0, true);
        played.PlayerSkinUnlocks.Add(7, false);

        var copy = JsonRecord.FromJson<GameData>(JsonRecord.ToJson(played));

        Assert.NotNull(copy);
        Assert.Equal(12, copy.Level);
        Assert.Equal(3, copy.Round);
        Assert.Equal(9_000_000_000_123L, copy.Coin);
        Assert.Equal("Zoë \"456\"", copy.NamePlayer);
        Assert.False(copy.IsHapic);
        Assert.True(copy.IsSound);
        Assert.False(copy.IsMusic);
        Assert.Equal(2, copy.IDSkinPlayerSelected);
        Assert.Equal(new[] { Pair(2, true), Pair(0, true), Pair(7, false) }, copy.PlayerSkinUnlocks);
    }

    /// <summary>
    /// The unknown object is nested and stands between two known members, so IsMusic is read
    /// correctly only if the whole of it is skipped. The unlock list is absent from the text and
    /// must come back empty, not null.
    /// </summary>
    [Fact]
    public void Missing_members_keep_the_constructor_values_and_unknown_members_are_ignored()
    {
        var record = JsonRecord.FromJson<GameData>("{\"Coin\":5,\"Extra\":{\"deep\":[1,{\"x\":null}]},\"IsMusic\":false,\"Unknown\":null}");

        Assert.NotNull(record);
        Assert.Equal(5L, record.Coin);
        Assert.False(record.IsMusic);
        Assert.True(record.IsSound);
        Assert.Equal("", record.NamePlayer);
        Assert.Empty(record.PlayerSkinUnlocks);
    }

    /// <summary>
    /// Null and empty names look the same once written, so a reader cannot tell them apart and gets
    /// "" for both.
    /// </summary>
    [Fact]
    public void A_null_name_is_written_as_empty_text()
    {
        var record = FreshRecord();
        record.NamePlayer = null!;

        Assert.Contains("\"NamePlayer\":\"\"", JsonRecord.ToJson(record));
    }

    /// <summary>
    /// Adds the unlocks by hand because a new GameData starts with none; the game fills them from
    /// its skin table. A new object is returned per call, so a test may change it freely.
    /// </summary>
    private static GameData FreshRecord()
    {
        var record = new GameData();
        record.PlayerSkinUnlocks.Add(0, true);
        record.PlayerSkinUnlocks.Add(1, false);
        record.PlayerSkinUnlocks.Add(2, false);
        return record;
    }

    private static KeyValuePair<int, bool> Pair(int key, bool value) => new(key, value);
}
