/*
 * Builds the review prompt in code and runs it through to its end. Build lays out the canvas,
 * wires the buttons to Choose, Submit and NotNow, and attaches the component last; the caller
 * still has to add its scene object to a scene. Choose may run repeatedly until Submit or NotNow
 * sets _finished, after which all three ignore input. Both endings lead to Close, which destroys
 * the canvas and runs the callback. The callback carries no rating, so callers learn only that the
 * dialog is over.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.Scenes.Menus;
using Game.Screens;
using Game.Services;
using Game.UI;

namespace Game.Platform;

/// <summary>The desktop stand-in for the store's review dialog: "Enjoying the game?" with five stars, a submit button
/// and "not now". It removes itself when the player is done and reports that once.</summary>
public sealed class ReviewDialog : Behaviour
{
    public const string Title = "Enjoying the game?";
    // Just under the loading cover: a prompt asked for as a screen loads comes into view with that screen.
    public const int CanvasSortOrder = 27900;
    private const float ThanksSeconds = 1.2f;

    private readonly Image[] _stars = new Image[5];
    private Button? _submit;
    private Label? _body;
    private Action? _done;
    private int _rating;
    /// <summary>
    /// Set by the first Submit or NotNow and not reset, so one instance serves a single prompt.
    /// </summary>
    private bool _finished;

    /// <summary>Stars chosen so far (0: none).</summary>
    public int Rating => _rating;
    public Button? SubmitButton => _submit;
    public Button? NotNowButton { get; private set; }
    public IReadOnlyList<Button> StarButtons { get; private set; } = [];

    /// <summary>Builds the dialog as a canvas of its own, ready to be added to the persistent scene.</summary>
    public static ReviewDialog Build(Action? done)
    {
        ScreenSprites.Register();
        var canvas = UIObject.CreateCanvas("StoreReview", CanvasSortOrder);
        var dialog = new ReviewDialog { _done = done };
        canvas.AddComponent(new Image { Color = Palette.DialogDim, RaycastTarget = true });
        var window = UiKit.Panel(canvas.Transform, "Window", colour: Palette.Cream, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(900f, 820f));
        UiKit.Text(window.Transform, "Title", Title, fontSize: 72f, colour: Palette.Ink, anchor: UiKit.Top, position: new Vector2(0f, -110f), size: new Vector2(800f, 100f));
        dialog._body = UiKit.Text(window.Transform, "Body", "Tap a star to rate Arcade Trials.", fontSize: 46f, colour: Palette.Grey, anchor: UiKit.Top, position: new Vector2(0f, -210f), size: new Vector2(800f, 70f), bold: false);
        var buttons = new Button[5];
        for (int i = 0; i < 5; i++)
        {
            // Offsets run from -300 to 300 in steps of 150, centring the row; at 130 wide,
            // neighbouring stars are 20 apart.
            var star = UIObject.Create("Star" + (i + 1), window.Transform, UiKit.Center, new Vector2((i - 2) * 150f, 10f), new Vector2(130f, 130f));
            dialog._stars[i] = star.AddComponent(new Image { Sprite = ScreenSprites.SilverStar });
            buttons[i] = star.AddComponent(new Button { PressedScale = 0.85f });
            // Each handler needs its own copy: the loop variable is shared, so capturing it would
            // make every star pass 6, which Choose clamps to 5.
            int stars = i + 1;
            buttons[i].OnClick += () =>
            {
                ClickSound.Play();
                dialog.Choose(stars);
            };
        }
        dialog.StarButtons = buttons;
        dialog.NotNowButton = UiKit.Button(window.Transform, "NotNow", "NOT NOW", colour: Palette.Grey, anchor: UiKit.Bottom, position: new Vector2(-200f, 130f), size: new Vector2(340f, 140f), fontSize: 56f, onClick: ClickSound.Play);
        dialog.NotNowButton.OnClick += dialog.NotNow;
        UiKit.MarkForAutoplay(dialog.NotNowButton, AutoPlayRole.Dismiss);
        dialog._submit = UiKit.Button(window.Transform, "Submit", "SUBMIT", colour: Palette.Green, anchor: UiKit.Bottom, position: new Vector2(200f, 130f), size: new Vector2(340f, 140f), fontSize: 56f, onClick: ClickSound.Play);
        dialog._submit.OnClick += dialog.Submit;
        // Stays disabled until Choose records a rating, matching the zero check in Submit.
        dialog._submit.Interactable = false;
        canvas.AddComponent(dialog);
        return dialog;
    }

    /// <summary>
    /// Clamps to 1..5 and repaints the whole row, so a later, lower choice also works: 3 leaves
    /// indices 0 to 2 gold and 3 and 4 silver.
    /// </summary>
    public void Choose(int stars)
    {
        if (_finished) return;
        _rating = Math.Clamp(stars, 1, 5);
        for (int i = 0; i < _stars.Length; i++) _stars[i].Sprite = i < _rating ? ScreenSprites.GoldStar : ScreenSprites.SilverStar;
        if (_submit is not null) _submit.Interactable = true;
    }

    public void Submit()
    {
        if (_finished || _rating == 0) return;
        _finished = true;
        Log.Info($"Store review: the player gave {_rating} of 5 stars");
        if (_body is not null) _body.Text = "Thanks for your rating!";
        if (_submit is not null) _submit.Interactable = false;
        // The thanks text stays up for this delay, and the callback waits with it; _finished
        // blocks a second ending meanwhile.
        InvokeLater(Close, ThanksSeconds);
    }

    public void NotNow()
    {
        if (_finished) return;
        _finished = true;
        Log.Info("Store review: the player chose not now");
        Close();
    }

    private void Close()
    {
        // Cleared before the call, so the callback cannot run twice even if Close is entered
        // again.
        var done = _done;
        _done = null;
        Destroy(SceneObject);
        done?.Invoke();
    }
}
