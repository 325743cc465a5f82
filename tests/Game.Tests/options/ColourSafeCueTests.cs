using System.Globalization;
using System.Text;
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Options;

/// <summary>Colour-safe mode over the catalog: every pair of cues a player tells apart in a mini-game, simulated for
/// protanopia, deuteranopia and tritanopia (Machado 2009, full severity), stays at least 15 apart in CIEDE2000 (a
/// see-through cue seen over its backdrop). The table printed gives each pair in the standard colours and the safe.</summary>
public class ColourSafeCueTests(ITestOutputHelper output)
{
    private const double LeastApart = 15.0;

    public static TheoryData<string> Catalog() => new(global::App.ShippedMiniGames.Keys());

    private static IReadOnlyList<CueGroup> GroupsOf(string key) => global::App.ShippedMiniGames.Find(key)!.CueGroups;

    [Theory]
    [MemberData(nameof(Catalog))]
    public void EveryPairOfCuesStaysApartForEveryColourVision(string key)
    {
        var table = new StringBuilder();
        table.AppendLine($"{key}: CIEDE2000 between cues, standard / colour-safe");
        table.AppendLine("| group | pair | normal | protanopia | deuteranopia | tritanopia |");
        table.AppendLine("|---|---|---|---|---|---|");
        var failures = new List<string>();
        var groups = GroupsOf(key);
        Assert.NotEmpty(groups);
        foreach (var group in groups)
        {
            var cues = group.Cues;
            Assert.True(cues.Length >= 2, $"{key}/{group.Name} lists fewer than two cues");
            for (int i = 0; i < cues.Length; i++)
            {
                for (int j = i + 1; j < cues.Length; j++)
                {
                    table.Append(CultureInfo.InvariantCulture, $"| {group.Name} | {cues[i].Name} / {cues[j].Name} |");
                    foreach (var vision in ColourVision.All)
                    {
                        double standard = Apart(vision, group.Backdrop, cues[i].Colour.Standard, cues[j].Colour.Standard);
                        double safe = Apart(vision, group.Backdrop, cues[i].Colour.Safe, cues[j].Colour.Safe);
                        table.Append(CultureInfo.InvariantCulture, $" {standard:0.0} / {safe:0.0} |");
                        if (safe < LeastApart) failures.Add($"{group.Name}: {cues[i].Name} / {cues[j].Name} only {safe:0.0} apart for {vision.Name}");
                    }
                    table.AppendLine();
                }
            }
        }
        output.WriteLine(table.ToString());
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Each safe cue comes from the safe palette or stays as it is (a cue already apart for every vision).</summary>
    [Theory]
    [MemberData(nameof(Catalog))]
    public void SafeCuesComeFromTheSafePaletteOrStayAsTheyAre(string key)
    {
        Color[] palette = [SafeCues.Go, SafeCues.Stop, SafeCues.Light, SafeCues.Dark];
        foreach (var group in GroupsOf(key))
            foreach (var (name, cue) in group.Cues)
                Assert.True(cue.Safe == cue.Standard || Array.Exists(palette, c => c with { A = cue.Safe.A } == cue.Safe), $"{key}/{group.Name}/{name}: {cue.Safe} is off the safe palette");
    }

    private static double Apart(ColourVision vision, Color backdrop, Color first, Color second)
        => Ciede2000.Difference(vision.See(Seen(first, backdrop)), vision.See(Seen(second, backdrop)));

    private static Color Seen(Color colour, Color backdrop)
    {
        if (colour.A >= 1f) return colour;
        var blended = Color.LerpUnclamped(backdrop, colour, colour.A);
        return blended with { A = 1f };
    }
}
