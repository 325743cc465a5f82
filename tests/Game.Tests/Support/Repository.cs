namespace Game.Tests.Support;

/// <summary>The checkout the tests run from: the folder holding ArcadeTrials.slnx above the test binaries.</summary>
public static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ArcadeTrials.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException($"no ArcadeTrials.slnx above {AppContext.BaseDirectory}");
    }
}
