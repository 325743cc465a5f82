/*
 * Checks the --party flag, first as parsing errors and then as a full party. The second test opens
 * a session with two built-in players, steps frames until PartyRun reports a finished party, and
 * then looks at points, saved preferences and the log.
 */
using Engine.Tests.Support;
using Game.Core;
using Game.Party;
using global::App;

namespace Game.Tests.App;

public sealed class PartyFlagTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(new[] { "--party", "1" }, "expects 2, 3 or 4 players")]
    [InlineData(new[] { "--party", "5" }, "expects 2, 3 or 4 players")]
    [InlineData(new[] { "--party", "two" }, "expects 2, 3 or 4 players")]
    [InlineData(new[] { "--party" }, "needs a value")]
    [InlineData(new[] { "--party", "2", "--practice", "marbles" }, "cannot be used with")]
    public void ABadPartyIsACommandLineError(string[] args, string message)
        => Assert.Contains(message, Assert.Throws<CommandLineException>(() => CommandLine.Parse(args)).Message);

    [Fact]
    public void BuiltInPlayersPlayAWholePartyAndTheStoreKeepsNothingOfIt()
    {
        var options = CommandLine.Parse(["--party", "2", "--game", "tugofwar", "--headless", "--autoplay", "--seed", "4", "--data-dir", _folder.Path]);
        using var session = GameSession.Open(options);
        var host = new Engine.HeadlessHost(session.World);
        PartyRun? run = null;
        // The pattern also holds while run is null, so the loop goes on until the service exists
        // and has finished a party. The cap of 20000 frames turns a party that never ends into a
        // failed assert and not a hang.
        for (int frame = 0; frame < 20000 && run is not { PartiesFinished: > 0 }; frame++)
        {
            host.StepFrame();
            run ??= session.World.Services.Get<PartyRun>();
        }
        Assert.NotNull(run);
        Assert.Equal(1, run.PartiesFinished);
        Assert.Equal([PartyDeviceKind.BuiltIn, PartyDeviceKind.BuiltIn], run.Players.Select(p => p.Device.Kind));
        // Three points for the round's winner, two for second, or three each for a shared first.
        Assert.Contains(run.Players.Sum(p => p.Points), new[] { 5, 6 });
        var lasting = session.World.LastingPreferences;
        // Zero is also the fallback, so this passes when the level is missing as well as when it
        // is stored as zero.
        Assert.Equal(0, lasting.GetInt(PrefKey.Level, 0));
        Assert.False(lasting.HasKey("RECORD_tugofwar"), "a party writes no records");
        string log = File.ReadAllText(Path.Combine(_folder.Path, "game.log"));
        Assert.DoesNotContain("[ERROR]", log);
    }
}
