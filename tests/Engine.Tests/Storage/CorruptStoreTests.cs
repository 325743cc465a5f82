/*
 * Checks how FilePreferenceStore recovers when its file, or the backup too, cannot be read. A test
 * writes a valid store, spoils the bytes on disk and then opens a new store with the recording log
 * and the fixed clock, since loading and recovery happen in the constructor. It then looks at the
 * values, the log lines and the files set aside. Stores that only prepare or re-read data use
 * Log.Null, which keeps the counts of log lines exact.
 */
using System.Text;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class CorruptStoreTests : IDisposable
{
    /// <summary>
    /// The suffix spells out the time that _clock reports, date and then time of day, so the two
    /// must be changed together.
    /// </summary>
    private const string AsideName = "prefs.json.corrupt-20261223-010203";

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _logLines = new();
    private readonly Log _log = new();
    private readonly FixedTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 1, 2, 3, TimeSpan.Zero));

    public CorruptStoreTests()
    {
        _log.AddSink(_logLines);
    }

    /// <summary>
    /// Pairs each of the 13 kinds of damage with and without a backup, 26 cases in all. Each name
    /// needs a matching arm in Damage.
    /// </summary>
    public static TheoryData<string, bool> Damages()
    {
        var data = new TheoryData<string, bool>();
        foreach (var damage in new[]
                 {
                     "truncated", "empty", "nul-filled", "bit 0", "bit 1/4", "bit 1/2", "bit 3/4", "last bit",
                     "garbage", "json array", "json null", "empty object", "no version",
                 })
        {
            data.Add(damage, true);
            data.Add(damage, false);
        }

        return data;
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_kept_aside_and_the_backup_or_defaults_apply(string damage, bool withBackup)
    {
        var writer = new FilePreferenceStore(_folder.Path, Log.Null);
        writer.SetInt("level", 5);
        writer.SetString("name", "Ann");
        if (withBackup)
        {
            // Loading cleanly makes the backup (level 5); the store then moves on to level 6.
            writer = new FilePreferenceStore(_folder.Path, Log.Null);
        }

        // The file now says 6 while a backup, if made, still says 5, so the value read later tells
        // where it came from.
        writer.SetInt("level", 6);
        var damaged = Damage(File.ReadAllBytes(StorePath), damage);
        File.WriteAllBytes(StorePath, damaged);

        var store = new FilePreferenceStore(_folder.Path, _log, _clock);

        // The aside file must hold the damaged bytes exactly as found, not a repaired version.
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(AsideName)));
        Assert.Equal(1, _logLines.Count("is damaged"));
        Assert.Contains(AsideName, _logLines.Lines[0]);
        if (withBackup)
        {
            Assert.Equal(5, store.GetInt("level"));
            Assert.Equal("Ann", store.GetString("name"));
            // Another store on the same folder must reach the same value from the disk alone.
            Assert.Equal(5, new FilePreferenceStore(_folder.Path, Log.Null).GetInt("level"));
        }
        else
        {
            Assert.False(store.HasKey("level"));
            Assert.False(store.HasKey("name"));
            Assert.True(_logLines.Contains("start from defaults"));
        }

        // Recovery must leave a store that can still save, whichever way it went.
        store.SetInt("level", 9);
        Assert.Equal(9, new FilePreferenceStore(_folder.Path, Log.Null).GetInt("level"));
    }

    [Fact]
    public void Damaged_store_and_backup_are_both_kept_aside_and_defaults_apply()
    {
        new FilePreferenceStore(_folder.Path, Log.Null).SetInt("level", 5);
        // Opened only for its side effect: a clean load writes the backup that is spoiled below.
        _ = new FilePreferenceStore(_folder.Path, Log.Null);
        // The two files are spoiled differently, so the asserts can tell which aside file came
        // from which.
        File.WriteAllText(StorePath, "{\"version\":1,");
        File.WriteAllBytes(_folder.File(FilePreferenceStore.BackupFileName), new byte[64]);

        var store = new FilePreferenceStore(_folder.Path, _log, _clock);

        Assert.False(store.HasKey("level"));
        Assert.Equal("{\"version\":1,", File.ReadAllText(_folder.File(AsideName)));
        Assert.Equal(new byte[64], File.ReadAllBytes(_folder.File("prefs.backup.json.corrupt-20261223-010203")));
        Assert.Equal(2, _logLines.Count("is damaged"));
    }

    [Fact]
    public void Setting_aside_never_overwrites_an_earlier_aside_file()
    {
        // The first two candidate names are taken in advance, so the damaged "third" has to end up
        // under the suffix -2.
        File.WriteAllText(_folder.File(AsideName), "first");
        File.WriteAllText(_folder.File(AsideName + "-1"), "second");
        File.WriteAllText(StorePath, "third");

        _ = new FilePreferenceStore(_folder.Path, _log, _clock);

        Assert.Equal("first", File.ReadAllText(_folder.File(AsideName)));
        Assert.Equal("second", File.ReadAllText(_folder.File(AsideName + "-1")));
        Assert.Equal("third", File.ReadAllText(_folder.File(AsideName + "-2")));
        Assert.Contains(AsideName + "-2", _logLines.Lines[0]);
    }

    [Fact]
    public void Every_single_bit_flip_of_a_store_is_detected()
    {
        var store = new FilePreferenceStore(_folder.Path, Log.Null);
        store.SetInt("level", 12);
        store.SetFloat("volume", 0.75f);
        store.SetString("FIRSTTIME", "2026-12-23");
        var content = File.ReadAllBytes(StorePath);
        // Without this check, a parser that refused everything would pass the loop below.
        Assert.True(PreferenceFile.TryParse(content, out _, out _));

        // Covers the whole file, including braces, key names and the checksum text, not just the
        // values.
        for (var bit = 0; bit < content.Length * 8; bit++)
        {
            // A fresh copy for each round keeps exactly one bit wrong; flips would otherwise pile
            // up.
            var flipped = (byte[])content.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));

            Assert.False(PreferenceFile.TryParse(flipped, out _, out _), $"flip of bit {bit} went unnoticed");
        }
    }

    private string StorePath => _folder.File(FilePreferenceStore.FileName);

    /// <summary>
    /// The bit cases scale with the file: for 100 bytes, "bit 1/4" is bit 200, the lowest bit of
    /// byte 25. "no version" relies on the exact text the store writes; if that text changed,
    /// Replace would find nothing and the content would stay undamaged.
    /// </summary>
    private static byte[] Damage(byte[] content, string damage) => damage switch
    {
        "truncated" => content[..(content.Length / 2)],
        "empty" => Array.Empty<byte>(),
        "nul-filled" => new byte[content.Length],
        "bit 0" => FlipBit(content, 0),
        "bit 1/4" => FlipBit(content, content.Length * 8 / 4),
        "bit 1/2" => FlipBit(content, content.Length * 8 / 2),
        "bit 3/4" => FlipBit(content, content.Length * 8 * 3 / 4),
        "last bit" => FlipBit(content, content.Length * 8 - 1),
        "garbage" => Encoding.UTF8.GetBytes("level=6\nname=Ann\n"),
        "json array" => Encoding.UTF8.GetBytes("[1,2,3]"),
        "json null" => Encoding.UTF8.GetBytes("null"),
        "empty object" => Encoding.UTF8.GetBytes("{}"),
        "no version" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(content).Replace("\"version\":1,", "")),
        _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
    };

    /// <summary>
    /// Bits count from the lowest bit of the first byte, so bit 10 is mask 4 in byte 1. The input
    /// array is left unchanged.
    /// </summary>
    private static byte[] FlipBit(byte[] content, int bit)
    {
        var copy = (byte[])content.Clone();
        copy[bit / 8] ^= (byte)(1 << (bit % 8));
        return copy;
    }
}
