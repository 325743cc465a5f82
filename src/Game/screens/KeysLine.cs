using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Screens;

/// <summary>A small line on the start panel naming the keys for the controls help, the pause menu and full screen.
/// It shows on the first start of an installation, and only while the last input was a key: a player on the mouse
/// or the gamepad has no use for it.</summary>
public sealed class KeysLine : Behaviour
{
    internal Label _label = null!;

    /// <summary>The line, from the keys as they are bound.</summary>
    public static string Text()
        => KeyNames.Of(ControlsHelp.ToggleKey) + " controls    " + KeyNames.Of(SystemKeys.Pause) + " pause    " + KeyNames.Of(SystemKeys.Fullscreen) + " fullscreen";

    protected override void OnStart()
    {
        if (World.Services.Get<RunStats>() is not { FirstStart: true })
        {
            SceneObject.SetActive(false);
            return;
        }
        _label.Text = Text();
        _label.Enabled = false;
    }

    protected override void OnFrame() => _label.Enabled = Input.LastDevice == InputDevice.Keyboard;
}
