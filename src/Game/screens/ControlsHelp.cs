using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Game.Core;
using Game.MiniGames;
using Game.Scenes;
using Game.UI;

namespace Game.Screens;

/// <summary>F1 (or the gamepad's Select) shows the controls of the round on screen and of the menus, as keys when the
/// last input was the keyboard or mouse and as gamepad buttons when it was the gamepad.</summary>
public sealed class ControlsHelp : Behaviour
{
    public const int CanvasSortOrder = 29800;
    /// <summary>Shows and hides the panel; the gamepad's Select arrives as this key.</summary>
    public const Key ToggleKey = Key.F1;

    private readonly StringBuilder _text = new();
    private IReadOnlyList<IMiniGame> _rounds = [];
    private int _firstGameScene;
    private SceneObject? _panel;
    private Label? _title;
    private Label? _body;

    public bool IsShown => _panel is { ActiveSelf: true };

    /// <summary>The help layer for a day of <paramref name="rounds"/>, whose first game scene has build index
    /// <paramref name="firstGameScene"/>; add it to the persistent scene.</summary>
    public static SceneObject Create(IReadOnlyList<IMiniGame> rounds, int firstGameScene)
    {
        var canvas = UIObject.CreateCanvas("ControlsHelp", CanvasSortOrder);
        canvas.AddComponent(new ControlsHelp { _rounds = rounds, _firstGameScene = firstGameScene });
        return canvas;
    }

    protected override void OnCreate()
    {
        var panel = UiKit.Image(Transform, "HelpPanel", sprite: "panel", colour: Palette.Night.WithAlpha(0.92f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(960f, 1100f));
        panel.RaycastTarget = false;
        _title = UiKit.Title(panel.Transform, "Title", "CONTROLS", fontSize: 72f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -90f), size: new Vector2(900f, 100f));
        _body = UiKit.Text(panel.Transform, "Body", "", fontSize: 40f, colour: Palette.Cream, anchor: UiKit.Center, position: new Vector2(0f, -60f), size: new Vector2(880f, 880f), bold: false, align: HorizontalAlignment.Left);
        _body.AutoSize = false;
        _panel = panel.SceneObject;
        _panel.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(ToggleKey)) return;
        if (IsShown) _panel!.SetActive(false);
        else Show();
    }

    private void Show()
    {
        bool pad = Input.LastInputWasGamepad;
        _text.Clear();
        var game = CurrentGame();
        if (game is not null)
        {
            _text.Append(game.Title).Append('\n');
            foreach (var control in game.Controls)
                _text.Append("  ").Append(control.Action).Append(": ").Append(pad ? control.Gamepad : control.Keys + "  (mouse: " + control.Mouse + ")").Append('\n');
            _text.Append('\n');
        }
        _text.Append("MENUS\n");
        _text.Append(pad ? "  move: d-pad or left stick\n  press: A\n  back: B\n  pause: Start\n"
                         : "  move: arrows or Tab\n  press: Enter or Space\n  back: Esc\n  pause: Esc\n  fullscreen: F11\n");
        _text.Append(pad ? "\nF1 or Select closes this" : "\nF1 closes this");
        _body!.Text = _text.ToString();
        _title!.Text = pad ? "CONTROLS (GAMEPAD)" : "CONTROLS (KEYS)";
        _panel!.SetActive(true);
    }

    private IMiniGame? CurrentGame()
    {
        int index = (World.Scenes.ActiveScene?.BuildIndex ?? -1) - _firstGameScene;
        return index >= 0 && index < _rounds.Count ? _rounds[index] : null;
    }
}
