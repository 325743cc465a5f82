/*
 * Checks the catalog of shipped mini-games at three levels. Each descriptor is examined alone for
 * missing fields, then the whole set for clashing ids, places, keys and counters. Last, the sounds
 * the games add are checked for overlap, and the merged sound table for gaps.
 */
using Game.MiniGames;
using MyLib;

namespace Game.Tests.Scenes;

/// <summary>Every shipped descriptor declares all a mini-game adds to the game; the kit relies on each field.</summary>
public class DescriptorTests
{
    /// <summary>
    /// Passes keys instead of descriptors, so each case is named by its mini-game; the test looks
    /// the descriptor up again with Find.
    /// </summary>
    public static TheoryData<string> Keys() => new(global::App.ShippedMiniGames.Keys());

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryFieldIsDeclared(string key)
    {
        var game = global::App.ShippedMiniGames.Find(key)!;
        Assert.Matches("^[a-z]+$", game.Key);
        Assert.False(string.IsNullOrWhiteSpace(game.Title), $"{key}: no title");
        Assert.False(string.IsNullOrWhiteSpace(game.Rule), $"{key}: no rule");
        Assert.NotEmpty(game.Controls);
        foreach (var control in game.Controls)
            Assert.True(control.Action.Length > 0 && control.Mouse.Length > 0 && control.Keys.Length > 0 && control.Gamepad.Length > 0, $"{key}: a control lacks an input");
        Assert.NotEqual(MINIGAME.NONE, game.Id);
        // Together with the distinct places checked below, this range leaves no gaps: three games
        // must hold exactly places 1, 2 and 3.
        Assert.InRange(game.PlaceInDay, 1, global::App.ShippedMiniGames.All.Count);
        Assert.NotNull(game.CounterKeys);
        Assert.All(game.CounterKeys, counter => Assert.False(string.IsNullOrWhiteSpace(counter)));
        Assert.False(string.IsNullOrWhiteSpace(game.Metric.Name), $"{key}: its records have no metric");
        Assert.NotNull(game.Metric.Read);
        Assert.True(game.CueGroups is { Count: > 0 }, $"{key} lists no colour cues");
    }

    [Fact]
    public void IdsPlacesKeysAndCountersAreEachTheirOwn()
    {
        var games = global::App.ShippedMiniGames.All;
        Assert.Equal(games.Count, games.Select(g => g.Id).Distinct().Count());
        Assert.Equal(games.Count, games.Select(g => g.PlaceInDay).Distinct().Count());
        Assert.Equal(games.Count, games.Select(g => g.Key).Distinct().Count());
        // Flattened across the games, so a counter repeated within one game fails just as one
        // shared by two games does.
        var counters = games.SelectMany(g => g.CounterKeys).ToList();
        Assert.Equal(counters.Count, counters.Distinct().Count());
    }

    [Fact]
    public void EverySoundCategoryHasOneSourceAndAClip()
    {
        var owners = new Dictionary<CategorySound, string>();
        foreach (var game in global::App.ShippedMiniGames.All)
        {
            // A fresh collection for each game, so any clip found in it was added by that game
            // alone.
            var clips = new CategoryClips();
            game.AddSounds(clips);
            foreach (var category in Enum.GetValues<CategorySound>())
                if (clips.For(category) is not null)
                    Assert.True(owners.TryAdd(category, game.Key), $"{category} is put in by {owners.GetValueOrDefault(category)} and {game.Key}");
        }
        // The loop above finds double owners but not categories without one. The merged data must
        // cover each enum value, so a category no game adds has to come from CreateSoundData
        // itself.
        var data = GameSoundClips.CreateSoundData(global::App.ShippedMiniGames.All);
        var sounded = data.SoundObjects.Select(row => row.type).ToHashSet();
        Assert.All(Enum.GetValues<CategorySound>(), category => Assert.Contains(category, sounded));
    }
}
