/*
 * Times and observes UIAllGame, which loads scenes under a cover image and a touch blocker.
 * WithCache prepares the stored advert switch and start-up delay before the first load begins; the
 * tests then run frames until a scene, advert or progress value appears and compare clock times.
 * The first load can be held by the delay and the advert, while later ones go through
 * GameMaster.LoadResult or LoadScene without either. The loader outlives the scenes, so a
 * reference to it or its cover stays usable across loads.
 */
using System.Collections;
using Engine;
using Game.Core;
using Game.Scenes;
using Game.Screens;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The scene loader: the first load waits the start-up delay and the app-open advert; later loads do not.</summary>
public class UIAllGameTests
{
    /// <summary>Seconds from the held load reaching 0.9 to the game scene becoming active.</summary>
    private static float HeldSeconds(GameTestWorld game)
    {
        // The pattern is simply false while there is no loader or no running load, so the wait can
        // begin before either exists.
        game.RunUntil(() => UIAllGame.I?.async is { Progress: >= 0.9f }, "the first load is held");
        float heldAt = game.World.Clock.Time;
        game.RunUntil(() => game.ActiveSceneName == "Round0", "the game scene shows");
        return game.World.Clock.Time - heldAt;
    }

    /// <summary>
    /// A null argument leaves its key unset, which lets a test see what happens without a cached
    /// value. The values are written before loading because the first load depends on them.
    /// </summary>
    private static GameTestWorld WithCache(int? appOpenAds, int? startDelay)
        => new(beforeLoad: world =>
        {
            if (appOpenAds is { } ads) world.Preferences.SetInt(PrefKey.AppOpenAds, ads);
            if (startDelay is { } delay) world.Preferences.SetInt(PrefKey.TimeLoadStartapp, delay);
        });

    /// <summary>
    /// A missing and a negative delay both give 6 seconds, while 0 is a valid value and means no
    /// wait.
    /// </summary>
    [Theory]
    [InlineData(null, 6f)]
    [InlineData(0, 0f)]
    [InlineData(2, 2f)]
    [InlineData(-2, 6f)]
    public void TheFirstLoadWaitsTheCachedStartUpDelay(int? cached, float expected)
    {
        // The advert is switched off so that the measured time is the delay alone.
        using var game = WithCache(appOpenAds: 0, startDelay: cached);

        float held = HeldSeconds(game);

        Assert.InRange(held, expected, expected + 0.1f);
        Assert.False(RemoteConfigControl.instance!.isStart);
    }

    [Fact]
    public void TheAppOpenAdvertHoldsTheSceneUntilItCloses()
    {
        using var game = WithCache(appOpenAds: 1, startDelay: 4);
        game.RunUntil(() => game.Adverts.Overlay is { Format: AdFormat.AppOpen }, "the app-open advert shows");

        game.Host.Advance(1f);
        Assert.Equal(LoadingScene.Name, game.ActiveSceneName);
        // The bar is full after a second, yet the loading scene is still active: the open advert
        // is what holds the load.
        Assert.True(UIAllGame.I!.LoadingProgress >= 0.99f);

        game.Adverts.Overlay!.CloseButton.Click();
        // The limit of one second is shorter than the 4 second delay, so closing the advert must
        // not start that delay again.
        game.RunUntil(() => game.ActiveSceneName == "Round0", "the scene shows once the advert closed", maxSeconds: 1f);
    }

    [Fact]
    public void LaterLoadsHaveNoDelayAndNoAppOpenAdvert()
    {
        using var game = WithCache(appOpenAds: 1, startDelay: 1);
        game.RunUntilShown("Round0");
        // With an advert ready, the missing overlay at the end shows that later loads do not ask
        // for one. Without this wait it could just mean none was available.
        game.RunUntil(() => game.Adverts.IsLoaded(AdFormat.AppOpen), "another app-open advert loaded");

        float askedAt = game.World.Clock.Time;
        GameMaster.I!.LoadResult();
        game.RunUntil(() => game.ActiveSceneName == ResultScene.Name, "the result scene shows", maxSeconds: 2f);

        // The upper bound of 0.4 seconds lies well below the cached delay of 1 second, so the
        // delay cannot be part of this load.
        Assert.InRange(game.World.Clock.Time - askedAt, 0.25f, 0.4f);
        Assert.Null(game.Adverts.Overlay);
    }

    [Fact]
    public void TheLoadingImageAndTouchBlockerComeAndGoWithEachLoad()
    {
        using var game = WithCache(appOpenAds: 0, startDelay: 0);
        game.RunUntilShown("Round0");
        var loader = UIAllGame.I!;
        var image = loader._loadingScene!;
        Assert.False(image.SceneObject.ActiveSelf);
        Assert.False(loader._preventTouchUI!.ActiveSelf);

        GameMaster.I!.LoadResult();
        // Touches are blocked within the call itself, before any frame runs; the image is only
        // looked at three frames later.
        Assert.True(loader._preventTouchUI.ActiveSelf);
        game.Host.StepFrames(3);
        Assert.True(image.SceneObject.ActiveSelf);
        game.RunUntil(() => game.ActiveSceneName == ResultScene.Name, "result scene active");
        Assert.True(loader._preventTouchUI.ActiveSelf, "touches stay blocked while the image fades out");
        // The scene becomes active before the load sequence ends. IsBusy covers the fade-out as
        // well, so it is the signal to wait for before checking that both are gone.
        game.RunUntil(() => !loader.IsBusy, "load sequence over", maxSeconds: 1f);
        Assert.False(image.SceneObject.ActiveSelf);
        Assert.False(loader._preventTouchUI.ActiveSelf);
    }

