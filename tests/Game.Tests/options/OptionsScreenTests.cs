/*
 * Drives the OPTIONS screen through a real round and checks what the player sees, what is stored
 * and what the engine then does. `FairRound` supplies the world and the input; tests reach a
 * button by moving the focus with `MoveFocusTo` or `PressFocused`, or by clicking its centre. The
 * later tests skip the screen and set `PlayerOptions` directly, to check that a value takes effect
 * at once, after a restart and after a scene change, and how the music slider and the music switch
 * combine.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Options;
using Game.Tests.Minigames;

namespace Game.Tests.Options;

/// <summary>The OPTIONS screen in a shipped round with the window's pause menu: reached from the pause menu and from
/// the settings board, worked by keys, pad and mouse, and every change stored and in effect at once.</summary>
public class OptionsScreenTests
{
    /// <summary>
    /// Goes down and back up one path: round, pause menu, OPTIONS, the COMFORT page, a changed row,
    /// then Esc.
    /// </summary>
    [Fact]
    public void KeysAloneOpenItFromThePauseMenuTurnAPageChangeAValueAndEscBacksOutToThePauseMenu()
    {
        using var round = new FairRound("redlight");
        round.ShowLobby();
        round.Press(Key.Enter);
        round.Game.RunUntil(() => GameMaster.I is { IsRoundLive: true }, "the round");
        round.Press(Key.Escape);
        Assert.True(round.Pause.IsShown);

        PressFocused(round, "OPTIONS", Key.Down);
        var screen = OptionsScreen.Of(round.World)!;
        Assert.True(screen.IsShown);
        Assert.Equal("SOUND", screen.Page.Title);

        PressFocused(round, "TabCOMFORT", Key.Right);
        Assert.Equal("COMFORT", screen.Page.Title);
        var shake = screen.RowOf(OptionSettings.CameraShake)!;
        MoveFocusTo(round, shake.OnButton, Key.Down);
        round.Press(Key.Enter);
        Assert.Equal("REDUCED", shake.ValueText);
        // The label REDUCED stands for the stored value 50. The fallback of -1 makes the check
        // fail if nothing was saved.
        Assert.Equal(50, round.Game.Preferences.GetInt(OptionSettings.CameraShake.Key, -1));

        // One Esc closes only the top screen: the pause menu is still up and the clock still held,
        // so the round can't run on behind it.
        round.Press(Key.Escape);
        Assert.False(screen.IsShown);
        Assert.True(round.Pause.IsShown);
        Assert.True(round.World.Clock.IsHeld);
    }

    [Fact]
    public void ThePadAndTheMouseWorkItToo()
    {
        using var round = new FairRound("redlight");
        round.ShowLobby();
        var screen = OptionsScreen.Of(round.World)!;
        screen.Open();
        var effects = screen.RowOf(OptionSettings.EffectsVolume)!;

        // One click steps the default of 100 down to 90, which the effects bus receives as 0.9.
        round.Click(FairRound.Centre(effects.BackButton));
        Assert.Equal("90%", effects.ValueText);
        Assert.Equal(0.9f, round.World.Audio.BusVolume(AudioBus.Effects), 3);

        round.Input.GamepadConnected = true;
        // The focus is moved by keyboard, so the pad part tests only the A press, which takes the
        // same row from 90 to 80.
        MoveFocusTo(round, effects.BackButton, Key.Down);
        round.PressPadA();
        Assert.Equal("80%", effects.ValueText);
        Assert.Equal(80, round.Game.Preferences.GetInt(OptionSettings.EffectsVolume.Key, -1));
    }

    [Fact]
    public void TheSettingsBoardOpensItAndKeepsItsThreeSwitches()
    {
        using var round = new FairRound("redlight");
        round.ShowLobby();
        var board = round.World.FindFirst<PanelStart>()!;
        board.Setting_OnClick();
        // Gives the board 30 frames, half a second at 60 frames a second, before its buttons are
        // listed.
        round.Host.StepFrames(30);
        var names = new List<string>();
        foreach (var button in round.World.UI.NavigableButtons()) names.Add(button.SceneObject.Name);
        Assert.Contains("Switch", names);
        Assert.Contains("Toggle", names);
        var options = round.World.UI.NavigableButtons().First(b => b.SceneObject.Name == "OptionsFace");
        round.Click(FairRound.Centre(options));
        Assert.True(OptionsScreen.Of(round.World)!.IsShown);
    }

    /// <summary>
    /// Each row is a setting's key, the value to set, a reader for the engine property it drives,
    /// and the reading expected. Percentages arrive as fractions, so 150 becomes a text scale of
    /// 1.5, while the frame cap passes through unchanged, 0 included.
    /// </summary>
    public static TheoryData<string, int, Func<World, float>, float> Effects() => new()
    {
        { OptionSettings.EffectsVolume.Key, 30, w => w.Audio.BusVolume(AudioBus.Effects), 0.3f },
        { OptionSettings.MusicVolume.Key, 0, w => w.Audio.BusVolume(AudioBus.Music), 0f },
        { OptionSettings.TextSize.Key, 150, w => w.UI.TextScale, 1.5f },
        { OptionSettings.FrameCap.Key, 30, w => w.Clock.TargetFrameRate, 30f },
        { OptionSettings.FrameCap.Key, 0, w => w.Clock.TargetFrameRate, 0f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void AChangeAppliesAtOnceAndAStoredValueAppliesAtTheNextStartAndAfterEverySceneLoad(string key, int value, Func<World, float> effect, float expected)
    {
        var setting = Array.Find(OptionSettings.All, s => s.Key == key)!;
        var store = new Engine.Storage.MemoryPreferenceStore();
        // The first round is disposed before the second starts, so the store alone carries the
        // value over.
        using (var first = new FairRound("redlight", store))
        {
            first.ShowLobby();
            first.World.Services.Require<PlayerOptions>().Set(setting, value);
            Assert.Equal(expected, effect(first.World), 3);
        }
        using var second = new FairRound("redlight", store);
        // Nothing is set in this round: the value must come from the store at the start and still
        // hold once the result scene has loaded.
        second.ShowLobby();
        Assert.Equal(expected, effect(second.World), 3);
        second.Press(Key.Enter);
        // Wins the round directly, as only the scene change that follows matters here.
        GameMaster.I!.GameWin();
        second.Game.RunUntil(() => second.Game.ActiveSceneName == global::Game.Scenes.ResultScene.Name, "the result scene");
        Assert.Equal(expected, effect(second.World), 3);
    }

    [Fact]
    public void TheMusicSwitchOffMutesWhateverTheSliderSays()
    {
        using var round = new FairRound("redlight");
        round.ShowLobby();
        var options = round.World.Services.Require<PlayerOptions>();
        options.Set(OptionSettings.MusicVolume, 50);
        var music = MyLib.SoundManager.I!._sourceMX!;
        // The slider scales the source's own volume, so 50 gives half of `Volume`, whatever that
        // is.
        Assert.Equal(music.Volume * 0.5f, music.EffectiveVolume, 3);
        global::Game.Screens.ToogleSettings.Write(TypeToogle.TooggleMusic, false);
        Assert.Equal(0f, music.EffectiveVolume);
        // Moving the slider while the switch is off must not bring the sound back; only the switch
        // does, and the slider's 100 then applies.
        options.Set(OptionSettings.MusicVolume, 100);
        Assert.Equal(0f, music.EffectiveVolume);
        global::Game.Screens.ToogleSettings.Write(TypeToogle.TooggleMusic, true);
        Assert.Equal(music.Volume, music.EffectiveVolume, 3);
    }

    /// <summary>Moves the keyboard focus with <paramref name="key"/> until <paramref name="target"/> has it.</summary>
    private static void MoveFocusTo(FairRound round, Button target, Key key)
    {
        // Presses nothing if the target already has the focus, and gives up after 20 presses so
        // that an unreachable button fails the assert instead of looping forever.
        for (int i = 0; i < 20 && round.World.UI.Focused != target; i++) round.Press(key);
        Assert.Same(target, round.World.UI.Focused);
    }

    private static void PressFocused(FairRound round, string name, Key key)
    {
        // Matches the plain name or the name with "Face" added, so callers can pass "OPTIONS" for
        // either; `First` throws if no such button is navigable.
        var target = round.World.UI.NavigableButtons().First(b => b.SceneObject.Name == name || b.SceneObject.Name == name + "Face");
        MoveFocusTo(round, target, key);
        round.Press(Key.Enter);
    }
}
