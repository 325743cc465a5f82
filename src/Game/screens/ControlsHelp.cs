using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Game.Core;
using Game.MiniGames;
using Game.Scenes;
using Game.UI;

namespace Game.Screens;

/// <summary>F1 (or the gamepad's Select) shows the controls of the round on screen and of the menus, as the player
/// bound them: as keys when the last input was the keyboard or mouse and as gamepad buttons when it was the gamepad.</summary>
public sealed class ControlsHelp : Behaviour
{
    public const int CanvasSortOrder = 29800;
    /// <summary>Shows and hides the panel; the gamepad's Select arrives as this key.</summary>
    public const Key ToggleKey = KeyBindings.HelpKey;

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
        // Opaque: the screen beneath has texts and buttons of its own that would read through the help.
        var panel = UiKit.Image(Transform, "HelpPanel", sprite: "panel", colour: Palette.Night, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(960f, 1100f));
        panel.RaycastTarget = false;
        _title = UiKit.Title(panel.Transform, "Title", "CONTROLS", fontSize: 72f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -90f), size: new Vector2(900f, 100f));
        _body = UiKit.Text(panel.Transform, "Body", "", fontSize: 40f, colour: Palette.Cream, anchor: UiKit.Center, position: new Vector2(0f, -60f), size: new Vector2(880f, 880f), bold: false, align: HorizontalAlignment.Left);
        _body.AutoSize = false;
        // Read from just under the title, not from the middle of a tall box.
        _body.VerticalAlignment = VerticalAlignment.Top;
        _panel = panel.SceneObject;
        _panel.SetActive(false);
    }

    protected override void OnFrame()
    {
        // While a binding waits for its key, F1 is only refused there.
        if (!Input.GetKeyDown(ToggleKey) || World.UI.KeysCaptured) return;
        if (IsShown) _panel!.SetActive(false);
        else Show();
    }

    /// <summary>Writes the help from the bindings as they are now.</summary>
    public void Show()
    {
        bool pad = Input.LastInputWasGamepad;
        var bindings = KeyBindings.Of(World);
        _text.Clear();
        var game = CurrentGame();
        if (game is not null)
        {
            var set = bindings?.Find(game.Key) ?? BindingSet.Unbound;
            _text.Append(game.Title).Append('\n');
            foreach (var control in game.Controls)
            {
                _text.Append("  ").Append(control.Action).Append(": ");
                control.AppendBound(_text, set, pad);
                if (!pad) _text.Append("  (mouse: ").Append(control.Mouse).Append(')');
                _text.Append('\n');
            }
            _text.Append('\n');
        }
        var menus = bindings?.Menus ?? BindingSet.Unbound;
        _text.Append("MENUS\n  move: ");
        if (pad)
        {
            AppendPads(menus, Key.Up, Key.Down, Key.Left, Key.Right);
            _text.Append("\n  press: ");
            AppendPads(menus, Key.Enter);
            _text.Append("\n  back: ");
            AppendPads(menus, Key.Backspace);
            _text.Append("\n  pause: Start\n\nF1 or Select closes this");
        }
        else
        {
            AppendKeys(menus, Key.Up, Key.Down, Key.Left, Key.Right);
            _text.Append(" or ");
            AppendKeys(menus, Key.Tab);
            _text.Append("\n  press: ");
            AppendKeys(menus, Key.Enter);
            _text.Append(" or ");
            AppendKeys(menus, Key.Space);
            _text.Append("\n  back: ");
            AppendKeys(menus, Key.Backspace);
            _text.Append(" or Esc\n  pause: Esc\n  fullscreen: F11\n\nF1 closes this");
        }
        _body!.Text = _text.ToString();
        _title!.Text = pad ? "CONTROLS (GAMEPAD)" : "CONTROLS (KEYS)";
        _panel!.SetActive(true);
    }

    private void AppendKeys(BindingSet set, params Key[] reads)
    {
        for (int i = 0; i < reads.Length; i++)
        {
            if (i > 0) _text.Append(", ");
            KeyNames.Append(_text, set.KeysOf(reads[i]), "/");
        }
    }

    private void AppendPads(BindingSet set, params Key[] reads)
    {
        for (int i = 0; i < reads.Length; i++)
        {
            if (i > 0) _text.Append(", ");
            KeyNames.Append(_text, set.PadButtonsOf(reads[i]), "/");
        }
    }

    private IMiniGame? CurrentGame()
    {
        int index = (World.Scenes.ActiveScene?.BuildIndex ?? -1) - _firstGameScene;
        return index >= 0 && index < _rounds.Count ? _rounds[index] : null;
    }
}
