/*
 * Checks that a known screen name after --show reaches the parsed Show option unchanged, and that
 * other names are refused with an error listing valid ones.
 */
using global::App;

namespace Game.Tests.App;

public class ShowFlagTests
{
    [Theory]
    [InlineData("shop")]
    [InlineData("trials")]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("ragdoll")]
    public void TheShowFlagTakesAScreenName(string screen)
        => Assert.Equal(screen, CommandLine.Parse(["--show", screen]).Show);

    /// <summary>
    /// "WIN" is refused although "win" is accepted, so names match by exact case.
    /// </summary>
    [Theory]
    [InlineData("credits")]
    [InlineData("WIN")]
    public void AnUnknownScreenIsACommandLineError(string screen)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--show", screen]));
        Assert.Contains("shop, trials, win, lose", error.Message);
    }

    [Fact]
    public void TheUsageNamesTheShowFlag() => Assert.Contains("--show SCREEN", CommandLine.Usage);
}
