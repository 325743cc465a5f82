namespace Game.Tests.Minigames;

/// <summary>Mini-games read input only through the kit's view for play: their compiled code names no member of the
/// raw input. The built-in players lay their presses under it through the kit's autoplayer base.</summary>
public class PlayInputArchitectureTests
{
    public static TheoryData<string> MiniGameAssemblies()
    {
        var names = new TheoryData<string>();
        for (int n = 1; n <= 9; n++) names.Add($"Game{n}");
        return names;
    }

    [Theory]
    [MemberData(nameof(MiniGameAssemblies))]
    public void AMiniGameReadsNoRawInput(string assembly)
    {
        var raw = RawInputReferences.In(PathOf(assembly));
        Assert.True(raw.Count == 0, $"{assembly} reads the raw input: {string.Join(", ", raw)}");
    }

    [Fact]
    public void TheScanFindsRawReadsWhereThereAreSome()
    {
        // The kit's view and its autoplayer base read the raw input by design: the scan must see them.
        var raw = RawInputReferences.In(PathOf("Game"));
        Assert.Contains("Engine.InputState.GetKeyDown", raw);
        Assert.Contains("Engine.World.get_Input", raw);
    }

    private static string PathOf(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly + ".dll");
}
