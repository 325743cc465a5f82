/*
 * Checks that SerializableDictionary keeps its pairs in insertion order while acting as an
 * ordinary dictionary. The tests change a table through Add, the indexer, Remove and Clear, then
 * compare its keys and values in sequence. The last test goes through JsonRecord, because stored
 * text can repeat a key, which Add would refuse.
 */
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public class SerializableDictionaryTests
{
    [Fact]
    public void Pairs_stay_in_insertion_order_and_a_replaced_value_keeps_its_place()
    {
        var table = new SerializableDictionary<int, string> { { 5, "five" }, { 1, "one" }, { 3, "three" } };

        table[1] = "uno";
        table[9] = "nine";

        Assert.Equal(new[] { 5, 1, 3, 9 }, table.Keys);
        Assert.Equal(new[] { "five", "uno", "three", "nine" }, table.Values);
        // GetAt takes a position, not a key. Key 1 happens to stand at position 1, after key 5.
        Assert.Equal(new KeyValuePair<int, string>(1, "uno"), table.GetAt(1));
    }

    [Fact]
    public void Removing_keeps_the_remaining_order_and_lookups_right()
    {
        var table = new SerializableDictionary<string, int> { { "a", 1 }, { "b", 2 }, { "c", 3 }, { "d", 4 } };

        Assert.True(table.Remove("b"));
        Assert.False(table.Remove("b"));
        // The key is gone by now, so this adds it at the end instead of reviving its old place.
        // Removal also moved "c" and "d" forward, and the lookups below have to follow them.
        table["b"] = 20;

        Assert.Equal(new[] { "a", "c", "d", "b" }, table.Keys);
        Assert.Equal(3, table["c"]);
        Assert.Equal(4, table["d"]);
        Assert.Equal(20, table["b"]);
        Assert.Equal(4, table.Count);
    }

    [Fact]
    public void It_behaves_like_a_dictionary()
    {
        var table = new SerializableDictionary<int, bool> { { 0, true } };

        Assert.Throws<ArgumentException>(() => table.Add(0, false));
        Assert.Throws<KeyNotFoundException>(() => table[1]);
        Assert.True(table.TryGetValue(0, out var owned) && owned);
        Assert.False(table.TryGetValue(1, out _));
        Assert.True(table.ContainsKey(0));
        Assert.Contains(new KeyValuePair<int, bool>(0, true), (ICollection<KeyValuePair<int, bool>>)table);
        // Removing a pair needs the value to match as well as the key; the stored value is true,
        // so nothing is removed.
        Assert.False(((ICollection<KeyValuePair<int, bool>>)table).Remove(new KeyValuePair<int, bool>(0, false)));

        table.Clear();

        Assert.Empty(table);
        Assert.False(table.ContainsKey(0));
    }

    [Fact]
    public void A_duplicate_key_in_stored_text_keeps_the_first_place_and_the_last_value()
    {
        var table = JsonRecord.FromJson<SerializableDictionary<int, bool>>(
            "{\"array\":[{\"Key\":1,\"Value\":false},{\"Key\":2,\"Value\":true},{\"Key\":1,\"Value\":true}]}");

        Assert.NotNull(table);
        // Key 1 is first read as false, and its second entry replaces the value in place, as the
        // indexer does, so it still comes before key 2.
        Assert.Equal(new[] { new KeyValuePair<int, bool>(1, true), new KeyValuePair<int, bool>(2, true) }, table);
    }
}
