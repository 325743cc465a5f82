/*
 * Plays the test mini-game to a win or a loss, then presses the buttons on the result screen and
 * checks coins, round counters, review prompts and the scene loaded next. PlayTo carries a test
 * from the start button to the result scene; the test then finds the win or lose side in the world
 * and calls its handlers, or clicks a button by name. GameMaster, UIAllGame and the review manager
 * are reached through static instances, so a test disposes one MenuScenes before making another.
 * Waits run on simulated frames.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Platform;
using Game.Scenes;

namespace Game.Tests.Screens;

/// <summary>The buttons of both result sides, played through whole rounds with the test mini-game.</summary>
public class ResultButtonsTests
{
    /// <summary>
    /// Returns with the result scene shown and one further frame run; the caller owns the
    /// MenuScenes and must dispose it. An outcome other than "win" is played as a loss. Passing a
    /// store lets two runs share preferences, and beforeLoad lets a test prepare the world.
    /// </summary>
    private static MenuScenes PlayTo(string outcome, IPreferenceStore? store = null, Action<World>? beforeLoad = null)
    {
        var menus = new MenuScenes(preferences: store, beforeLoad: beforeLoad).Ready();
        menus.Start.StartGame_OnClick();
        var master = GameMaster.I!;
        if (outcome == "win") master.GameWin();
        else
        {
            // A loss first offers a revive; the result scene follows once that offer has appeared
            // and been declined.
            master.GameOver();
            var revive = (PannelReviveNew)menus.MiniGame.PanelRevive!;
            menus.Game.RunUntil(() => revive.SceneObject.ActiveSelf, "revive offer");
            revive.NoThank_Clicked();
        }
        menus.Game.RunUntilShown(ResultScene.Name);
        menus.Game.Host.StepFrame();
        return menus;
    }

    [Fact]
    public void TheFiveTimesRewardAddsFiveThousandAndLoadsTheNextRound()
    {
        using var menus = PlayTo("win");
        long before = menus.Record.Coin;
        int clicks = menus.Clicks;
        menus.World.FindFirst<PannelWinNew>()!.X5_Reward_Click();
        Assert.Equal(before + 5000, menus.Record.Coin);
        Assert.Equal(clicks + 1, menus.Clicks);
        menus.Game.RunUntilShown("Round1");
        // Checked again after the load, so the reward is neither lost nor paid twice on the way.
        Assert.Equal(before + 5000, menus.Record.Coin);
    }

    [Fact]
    public void ContinueAddsOneThousandAndLoadsTheNextRound()
    {
        using var menus = PlayTo("win");
        long before = menus.Record.Coin;
        menus.Button("Continue").Click();
        Assert.Equal(before + 1000, menus.Record.Coin);
        menus.Game.RunUntilShown("Round1");
    }

    [Fact]
    public void AFiveTimesAdvertClosedEarlyGrantsNothingAndContinueStillWorks()
    {
        using var menus = PlayTo("win");
        // With CompleteAtOnce off the advert stays open in an overlay, which the test can close
        // early. Advancing 0.5 s outlasts the 0.1 s load time, so an advert is ready when the
        // button is pressed.
        menus.Game.Adverts.Settings = new LocalAdvertSettings { CompleteAtOnce = false, LoadSeconds = 0.1f };
        menus.Game.Host.Advance(0.5f);
        long before = menus.Record.Coin;
        menus.World.FindFirst<PannelWinNew>()!.X5_Reward_Click();
        menus.Game.Adverts.Overlay!.Close();
        menus.Game.Host.StepFrames(2);
        Assert.Equal(before, menus.Record.Coin);
        Assert.Equal(ResultScene.Name, menus.Game.ActiveSceneName);
        Assert.False(UIAllGame.I!.IsBusy);

        // The abandoned advert must leave the panel usable: the plain 1000 is still paid, once.
        menus.World.FindFirst<PannelWinNew>()!.TouchToContinue_Click();
        menus.Game.RunUntilShown("Round1");
        Assert.Equal(before + 1000, menus.Record.Coin);
    }

    [Fact]
    public void RetryReloadsTheSameRoundWithoutAReviveAndNoCoins()
    {
        using var menus = PlayTo("lose");
        long coins = menus.Record.Coin;
        // The stored level is compared before and after: a retry replays Round0 and must not count
        // as a round played.
        int level = menus.Game.Preferences.GetInt(PrefKey.Level);
        menus.Button("Retry").Click();
        menus.Game.RunUntilShown("Round0");
        Assert.False(menus.MiniGame.CanRevive, "a retried round offers no revive");
        Assert.Equal(coins, menus.Record.Coin);
        Assert.Equal(level, menus.Game.Preferences.GetInt(PrefKey.Level));
        Assert.Equal(0, GameMaster.I!.ROUND);
    }

    [Fact]
    public void SkippingCountsTheRoundAndLoadsTheNextWithAReviveAvailable()
    {
        using var menus = PlayTo("lose");
        Assert.Equal(0, menus.Game.Preferences.GetInt(PrefKey.Level));
        menus.World.FindFirst<PannelLoseNew>()!.Next_Click();
        Assert.Equal(1, menus.Game.Preferences.GetInt(PrefKey.Level));
        Assert.Equal(1, GameMaster.I!.ROUND);
        menus.Game.RunUntilShown("Round1");
        Assert.True(menus.MiniGame.CanRevive, "the skipped-to round offers a revive");
        // The label counts from one, so stored level 1 reads as day 2.
        Assert.Equal("DAY 2/8", menus.Start.tmpDay!.Text);
    }

    [Fact]
    public void SkippingTheLastRoundOfTheDayWrapsIntoTheNextDay()
    {
        // With two rounds the indexes are 0 and 1; skipping from 1 must give 0, not 2, and load
        // Round0.
        using var menus = new MenuScenes(rounds: 2, prepare: p => p.SetInt(PrefKey.Level, 1)).Ready();
        GameMaster.I!.ROUND = 1;
        menus.ShowResult(TypeGameResult.Lose);
        menus.World.FindFirst<PannelLoseNew>()!.Next_Click();
        Assert.Equal(0, GameMaster.I!.ROUND);
        Assert.Equal(1, GameMaster.I.LEVEL);
        menus.Game.RunUntilShown("Round0");
    }

    [Fact]
    public void OnlyTheFirstWinOfTheInstallationAsksForTheStoreReview()
    {
        // One store serves both runs, so the ShowRate mark written on the first win carries over
        // to the second, as after a restart.
        var store = new MemoryPreferenceStore();
        // The block disposes the first run before the second starts, while the store outlives it.
        using (var menus = PlayTo("win", store))
        {
            var review = (LocalStoreReview)menus.World.Services.Require<Engine.IStoreReview>();
            Assert.NotNull(review.OpenDialog);
            Assert.Equal(1, store.GetInt(PrefKey.ShowRate));
            review.OpenDialog!.NotNow();
            menus.Game.Host.StepFrame();
            Assert.Null(review.OpenDialog);
            Assert.Null(InAppReviewManager.I!._playReviewInfo);

            menus.Button("Continue").Click();
            menus.Game.RunUntilShown("Round1");
            // A second win in the same run: the mark is already set, so no dialog opens.
            menus.Start.StartGame_OnClick();
            GameMaster.I!.GameWin();
            menus.Game.RunUntilShown(ResultScene.Name);
            menus.Game.Host.StepFrame();
            Assert.Null(review.OpenDialog);
        }
        using var restarted = PlayTo("win", store);
        Assert.Null(((LocalStoreReview)restarted.World.Services.Require<Engine.IStoreReview>()).OpenDialog);
    }

    [Fact]
    public void ALossAsksForNoReview()
    {
        var store = new MemoryPreferenceStore();
        using var menus = PlayTo("lose", store);
        Assert.Null(((LocalStoreReview)menus.World.Services.Require<Engine.IStoreReview>()).OpenDialog);
        Assert.Equal(0, store.GetInt(PrefKey.ShowRate));
    }

    [Fact]
    public void TheReviewDialogAndTheRatingPopupClickOnEveryPress()
    {
        using var menus = PlayTo("win");
        var dialog = ((LocalStoreReview)menus.World.Services.Require<Engine.IStoreReview>()).OpenDialog!;
        // Two presses on the dialog and two on the popup bring the count to 2 and then 4; OnShow
        // adds none.
        int clicks = menus.Clicks;
        dialog.StarButtons[3].Click();
        Assert.Equal(4, dialog.Rating);
        dialog.NotNowButton!.Click();
        Assert.Equal(clicks + 2, menus.Clicks);

        var rate = menus.World.FindFirst<RateUs>()!;
        rate.OnShow();
        rate.btnArray[3].Click();
        menus.Game.Host.Advance(0.6f);
        rate.btnRate!.Click();
        Assert.Equal(clicks + 4, menus.Clicks);
    }

    [Theory]
    [InlineData("win", "Continue", "Round1")]
    [InlineData("lose", "Retry", "Round0")]
    public void EscOpensNoPauseMenuOverTheResultScreenButDoesOverTheNextRound(string outcome, string button, string next)
    {
        var input = new ScriptedInput();
        using var menus = PlayTo(outcome, beforeLoad: world => world.Input.Source = input);
        var pauseObject = new SceneObject("Pause");
        var pause = pauseObject.AddComponent(new PauseOverlay());
        // Persistent objects outlast a scene load, so the same overlay is tested over the result
        // screen and over the next round.
        menus.World.Scenes.Persistent.Add(pauseObject);
        menus.Game.Host.StepFrame();

        PressEscape(menus, input);
        Assert.False(pause.IsShown);

        menus.Button(button).Click();
        menus.Game.RunUntilShown(next);
        menus.Game.Host.StepFrame();
        PressEscape(menus, input);
        Assert.True(pause.IsShown);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so a later call registers as a new
    /// press.
    /// </summary>
    private static void PressEscape(MenuScenes menus, ScriptedInput input)
    {
        input.KeyDown(Key.Escape);
        menus.Game.Host.StepFrame();
        input.KeyUp(Key.Escape);
        menus.Game.Host.StepFrame();
    }

    [Fact]
    public void TheFirstWinsRatingPromptStaysUnderTheLoadingCover()
    {
        using var menus = new MenuScenes().Ready();
        var store = (LocalStoreReview)menus.World.Services.Require<IStoreReview>();
        menus.Start.StartGame_OnClick();
        GameMaster.I!.GameWin();
        bool resultUnderCover = false;
        // Ends once the dialog is open and UIAllGame is no longer busy; the 2000-frame cap stops a
        // prompt that never comes from hanging the test.
        for (int frame = 0; frame < 2000 && (store.OpenDialog is null || UIAllGame.I!.IsBusy); frame++)
        {
            menus.Game.Host.StepFrame();
            var cover = UIAllGame.I!._loadingScene!;
            bool covered = cover.SceneObject.ActiveInHierarchy;
            resultUnderCover |= covered && menus.Game.ActiveSceneName == ResultScene.Name;
            if (covered && store.OpenDialog is { NotNowButton: { } notNow })
            {
                // Brings the draw list up to date with this frame before positions are compared; a
                // lower index is drawn earlier and so lies underneath.
                menus.World.UI.Refresh();
                var list = menus.World.UI.DrawList;
                var face = notNow.SceneObject.GetComponent<Image>()!;
                Assert.True(IndexOf(list, face) < IndexOf(list, cover), "the rating prompt is drawn over the loading cover");
            }
        }
        Assert.True(resultUnderCover, "the result scene never started under the loading cover");
        Assert.NotNull(store.OpenDialog);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    public void TheCoinCounterClearsTheDayPanelOnTheWinSide(int width, int height)
    {
        using var menus = PlayTo("win");
        menus.World.Screen.Width = width;
        menus.World.Screen.Height = height;
        // The frame applies the new size to the layout; rectangles read before it would belong to
        // the old one.
        menus.Game.Host.StepFrame();
        var side = menus.World.FindFirst<PannelWinNew>()!.Transform;
        var coins = ((RectTransform)side.Find("Top/CoinBoard")!).ScreenRect;
        var day = ((RectTransform)side.Find("Top/DayCard")!).ScreenRect;
        Assert.False(coins.Overlaps(day), $"coin counter {coins} overlaps the day panel {day}");
    }

    // The side podiums stand left and right of the winner's: each name sits on the screen, off the winner's reward
    // and on its own side of the winner.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    public void TheRunnersUpNamesStandApartOnTheScreenOnEachSideOfTheReward(int width, int height)
    {
        using var menus = PlayTo("win");
        menus.World.Screen.Width = width;
        menus.World.Screen.Height = height;
        menus.Game.Host.StepFrame();
        var side = menus.World.FindFirst<PannelWinNew>()!.Transform;
        var second = ((RectTransform)side.Find("Bottom/SecondName")!).ScreenRect;
        var third = ((RectTransform)side.Find("Bottom/ThirdName")!).ScreenRect;
        var reward = ((RectTransform)side.Find("Bottom/Reward/Back")!).ScreenRect;
        foreach (var (name, rect) in new[] { ("2nd", second), ("3rd", third) })
        {
            Assert.False(rect.Overlaps(reward), $"the {name} name {rect} covers the reward {reward}");
            Assert.True(rect.X >= 0f && rect.XMax <= width, $"the {name} name {rect} runs off a {width} wide screen");
        }
        // The second name must end left of the reward's centre and the third must begin right of
        // it.
        Assert.True(second.XMax < reward.Center.X && third.X > reward.Center.X, $"2nd {second} and 3rd {third} are not either side of the winner");
    }

    /// <summary>
    /// Position of the first match in the list, or -1 when the graphic is not in it.
    /// </summary>
    private static int IndexOf(IReadOnlyList<Graphic> list, Graphic graphic)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == graphic) return i;
        return -1;
    }
}
