/*
 * Covers the game with an advert card and counts down in real seconds until the advert ends.
 * LocalAdvertNetwork calls Open, which builds the canvas and its buttons; OnFrame then runs the
 * countdown down. The countdown running out and the close button both lead to Finish, which
 * removes the overlay and tells the network whether the advert was watched to its end. The network
 * then resumes game time and passes the outcome to its listeners.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Platform;

/// <summary>The full-screen stand-in for an advert: a card, a countdown and a close button. Closing a reward advert
/// before the countdown ran out forfeits the reward; when it runs out the advert closes itself.</summary>
public sealed class AdvertOverlay : Behaviour
{
    public const int CanvasSortOrder = 29000;

    private LocalAdvertNetwork _network = null!;
    private AdFormat _format;
    private float _remaining;
    /// <summary>
    /// Starts at a value the countdown can't show, as the remaining time is never negative when the
    /// look is built, so the first ShowCountdown writes the label.
    /// </summary>
    private int _shownSeconds = -1;
    private bool _finished;
    private Label _countdown = null!;

    public AdFormat Format => _format;
    /// <summary>Real seconds left on the countdown.</summary>
    public float Remaining => _remaining;
    public Button CloseButton { get; private set; } = null!;
    /// <summary>Tapping the advert's card (reported as a click on the advert).</summary>
    public Button CardButton { get; private set; } = null!;

    /// <summary>
    /// A negative duration counts as zero, so such an advert finishes as watched on its first
    /// frame. The fields are set before BuildLook, which already reads the format and the time
    /// left.
    /// </summary>
    internal static AdvertOverlay Open(World world, LocalAdvertNetwork network, AdFormat format, float seconds)
    {
        var root = UIObject.CreateCanvas("AdvertOverlay", CanvasSortOrder);
        var overlay = new AdvertOverlay { _network = network, _format = format, _remaining = MathF.Max(0f, seconds) };
        root.AddComponent(overlay);
        overlay.BuildLook(root.Rect());
        world.Scenes.Persistent.Add(root);
        return overlay;
    }

    protected override void OnFrame()
    {
        if (_finished) return;
        // Unscaled time, because the network holds the game clock while the overlay is open.
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            Finish(watchedToEnd: true);
            return;
        }
        ShowCountdown();
    }

    /// <summary>The close button: ends the advert now (a reward advert before its end earns nothing).</summary>
    public void Close() => Finish(watchedToEnd: _remaining <= 0f);

    /// <summary>
    /// Takes effect once. The flag is set before the network is told, since listeners run inside
    /// that call and a second Close from there must not report the advert again.
    /// </summary>
    private void Finish(bool watchedToEnd)
    {
        if (_finished) return;
        _finished = true;
        Destroy(SceneObject);
        _network.OverlayFinished(_format, watchedToEnd);
    }

    private void ShowCountdown()
    {
        // Rounded up, so 2.4 seconds left reads 3 and the last second reads 1 until the advert
        // ends. The text is rebuilt only when this whole number changes, not every frame.
        int seconds = (int)MathF.Ceiling(_remaining);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        string count = seconds.ToString(CultureInfo.InvariantCulture);
        _countdown.Text = _format == AdFormat.Rewarded ? "Reward in " + count : "Closes in " + count;
    }

    private void BuildLook(RectTransform root)
    {
        UiKit.Backdrop(root, "Backdrop", ScreenColours.AdvertBackdrop, blocksTouches: true);

        var card = UiKit.Image(root, "Card", sprite: "panel", colour: Palette.Sunshine, anchor: UiKit.Center, position: new Vector2(0f, 40f), size: new Vector2(860f, 1180f));
        card.RaycastTarget = true;
        CardButton = card.SceneObject.AddComponent(new Button { PressedScale = 1f });
        // A tap on the card only reports a click; the countdown goes on and the overlay stays
        // open.
        CardButton.OnClick += () => _network.OverlayClicked(_format);
        UiKit.Image(card.Transform, "Banner", sprite: "panel", colour: ScreenColours.AdvertBanner, anchor: UiKit.Top, position: new Vector2(0f, -260f), size: new Vector2(760f, 420f));
        UiKit.Image(card.Transform, "Star", sprite: "star", colour: Color.White, anchor: UiKit.Top, position: new Vector2(0f, -260f), size: new Vector2(300f, 300f));
        UiKit.Text(card.Transform, "Title", "ARCADE TRIALS", fontSize: 96f, colour: ScreenColours.AdvertInk, anchor: UiKit.Top, position: new Vector2(0f, -580f), size: new Vector2(780f, 130f), bold: true);
        UiKit.Text(card.Transform, "Tagline", "Nine trials. One winner.\nCould it be you?", fontSize: 56f, colour: ScreenColours.AdvertInk, anchor: UiKit.Top, position: new Vector2(0f, -760f), size: new Vector2(760f, 200f), bold: false);
        UiKit.Text(card.Transform, "Tag", "ADVERT", fontSize: 36f, colour: Color.Black.WithAlpha(0.55f), anchor: new Vector2(0f, 1f), position: new Vector2(110f, -50f), size: new Vector2(200f, 60f), bold: true);

        _countdown = UiKit.Text(root, "Countdown", "", fontSize: 64f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 160f), size: new Vector2(800f, 100f), bold: true);
        // Fills the label before the first frame; it needs _countdown to be assigned already.
        ShowCountdown();

        CloseButton = UiKit.Button(root, "Close", "X", colour: ScreenColours.AdvertClose, anchor: UiKit.TopRight, position: new Vector2(-110f, -110f), size: new Vector2(130f, 130f), fontSize: 64f);
        CloseButton.OnClick += Close;
        CloseButton.IsCancel = true;
    }
}
