/*
 * Builds the overlay that closes a practice round and hands the player's choice back to the run.
 * PracticeRun.ShowResult calls Create once per round, with the RecordBook's last round if it
 * belongs to this mini-game and null otherwise, then spawns the returned canvas. The content is
 * laid out once from those two arguments and not refreshed. Both buttons share one latch, so the
 * first press alone decides between loading the same level again and ending practice.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.Screens;
using Game.Services;
using Game.UI;

namespace Game.Trials;

/// <summary>The end of a practice round: the outcome, the figure of the mini-game's metric, "NEW BEST" when it is one,
/// and PLAY AGAIN or BACK to the day. Esc or B goes back.</summary>
public sealed class PracticeResultCard : Behaviour
{
    /// <summary>
    /// Higher than PracticeTag's 900, so the card is ordered over the tag.
    /// </summary>
    public const int CanvasSortOrder = 1000;

    private PracticeRun _run = null!;
    /// <summary>
    /// Set by the first press of either button and never cleared; the next result gets a card of
    /// its own.
    /// </summary>
    private bool _pressed;

    public static SceneObject Create(PracticeRun run, RoundRecorded? round)
    {
        var canvas = UIObject.CreateCanvas("PracticeResult", CanvasSortOrder);
        // Added before the buttons are built, because their handlers are methods of this instance.
        var card = canvas.AddComponent(new PracticeResultCard { _run = run });
        UiKit.Backdrop(canvas.Transform, "Dim", Palette.Dim, blocksTouches: true);
        var panel = UiKit.Panel(canvas.Transform, "Card", colour: Palette.Night, anchor: UiKit.Center, position: new Vector2(0f, 60f), size: new Vector2(900f, 1060f)).Transform;
        UiKit.Text(panel, "Practice", "PRACTICE", fontSize: 44f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -70f), size: new Vector2(800f, 60f));
        UiKit.Title(panel, "Game", run.Game.Title, fontSize: 70f, colour: Color.White, anchor: UiKit.Top, position: new Vector2(0f, -150f), size: new Vector2(820f, 90f));

        // With no recorded round the card reads as a loss, while the practice_end event reports
        // "none".
        bool won = round?.Result.Won ?? false;
        var ribbon = UiKit.Panel(panel, "Verdict", colour: won ? Palette.Green : Palette.Red, anchor: UiKit.Top, position: new Vector2(0f, -270f), size: new Vector2(560f, 100f));
        UiKit.Text(ribbon.Transform, "Caption", won ? "CLEARED!" : "ELIMINATED", fontSize: 62f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(0f, 2f), size: new Vector2(520f, 88f));

        var metric = run.Game.Metric;
        // A lost round still shows its figure; the dash appears only when there is no round or its
        // figure could not be read.
        string figure = round?.Result.Figure is float f ? metric.Show(f) : "–";
        UiKit.Text(panel, "MetricName", metric.Name.ToUpperInvariant(), fontSize: 40f, colour: Palette.Cream.WithAlpha(0.75f), anchor: UiKit.Top, position: new Vector2(0f, -390f), size: new Vector2(800f, 56f));
        UiKit.Title(panel, "Figure", figure, fontSize: 110f, colour: Palette.Cream, anchor: UiKit.Top, position: new Vector2(0f, -480f), size: new Vector2(800f, 130f));
        // RecordBook.Count sets this only for a win with a finite figure that beats the stored
        // best of its kind, or is the first.
        if (round is { NewBest: true })
        {
            var badge = UiKit.Image(panel, "NewBest", sprite: "panel", colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -600f), size: new Vector2(420f, 84f));
            UiKit.Image(badge.Transform, "Star", sprite: "star", colour: Color.White, anchor: UiKit.Left, position: new Vector2(52f, 0f), size: new Vector2(64f, 64f));
            UiKit.Text(badge.Transform, "Caption", round.Result.Assisted ? "NEW BEST" + NewBestBadge.AssistedMark : "NEW BEST", fontSize: 54f, colour: Palette.Ink, anchor: UiKit.Center, position: new Vector2(30f, 2f), size: new Vector2(300f, 70f));
        }

        var again = UiKit.Button(panel, "PlayAgain", "PLAY AGAIN", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(0f, 270f), size: new Vector2(620f, 160f), fontSize: 72f, onClick: card.PlayAgain_OnClick);
        UiKit.MarkForAutoplay(again, AutoPlayRole.Continue);
        var back = UiKit.Button(panel, "Back", "BACK", colour: Palette.Blue, anchor: UiKit.Bottom, position: new Vector2(0f, 90f), size: new Vector2(420f, 120f), fontSize: 60f, onClick: card.Back_OnClick);
        back.IsCancel = true;
        return canvas;
    }

    public void PlayAgain_OnClick()
    {
        if (_pressed) return;
        _pressed = true;
        ClickSound.Play();
        _run.PlayAgain();
    }

    public void Back_OnClick()
    {
        // Also refuses BACK after PLAY AGAIN, which would otherwise drop the run's overlay while
        // its next round loads.
        if (_pressed) return;
        _pressed = true;
        ClickSound.Play();
        _run.Back();
    }
}
