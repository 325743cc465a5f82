/*
 * Checks which settings file RemoteSettingsFile.Resolve picks and what the copy beside the test
 * binaries contains. Each test instance gets its own temporary root with a data and an app folder,
 * made in the constructor and deleted in Dispose. The precedence test adds files from the weakest
 * place to the strongest, so each step shows the newer one taking over.
 */
using Game.Platform;
namespace Game.Tests.Platform;

public class RemoteSettingsFileTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "remote-file-" + Guid.NewGuid().ToString("N"));

    public RemoteSettingsFileTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "data"));
        Directory.CreateDirectory(Path.Combine(_root, "app"));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string In(string folder) => Path.Combine(_root, folder, RemoteSettingsFile.FileName);

    [Fact]
    public void TheCommandLineWinsThenTheDataFolderThenTheShippedCopy()
    {
        string data = Path.Combine(_root, "data"), app = Path.Combine(_root, "app");
        // Both folders exist but are empty, and that gives null rather than a path.
        Assert.Null(RemoteSettingsFile.Resolve(null, data, app));

        File.WriteAllText(In("app"), "{}");
        Assert.Equal(In("app"), RemoteSettingsFile.Resolve(null, data, app));

        File.WriteAllText(In("data"), "{}");
        Assert.Equal(In("data"), RemoteSettingsFile.Resolve(null, data, app));

        // An explicit path wins even with both files present, and comes back unchanged although
        // this test never creates it.
        Assert.Equal("/nowhere/x.json", RemoteSettingsFile.Resolve("/nowhere/x.json", data, app));
    }

    [Fact]
    public void TheShippedCopySetsAShortStartUpDelay()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, RemoteSettingsFile.FileName);
        Assert.True(File.Exists(shipped), "remote-settings.json is copied next to the application");
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(shipped));
        Assert.Equal(2, document.RootElement.GetProperty("time_load_startapp").GetInt32());
        Assert.Equal(1, document.RootElement.GetProperty("appOpenAds").GetInt32());
    }
}
