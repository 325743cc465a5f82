/*
 * Plays whole parties through the real menus, from joining in the lobby to the podium, and checks
 * turn order, places, points and what is left behind afterwards. The first test runs nine rounds
 * on a file-backed preference store and compares the file's text before and after; the second
 * leaves early from the scoreboard. Rounds are decided by calling GameWin or GameOver directly, so
 * results follow a fixed pattern and the totals can be worked out by hand.
 */
using Engine;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;
using Game.Party;
using Game.Platform;

namespace Game.Tests.Party;

public sealed class PartyRunTests : IDisposable
{
    private static readonly PartyDevice[] s_three = [PartyDevice.Gamepad(0), PartyDevice.LeftKeys, PartyDevice.RightKeys];

    /// <summary>
    /// Holds the preference file. The party is disposed when the test method returns, before the
    /// folder is, so the store is finished with by the time its folder goes.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The first player wins every round, the second every other one, the third none.</summary>
    private static bool Wins(int round, int seat) => seat == 0 || (seat == 1 && round % 2 == 0);

    [Fact]
    public void NineTurnRoundsForThreePlayersEndOnThePodiumAndLeaveTheStoredRecordAsItWas()
    {
        using var party = new PartyScenes(rounds: 9, preferences: new FilePreferenceStore(_folder.Path, Log.Null));
        party.Input.SetPadConnected(0, true);
        party.OpenLobby();
        foreach (var device in s_three) party.Act(device);
        // Read after the players have joined and before the start, so the comparison covers the
        // party itself and not what opening the lobby may store.
        string storedBefore = File.ReadAllText(_folder.File(FilePreferenceStore.FileName));
        var analytics = (LocalAnalyticsService)party.World.Services.Require<IAnalyticsService>();
        int eventsBefore = analytics.Records.Count;

        party.Act(s_three[0]);
        var run = party.Run!;
        Assert.Equal(9, run.Games.Count);
        for (int round = 0; round < 9; round++)
        {
            for (int seat = 0; seat < 3; seat++)
            {
                party.TurnCard();
                // Turns follow seat order within a round, and the pair is checked before acting,
                // so a skipped or repeated turn fails here.
                Assert.Equal((round, seat), (run.Round, run.Turn));
                party.Act(s_three[seat]);
                Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
                if (Wins(round, seat)) GameMaster.I.GameWin();
                else GameMaster.I.GameOver();
                // The panel may exist in the scene; what must not happen is that it is active
                // after a win or a loss.
                Assert.False(party.World.FindFirst<PannelReviveNew>() is { SceneObject.ActiveInHierarchy: true }, "no revive is offered in a party");
            }
            party.Menus.Game.RunUntil(() => party.World.FindFirst<PartyScoreboard>() is not null, "the scoreboard");
            // In even rounds seats 0 and 1 both win and share first, leaving seat 2 third. In odd
            // rounds seat 0 wins alone and the two losers share second.
            Assert.Equal(round % 2 == 0 ? [1, 1, 3] : [1, 2, 2], run.LastPlaces);
            party.Step(2);
            // The second player's action goes on from the scoreboard too.
            party.Act(s_three[1]);
        }

        party.Menus.Game.RunUntil(() => party.World.FindFirst<PartyPodium>() is not null, "the podium");
        Assert.True(run.IsOver);
        // First place pays 3, second 2 and third 1. Seat 0 gets 9 x 3 = 27, seat 1 gets 5 x 3 + 4
        // x 2 = 23, and seat 2 gets 5 x 1 + 4 x 2 = 13.
        Assert.Equal([27, 23, 13], run.Players.Select(p => p.Points));
        Assert.NotNull(party.World.FindObject("PodiumStage"));
        Assert.Equal(run.Players[0].Name, party.World.FindObject("Champion")!.GetComponent<Engine.UI.Label>()!.Text);

        Assert.Equal(storedBefore, File.ReadAllText(_folder.File(FilePreferenceStore.FileName)));
        var names = analytics.Records.Skip(eventsBefore).Where(r => !r.IsUserProperty).Select(r => r.Name).Distinct().ToList();
        // Distinct keeps the order of first appearance, so this checks the sequence of events as
        // well as that no other event was recorded.
        Assert.Equal([PartyRun.StartEvent, PartyRun.RoundEvent, PartyRun.EndEvent], names);
        // One event for a round, not for a turn: the 27 turns played must still give 9.
        Assert.Equal(9, analytics.Records.Count(r => r.Name == PartyRun.RoundEvent));

        party.Menus.Button("Back").Click();
        party.Menus.Game.RunUntil(() => party.World.Services.Get<PartyRun>() is null && UIAllGame.I is { IsBusy: false }, "back to the day");
        Assert.Equal(storedBefore, File.ReadAllText(_folder.File(FilePreferenceStore.FileName)));
        // Leaving the party must have every pad acting as keys again, as the menus expect.
        Assert.Equal(InputFrameAllPads, party.World.Input.PadsAsKeys);
    }

    [Fact]
    public void EachTurnWearsItsPlayersHatAndALeaveKeyOnTheScoreboardEndsThePartyOnThePodiumWithTheTiedChampions()
    {
        using var party = new PartyScenes(rounds: 3);
        party.OpenLobby();
        party.Act(PartyDevice.LeftKeys);
        party.Act(PartyDevice.RightKeys);
        party.Act(PartyDevice.LeftKeys);
        var run = party.Run!;
        // The hat is set after the start, so the turn card must pick up the player's current hat.
        run.Players[1].Hat = 4;
        foreach (var device in new[] { PartyDevice.LeftKeys, PartyDevice.RightKeys })
        {
            party.TurnCard();
            // The round's character wears the hat of the player whose turn it is.
            int hat = run.Current.Hat;
            // Collects the indexes of the active hats, so a second hat left on fails just as a
            // wrong one does.
            Assert.Equal([hat], party.Menus.PlayerHat.AllHats.Select((h, id) => (h, id)).Where(x => x.h.ActiveSelf).Select(x => x.id));
            party.Act(device);
            GameMaster.I!.GameWin();
        }
        party.Menus.Game.RunUntil(() => party.World.FindFirst<PartyScoreboard>() is not null, "the scoreboard");
        party.Step(2);
        party.Tap(Key.Backspace);
        Assert.True(run.IsOver);
        Assert.NotNull(party.World.FindFirst<PartyPodium>());
        // One round of three was played and both won it, so they tie on 3 points.
        Assert.Equal([3, 3], run.Players.Select(p => p.Points));
        Assert.Equal(run.Players[0].Name + " & " + run.Players[1].Name, party.World.FindObject("Champion")!.GetComponent<Engine.UI.Label>()!.Text);
    }

    /// <summary>
    /// One low bit for each pad: four pads, for instance, would give 16 - 1 = 15, binary 1111.
    /// </summary>
    private const int InputFrameAllPads = (1 << InputFrame.MaxPads) - 1;
}
