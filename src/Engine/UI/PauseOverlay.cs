using System.Numerics;

namespace Engine.UI;

/// <summary>The engine's pause menu, spawned once by the window host in the persistent scene. Esc shows or hides a
/// dimmed panel with RESUME, SOUND: ON/OFF and QUIT; while it shows, game time stands still. It quits only when QUIT
/// is clicked.</summary>
public sealed class PauseOverlay : Behaviour
{
    public const string MutedPreference = "engine.sound_muted";
    public const int CanvasSortOrder = 30000;

    private SceneObject? _canvas;
    private Label? _soundLabel;
    private float _savedTimeScale = 1f;

    public bool IsShown { get; private set; }

    public Button? ResumeButton { get; private set; }
    public Button? SoundButton { get; private set; }
    public Button? QuitButton { get; private set; }

    /// <summary>The master mute: the audio service's when one is registered, else the remembered preference.</summary>
    public bool SoundMuted => World.Services.Get<IMasterVolume>()?.Muted ?? World.Preferences.GetInt(MutedPreference) != 0;

    public void Toggle()
    {
        if (IsShown) Hide();
        else Show();
    }

    public void Show()
    {
        if (IsShown || _canvas is null) return;
        IsShown = true;
        _savedTimeScale = World.Clock.TimeScale;
        World.Clock.TimeScale = 0f;
        UpdateSoundLabel();
        _canvas.SetActive(true);
    }

    public void Hide()
    {
        if (!IsShown) return;
        IsShown = false;
        World.Clock.TimeScale = _savedTimeScale;
        _canvas?.SetActive(false);
    }

    public void ToggleSound()
    {
        bool muted = !SoundMuted;
        if (World.Services.Get<IMasterVolume>() is { } volume) volume.Muted = muted;
        World.Preferences.SetInt(MutedPreference, muted ? 1 : 0);
        UpdateSoundLabel();
    }

    protected override void OnCreate()
    {
        _canvas = UiObject.CreateCanvas("PauseCanvas", CanvasSortOrder);
        _canvas.SetActive(false);
        _canvas.Transform.SetParent(Transform, keepWorldPose: false);
        var root = _canvas.Rect();

        var dim = UiObject.Create("Dim", root);
        dim.Rect().Stretch();
        dim.AddComponent(new Image { Color = new Color(0.05f, 0.06f, 0.12f, 0.62f) });

        var shadow = UiObject.Create("Shadow", root, Half, new Vector2(0f, -14f), new Vector2(840f, 900f));
        shadow.AddComponent(new Image { Sprite = "panel_shadow", Color = new Color(0f, 0f, 0f, 0.45f), RaycastTarget = false });

        var panel = UiObject.Create("Panel", root, Half, Vector2.Zero, new Vector2(760f, 820f));
        panel.AddComponent(new Image { Sprite = "panel", Color = Color.FromHex(0xFFF8EE) });

        var title = UiObject.Create("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(680f, 130f));
        title.AddComponent(new Label { Text = "PAUSED", FontSize = 92f, Color = Color.FromHex(0x3A3550) });

        ResumeButton = AddButton(panel.Transform, "Resume", "RESUME", 120f, Color.FromHex(0x34C17B), out _);
        SoundButton = AddButton(panel.Transform, "Sound", "SOUND: ON", -60f, Color.FromHex(0x3D8BFD), out _soundLabel);
        QuitButton = AddButton(panel.Transform, "Quit", "QUIT", -240f, Color.FromHex(0xF0504A), out _);
        ResumeButton.OnClick += Hide;
        SoundButton.OnClick += ToggleSound;
        QuitButton.OnClick += World.Quit;
    }

    protected override void OnStart()
    {
        // A mute remembered from an earlier run reaches the audio side once it is there.
        if (World.Preferences.GetInt(MutedPreference) != 0 && World.Services.Get<IMasterVolume>() is { } volume) volume.Muted = true;
        UpdateSoundLabel();
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Escape)) Toggle();
    }

    protected override void OnDisable() => Hide();

    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private static Button AddButton(Transform parent, string name, string text, float y, Color colour, out Label label)
    {
        var obj = UiObject.Create(name, parent, Half, new Vector2(0f, y), new Vector2(560f, 140f));
        obj.AddComponent(new Image { Sprite = "panel", Color = colour });
        var button = obj.AddComponent(new Button());
        var caption = UiObject.Create("Label", obj.Transform);
        caption.Rect().Stretch(20f, 10f, 20f, 10f);
        label = caption.AddComponent(new Label { Text = text, FontSize = 58f, Color = Color.White, AutoSize = true, ShadowColor = new Color(0f, 0f, 0f, 0.18f) });
        return button;
    }

    private void UpdateSoundLabel()
    {
        if (_soundLabel is not null) _soundLabel.Text = SoundMuted ? "SOUND: OFF" : "SOUND: ON";
    }
}
