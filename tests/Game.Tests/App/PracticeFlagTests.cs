/*
 * Checks where --practice refuses a mini-game: an unknown key fails in Parse, while a locked one
 * fails only in GameSession.Open, since the lock depends on saved progress. The last test looks
 * for the flag in the usage text.
 */
using Engine.Logging;
using Engine.Serialization;
using Engine.Storage;
using Engine.Tests.Support;
using global::App;

namespace Game.Tests.App;

public sealed class PracticeFlagTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData("--practice", "nosuch", "no mini-game 'nosuch'")]
    [InlineData("--practice", "", "needs a value")]
    public void AnUnknownKeyIsACommandLineError(string flag, string value, string message)
    {
        // An empty value stands for the flag given with nothing after it.
        string[] args = value.Length == 0 ? [flag] : [flag, value];
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void ALockedKeyIsRefusedWithItsNameAndAnOpenOneStarts()
    {
        var locked = CommandLine.Parse(["--practice", "marbles", "--headless", "--data-dir", _folder.Path]);
        var error = Assert.Throws<CommandLineException>(() => GameSession.Open(locked));
        Assert.Contains("'marbles' is locked", error.Message);

        // The day has reached the marbles: its card is open.
        var store = new FilePreferenceStore(_folder.Path, Log.Null);
        // Progress is written into the folder that the parsed options already name, so the same
        // options that were refused above now open.
        store.SetString(DataManager.KEY_DATA, JsonRecord.ToJson(new GameData { Round = 3 }));
        using var session = GameSession.Open(locked);
        Assert.NotNull(session.World.Scenes.Persistent.RootObjects.FirstOrDefault(o => o.Name == "PracticeLauncher"));
    }

    [Fact]
    public void TheUsageNamesThePracticeFlag() => Assert.Contains("--practice KEY", CommandLine.Usage);

    public void Dispose() => _folder.Dispose();
}
