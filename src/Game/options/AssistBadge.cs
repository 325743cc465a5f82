using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Options;

/// <summary>The small HUD marks of the assists in play, in a row from the bottom-left corner above the line where the
/// mini-games put their hints: the game speed while a round is live at less than 100%, TOGGLE while the round's held
/// action toggles, HOLD while its pull may be held.</summary>
public sealed class AssistBadge : Behaviour
{
    public const int CanvasSortOrder = 29000;

    private const float FirstX = 110f;
    private const float RowY = 200f;
    private const float Step = 190f;

    internal SceneObject _badge = null!;
    internal Label _speed = null!;
    internal SceneObject _toggle = null!;
    internal SceneObject _holdPull = null!;

    private int _shownSpeed = -1;
    private Assist _shownAssists = (Assist)(-1);
    private PlayerOptions? _options;
    private RoundAssists? _assists;

    public bool IsShown => _badge.ActiveSelf;
    public bool IsToggleShown => _toggle.ActiveSelf;
    public bool IsHoldPullShown => _holdPull.ActiveSelf;

    public static SceneObject Create()
    {
        var canvas = UIObject.CreateCanvas("AssistBadge", CanvasSortOrder);
        var badge = new AssistBadge();
        var speed = Pill(canvas.Transform, "Badge", "play", "");
        badge._speed = speed.GetComponentInChildren<Label>()!;
        badge._badge = speed;
        badge._toggle = Pill(canvas.Transform, "Toggle", "pause", "TOGGLE");
        badge._holdPull = Pill(canvas.Transform, "HoldPull", "arrow", "HOLD");
        canvas.AddComponent(badge);
        badge._badge.SetActive(false);
        badge._toggle.SetActive(false);
        badge._holdPull.SetActive(false);
        return canvas;
    }

    private static SceneObject Pill(Transform canvas, string name, string icon, string caption)
    {
        var pill = UiKit.Image(canvas, name, sprite: "panel", colour: Palette.Pill, anchor: new Vector2(0f, 0f), position: new Vector2(FirstX, RowY), size: new Vector2(180f, 70f));
        UiKit.Image(pill.Transform, "Icon", sprite: icon, colour: Palette.Gold, anchor: UiKit.Left, position: new Vector2(36f, 0f), size: new Vector2(42f, 42f));
        UiKit.Text(pill.Transform, "Caption", caption, fontSize: 36f, colour: Color.White, anchor: UiKit.Right, position: new Vector2(-62f, 0f), size: new Vector2(106f, 60f));
        return pill.SceneObject;
    }

    protected override void OnFrame()
    {
        bool live = GamePlayControl.IsRoundLive;
        int speed = live && (_options ??= World.Services.Get<PlayerOptions>()) is { } options ? options.Get(OptionSettings.GameSpeed) : 100;
        var assists = live && (_assists ??= World.Services.Get<RoundAssists>()) is { } round ? round.InEffect : Assist.None;
        if (speed == _shownSpeed && assists == _shownAssists) return;
        _shownSpeed = speed;
        _shownAssists = assists;
        if (speed < 100) _speed.Text = OptionSettings.GameSpeed.LabelOf(speed);
        // The marks shown stand side by side from the corner, with no gap for one that is not: a column would climb
        // into the power bars and sticks above the hint line.
        int slot = Place(_badge, speed < 100, 0);
        slot = Place(_toggle, (assists & Assist.Toggle) != 0, slot);
        Place(_holdPull, (assists & Assist.HoldToPull) != 0, slot);
    }

    private static int Place(SceneObject pill, bool shown, int slot)
    {
        pill.SetActive(shown);
        if (!shown) return slot;
        pill.Rect().AnchoredPosition = new Vector2(FirstX + slot * Step, RowY);
        return slot + 1;
    }
}
