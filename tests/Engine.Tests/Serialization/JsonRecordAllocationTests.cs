/*
 * Guards the exact text and the memory cost of JsonRecord.ToJson for a record made of scalars and
 * tables. Player adds properties and two tables to the fields of Counters, so one object covers
 * these kinds of member. The first test fixes the text, and the second requires that a call
 * allocates nothing beyond the returned string.
 */
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public class JsonRecordAllocationTests
{
    public class Counters
    {
        public int Level = 3;
        public long Coin = 9_000_000_000L;
        public bool Sound = true;
        public float Volume = float.NaN;
        public double Rate = 0.25;
        public ushort Small = 7;
        public string? Name;
    }

    public sealed class Player : Counters
    {
        public int Round { get; set; } = 2;
        public string Title { get; set; } = "Ann \"A\"";
        public SerializableDictionary<int, bool> Owned = new() { { 0, true }, { 4, false } };
        public SerializableDictionary<string, float> Scores = new() { { "x", 1.5f } };
    }

    [Fact]
    public void Scalars_of_fields_properties_and_tables_keep_their_written_form()
    {
        // Counters' members come first, NaN is written as a quoted name, and the null Name comes
        // out as empty text.
        Assert.Equal(
            "{\"Level\":3,\"Coin\":9000000000,\"Sound\":true,\"Volume\":\"NaN\",\"Rate\":0.25,\"Small\":7,\"Name\":\"\","
            + "\"Round\":2,\"Title\":\"Ann \\\"A\\\"\",\"Owned\":{\"array\":[{\"Key\":0,\"Value\":true},{\"Key\":4,\"Value\":false}]},"
            + "\"Scores\":{\"array\":[{\"Key\":\"x\",\"Value\":1.5}]}}",
            JsonRecord.ToJson(new Player()));
    }

    [Fact]
    public void A_record_of_scalars_and_tables_costs_only_its_text()
    {
        var record = new Player { Name = "Bo" };
        // Keys 0 and 4 exist already and are replaced, so the table ends with 20 pairs.
        for (var i = 0; i < 20; i++)
        {
            record.Owned[i] = i % 2 == 0;
        }

        // This call also keeps one-time costs out of the measured windows.
        var text = JsonRecord.ToJson(record);
        var least = long.MaxValue;
        for (var window = 0; window < 5; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                JsonRecord.ToJson(record);
            }

            // The lowest of five averages counts, so a stray allocation in one window does no
            // harm.
            least = Math.Min(least, (GC.GetAllocatedBytesForCurrentThread() - before) / 10);
        }

        // A string of n characters takes 22 + 2n bytes, rounded up to 8; each scalar used to be boxed on its way out.
        Assert.Equal((22 + (2 * text.Length) + 7) / 8 * 8, least);
    }
}
