/*
 * Checks the boundaries between modules from the assembly references recorded in the built DLLs,
 * and checks the source folders against the list of shipped mini-games. ReferencesOf reads a DLL's
 * metadata from the test output folder, so each assembly under test must be present there. The
 * game list comes from the executable's own list, so a newly shipped game is covered without
 * editing these tests.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Game.Tests.Architecture;

/// <summary>Each mini-game is a module of its own: it references the kit and the engine only, no other mini-game, and
/// nothing but the executable that composes the day names one.</summary>
public class ModuleTests
{
    /// <summary>
    /// Sorted ordinally because the tests compare whole sequences, where order counts.
    /// </summary>
    private static readonly string[] s_miniGames =
        [.. global::App.ShippedMiniGames.All.Select(game => game.GetType().Assembly.GetName().Name!).Order(StringComparer.Ordinal)];
    private static readonly string[] s_game = ["Engine", "Engine.Raylib", "Game", "ArcadeTrials", .. s_miniGames];

    public static TheoryData<string> GameAssemblies() => new(s_game);

    [Theory]
    [MemberData(nameof(GameAssemblies))]
    public void OnlyTheExecutableReferencesAMiniGame(string assembly)
    {
        var named = ReferencesOf(assembly).Where(reference => s_miniGames.Contains(reference)).ToArray();
        // The executable must reference exactly the shipped games, so a missing one fails as well
        // as an extra one.
        if (assembly == "ArcadeTrials") Assert.Equal(s_miniGames, named.Order(StringComparer.Ordinal));
        else Assert.True(named.Length == 0, $"{assembly} references {string.Join(", ", named)}");
    }

    public static TheoryData<string> MiniGameAssemblies() => new(s_miniGames);

    [Theory]
    [MemberData(nameof(MiniGameAssemblies))]
    public void AMiniGameReferencesTheKitAndTheEngineOnly(string miniGame)
    {
        var ours = ReferencesOf(miniGame).Where(reference => !IsPlatform(reference)).Order(StringComparer.Ordinal);
        // Both names are required: a game that used only one of the two would fail too.
        Assert.Equal(["Engine", "Game"], ours);
    }

    [Fact]
    public void EveryMiniGameFolderIsAModuleOfItsOwn()
    {
        var folders = Directory.GetDirectories(Path.Combine(Support.Repository.Root, "src", "minigames"))
            .Select(Path.GetFileName).Order(StringComparer.Ordinal);
        // Sorted again after lower-casing, which can change ordinal order: B comes before a, but b
        // comes after it.
        Assert.Equal(s_miniGames.Select(name => name.ToLowerInvariant()).Order(StringComparer.Ordinal), folders);
        foreach (string name in s_miniGames)
            Assert.True(File.Exists(Path.Combine(Support.Repository.Root, "src", "minigames", name.ToLowerInvariant(), name + ".csproj")), $"{name} has no project");
    }

    private static bool IsPlatform(string reference)
        => reference is "netstandard" or "mscorlib" || reference.StartsWith("System", StringComparison.Ordinal) || reference.StartsWith("Microsoft.", StringComparison.Ordinal);

    /// <summary>
    /// The C# compiler records only assemblies whose types the code uses, so a project reference
    /// that no code needs does not show up here.
    /// </summary>
    private static List<string> ReferencesOf(string assembly)
    {
        using var pe = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, assembly + ".dll")));
        var reader = pe.GetMetadataReader();
        var names = new List<string>();
        foreach (var handle in reader.AssemblyReferences) names.Add(reader.GetString(reader.GetAssemblyReference(handle).Name));
        return names;
    }
}
