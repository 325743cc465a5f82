/*
 * Checks the table that gives each sound category its clip: names, lengths, roles, row order and
 * the late building of music. CreateSoundData makes the table for the shipped mini-games, and For
 * looks up a single category.
 */
using MyLib;

namespace Game.Tests.Services;

public class GameSoundClipsTests
{
    public static TheoryData<CategorySound> Categories()
    {
        var data = new TheoryData<CategorySound>();
        foreach (var c in Enum.GetValues<CategorySound>()) data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void EveryCategoryHasAClipNamedAfterItOfFittingLength(CategorySound category)
    {
        // The result is dropped; the call is made so that the clips are set up with the mini-games
        // before For looks one up.
        GameSoundClips.CreateSoundData(global::App.ShippedMiniGames.All);
        var clip = GameSoundClips.For(category);
        Assert.NotNull(clip);
        Assert.Equal(category.ToString(), clip.Name);
        // Music loops run half a minute before they repeat; effects are short.
        if (SoundMastering.RoleOf(clip) == SoundRole.Music) Assert.InRange(clip.Length, 30f, 40f);
        else Assert.InRange(clip.Length, 0.03f, 2f);
    }

    [Fact]
    public void MusicIsSynthesisedOnlyWhenFirstNeeded()
    {
        int builds = 0;
        var clip = SoundMastering.Lazy("test loop", () =>
        {
            builds++;
            return Engine.Audio.Synth.Tone(220f, 31f, volume: 0.3f);
        }, SoundRole.Music);
        Assert.False(clip.IsBuilt);
        Assert.Equal(0, builds);
        // Reading the length and then the samples must share one build, so the counter ends at 1
        // and not 2.
        Assert.Equal(31f, clip.Length, 2);
        _ = clip.Samples;
        Assert.Equal(1, builds);
        Assert.Equal(SoundRole.Music, SoundMastering.RoleOf(clip));
    }

    [Fact]
    public void NewMusicCategoriesKeepClearOfTheEffectNumbers()
    {
        // Pins the number itself, so a change to the enum that shifts it fails here.
        Assert.Equal(100, (int)CategorySound.Mx_Result);
        Assert.Equal(SoundRole.Music, SoundMastering.RoleOf(GameSoundClips.For(CategorySound.Mx_Result)!));
    }

    [Fact]
    public void TheShippedSoundTableHasOneValidatedRowPerCategory()
    {
        var data = GameSoundClips.CreateSoundData(global::App.ShippedMiniGames.All);
        // Enum.GetValues sorts by number, so the rows must follow numeric order; a missing or
        // doubled row also breaks the match.
        Assert.Equal(Enum.GetValues<CategorySound>(), data.SoundObjects.Select(r => r.type));
        Assert.All(data.SoundObjects, r => Assert.Equal(r.type.ToString(), r.name));
        // As many distinct clips as rows means that no two categories share one.
        Assert.Equal(data.SoundObjects.Count, data.SoundObjects.Select(r => r.audioClip).Distinct().Count());
    }

    [Fact]
    public void ValidationLabelsRowsWithTheirCategory()
    {
        var data = new SoundData();
        // The name disagrees with the type on purpose: validation must overwrite it from the type.
        data.SoundObjects.Add(new SoundObject { name = "typed by hand", type = CategorySound.Fx_GlassBreak });
        data.OnValidate();
        Assert.Equal("Fx_GlassBreak", data.SoundObjects[0].name);
    }
}
