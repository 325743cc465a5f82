namespace Game.Tests.Minigames.Game1;

/// <summary>Leaving the round for a reload silences the doll's song and its search sound, which would otherwise play on.</summary>
public class Game1ControlTests
{
    [Theory]
    [InlineData("enem")]
    [InlineData("search")]
    public void AReloadStopsTheSongAndTheSearchSound(string playing)
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var sounds = global::SoundManager.instance!;
        var song = Array.Find(sounds.sounds, s => s.name == "enem")!.audio!;
        var search = Array.Find(sounds.sounds, s => s.name == "search")!.audio!;
        var clip = playing == "enem" ? song : search;
        game.RunUntil(() => clip.IsPlaying, $"\"{playing}\" plays");

        GameMaster.I!.LoadGame(0f);
        game.Host.StepFrame();
        Assert.Same(sounds, global::SoundManager.instance);
        Assert.False(song.IsPlaying, "the song stopped");
        Assert.False(search.IsPlaying, "the search sound stopped");
    }
}
