/*
 * Exercises the settings of the start panel: the button that opens the board, the sliding
 * switches, the two-picture toggle and the display options page. A toggle press flips a flag in
 * the player record, saves the record, raises a change event and moves the knob or swaps the
 * picture. The tests therefore look at the live record, the stored JSON, the raised values and the
 * visuals. A toggle gets a frame after being added or shown before it is pressed, and a slide
 * needs simulated time to finish.
 */
using Engine.Rendering;
using Engine.Serialization;
using Engine.UI;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The settings board of the start panel and its two kinds of toggle.</summary>
public class SettingsToggleTests
{
    /// <summary>
    /// Music is the default arm, so a type other than haptic or sound reads IsMusic; Listen falls
    /// back the same way.
    /// </summary>
    private static bool Flag(GameData record, TypeToogle type) => type switch
    {
        TypeToogle.ToogleHapic => record.IsHapic,
        TypeToogle.ToogleSound => record.IsSound,
        _ => record.IsMusic,
    };

    /// <summary>
    /// Reads the record back from preferences rather than memory, so a check on it proves the
    /// change was saved. A null result throws instead of giving defaults.
    /// </summary>
    private static GameData Stored(MenuScenes menus)
        => JsonRecord.FromJson<GameData>(menus.Game.Preferences.GetString(DataManager.KEY_DATA)) ?? throw new InvalidOperationException("no player record is stored");

    /// <summary>
    /// Collects the values of the chosen event in order, from this call on, so call it before
    /// pressing the toggle. One press off and one on gives false, true.
    /// </summary>
    private static List<bool> Listen(TypeToogle type)
    {
        var raised = new List<bool>();
        switch (type)
        {
            case TypeToogle.ToogleHapic: EventManager.OnChangeHaptic += raised.Add; break;
            case TypeToogle.ToogleSound: EventManager.OnChangeSound += raised.Add; break;
            default: EventManager.OnChangeMusic += raised.Add; break;
        }
        return raised;
    }

    [Fact]
    public void TheSettingsButtonSwapsTheBoardAndTheDayTrack()
    {
        using var menus = new MenuScenes().Ready();
        var start = menus.Start;
        Assert.False(start._settingBoard!.ActiveSelf);
        Assert.True(start._dayTrack!.ActiveSelf);
        int clicks = menus.Clicks;
        start.Setting_OnClick();
        Assert.True(start._settingBoard.ActiveSelf);
        Assert.False(start._dayTrack.ActiveSelf);
        start.Setting_OnClick();
        Assert.False(start._settingBoard.ActiveSelf);
        Assert.True(start._dayTrack.ActiveSelf);
        Assert.Equal(clicks + 2, menus.Clicks);
    }

