using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Services;

namespace Game.Screens;

/// <summary>The settings board's anti-aliasing choice: each click moves auto → off → 4× → auto and keeps it in the
/// preferences; the window takes it at the next start.</summary>
public sealed class AntiAliasingButton : Behaviour
{
    internal Label? _caption;

    public AntiAliasing Choice { get; private set; }

    protected override void OnStart()
    {
        Choice = AntiAliasingSetting.Read(World.Preferences);
        Show();
    }

    public void ClickMe()
    {
        Choice = Choice switch
        {
            AntiAliasing.Auto => AntiAliasing.Off,
            AntiAliasing.Off => AntiAliasing.Msaa4x,
            _ => AntiAliasing.Auto,
        };
        AntiAliasingSetting.Write(World.Preferences, Choice);
        Show();
        ClickSound.Play();
    }

    private void Show()
    {
        if (_caption is not null) _caption.Text = Caption(Choice);
    }

    public static string Caption(AntiAliasing choice) => choice switch
    {
        AntiAliasing.Off => "OFF",
        AntiAliasing.Msaa4x => "4X",
        _ => "AUTO",
    };
}
