/*
 * Picks from the shipped mini-games those whose listed controls mention Space, opens each one's
 * lobby in a FairRound, and requires that some label of the scene loaded last contains the word,
 * in upper or lower case.
 */
using Engine.UI;

namespace Game.Tests.Minigames;

/// <summary>A mini-game played with Space says so in its round's own texts, so a keyboard player need not guess.</summary>
public class HintNamesItsKeyTests
{
    public static TheoryData<string> PlayedWithSpace()
    {
        var keys = new TheoryData<string>();
        foreach (var key in global::App.ShippedMiniGames.Keys())
            if (global::App.ShippedMiniGames.Find(key)!.Controls.Any(c => c.Keys.Contains("Space", StringComparison.Ordinal))) keys.Add(key);
        return keys;
    }

    [Theory]
    [MemberData(nameof(PlayedWithSpace))]
    public void ARoundPlayedWithSpaceNamesSpaceInItsTexts(string key)
    {
        using var round = new FairRound(key);
        round.ShowLobby();
        var texts = new List<string>();
        var scene = round.World.Scenes.LoadedScenes[^1];
        // Inactive children are searched too, so a hint that is still hidden while the lobby shows
        // counts as well.
        foreach (var root in scene.RootObjects)
            foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true)) texts.Add(label.Text);
        Assert.Contains(texts, t => t.Contains("SPACE", StringComparison.OrdinalIgnoreCase));
    }
}
