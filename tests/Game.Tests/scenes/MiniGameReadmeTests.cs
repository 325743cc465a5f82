/*
 * Scans each shipped mini-game's README for code names in backticks and looks each one up by
 * reflection. The regex picks out the candidates, Resolves tries them against the types of three
 * assemblies, and HasMember settles member names. Misses are collected first, so one failure lists
 * them all.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>Each mini-game README names only what exists: every code name in backticks is a type, a namespace or a
/// member of a type of the mini-game, the kit or the engine.</summary>
public partial class MiniGameReadmeTests
{
    public static TheoryData<string> MiniGames()
    {
        var data = new TheoryData<string>();
        foreach (var game in global::App.ShippedMiniGames.All) data.Add(game.GetType().Assembly.GetName().Name!);
        return data;
    }

    [Theory]
    [MemberData(nameof(MiniGames))]
    public void EveryNameInTheReadmeExists(string assemblyName)
    {
        var module = Assembly.Load(assemblyName);
        string readme = Path.Combine(Repository.Root, "src", "minigames", assemblyName.ToLowerInvariant(), "README.md");
        Assert.True(File.Exists(readme), $"{assemblyName} has no README");
        Assembly[] scope = [module, typeof(GamePlayControl).Assembly, typeof(Engine.World).Assembly];
        var missing = new List<string>();
        foreach (Match match in CodeName().Matches(File.ReadAllText(readme)))
        {
            string name = match.Groups[1].Value;
            if (!Resolves(name, scope)) missing.Add(name);
        }
        Assert.True(missing.Count == 0, $"{assemblyName}'s README names what does not exist: {string.Join(", ", missing)}");
    }

    private static bool Resolves(string name, Assembly[] scope)
    {
        foreach (var assembly in scope)
            foreach (var type in assembly.GetTypes())
            {
                // Reflection joins a nested type to its outer type with '+', while a README writes
                // a dot.
                string full = type.FullName!.Replace('+', '.');
                // A parent namespace counts too: Engine matches through Engine.UI. The added dot
                // stops a partial word such as Eng from matching.
                if (full == name || type.Name == name || (type.Namespace is { } space && (space == name || space.StartsWith(name + ".", StringComparison.Ordinal)))) return true;
                if (name.StartsWith(full + ".", StringComparison.Ordinal) || name.StartsWith(type.Name + ".", StringComparison.Ordinal))
                {
                    // Only the part after the last dot is looked up, and on this type:
                    // World.Scenes.LoadScene asks World for LoadScene.
                    string member = name[(name.LastIndexOf('.') + 1)..];
                    if (HasMember(type, member)) return true;
                }
                // A bare name that starts with a lower-case letter or an underscore may be a
                // member of any type in scope; a bare capitalised name has to be a type or a
                // namespace.
                if (!name.Contains('.') && !char.IsUpper(name[0]) && HasMember(type, name)) return true;
            }
        return false;
    }

    /// <summary>
    /// Both Instance and Static are needed beside the visibility flags, or GetMember finds nothing
    /// of the kind left out; NonPublic lets a README name private fields.
    /// </summary>
    private static bool HasMember(Type type, string member)
        => type.GetMember(member, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static).Length > 0;

    // A name in backticks: words joined by dots, no paths, flags or spaces.
    [GeneratedRegex(@"`([A-Za-z_][A-Za-z0-9_]*(?:\.[A-Za-z_][A-Za-z0-9_]*)*)`")]
    private static partial Regex CodeName();
}
