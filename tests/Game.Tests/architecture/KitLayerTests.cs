using Game.Tests.Support;

namespace Game.Tests.Architecture;

/// <summary>The kit's folders form layers: a type names only types of its own layer or of layers below it, so the
/// kit's architecture reads from its layout and no two folders lean on each other.</summary>
public class KitLayerTests
{
    /// <summary>Bottom first. A sub-folder belongs to the layer of its top folder.</summary>
    public static readonly string[] Layers =
        ["core", "util", "analytics", "services", "ui", "platform", "flow", "options", "minigame", "trials", "screens", "autoplay", "party", "scenes"];

    [Fact]
    public void EveryKitTypeNamesOnlyItsOwnLayerOrLower()
    {
        var folders = SourceFolders.Of(Path.Combine(Repository.Root, "src", "Game"));
        var references = CompiledReferences.Read(Path.Combine(AppContext.BaseDirectory, "Game.dll"));
        var upward = new List<string>();
        foreach (string type in references.Types)
        {
            if (!folders.TryGetValue(type, out string? from)) continue;
            int fromLayer = LayerOf(from);
            foreach (string named in references.NamedBy(type))
                if (folders.TryGetValue(named, out string? to) && LayerOf(to) > fromLayer)
                    upward.Add($"{type} ({from}) names {named} ({to})");
        }
        Assert.True(upward.Count == 0, "types that name a higher layer:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void EveryKitFolderHasALayer()
    {
        var unplaced = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string folder in SourceFolders.Of(Path.Combine(Repository.Root, "src", "Game")).Values)
            if (Array.IndexOf(Layers, TopOf(folder)) < 0) unplaced.Add(folder);
        Assert.True(unplaced.Count == 0, "folders outside the layer list: " + string.Join(", ", unplaced));
    }

    private static int LayerOf(string folder) => Array.IndexOf(Layers, TopOf(folder));

    private static string TopOf(string folder) => folder.Split('/')[0];
}