    /// <summary>While the cover fades out over the new scene, its title, bar and caption must not read through.</summary>
    [Fact]
    public void TheCoversContentsAreGoneWhileTheCoverStillHidesTheScene()
    {
        using var game = WithCache(appOpenAds: 0, startDelay: 0);
        game.RunUntilShown("Round0");
        var image = UIAllGame.I!._loadingScene!;
        // The cover is inactive between loads, so the search has to include inactive objects.
        var card = image.GetComponentInChildren<LoadingCard>(includeInactive: true)!;
        GameMaster.I!.LoadResult();
        game.RunUntil(() => game.ActiveSceneName == ResultScene.Name, "result scene active");
        // Guards against an empty pass: if the cover vanished before fading below 0.75, the strict
        // check inside the loop would never have run.
        bool sawHalfClear = false;
        while (image.SceneObject.ActiveSelf)
        {
            float cover = image.Color.A;
            // At a cover alpha of 0.9 the contents may be at most 0.9, but at 0.7 they must be
            // exactly 0.
            if (cover < 0.75f)
            {
                sawHalfClear = true;
                Assert.Equal(0f, card._contents.Alpha);
            }
            Assert.True(card._contents.Alpha <= cover, $"contents {card._contents.Alpha} over a cover at {cover}");
            // Moves the fade on; without it the loop would never end.
            game.Host.StepFrame();
        }
        Assert.True(sawHalfClear, "the fade-out was seen below three quarters");
    }

    [Fact]
    public void ALoadAskedForWhileAnotherRunsIsIgnoredWithALogLine()
    {
        using var game = WithCache(appOpenAds: 0, startDelay: 0);
        game.RunUntilShown("Round0");

        UIAllGame.I!.LoadScene(1);
        // Asked for before the first load has run a frame. The request is dropped, not queued, so
        // the result scene with index 1 is what stays.
        UIAllGame.I.LoadScene(3);
        game.RunUntil(() => !UIAllGame.I.IsBusy, "the first load ends");

        Assert.Equal(ResultScene.Name, game.ActiveSceneName);
        Assert.True(game.Lines.Contains("Scene 3 was asked for while another load is running"));
    }

    [Fact]
    public void TheLoaderSurvivesSceneLoadsAndIsNeverDuplicated()
    {
        using var game = WithCache(appOpenAds: 0, startDelay: 0);
        // Taken before the first game scene, so the comparison spans two scene changes.
        var loader = UIAllGame.I;
        var store = DataManager.I;
        game.RunUntilShown("Round0");
        GameMaster.I!.LoadResult();
        game.RunUntilShown(ResultScene.Name);

        Assert.Same(loader, UIAllGame.I);
        Assert.Same(store, DataManager.I);
        Assert.Single(game.World.FindAll<UIAllGame>());
        Assert.Single(game.World.FindAll<GameMaster>());
    }

    /// <summary>Work run under the cover before a load: the bar starts empty (not where the last load left it),
    /// follows the work, then the load; the scene loads only once the work is done.</summary>
    [Fact]
    public void TheBarOfALoadStartsEmptyAndFollowsTheWorkUnderTheCover()
    {
        using var game = new GameTestWorld();
        game.RunUntilShown("Round0");
        var loader = UIAllGame.I!;
        // Shared by the two closures passed to LoadScene: Work writes it, and the loader reads it
        // as the progress of that work.
        float done = 0f;
        IEnumerator Work()
        {
            for (int step = 1; step <= 4; step++)
            {
                // Ten frames pass before each quarter is reported, so done goes 0.25, 0.5, 0.75, 1
                // over forty frames.
                for (int frame = 0; frame < 10; frame++) yield return null;
                done = step / 4f;
            }
        }

        loader.LoadScene(GameCatalog.FirstGameSceneIndex + 1, Work(), () => done);
        game.Host.StepFrame();
        // The previous load left the bar full; after one frame no work is done yet, so it must
        // read 0.
        Assert.Equal(0f, loader.LoadingProgress);
        game.RunUntil(() => done >= 0.5f, "half the work");
        // The bar may lag behind the finished half of the work, but must not run ahead of it.
        Assert.InRange(loader.LoadingProgress, 0.3f, 0.5f);
        Assert.Equal("Round0", game.ActiveSceneName);
        game.RunUntilShown("Round1");
        // Round1 being shown with done at 1 proves that the scene waited for the last step.
        Assert.Equal(1f, done);
    }
}
