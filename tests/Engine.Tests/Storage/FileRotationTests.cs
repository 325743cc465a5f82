using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class FileRotationTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Files present before, by index with their content ("a" is the newest), and what each index holds after.
    [Theory]
    [InlineData("0:a 1:b 2:c 3:d", "1:a 2:b 3:c")]
    [InlineData("0:a 1:b", "1:a 2:b")]
    [InlineData("0:a", "1:a")]
    // Killed after moving 2 to 3 and 1 to 2: the gap at 1 is filled and nothing more drops.
    [InlineData("0:a 2:b 3:c", "1:a 2:b 3:c")]
    // Killed after moving 2 to 3: the gap at 2 is filled.
    [InlineData("0:a 1:b 3:c", "1:a 2:b 3:c")]
    // Nothing current to rotate: the older files stay where they are.
    [InlineData("1:b 2:c 3:d", "1:b 2:c 3:d")]
    public void Rotation_fills_the_first_gap_and_drops_the_oldest_only_when_full(string before, string after)
    {
        foreach (var (index, content) in Parse(before))
        {
            File.WriteAllText(PathOf(index), content + "\n");
        }

        FileRotation.Rotate(PathOf, keptFiles: 3, maxBytes: 1024);

        var expected = Parse(after).ToDictionary(pair => pair.Index, pair => pair.Content + "\n");
        for (var index = 0; index <= 4; index++)
        {
            Assert.Equal(expected.GetValueOrDefault(index), File.Exists(PathOf(index)) ? File.ReadAllText(PathOf(index)) : null);
        }
    }

    [Fact]
    public void An_oversized_kept_file_is_cut_to_its_last_whole_lines()
    {
        var lines = Enumerable.Range(0, 5000).Select(i => $"line {i:D5} of an older build with a bigger limit").ToArray();
        File.WriteAllLines(PathOf(2), lines);
        File.WriteAllText(PathOf(0), "current\n");

        FileRotation.Rotate(PathOf, keptFiles: 3, maxBytes: 4096);

        var kept = File.ReadAllLines(PathOf(2));
        Assert.InRange(new FileInfo(PathOf(2)).Length, 4096 - 60, 4096);
        Assert.Equal(lines[^kept.Length..], kept);
        Assert.Equal("current\n", File.ReadAllText(PathOf(1)));
    }

    private string PathOf(int index) => _folder.File(index == 0 ? "game.log" : $"game.{index}.log");

    private static IEnumerable<(int Index, string Content)> Parse(string files)
        => files.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => (int.Parse(entry[..entry.IndexOf(':')]), entry[(entry.IndexOf(':') + 1)..]));
}
