/*
 * Checks that JsonRecord answers unusable text with no record instead of an exception. NotARecord
 * supplies the bad texts, partly written out and partly cut from one good text, and the theory
 * sends each through both TryFromJson and FromJson. The other tests mark the border: the uncut
 * text is accepted, null leaves some members at their constructor values, and exceptions from a
 * record's own code also end in null. The nested types are the targets being read.
 */
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public class JsonRecordBadInputTests
{
    /// <summary>
    /// The written-out rows run from text that is no JSON object, through broken syntax, to sound
    /// JSON whose values do not fit the member: 3000000000 is too big for an int, 1e3 is refused
    /// for an int although it is whole, and an enum given by name is refused. The last row is well
    /// formed but nests 101 objects, so the reader has to give up on depth.
    /// </summary>
    public static TheoryData<string?> NotARecord()
    {
        var data = new TheoryData<string?>
        {
            null, "", "   ", "null", "[]", "[{\"Level\":1}]", "42", "\"text\"", "true",
            "{", "{\"Level\":", "{\"Level\":1", "{\"Level\":1,}", "{'Level':1}", "{Level:1}", "{\"Level\":1} trailing",
            "{\"Level\":1}{}", "\0\0\0\0", "<xml/>", "{\"Level\":NaN}", "{\"Level\":01}",
            "{\"Level\":\"3\"}", "{\"Level\":1.5}", "{\"Level\":3000000000}", "{\"Level\":1e3}", "{\"Level\":null}",
            "{\"Level\":true}", "{\"Coin\":99999999999999999999}", "{\"IsSound\":1}", "{\"IsSound\":\"true\"}",
            "{\"NamePlayer\":5}", "{\"NamePlayer\":[\"a\"]}", "{\"NamePlayer\":\"\\uD800\"}",
            "{\"Weight\":\"fast\"}", "{\"Weight\":1e300}", "{\"Mood\":\"Angry\"}",
            "{\"Scores\":{}}", "{\"Scores\":[1,\"2\"]}", "{\"Scores\":[1,null]}", "{\"Child\":5}", "{\"Child\":{\"Level\":\"x\"}}",
            "{\"PlayerSkinUnlocks\":[]}", "{\"PlayerSkinUnlocks\":{\"array\":{}}}", "{\"PlayerSkinUnlocks\":{\"array\":[5]}}",
            "{\"PlayerSkinUnlocks\":{\"array\":[{\"Value\":true}]}}", "{\"PlayerSkinUnlocks\":{\"array\":[{\"Key\":null,\"Value\":true}]}}",
            "{\"PlayerSkinUnlocks\":{\"array\":[{\"Key\":\"a\",\"Value\":true}]}}",
            "{\"PlayerSkinUnlocks\":{\"array\":[{\"Key\":1,\"Value\":1}]}}",
            new string('[', 1000) + new string(']', 1000),
            "{\"Child\":" + string.Concat(Enumerable.Repeat("{\"Child\":", 100)) + "null" + new string('}', 101),
        };
        const string good = "{\"Level\":1,\"Coin\":2,\"NamePlayer\":\"Ann\",\"IsSound\":false,\"PlayerSkinUnlocks\":{\"array\":[{\"Key\":0,\"Value\":true}]}}";
        // Keeps a cut text from being added twice: the first cut, of length 1, is "{", which is
        // already a row.
        var listed = new HashSet<string?>();
        foreach (object[] row in (IEnumerable<object[]>)data) listed.Add((string?)row[0]);
        // Stops short of the full length, so the outer object's closing brace is missing from
        // every cut.
        for (var length = 1; length < good.Length; length += 7)
        {
            if (listed.Add(good[..length])) data.Add(good[..length]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(NotARecord))]
    public void Text_that_is_not_a_record_gives_no_record_and_never_throws(string? text)
    {
        Assert.False(JsonRecord.TryFromJson<Record>(text, out var record));
        Assert.Null(record);
        Assert.Null(JsonRecord.FromJson<Record>(text));
    }

    /// <summary>
    /// Without this check the cuts could be failing because of a wrong name or value in the text,
    /// not because they are cut. The literal repeats the constant in NotARecord, so change both
    /// together.
    /// </summary>
    [Fact]
    public void The_good_text_the_truncations_come_from_is_a_record()
    {
        var record = JsonRecord.FromJson<Record>("{\"Level\":1,\"Coin\":2,\"NamePlayer\":\"Ann\",\"IsSound\":false,\"PlayerSkinUnlocks\":{\"array\":[{\"Key\":0,\"Value\":true}]}}");

        Assert.NotNull(record);
        Assert.Equal("Ann", record.NamePlayer);
        Assert.True(record.PlayerSkinUnlocks[0]);
    }

    /// <summary>
    /// Null is accepted for a string or a list and leaves the initial value alone, whereas
    /// {"Level":null} is among the refused texts because an int cannot be null.
    /// </summary>
    [Fact]
    public void A_null_text_member_keeps_its_constructor_value()
    {
        var record = JsonRecord.FromJson<Record>("{\"NamePlayer\":null,\"Scores\":null}");

        Assert.NotNull(record);
        Assert.Equal("nobody", record.NamePlayer);
        Assert.Equal(new[] { 7 }, record.Scores);
    }

    [Fact]
    public void Records_whose_constructor_or_setter_throws_give_no_record()
    {
        Assert.Null(JsonRecord.FromJson<Refusing>("{}"));
        Assert.Null(JsonRecord.FromJson<PickySetter>("{\"Value\":-1}"));
        // The accepted value shows that -1 failed because of the setter, not because the type
        // cannot be read.
        Assert.Equal(3, JsonRecord.FromJson<PickySetter>("{\"Value\":3}")?.Value);
    }

    /// <summary>
    /// The initial values differ from the type defaults where a test has to tell a member left
    /// alone from one that was reset. Child makes the type recursive, which the deep nesting row
    /// needs.
    /// </summary>
    public sealed class Record
    {
        public int Level;
        public long Coin;
        public string NamePlayer = "nobody";
        public bool IsSound = true;
        public float Weight;
        public JsonRecordTests.Mood Mood;
        public List<int> Scores = new() { 7 };
        public Record? Child;
        public SerializableDictionary<int, bool> PlayerSkinUnlocks = new();
    }

    public sealed class Refusing
    {
        public Refusing()
        {
            throw new InvalidOperationException("no");
        }
    }

    public sealed class PickySetter
    {
        private int _value;

        public int Value
        {
            get => _value;
            // A negative value throws before the assignment, so the old value stays.
            set => _value = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
        }
    }
}
