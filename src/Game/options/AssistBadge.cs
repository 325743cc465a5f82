using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Options;

/// <summary>The small HUD mark of an assist in play: the game speed, shown while a round is live at less than 100%,
/// in the bottom-left corner above the line where the mini-games put their hints.</summary>
public sealed class AssistBadge : Behaviour
{
    public const int CanvasSortOrder = 29000;

    internal SceneObject _badge = null!;
    internal Label _speed = null!;

    private int _shownSpeed = -1;

    public bool IsShown => _badge.ActiveSelf;

    public static SceneObject Create()
    {
        var canvas = UIObject.CreateCanvas("AssistBadge", CanvasSortOrder);
        var badge = new AssistBadge();
        var pill = UiKit.Image(canvas.Transform, "Badge", sprite: "panel", colour: Palette.Pill, anchor: new Vector2(0f, 0f), position: new Vector2(110f, 200f), size: new Vector2(180f, 70f));
        UiKit.Image(pill.Transform, "Icon", sprite: "play", colour: Palette.Gold, anchor: UiKit.Left, position: new Vector2(36f, 0f), size: new Vector2(42f, 42f));
        badge._speed = UiKit.Text(pill.Transform, "Speed", "", fontSize: 36f, colour: Color.White, anchor: UiKit.Right, position: new Vector2(-62f, 0f), size: new Vector2(106f, 60f));
        badge._badge = pill.SceneObject;
        canvas.AddComponent(badge);
        badge._badge.SetActive(false);
        return canvas;
    }

    protected override void OnFrame()
    {
        int speed = GameMaster.I is { IsRoundLive: true } && World.Services.Get<PlayerOptions>() is { } options ? options.Get(OptionSettings.GameSpeed) : 100;
        if (speed == _shownSpeed) return;
        _shownSpeed = speed;
        _badge.SetActive(speed < 100);
        if (speed < 100) _speed.Text = OptionSettings.GameSpeed.LabelOf(speed);
    }
}
