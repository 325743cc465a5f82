using global::App;

namespace Game.Tests.Support;

/// <summary>A headless autoplayed run of the real game, read back from its log.</summary>
public sealed record AutoplayRun(int Wins, int Losses, int Revives, IReadOnlyList<string> Errors, IReadOnlyList<string> Lines)
{
    /// <summary>Warning lines of the run.</summary>
    public IEnumerable<string> Warnings => Lines.Where(l => l.Contains("[WARN", StringComparison.Ordinal));

    /// <summary>Plays <paramref name="game"/>; <paramref name="settings"/> are stored as whole numbers (options, for
    /// one) before the run starts.</summary>
    public static AutoplayRun Play(string game, int seed, int frames = 20000, params (string Key, int Value)[] settings)
    {
        string folder = Path.Combine(Path.GetTempPath(), "arcade-trials-" + game + "-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (settings.Length > 0)
            {
                Directory.CreateDirectory(folder);
                var store = new Engine.Storage.FilePreferenceStore(folder, Engine.Logging.Log.Null);
                foreach (var (key, value) in settings) store.SetInt(key, value);
            }
            var options = CommandLine.Parse(["--game", game, "--headless", "--autoplay", "--frames", frames.ToString(), "--seed", seed.ToString(), "--data-dir", folder]);
            int exit;
            using (var session = GameSession.Open(options)) exit = HeadlessRunner.Run(session);
            Assert.Equal(0, exit);
            var lines = File.ReadAllLines(Path.Combine(folder, "game.log"));
            return new AutoplayRun(
                lines.Count(l => l.EndsWith("Game Win", StringComparison.Ordinal)),
                lines.Count(l => l.EndsWith("Game Over", StringComparison.Ordinal)),
                lines.Count(l => l.EndsWith("Revive", StringComparison.Ordinal)),
                lines.Where(l => l.Contains("[ERROR]", StringComparison.Ordinal)).ToList(),
                lines);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    public void AssertNoErrors() => Assert.True(Errors.Count == 0, "error lines:\n" + string.Join('\n', Errors));

    /// <summary>Wins most rounds, loses now and then (so the revive runs), writes no error.</summary>
    public void AssertPlaysLikeADecentPlayer()
    {
        Assert.True(Errors.Count == 0, "error lines:\n" + string.Join('\n', Errors));
        Assert.True(Wins >= 10, $"{Wins} rounds won");
        Assert.True(Losses >= 1 && Revives >= 1, $"{Losses} losses, {Revives} revives: the loss path never ran");
        Assert.True(Wins > 3 * Losses, $"{Wins} wins against {Losses} losses");
    }
}