    [Theory]
    [InlineData(TypeToogle.ToogleSound)]
    [InlineData(TypeToogle.TooggleMusic)]
    [InlineData(TypeToogle.ToogleHapic)]
    public void ASlidingSwitchFlipsItsFlagSavesAndRaisesItsEvent(TypeToogle type)
    {
        using var menus = new MenuScenes().Ready();
        var toggle = new ToogleSoundSide { _type = type };
        var knob = UIObject.Create("Knob", menus.Start.Transform).Rect();
        toggle._scrollRect = knob;
        toggle._deltaScroll = 80f;
        menus.Start.SceneObject.AddComponent(toggle);
        // Lets the toggle start and take its resting place from the knob before it is pressed.
        menus.Game.Host.StepFrame();
        var raised = Listen(type);

        toggle.ClickMe();
        Assert.False(Flag(menus.Record, type));
        Assert.False(Flag(Stored(menus), type));
        Assert.Equal([false], raised);
        menus.Game.Host.Advance(0.6f);
        // From 0 the off place is one _deltaScroll to the left: 0 - 80 = -80. Turning it on again
        // brings the knob back to 0.
        Assert.Equal(-80f, knob.AnchoredPosition.X, 0.01f);

        toggle.ClickMe();
        Assert.True(Flag(Stored(menus), type));
        Assert.Equal([false, true], raised);
        menus.Game.Host.Advance(0.6f);
        Assert.Equal(0f, knob.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void TheBoardSwitchesSlideBetweenTwoPlacesAndPlayNothing()
    {
        using var menus = new MenuScenes().Ready();
        // The board starts closed, so its switches are found by including inactive ones.
        var sound = menus.Start._settingBoard!.GetComponentsInChildren<ToogleSoundSide>(includeInactive: true).Single(t => t._type == TypeToogle.ToogleSound);
        menus.Start.Setting_OnClick();
        menus.Game.Host.StepFrame();
        var knob = sound._scrollRect!;
        float on = knob.AnchoredPosition.X;
        int clicks = menus.Clicks;
        int haptics = menus.Game.Haptics.PlayedCount;

        sound.SceneObject.GetComponent<Button>()!.Click();
        menus.Game.Host.Advance(0.1f);
        float midway = knob.AnchoredPosition.X;
        menus.Game.Host.Advance(0.5f);

        // Half a unit from either end shows the knob is still travelling after 0.1 s and did not
        // jump.
        Assert.InRange(midway, on - sound._deltaScroll + 0.5f, on - 0.5f);
        Assert.Equal(on - sound._deltaScroll, knob.AnchoredPosition.X, 0.01f);
        Assert.False(menus.Record.IsSound);
        Assert.Equal(clicks, menus.Clicks);
        Assert.Equal(haptics, menus.Game.Haptics.PlayedCount);
    }

    [Fact]
    public void ASlidingSwitchThatStartsOffJumpsToItsOffPlace()
    {
        using var menus = new MenuScenes().Ready();
        // Set before the toggle is added, as the toggle picks its place from the flag when it
        // starts.
        menus.Record.IsMusic = false;
        var knob = UIObject.Create("Knob", menus.Start.Transform).Rect();
        knob.AnchoredPosition = new System.Numerics.Vector2(40f, 5f);
        menus.Start.SceneObject.AddComponent(new ToogleSoundSide { _type = TypeToogle.TooggleMusic, _scrollRect = knob, _deltaScroll = 80f });
        menus.Game.Host.StepFrame();
        // 40 - 80 = -40 after a single frame, with no slide; the vertical position is left alone.
        Assert.Equal(-40f, knob.AnchoredPosition.X);
        Assert.Equal(5f, knob.AnchoredPosition.Y);
    }

    [Fact]
    public void TurningMusicOffMutesTheMusicAtOnce()
    {
        using var menus = new MenuScenes().Ready();
        var music = menus.Start._settingBoard!.GetComponentsInChildren<ToogleSoundSide>(includeInactive: true).Single(t => t._type == TypeToogle.TooggleMusic);
        menus.Start.Setting_OnClick();
        menus.Game.Host.StepFrame();
        music.ClickMe();
        Assert.True(MyLib.SoundManager.I!._sourceMX!.Mute);
        Assert.False(Stored(menus).IsMusic);
    }

    /// <summary>
    /// Feedback follows the flag's new value. Turning haptics off plays a click and no haptic,
    /// turning sound off plays a haptic and no click, and turning music off leaves both.
    /// </summary>
    [Theory]
    [InlineData(TypeToogle.ToogleHapic, false, true)]
    [InlineData(TypeToogle.ToogleSound, true, false)]
    [InlineData(TypeToogle.TooggleMusic, true, true)]
    public void TheTwoPictureToggleGivesItsHapticAndClickUnderTheNewSettings(TypeToogle type, bool haptic, bool click)
    {
        using var menus = new MenuScenes().Ready();
        var image = UIObject.Create("Picture", menus.Start.Transform).AddComponent(new Image());
        // Index 0 is the picture for on, index 1 the one for off.
        var toggle = image.SceneObject.AddComponent(new ToogleSoundSprite { _type = type, _img = image, _spriteOnOff = ["on", "off"] });
        menus.Game.Host.StepFrame();
        Assert.Equal("on", image.Sprite);
        var raised = Listen(type);
        int haptics = menus.Game.Haptics.PlayedCount;
        int clicks = menus.Clicks;

        toggle.ClickMe();

        Assert.Equal("off", image.Sprite);
        Assert.False(Flag(Stored(menus), type));
        Assert.Equal([false], raised);
        Assert.Equal(haptics + (haptic ? 1 : 0), menus.Game.Haptics.PlayedCount);
        Assert.Equal(clicks + (click ? 1 : 0), menus.Clicks);
        if (haptic) Assert.Equal(nameof(Engine.HapticTypes.LightImpact), menus.Game.Haptics.Recent[^1]);
    }

    [Fact]
    public void TogglesOfTheNextSceneShowTheStoredState()
    {
        using var menus = new MenuScenes().Ready();
        var vibration = menus.Start._settingBoard!.GetComponentsInChildren<ToogleSoundSprite>(includeInactive: true).Single();
        menus.Start.Setting_OnClick();
        menus.Game.Host.StepFrame();
        vibration.ClickMe();
        menus.ShowResult(TypeGameResult.Lose);
        menus.Button("Retry").Click();
        menus.Game.RunUntilShown("Round0");
        menus.Start.Setting_OnClick();
        menus.Game.Host.StepFrame();
        // Looked up again because the round was loaded anew; its toggle must show the stored off
        // state rather than start as on.
        var again = menus.Start._settingBoard!.GetComponentsInChildren<ToogleSoundSprite>(includeInactive: true).Single();
        Assert.False(again.IsOn);
        Assert.Equal("vibrate_off", again._img!.Sprite);
    }

    [Fact]
    public void AntiAliasingIsChosenOnTheDisplayPageKeptAndShownNotOnTheBoard()
    {
        using var menus = new MenuScenes().Ready();
        var board = menus.Start._settingBoard!;
        Assert.DoesNotContain(board.GetComponentsInChildren<Label>(includeInactive: true), label => label.Text.Contains("SMOOTH", StringComparison.Ordinal));
        var screen = Game.Options.OptionsScreen.Of(menus.World)!;
        screen.Open();
        screen.ShowPage(1);
        var row = screen.Rows.Single(r => r.Item?.Caption.StartsWith("ANTI-ALIASING", StringComparison.Ordinal) == true);
        Assert.Contains("NEXT START", row.Item!.Caption, StringComparison.Ordinal);
        Assert.Equal("AUTO", row.ValueText);

        var seen = new List<(string, string)>();
        // Choices run AUTO, OFF, 4X and stop at the last: from AUTO the third step forward stays
        // on 4X, then two steps back give OFF and AUTO. Each step is stored at once, in lower
        // case.
        foreach (int direction in new[] { 1, 1, 1, -1, -1 })
        {
            row.Step(direction);
            seen.Add((row.ValueText, menus.Game.Preferences.GetString(AntiAliasingSetting.ChoiceKey)));
        }
        Assert.Equal([("OFF", "off"), ("4X", "4x"), ("4X", "4x"), ("OFF", "off"), ("AUTO", "auto")], seen);
    }
}
