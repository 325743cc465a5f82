/*
 * Pins the JSON text that JsonRecord writes and checks what comes back when that text is read. The
 * tests fill the nested record types declared below them, call ToJson, compare the result with an
 * exact literal or with a second write, and inspect the copy from FromJson. Those nested types are
 * part of the expectations: their member names, declaration order and initial values show up in
 * the literals, so renaming or moving a field changes what a test must expect. The tests share no
 * state.
 */
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public class JsonRecordTests
{
    public enum Mood
    {
        /// <summary>
        /// The gap after Calm (0) tells a number from a position: Angry must be written as 5, where
        /// its place in the list would give 1.
        /// </summary>
        Calm,
        Angry = 5,
    }

    [Fact]
    public void Every_supported_member_type_round_trips()
    {
        // Integers sit at the ends of their ranges, so a detour through another type would show;
        // ulong.MaxValue, for one, has no exact double. The lists and tables are deliberately
        // unsorted, and Grid has an empty list in the middle, so sorting or dropping empty entries
        // would show too.
        var original = new Everything
        {
            Flag = true,
            S8 = sbyte.MinValue,
            U8 = byte.MaxValue,
            S16 = short.MinValue,
            U16 = ushort.MaxValue,
            I = int.MinValue,
            U = uint.MaxValue,
            L = long.MinValue,
            UL = ulong.MaxValue,
            F = 1f / 3f,
            D = 0.1,
            Text = "line\nbreak \\ \"q\" 🎮",
            Mood = Mood.Angry,
            Numbers = new List<int> { 3, 1, 2 },
            Names = new[] { "a", "", "c" },
            Grid = new List<List<int>> { new() { 1, 2 }, new(), new() { 3 } },
            Nested = new Inner { Id = 4, Tags = new List<string> { "x" } },
            Items = new List<Inner> { new() { Id = 1 }, new() { Id = 2 } },
            ItemArray = new[] { new Inner { Id = 9 } },
            ByMood = new SerializableDictionary<Mood, int> { { Mood.Angry, 2 }, { Mood.Calm, 1 } },
            ByName = new SerializableDictionary<string, Inner> { { "b", new Inner { Id = 20 } }, { "a", new Inner { Id = 10 } } },
            Point = new Point { X = -1.5f, Y = 2.25f },
        };

        var json = JsonRecord.ToJson(original);
        var copy = JsonRecord.FromJson<Everything>(json);

        Assert.NotNull(copy);
        // Comparing the two texts covers members with no assert of their own, such as Flag and
        // S16. A member missing from both texts would still compare equal, which is why the
        // asserts below look at values directly.
        Assert.Equal(json, JsonRecord.ToJson(copy));
        Assert.Equal(ulong.MaxValue, copy.UL);
        Assert.Equal(long.MinValue, copy.L);
        // One third has no finite binary or decimal form, so equal bits prove that enough digits
        // were written.
        Assert.Equal(BitConverter.SingleToInt32Bits(1f / 3f), BitConverter.SingleToInt32Bits(copy.F));
        Assert.Equal(0.1, copy.D);
        Assert.Equal(original.Text, copy.Text);
        Assert.Equal(Mood.Angry, copy.Mood);
        Assert.Equal(new[] { 3, 1, 2 }, copy.Numbers);
        Assert.Equal(new[] { "a", "", "c" }, copy.Names);
        Assert.Equal(3, copy.Grid.Count);
        Assert.Equal(new[] { 1, 2 }, copy.Grid[0]);
        Assert.Empty(copy.Grid[1]);
        Assert.Equal("x", copy.Nested.Tags[0]);
        Assert.Equal(2, copy.Items[1].Id);
        Assert.Equal(9, copy.ItemArray[0].Id);
        // Keys must come back in the order they were added: Angry (5) stands before Calm (0), and
        // "b" before "a".
        Assert.Equal(new[] { Mood.Angry, Mood.Calm }, copy.ByMood.Keys);
        Assert.Equal(new[] { "b", "a" }, copy.ByName.Keys);
        Assert.Equal(10, copy.ByName["a"].Id);
        Assert.Equal(-1.5f, copy.Point.X);
        Assert.Equal(2.25f, copy.Point.Y);
    }

    [Fact]
    public void Numbers_enums_and_lists_are_written_compactly_as_json_numbers_and_arrays()
    {
        var record = new Inner { Id = -3, Mood = Mood.Angry, Tags = new List<string> { "a", "b" }, Weight = 0.5f };

        Assert.Equal("{\"Id\":-3,\"Mood\":5,\"Tags\":[\"a\",\"b\"],\"Weight\":0.5}", JsonRecord.ToJson(record));
    }

    [Theory]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    [InlineData(-0f, "-0")]
    [InlineData(float.Epsilon, "1E-45")]
    public void Floats_that_json_numbers_cannot_hold_travel_as_names_and_come_back_exactly(float value, string written)
    {
        var json = JsonRecord.ToJson(new Inner { Weight = value });
        var copy = JsonRecord.FromJson<Inner>(json);

        // Weight is the last member of Inner, so its value is followed directly by the closing
        // brace; for NaN the text ends in "Weight":"NaN"}.
        Assert.EndsWith($"\"Weight\":{written}}}", json);
        Assert.NotNull(copy);
        // Bits are compared because -0f and 0f are equal as floats, so a lost sign would pass an
        // ordinary comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(copy.Weight));
    }

    [Fact]
    public void Members_follow_declaration_order_with_base_members_first_and_skip_what_is_not_data()
    {
        // The values count up in the expected order of output. A and C are fields while B and D
        // are properties, so listing fields before properties would give A, C, B, D and fail.
        // Hidden is set to 7 to show that it is left out even when it holds a value.
        var record = new Derived { Base = 1, A = 2, B = 3, C = 4, D = 5, Manual = 6, Hidden = 7 };

        Assert.Equal("{\"Base\":1,\"A\":2,\"B\":3,\"C\":4,\"D\":5,\"Manual\":6}", JsonRecord.ToJson(record));
    }

    [Fact]
    public void Null_lists_and_tables_are_written_empty_and_a_null_nested_record_as_null()
    {
        // The nulls replace the initial values that Holder gives these members.
        var record = new Holder { Items = null!, Table = null!, Child = null };

        var json = JsonRecord.ToJson(record);
        var copy = JsonRecord.FromJson<Holder>(json);

        Assert.Equal("{\"Items\":[],\"Table\":{\"array\":[]},\"Child\":null}", json);
        Assert.NotNull(copy);
        // Holder starts with one item in Items, so an empty list here shows that the array read
        // from the text replaced it.
        Assert.Empty(copy.Items);
        Assert.Empty(copy.Table);
        Assert.Null(copy.Child);
    }

    [Fact]
    public void A_record_may_hold_records_of_its_own_type()
    {
        var chain = new Node { Value = 1, Next = new Node { Value = 2 } };

        var json = JsonRecord.ToJson(chain);
        var copy = JsonRecord.FromJson<Node>(json);

        Assert.Equal("{\"Value\":1,\"Next\":{\"Value\":2,\"Next\":null}}", json);
        Assert.Equal(2, copy?.Next?.Value);
        Assert.Null(copy?.Next?.Next);
    }

    [Fact]
    public void A_record_that_contains_itself_is_refused_rather_than_overflowing_the_stack()
    {
        var loop = new Node { Value = 1 };
        loop.Next = loop;

        // Unbounded recursion would end in a stack overflow, which .NET code cannot catch, and
        // would take the whole test process down instead of failing one test.
        Assert.Throws<InvalidOperationException>(() => JsonRecord.ToJson(loop));
    }

    [Fact]
    public void Null_record_gives_empty_text_and_a_non_record_type_is_refused()
    {
        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // it from.
        Assert.Equal("", JsonRecord.ToJson<Inner>(null));
        Assert.Throws<ArgumentException>(() => JsonRecord.ToJson(new List<int> { 1 }));
        // The same unsupported type makes ToJson throw but TryFromJson return false.
        Assert.False(JsonRecord.TryFromJson<List<int>>("[1]", out _));
    }

    [Fact]
    public void A_table_can_be_the_whole_record()
    {
        var table = new SerializableDictionary<int, bool> { { 3, true } };

        var json = JsonRecord.ToJson(table);

        Assert.Equal("{\"array\":[{\"Key\":3,\"Value\":true}]}", json);
        // The table enumerates as key and value pairs, so it can be compared with an array of
        // them.
        Assert.Equal(new[] { new KeyValuePair<int, bool>(3, true) }, JsonRecord.FromJson<SerializableDictionary<int, bool>>(json));
    }

    public sealed class Everything
    {
        public bool Flag;
        public sbyte S8;
        public byte U8;
        public short S16;
        public ushort U16;
        public int I;
        public uint U;
        public long L;
        public ulong UL;
        public float F;
        public double D;
        public string Text = "";
        public Mood Mood;
        public List<int> Numbers = new();
        public string[] Names = Array.Empty<string>();
        public List<List<int>> Grid = new();
        public Inner Nested = new();
        public List<Inner> Items = new();
        public Inner[] ItemArray = Array.Empty<Inner>();
        public SerializableDictionary<Mood, int> ByMood = new();
        public SerializableDictionary<string, Inner> ByName = new();
        public Point Point;
    }

    public sealed class Inner
    {
        public int Id;
        public Mood Mood;
        public List<string> Tags = new();
        /// <summary>
        /// Must stay the last member: the float test matches the end of the text.
        /// </summary>
        public float Weight;
    }

    public struct Point
    {
        public float X;
        public float Y;
    }

    public class BaseRecord
    {
        public int Base;
    }

    public sealed class Derived : BaseRecord
    {
        /// <summary>
        /// The constant, the static field and the read-only field below are absent from the
        /// expected text, as are ReadOnly, which has no setter, and the delegate Callback.
        /// </summary>
        public const int Constant = 1;
        public static int Shared = 2;
        public readonly int Fixed = 3;
        public int A;
        /// <summary>
        /// Reaches the text only through the property Manual; the private field itself is not
        /// written.
        /// </summary>
        private int _manual;

        public int B { get; set; }

        public int C;

        [NonSerialized]
        public int Hidden;

        public int ReadOnly => A + B;

        public int D { get; set; }

        public Action? Callback;

        public int Manual
        {
            get => _manual;
            set => _manual = value;
        }
    }

    public sealed class Holder
    {
        /// <summary>
        /// Starts non-empty, and Child starts non-null, so a reader that left these members alone
        /// would be noticed.
        /// </summary>
        public List<int> Items = new() { 1 };
        public SerializableDictionary<int, int> Table = new();
        public Node? Child = new();
    }

    public sealed class Node
    {
        public int Value;
        public Node? Next;
    }
}
