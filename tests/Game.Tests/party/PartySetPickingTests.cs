using Engine;
using Game.Party;

namespace Game.Tests.Party;

/// <summary>The first player picks any set on their own keys: on the set's line left and right move along the
/// mini-games and the action takes one in or out, the last one chosen staying in; off that line the action starts.</summary>
public sealed class PartySetPickingTests : IDisposable
{
    private readonly PartyScenes _party = new(rounds: 3);

    public void Dispose() => _party.Dispose();

    private bool[] Chosen(PartyLobby lobby)
    {
        var chosen = new bool[lobby.Games.Count];
        for (int i = 0; i < chosen.Length; i++) chosen[i] = lobby.IsChosen(i);
        return chosen;
    }

    [Fact]
    public void ALobbyWithNoMiniGamesToOfferSaysSoAndTakesKeysOnTheSetsLineWithoutFailing()
    {
        _party.World.Services.Remove<Game.Trials.RecordBook>();
        var lobby = _party.OpenLobby();
        _party.Tap(Key.Space);
        for (int i = 0; i < 3; i++) _party.Tap(Key.S);
        Assert.Equal(LobbyLine.Set, lobby.LineOf(0));
        _party.Tap(Key.D);
        _party.Tap(Key.A);
        Assert.Empty(lobby.Games);
        Assert.Null(_party.Run);
        var lines = _party.Menus.Game.Lines;
        Assert.True(lines.Count("[ERROR]") == 1, string.Join("\n", lines.Lines));
        Assert.True(lines.Contains("no mini-games to offer"), string.Join('\n', lines.Lines));
    }

    [Fact]
    public void TheFirstPlayersKeysTakeAnyMiniGameInOrOutAndStartWithThatSet()
    {
        var lobby = _party.OpenLobby();
        _party.Tap(Key.Space);
        _party.Tap(Key.Enter);
        for (int i = 0; i < 3; i++) _party.Tap(Key.S);
        Assert.Equal(LobbyLine.Set, lobby.LineOf(0));
        Assert.Equal([true, true, true], Chosen(lobby));
        var ring = _party.World.FindObject("ChipFocus")!;
        Assert.True(ring.ActiveSelf, "the ring shows the mini-game the keys are on");

        // The middle one out, then the last, stepping right; the action takes the one under the ring.
        _party.Tap(Key.D);
        _party.Tap(Key.Space);
        Assert.Equal([true, false, true], Chosen(lobby));
        Assert.Equal(PartyLobbyLayout.ChipAt(1, lobby.Games.Count), ((Engine.UI.RectTransform)ring.Transform).AnchoredPosition);
        _party.Tap(Key.D);
        _party.Tap(Key.Space);
        Assert.Equal([true, false, false], Chosen(lobby));
        // Right from the last wraps to the first: the only one left stays in.
        _party.Tap(Key.D);
        _party.Tap(Key.Space);
        Assert.Equal([true, false, false], Chosen(lobby));
        // Back to the middle one, and in again.
        _party.Tap(Key.D);
        _party.Tap(Key.Space);
        Assert.Equal([true, true, false], Chosen(lobby));

        // Another player's action touches nothing of the set.
        _party.Tap(Key.Enter);
        Assert.Equal([true, true, false], Chosen(lobby));
        Assert.Null(_party.Run);

        _party.Tap(Key.S);
        Assert.False(ring.ActiveSelf, "off the set's line the ring goes");
        _party.Tap(Key.Space);
        var run = _party.Run;
        Assert.NotNull(run);
        Assert.Equal([lobby.Games[0], lobby.Games[1]], run.Games);
        run.Finish();
    }
}
