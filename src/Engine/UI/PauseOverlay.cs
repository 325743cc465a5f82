using System.Numerics;

namespace Engine.UI;

/// <summary>The engine's pause menu, spawned once by the window host in the persistent scene. Esc shows or hides a
/// dimmed panel with RESUME, an on/off button per item of the game's <see cref="PauseMenuToggles"/> (or the engine's
/// master mute when the game has none) and QUIT; while it shows, it holds game time still. It quits only when QUIT is
/// clicked.</summary>
public sealed class PauseOverlay : Behaviour
{
    public const string MutedPreference = "engine.sound_muted";
    public const int CanvasSortOrder = 30000;

    private const float ButtonGap = 170f;

    private readonly List<Button> _toggleButtons = new();
    private readonly List<Button> _actionButtons = new();
    private readonly List<Label> _toggleLabels = new();
    private IReadOnlyList<PauseMenuToggle> _toggles = [];
    private SceneObject? _canvas;

    public bool IsShown { get; private set; }

    public Button? ResumeButton { get; private set; }
    /// <summary>One button per on/off item, in menu order.</summary>
    public IReadOnlyList<Button> ToggleButtons => _toggleButtons;
    /// <summary>One button per plain action of the game (a screen it opens), in menu order.</summary>
    public IReadOnlyList<Button> ActionButtons => _actionButtons;
    public Button? QuitButton { get; private set; }

    /// <summary>The master mute: the audio service's when one is registered, else the remembered preference.</summary>
    public bool SoundMuted => World.Services.Get<IMasterVolume>()?.Muted ?? World.Preferences.GetInt(MutedPreference) != 0;

    public void Show()
    {
        if (IsShown || _canvas is null) return;
        IsShown = true;
        World.Clock.Hold(this);
        UpdateToggleLabels();
        _canvas.SetActive(true);
    }

    public void Hide()
    {
        if (!IsShown) return;
        IsShown = false;
        World.Clock.Release(this);
        _canvas?.SetActive(false);
    }

    private void ToggleMasterMute()
    {
        bool muted = !SoundMuted;
        if (World.Services.Get<IMasterVolume>() is { } volume) volume.Muted = muted;
        World.Preferences.SetInt(MutedPreference, muted ? 1 : 0);
    }

    protected override void OnCreate()
    {
        _toggles = World.Services.Get<PauseMenuToggles>() is { Items.Count: > 0 } game
            ? game.Items
            : [new PauseMenuToggle("SOUND", () => !SoundMuted, ToggleMasterMute)];

        _canvas = UIObject.CreateCanvas("PauseCanvas", CanvasSortOrder);
        _canvas.SetActive(false);
        _canvas.Transform.SetParent(Transform, keepWorldPose: false);
        var root = _canvas.Rect();

        var dim = UIObject.Create("Dim", root);
        dim.Rect().Stretch();
        dim.AddComponent(new Image { Color = OverlayColours.Dim });

        int buttons = _toggles.Count + 2;
        float panelHeight = 340f + buttons * ButtonGap;
        var shadow = UIObject.Create("Shadow", root, s_half, new Vector2(0f, -14f), new Vector2(840f, panelHeight + 80f));
        shadow.AddComponent(new Image { Sprite = "panel_shadow", Color = OverlayColours.PanelShadow, RaycastTarget = false });

        var panel = UIObject.Create("Panel", root, s_half, Vector2.Zero, new Vector2(760f, panelHeight));
        panel.AddComponent(new Image { Sprite = "panel", Color = OverlayColours.Cream });

        var title = UIObject.Create("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(680f, 130f));
        title.AddComponent(new Label { Text = "PAUSED", FontSize = 92f, Color = OverlayColours.Heading });

        float y = panelHeight * 0.5f - 260f;
        ResumeButton = AddButton(panel.Transform, "Resume", "RESUME", y, OverlayColours.Green, out _);
        ResumeButton.DefaultFocus = true;
        ResumeButton.OnClick += Hide;
        for (int i = 0; i < _toggles.Count; i++)
        {
            y -= ButtonGap;
            var item = _toggles[i];
            var button = AddButton(panel.Transform, item.Caption, item.Caption, y, OverlayColours.Blue, out var label);
            button.OnClick += () =>
            {
                item.Flip();
                UpdateToggleLabels();
            };
            (item.IsAction ? _actionButtons : _toggleButtons).Add(button);
            _toggleLabels.Add(label);
        }
        y -= ButtonGap;
        QuitButton = AddButton(panel.Transform, "Quit", "QUIT", y, OverlayColours.Red, out _);
        QuitButton.OnClick += World.Quit;
    }

    protected override void OnStart()
    {
        // A mute remembered from an earlier run reaches the audio side once it is there; when the game shows its own
        // switches instead, a leftover engine mute would silence the game with no switch to undo it.
        if (World.Services.Get<IMasterVolume>() is { } volume && World.Preferences.GetInt(MutedPreference) != 0)
        {
            bool gameSwitches = World.Services.Get<PauseMenuToggles>() is { Items.Count: > 0 };
            volume.Muted = !gameSwitches;
            if (gameSwitches) World.Preferences.SetInt(MutedPreference, 0);
        }
        UpdateToggleLabels();
    }

    protected override void OnFrame()
    {
        // A gamepad pulled out in the middle of play holds the game until the player is back.
        if (Input.GamepadDisconnected && !IsShown) ShowByKey();
        if (!Input.GetKeyDown(SystemKeys.Pause)) return;
        // Esc backs out of a dialog first, one the game opened over this menu too; with nothing to back out of, it
        // opens or closes this menu, unless the game's screen on top has its own buttons to leave by.
        if (World.UI.BackedOut) return;
        if (IsShown) Hide();
        else if (World.Services.Get<PauseMenuToggles>()?.KeepClosed?.Invoke() == true) return;
        else ShowByKey();
        Input.Consume(SystemKeys.Pause);
    }

    /// <summary>Opened by a key or the gamepad, the menu shows where the focus is at once.</summary>
    private void ShowByKey()
    {
        Show();
        if (IsShown && ResumeButton is not null) World.UI.ShowFocus(ResumeButton);
    }

    protected override void OnDisable() => Hide();

    private static readonly Vector2 s_half = new(0.5f, 0.5f);

    private static Button AddButton(Transform parent, string name, string text, float y, Color colour, out Label label)
    {
        var obj = UIObject.Create(name, parent, s_half, new Vector2(0f, y), new Vector2(560f, 140f));
        obj.AddComponent(new Image { Sprite = "panel", Color = colour });
        var button = obj.AddComponent(new Button());
        var caption = UIObject.Create("Label", obj.Transform);
        caption.Rect().Stretch(20f, 10f, 20f, 10f);
        label = caption.AddComponent(new Label { Text = text, FontSize = 58f, Color = Color.White, AutoSize = true, ShadowColor = OverlayColours.CaptionShadow });
        return button;
    }

    private void UpdateToggleLabels()
    {
        for (int i = 0; i < _toggleLabels.Count; i++)
            _toggleLabels[i].Text = _toggles[i].IsAction ? _toggles[i].Caption : _toggles[i].Caption + (_toggles[i].IsOn ? ": ON" : ": OFF");
    }
}
