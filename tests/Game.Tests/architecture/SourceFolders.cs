using System.Text.RegularExpressions;

namespace Game.Tests.Architecture;

/// <summary>The folder of each type a project's sources define, by the one-type-per-file rule: the file names the type
/// and its <c>namespace</c> line (or none, for the global namespace) completes the full name.</summary>
public static partial class SourceFolders
{
    /// <summary>Full type name → folder relative to <paramref name="projectFolder"/> ("" for the project's root).</summary>
    public static Dictionary<string, string> Of(string projectFolder)
    {
        var folders = new Dictionary<string, string>();
        foreach (string file in Directory.EnumerateFiles(projectFolder, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(projectFolder, Path.GetDirectoryName(file)!).Replace('\\', '/');
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal)) continue;
            var space = NamespaceLine().Match(File.ReadAllText(file));
            string name = Path.GetFileNameWithoutExtension(file);
            folders[space.Success ? space.Groups[1].Value + "." + name : name] = relative == "." ? "" : relative;
        }
        return folders;
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
