using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Party;

/// <summary>Watches the party's pads: when a player's pad is pulled out the game holds its clock and says whose pad it
/// was; A on the same pad plugged back in, or on any pad no other player holds, takes the seat over and play goes on
/// (the pause menu the pull opened closes with it, as the party's pads press no keys to close it with).</summary>
public sealed class PartyPadWatch : Behaviour
{
    public const int CanvasSortOrder = 1200;

    private PartyRun _run = null!;
    private SceneObject _card = null!;
    private Label _caption = null!;
    private PartyPlayer? _waiting;
    private PauseOverlay? _pause;
    /// <summary>Pads seen plugged in during the party: only those can be pulled out.</summary>
    private readonly bool[] _seen = new bool[InputFrame.MaxPads];

    /// <summary>The player whose pad is out, or null while every pad is in.</summary>
    public PartyPlayer? Waiting => _waiting;

    public static SceneObject Create(PartyRun run)
    {
        var root = new SceneObject("PartyPadWatch");
        var card = UIObject.CreateCanvas("PadOutCard", CanvasSortOrder);
        root.AddChild(card);
        UiKit.Backdrop(card.Transform, "Dim", Palette.Dim, blocksTouches: true);
        var panel = UiKit.Panel(card.Transform, "Card", colour: Palette.Night, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(900f, 460f)).Transform;
        var caption = UiKit.Title(panel, "PadOutCaption", "", fontSize: 72f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -110f), size: new Vector2(840f, 100f));
        UiKit.Text(panel, "Hint", "PLUG A PAD IN AND PRESS A TO PLAY ON", fontSize: 44f, colour: Palette.Cream, anchor: UiKit.Top, position: new Vector2(0f, -260f), size: new Vector2(840f, 70f));
        card.SetActive(false);
        root.AddComponent(new PartyPadWatch { _run = run, _card = card, _caption = caption });
        return root;
    }

    // The window's pause menu opens by itself when a pad is pulled out; the party's own card says whose it was.
    protected override void OnStart() => _pause = World.FindFirst<PauseOverlay>();

    protected override void OnFrame()
    {
        var input = World.Input;
        if (_waiting is null)
        {
            // A scene change runs on the clock: the hold waits for it to finish.
            if (UIAllGame.I is { IsBusy: true }) return;
            var players = _run.Players;
            for (int i = 0; i < players.Count; i++)
            {
                var device = players[i].Device;
                if (device.Kind != PartyDeviceKind.Pad) continue;
                if (input.PadConnected(device.Pad))
                {
                    _seen[device.Pad] = true;
                    continue;
                }
                if (!_seen[device.Pad]) continue;
                Wait(players[i]);
                return;
            }
            return;
        }
        for (int pad = 0; pad < InputFrame.MaxPads; pad++)
        {
            if (!input.GetPadButtonDown(pad, PadButton.A)) continue;
            var holder = _run.PlayerOf(PartyDevice.Gamepad(pad));
            if (holder is not null && holder != _waiting) continue;
            TakeOver(pad);
            return;
        }
    }

    protected override void OnDestroy()
    {
        if (_waiting is not null) World.Clock.Release(this);
    }

    private void Wait(PartyPlayer player)
    {
        _waiting = player;
        World.Clock.Hold(this);
        _caption.Text = player.Name + "'S PAD IS OUT";
        _card.SetActive(true);
        Log.Warning($"Party: {player.Name}'s pad ({player.Device.Label}) was pulled out; play holds until a pad takes over");
    }

    private void TakeOver(int pad)
    {
        var player = _waiting!;
        _seen[pad] = true;
        _run.Reseat(player, PartyDevice.Gamepad(pad));
        _waiting = null;
        _card.SetActive(false);
        World.Clock.Release(this);
        if (_pause is { IsShown: true }) _pause.Hide();
        Log.Info($"Party: pad {pad + 1} plays on for {player.Name}");
    }
}
