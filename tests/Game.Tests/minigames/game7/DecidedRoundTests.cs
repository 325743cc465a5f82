/*
 * Brings a hammer round to one hit short of its goal with at least two holes open, then presses
 * the keys of the open holes together and checks the win and the hit count.
 */
using Engine;

namespace Game.Tests.Minigames.Game7;

/// <summary>A decided round counts nothing more: two hits in the frame that reaches the goal count once.</summary>
public class DecidedRoundTests
{
    [Fact]
    public void TwoHitsInTheFrameOfTheGoalCountOnlyTheOneThatReachesIt()
    {
        using var round = new FairRound("hammer");
        round.ShowLobby();
        round.Press(Key.Enter);
        var hammer = global::Game7.Game7Control.I!;
        round.Game.RunUntil(() => Array.FindAll(hammer._allHoles, h => h.IsOpen).Length >= 2, "two holes open", 20f);
        // One more hit now wins, so a second counted hit would leave Hits above Goal.
        hammer.Level.Goal = hammer.Hits + 1;
        var keys = new List<Key>();
        // Position i holds the key of hole i, so hole 0 is 7 and hole 8 is 3.
        Key[] keypad = [Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit1, Key.Digit2, Key.Digit3];
        for (int i = 0; i < hammer._allHoles.Length; i++)
            if (hammer._allHoles[i].IsOpen) keys.Add(keypad[i]);

        round.Press([.. keys]);
        Assert.Equal(TypeStateGame.GameWin, round.State);
        Assert.Equal(hammer.Level.Goal, hammer.Hits);
    }
}
