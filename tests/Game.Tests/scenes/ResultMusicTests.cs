using Engine.Audio;
using Game.Core;
using Game.Tests.Screens;
using MyLib;

namespace Game.Tests.Scenes;

/// <summary>The result scene's calm loop: started when the scene starts, faded out when the next round loads, muted at
/// the source by the music setting.</summary>
public class ResultMusicTests
{
    private static MenuScenes ToResult(bool musicOn = true)
    {
        var menus = new MenuScenes().Ready();
        // As the settings toggle does: store the flag, then tell the listeners.
        DataManager.I!.GameData.IsMusic = musicOn;
        EventManager.ChangeMusic(musicOn);
        menus.Start.StartGame_OnClick();
        GameMaster.I!.GameWin();
        menus.Game.RunUntilShown(Game.Scenes.ResultScene.Name);
        menus.Game.Host.StepFrame();
        return menus;
    }

    [Fact]
    public void TheResultScenePlaysItsLoopAndTheNextRoundFadesItOut()
    {
        using var menus = ToResult();
        var music = MyLib.SoundManager.I!._sourceMX!;
        Assert.True(music.IsPlaying);
        Assert.Same(GameSoundClips.For(CategorySound.Mx_Result), music.Clip);
        Assert.True(music.Loop);
        Assert.False(music.Mute);
        Assert.Contains(menus.Game.Audio.Played, p => p.Clip == "Mx_Result");
        Assert.True(music.FadeOutSeconds >= 0.3f, "stopping the music fades it");

        menus.Button("Continue").Click();
        menus.Game.RunUntilShown("Round1");
        Assert.False(music.IsPlaying);
        Assert.Equal(AudioEventKind.Stop, menus.Game.Audio.Events.Last(e => e.Source == "Music").Kind);
    }

    [Fact]
    public void WithMusicOffTheLoopStartsMutedAtTheSource()
    {
        using var menus = ToResult(musicOn: false);
        var music = MyLib.SoundManager.I!._sourceMX!;
        Assert.True(music.IsPlaying);
        Assert.True(music.Mute);
        Assert.Equal(0f, menus.Game.Audio.Events.Last(e => e.Kind == AudioEventKind.Play && e.Source == "Music").Volume);
    }
}
