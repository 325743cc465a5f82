/*
 * Drives the star-rating popup in a headless world with simulated time. Rig builds the popup on a
 * canvas, runs one frame and records opened links instead of launching them. The full path is
 * OnShow, a star choice, a wait for the stars to light and the rate button to enable, then the
 * rate button, after which the popup hides about a second later. The test of taps under the popup
 * builds its own world, because it needs scripted input and a button below.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Platform;
using Game.Scenes.Menus;
using Game.UI;

namespace Game.Tests.Screens;

public class RateUsTests
{
    private sealed class RecordingLinkOpener : ILinkOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            GameStatics.ResetForNewRun();
            // Registered before the popup is built and shown, so a store link lands in the
            // recorder.
            World.Services.Register<ILinkOpener>(Links);
            Host = new HeadlessHost(World);
            var canvas = UIObject.CreateCanvas("Canvas");
            Popup = RatePopup.Build(canvas.Rect());
            World.Spawn(canvas);
            Host.StepFrame();
        }

        public World World { get; } = new();
        public HeadlessHost Host { get; }
        public RecordingLinkOpener Links { get; } = new();
        public RateUs Popup { get; }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void UntilShownThePopupIsInvisibleAndLetsTouchesThrough()
    {
        using var rig = new Rig();
        Assert.Equal(0f, rig.Popup.canvasGroup!.Alpha);
        Assert.False(rig.Popup.canvasGroup.BlocksTouches);
        Assert.Equal(AppIdentity.PackageId, rig.Popup.androidId);

        rig.Popup.OnShow();
        Assert.Equal(1f, rig.Popup.canvasGroup.Alpha);
        Assert.True(rig.Popup.canvasGroup.BlocksTouches);
        Assert.All(rig.Popup.imgArray, i => Assert.Equal(ScreenSprites.SilverStar, i.Sprite));
        Assert.False(rig.Popup.btnRate!.Interactable);
    }

    [Fact]
    public void ChoosingTheFirstStarLightsItAtOnceAndEnablesRatingATenthOfASecondLater()
    {
        using var rig = new Rig();
        rig.Popup.OnShow();
        rig.Popup.btnArray[0].Click();
        Assert.Equal(ScreenSprites.GoldStar, rig.Popup.imgArray[0].Sprite);
        Assert.Equal(ScreenSprites.SilverStar, rig.Popup.imgArray[1].Sprite);
        // 0.05 s falls short of the 0.1 s delay; a further 0.07 s makes 0.12 s, just past it.
        rig.Host.Advance(0.05f);
        Assert.False(rig.Popup.btnRate!.Interactable);
        rig.Host.Advance(0.07f);
        Assert.True(rig.Popup.btnRate.Interactable);
    }

    /// <summary>
    /// Star indexes count from zero: 3 is the fourth star and opens nothing, 4 is the fifth and
    /// opens the store. The two hide times differ by 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0.95f)]
    [InlineData(4, true, 1.05f)]
    public void RatingOpensTheStorePageOnlyForTheFifthStarAndThenHides(int star, bool opensStore, float hidesAfter)
    {
        using var rig = new Rig();
        rig.Popup.OnShow();
        rig.Popup.btnArray[star].Click();
        rig.Host.Advance(0.6f);
        Assert.All(rig.Popup.imgArray.Take(star + 1), i => Assert.Equal(ScreenSprites.GoldStar, i.Sprite));

        rig.Popup.btnRate!.Click();
        Assert.Equal(opensStore ? ["https://play.google.com/store/apps/details?id=com.arcadetrials.game"] : [], rig.Links.Opened);
        // Brackets the hide time: for 0.95 the popup must still show at 0.90 s and be gone at 1.00
        // s.
        rig.Host.Advance(hidesAfter - 0.05f);
        Assert.True(rig.Popup.SceneObject.ActiveSelf);
        rig.Host.Advance(0.1f);
        Assert.False(rig.Popup.SceneObject.ActiveSelf);
    }

    // The popup lingers about a second after SUBMIT; a tap on the screen's own button under it in that time is
    // not swallowed.
    [Fact]
    public void AfterSubmitATapReachesTheButtonBelowAtOnce()
    {
        var world = new World();
        var input = new ScriptedInput();
        world.Screen.Width = 540;
        world.Screen.Height = 960;
        world.Input.Source = input;
        var host = new HeadlessHost(world);
        var canvas = UIObject.CreateCanvas("Canvas");
        // Created before the popup on the same canvas, so the popup lies over it.
        var below = UIObject.Create("Continue", canvas.Transform, new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1080f, 1920f));
        below.AddComponent(new Image());
        var button = below.AddComponent(new Button());
        int presses = 0;
        button.OnClick += () => presses++;
        var popup = RatePopup.Build(canvas.Rect());
        world.Spawn(canvas);
        host.StepFrame();
        popup.OnShow();
        popup.btnArray[2].Click();
        host.Advance(0.6f);

        popup.btnRate!.Click();
        var centre = button.RectTransform.ScreenRect.Center;
        input.Press(centre);
        // Press and release get a frame each, so the input is seen as a full tap.
        host.StepFrame();
        input.Release();
        host.StepFrame();

        Assert.True(popup.SceneObject.ActiveSelf, "the popup is still fading out");
        Assert.Equal(1, presses);
        world.Dispose();
    }

    [Fact]
    public void RateForUsIsTheSameAsPressingRate()
    {
        using var rig = new Rig();
        rig.Popup.OnShow();
        // Passes the index directly with no star chosen first; 4 is the fifth star, so the store
        // link opens.
        rig.Popup.RateForUs(4);
        Assert.Equal(4, rig.Popup.rateCount);
        Assert.Single(rig.Links.Opened);
    }

    [Fact]
    public void StarsAboveALowerChoiceKeepTheirGold()
    {
        using var rig = new Rig();
        rig.Popup.OnShow();
        rig.Popup.OnChooseStar(4);
        rig.Host.Advance(0.6f);
        // A lower choice does not put silver back: after index 4 and then index 1, indexes 2 to 4
        // remain gold.
        rig.Popup.OnChooseStar(1);
        rig.Host.Advance(0.3f);
        Assert.All(rig.Popup.imgArray, i => Assert.Equal(ScreenSprites.GoldStar, i.Sprite));
    }
}
