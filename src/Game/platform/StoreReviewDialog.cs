/*
 * Shows a modal window for rating with one to five stars and reports the outcome as a single
 * number through a callback. Open creates the canvas, attaches the component with its callback,
 * builds the controls and then adds the canvas to the persistent scene. A tapped star goes through
 * Choose, which stores the count and enables Submit. Submit and NotNow both end in Close, which
 * removes the dialog and runs the callback.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The in-game stand-in for the store's review dialog: five stars, "Submit" and "Not now".</summary>
public sealed class StoreReviewDialog : Behaviour
{
    /// <summary>
    /// Higher than the loading canvas at 28000, so the dialog stays visible over the loading image.
    /// </summary>
    public const int CanvasSortOrder = 29200;
    private static readonly Color StarOn = Color.FromHex(0xFFC83D);
    private static readonly Color StarOff = new(0.8f, 0.8f, 0.84f);

    private readonly Image[] _stars = new Image[5];
    private Action<int> _closed = null!;
    private bool _done;

    /// <summary>Stars chosen so far (0 to 5).</summary>
    public int Stars { get; private set; }
    public Button SubmitButton { get; private set; } = null!;
    public Button NotNowButton { get; private set; } = null!;
    public IReadOnlyList<Button> StarButtons { get; private set; } = [];

    /// <param name="closed">Runs once with the stars given, 0 for "Not now".</param>
    internal static StoreReviewDialog Open(World world, Action<int> closed)
    {
        var root = UiObject.CreateCanvas("StoreReviewDialog", CanvasSortOrder);
        var dialog = root.AddComponent(new StoreReviewDialog { _closed = closed });
        dialog.BuildLook(root.Rect());
        world.Scenes.Persistent.Add(root);
        return dialog;
    }

    public void Choose(int stars)
    {
        // Choose(0) gives 1 and Choose(9) gives 5, so a made choice can't turn into the 0 that
        // means "Not now".
        Stars = Math.Clamp(stars, 1, 5);
        // Repaints the whole row, so a lower choice also turns stars off: with 3, indices 0 to 2
        // light up and 3 and 4 go grey.
        for (int i = 0; i < _stars.Length; i++) _stars[i].Color = i < Stars ? StarOn : StarOff;
        SubmitButton.Interactable = true;
    }

    public void Submit() => Close(Stars);

    public void NotNow() => Close(0);

    private void Close(int stars)
    {
        if (_done) return;
        // Set before the callback runs, so a callback that closes the dialog again returns at the
        // check above.
        _done = true;
        Destroy(SceneObject);
        _closed(stars);
    }

    private void BuildLook(RectTransform root)
    {
        UiKit.Backdrop(root, "Dim", new Color(0.05f, 0.06f, 0.12f, 0.6f), blocksTouches: true);
        var window = UiKit.Box(root, "Window", UiKit.Center, Vector2.Zero, new Vector2(880f, 760f), Color.White);
        UiKit.Text(window.Transform, "Title", "Enjoying Arcade Trials?", UiKit.Top, new Vector2(0f, -110f), new Vector2(800f, 110f), 60f, Color.FromHex(0x202124), bold: true);
        UiKit.Text(window.Transform, "Body", "Tap a star to rate it on the store.", UiKit.Top, new Vector2(0f, -210f), new Vector2(800f, 80f), 42f, Color.FromHex(0x5F6368));
        var buttons = new Button[_stars.Length];
        for (int i = 0; i < _stars.Length; i++)
        {
            // A copy per pass for the click handler; capturing i itself would leave every star
            // with the loop's final value.
            int stars = i + 1;
            // The offsets run -300, -150, 0, 150, 300, which centres the row and leaves 20 units
            // between stars 130 wide.
            var star = UiKit.Box(window.Transform, "Star" + stars, UiKit.Center, new Vector2((i - 2) * 150f, 20f), new Vector2(130f, 130f), StarOff, "star");
            star.RaycastTarget = true;
            _stars[i] = star;
            buttons[i] = star.SceneObject.AddComponent(new Button());
            buttons[i].OnClick += () => Choose(stars);
        }
        StarButtons = buttons;
        NotNowButton = UiKit.Button(window.Transform, "NotNow", "Not now", UiKit.Bottom, new Vector2(-200f, 110f), new Vector2(340f, 130f), new Color(0.6f, 0.62f, 0.66f), 48f);
        NotNowButton.OnClick += NotNow;
        SubmitButton = UiKit.Button(window.Transform, "Submit", "Submit", UiKit.Bottom, new Vector2(200f, 110f), new Vector2(340f, 130f), Color.FromHex(0x1A73E8), 48f);
        // Disabled until Choose runs, so the player can't submit zero stars.
        SubmitButton.Interactable = false;
        SubmitButton.OnClick += Submit;
    }
}
