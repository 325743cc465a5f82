/*
 * Plays a whole headless round on a prepared prefs.json and then compares the file's bytes with
 * what was written. Stores supplies the two file texts, WithValues seals the one that needs a
 * valid hash, and FindNote looks up the on-screen warning. Coins and note are read while the
 * session is open; the log and the store are read after it has closed.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Game.UI;
using global::App;

namespace Game.Tests.App;

/// <summary>The real game over a store it cannot fully understand: it plays and wins from what it read, shows why it
/// will not save, and leaves the file exactly as it found it.</summary>
public sealed class KeptStoreRunTests
{
    /// <summary>
    /// The record is JSON kept as a string inside the store's JSON, which is why the stores below
    /// serialize it a second time to get its quotes escaped.
    /// </summary>
    private static readonly string s_record = JsonSerializer.Serialize(new { Level = 22, Round = 0, Coin = 68000L });

    /// <summary>
    /// The first store has version 2 and no hash. The second has version 1 and a correct hash, so
    /// its only flaw is 2147483648, one more than an int can hold.
    /// </summary>
    public static TheoryData<string, string> Stores() => new()
    {
        { "newer version", $"{{\"version\":2,\"values\":{{\"DataGame_\":{{\"string\":{JsonSerializer.Serialize(s_record)}}},\"level\":{{\"int\":175}}}}}}" },
        { "one bad entry", WithValues($"\"DataGame_\":{{\"string\":{JsonSerializer.Serialize(s_record)}}},\"level\":{{\"int\":175}},\"LEVEL_GAME_2\":{{\"int\":2147483648}}") },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_run_that_plays_and_wins_leaves_the_store_byte_for_byte(string form, string store)
    {
        string folder = Path.Combine(Path.GetTempPath(), "arcade-kept-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var bytes = Encoding.UTF8.GetBytes(store);
            File.WriteAllBytes(Path.Combine(folder, "prefs.json"), bytes);
            var options = CommandLine.Parse(["--game", "glassbridge", "--headless", "--autoplay", "--frames", "4000", "--seed", "3", "--data-dir", folder]);
            long coins;
            string? note;
            // The session is closed before the file checks, so anything it writes on closing is
            // caught too.
            using (var session = GameSession.Open(options))
            {
                Assert.Equal(0, HeadlessRunner.Run(session));
                coins = DataManager.I!.GameData.Coin;
                note = FindNote(session)?.Text;
            }

            var log = File.ReadAllText(Path.Combine(folder, "game.log"));
            Assert.Contains("Game Win", log);
            // Starting above 68000 is possible only if the record was read and the win was paid on
            // top of it.
            Assert.True(coins > 68000, $"{form}: the run played from {coins} coins");
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, "prefs.json")));
            // The pattern also matches names that merely begin with prefs, so a backup or
            // temporary copy beside the store would fail here.
            Assert.Equal(["prefs.json"], Directory.GetFiles(folder, "prefs*").Select(Path.GetFileName));
            Assert.NotNull(note);
            Assert.Contains("will not save", note);
            Assert.Single(log.Split('\n'), line => line.Contains("kept as it is", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Searches the roots of the persistent scene with their children and gives null when there is
    /// no note.
    /// </summary>
    private static SavingOffNote? FindNote(GameSession session)
    {
        var roots = session.World.Scenes.Persistent.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            var note = roots[i].GetComponentInChildren<SavingOffNote>();
            if (note is not null) return note;
        }
        return null;
    }

    private static string WithValues(string values)
    {
        // The hash covers this exact text, braces included, and the same text goes into the file;
        // even an added space in one of them would break the match.
        var body = "{" + values + "}";
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
        return $"{{\"version\":1,\"sha256\":\"{hash}\",\"values\":{body}}}";
    }
}
