/*
 * Offers the player a way back into a lost round while a countdown runs. Build assembles the
 * hidden window and wires its buttons; ActiveMe opens it and starts the countdown routine, whose
 * handle is kept in C_CountDown so that it can be stopped. A rewarded advert calls Revive on the
 * game master and hides the panel, while the decline button and the end of the countdown both lead
 * to LoadResult.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.UI;

/// <summary>The revive offer: a five-second countdown with a shrinking ring; a watched reward advert puts the player
/// back into play, declining or letting it run out leads to the result scene.</summary>
public sealed class PannelReviveNew : PanelBase
{
    private const int CountFrom = 5;

    public Image? imgFillAmountTime;
    public Label? tmpTimes;
    public Routine? C_CountDown;

    public Button? ReviveButton { get; private set; }
    public Button? NoThanksButton { get; private set; }

    public override void ActiveMe(Action? callBack = null)
    {
        base.ActiveMe(callBack);
        CountDown();
    }

    public void CountDown()
    {
        // Stopping a previous countdown also hides the panel, so this has to come before the
        // object is switched on; the other way round, a reopened offer would end up hidden.
        StopCountDown();
        SceneObject.SetActive(true);
        C_CountDown = StartRoutine(IE_CountDown());
    }

    public void StopCountDown()
    {
        // With no countdown ever started there is nothing to stop, and the panel's visibility is
        // left as it is.
        if (C_CountDown is null) return;
        StopRoutine(C_CountDown);
        SceneObject.SetActive(false);
    }

    public void Revive_Click()
    {
        var ads = AdsManager.instance;
        if (ads is null)
        {
            Log.Warning("No advert manager: the revive offer cannot show its advert");
            return;
        }
        ads.ShowRewardVideo(OnReviveRewarded, "revive");
    }

    public void NoThank_Clicked() => GameMaster.I?.LoadResult();

    /// <summary>
    /// Passed to the advert as its reward callback, so the click alone does not revive.
    /// </summary>
    private void OnReviveRewarded()
    {
        GameMaster.I?.Revive();
        SceneObject.SetActive(false);
    }

    private IEnumerator IE_CountDown()
    {
        int t = CountFrom;
        while (true)
        {
            // Lowered before it is shown, so the first number is 4 and the texts run 4, 3, 2, 1,
            // 0.
            t -= 1;
            if (tmpTimes is not null) tmpTimes.Text = t.ToString(CultureInfo.InvariantCulture);
            // The cast keeps the fraction: 4 of 5 gives 0.8, where integer division would give 0.
            // Each step takes 0.2 seconds, well within the one-second wait.
            imgFillAmountTime?.FillTo((float)t / CountFrom, 0.2f);
            yield return new WaitSeconds(1f);
            // Tested after the wait, so 0 stays up for its own second and the five steps last five
            // seconds in all.
            if (t <= 0) break;
        }
        GameMaster.I?.LoadResult();
    }

    /// <summary>Builds the offer (inactive) under <paramref name="parent"/>, a full-screen UI object of the scene's canvas.</summary>
    public static PannelReviveNew Build(Transform parent)
    {
        var root = UIObject.Create("PanelRevive", parent);
        root.Rect().Stretch();
        var panel = root.AddComponent(new PannelReviveNew());
        var dim = UiKit.Backdrop(root.Transform, "Dim", Palette.Dim, blocksTouches: true);
        // Both ends of the fade share one colour and differ only in alpha, so the dimming changes
        // in opacity alone.
        var fade = dim.SceneObject.AddComponent(new UIFade { _hideValue = Palette.Dim.WithAlpha(0f), _showValue = dim.Color, m_duration = 0.25f });

        var window = UiKit.Image(root.Transform, "Window", sprite: "panel", colour: Palette.Cream, anchor: UiKit.Center, position: new Vector2(0f, 60f), size: new Vector2(860f, 1120f));
        var pop = window.SceneObject.AddComponent(new UIScale { _hidePos = new Vector3(0.6f), _showPos = Vector3.One, _ease = Ease.OutBack, m_duration = 0.3f });
        UiKit.Text(window.Transform, "Title", "CONTINUE?", fontSize: 96f, colour: Palette.Heading, anchor: UiKit.Top, position: new Vector2(0f, -130f), size: new Vector2(760f, 140f), bold: true);

        UiKit.Image(window.Transform, "RingBack", sprite: "ring", colour: Color.Black.WithAlpha(0.12f), anchor: UiKit.Center, position: new Vector2(0f, 120f), size: new Vector2(380f, 380f));
        var ring = UiKit.Image(window.Transform, "Ring", sprite: "ring", colour: Palette.Red, anchor: UiKit.Center, position: new Vector2(0f, 120f), size: new Vector2(380f, 380f));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        // Starts full, so the first step visibly shrinks the ring from 1 to 0.8.
        ring.FillAmount = 1f;
        panel.imgFillAmountTime = ring;
        panel.tmpTimes = UiKit.Text(window.Transform, "Seconds", "5", fontSize: 150f, colour: Palette.Heading, anchor: UiKit.Center, position: new Vector2(0f, 120f), size: new Vector2(260f, 200f), bold: true);

        panel.ReviveButton = UiKit.Button(window.Transform, "Revive", "REVIVE  (AD)", colour: Palette.Green, anchor: UiKit.Bottom, position: new Vector2(0f, 300f), size: new Vector2(620f, 160f), fontSize: 62f);
        panel.ReviveButton.OnClick += panel.Revive_Click;
        UiKit.MarkForAutoplay(panel.ReviveButton, AutoPlayRole.Revive);
        panel.NoThanksButton = UiKit.Button(window.Transform, "NoThanks", "No, thanks", colour: ScreenColours.Decline, anchor: UiKit.Bottom, position: new Vector2(0f, 120f), size: new Vector2(460f, 120f), fontSize: 48f);
        panel.NoThanksButton.IsCancel = true;
        panel.NoThanksButton.OnClick += panel.NoThank_Clicked;

        panel.m_elementAnims = [fade, pop];
        // Hidden only once everything is built and wired; CountDown switches it on again.
        root.SetActive(false);
        return panel;
    }
}
