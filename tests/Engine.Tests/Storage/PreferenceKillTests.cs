using System.Globalization;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

/// <summary>
/// A separate program writes the store in a loop and is killed with SIGKILL at arbitrary points;
/// each time the store must hold either the last value the program reported or the one it was writing.
/// </summary>
public sealed class PreferenceKillTests : IDisposable
{
    private const int Kills = 30;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void After_every_kill_the_store_holds_the_last_or_the_in_flight_write()
    {
        // Seeded, so a failing sequence of kill points can be replayed.
        var random = new Random(20261223);
        var counter = 0;
        var echo = "";
        for (var kill = 0; kill < Kills; kill++)
        {
            var output = RunAndKill(kill, counter, random, _folder.Path);

            // The last reported loop left (n, "value n"); the loop in flight writes the counter, then the echo.
            if (LastNumber(output) is { } reported)
            {
                counter = reported;
                echo = $"value {reported}";
            }

            var lines = new MemoryLogSink();
            var log = new Log();
            log.AddSink(lines);
            var store = new FilePreferenceStore(_folder.Path, log);
            var found = (store.GetInt("counter"), store.GetString("echo"));

            var allowed = new[] { (counter, echo), (counter + 1, echo), (counter + 1, $"value {counter + 1}") };
            Assert.True(Array.IndexOf(allowed, found) >= 0,
                $"kill {kill}: store holds {found}, expected one of {string.Join(", ", allowed)}");
            Assert.Empty(lines.Lines);
            (counter, echo) = found;
        }

        Assert.True(counter > Kills, $"only {counter} writes happened over {Kills} runs");
    }

    [Fact]
    public void After_every_kill_a_batch_of_changes_is_stored_whole_or_not_at_all()
    {
        var random = new Random(20261224);
        var level = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var reported = LastNumber(RunAndKill(kill, level, random, "batch", _folder.Path)) ?? level;

            var lines = new MemoryLogSink();
            var log = new Log();
            log.AddSink(lines);
            var store = new FilePreferenceStore(_folder.Path, log);
            var found = store.GetInt("level");

            Assert.True(found == reported || found == reported + 1, $"kill {kill}: level {found} after {reported} was reported");
            // All three keys come from the same batch, or none was stored yet.
            Assert.Equal(found == 0 ? -1 : found % 3, store.GetInt("Round", -1));
            Assert.Equal(found == 0 ? "absent" : $"{{\"Level\":{found}}}", store.GetString("DataGame_", "absent"));
            Assert.Empty(lines.Lines);
            level = found;
        }

        Assert.True(level > Kills, $"only {level} batches were stored over {Kills} runs");
    }

    /// <summary>Starts the probe, lets it write for a while and kills it; returns what it printed.</summary>
    private static IReadOnlyList<string> RunAndKill(int kill, int counter, Random random, params string[] arguments)
    {
        using var probe = ProbeProcess.Start("PrefsKillProbe", arguments);
        var ready = probe.WaitForLine("ready ", TimeSpan.FromSeconds(20));
        if (ready is null)
        {
            Assert.Fail($"kill {kill}: probe did not start: {string.Join(" | ", probe.KillAndCollect())}");
        }

        Assert.Equal($"ready {counter}", ready);

        // Most kills land in the steady write loop, after the first write has warmed it up;
        // every third lands as early as possible, around the first write and the backup taken at open.
        if (kill % 3 != 0 && probe.WaitForLine((counter + 1).ToString(CultureInfo.InvariantCulture), TimeSpan.FromSeconds(20)) is null)
        {
            Assert.Fail($"kill {kill}: probe wrote nothing: {string.Join(" | ", probe.KillAndCollect())}");
        }

        // Not a timing assertion: the pause only picks where in the write loop the kill lands.
        Thread.Sleep(random.Next(0, 30));
        return probe.KillAndCollect();
    }

    private static int? LastNumber(IReadOnlyList<string> lines)
    {
        for (var index = lines.Count - 1; index >= 0; index--)
        {
            if (int.TryParse(lines[index], NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                return number;
            }
        }

        return null;
    }
}
