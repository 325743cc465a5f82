using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Flow;

/// <summary>The input a round reads: the raw input with everything that is not the round's taken out. It shows
/// nothing while the round is not live (before the start, once decided, before a revive has restored it) or while the
/// world clock is held (pause menu, advert), nothing of a press the interface consumed (a button or the stick took
/// the finger; Enter, Space, arrows or Tab pressed a button or moved the focus), and nothing of a press that began
/// before the round became live or before the clock last ran again: a key held across the start or a resume counts
/// only once it is released and pressed again. A key the round asks for is read as its action: whatever keys and pad
/// buttons the player bound to it.</summary>
public sealed class PlayInput : IKeyLevels
{
    private readonly World _world;
    // Looked up once they are there: the view is read many times a frame.
    private PlayerOptions? _options;
    private KeyBindings? _bindings;

    private PlayInput(World world) => _world = world;

    /// <summary>The world's view for play, made on first use.</summary>
    public static PlayInput For(World world)
    {
        var view = world.Services.Get<PlayInput>();
        if (view is not null) return view;
        view = new PlayInput(world);
        world.Services.Register(view);
        return view;
    }

    /// <summary>A view of one seat's device alone, for a round several players play at once: not the world's view,
    /// which stays as it is.</summary>
    public static PlayInput ForSeat(World world, IPlayKeys keys) => new(world) { Device = keys };

    /// <summary>The arrows as a direction, diagonals normalised: the stick of a device without one on screen.</summary>
    public Vector2 KeyDirection()
    {
        float x = (GetKey(Key.Right) ? 1f : 0f) - (GetKey(Key.Left) ? 1f : 0f);
        float y = (GetKey(Key.Up) ? 1f : 0f) - (GetKey(Key.Down) ? 1f : 0f);
        var v = new Vector2(x, y);
        return x != 0f && y != 0f ? Vector2.Normalize(v) : v;
    }

    /// <summary>The round takes input now: it is live and the clock runs this frame (a pause that opens during a
    /// frame holds from the next one, as the frame's time already runs).</summary>
    public bool IsLive => GamePlayControl.IsRoundLive && !_world.Clock.HeldThisFrame;

    /// <summary>The one device the round belongs to, or null while every key and the pointer are the round's.</summary>
    public IPlayKeys? Device { get; set; }

    public bool GetKey(Key key) => IsLive && (Device is { } device ? device.GetKey(key) && OwnsDeviceKey(device, key) : Bound(key, down: false));

    public bool GetKeyDown(Key key) => IsLive && (Device is { } device ? device.GetKeyDown(key) && OwnsDeviceKey(device, key) : Bound(key, down: true));

    /// <summary>How strongly the runner steers, from the player's options (1 is as tuned).</summary>
    private PlayerOptions? Options => _options ??= _world.Services.Get<PlayerOptions>();

    public float SteeringSensitivity => Options?.Fraction(OptionSettings.SteeringSensitivity) ?? 1f;

    public bool PointerHeld => _world.Input.PointerHeld && OwnsFinger(0);

    public bool PointerPressed => _world.Input.PointerPressed && OwnsFinger(0);

    public Vector2 PointerPosition => _world.Input.PointerPosition;

    /// <summary>The touches of fingers the round owns this frame.</summary>
    public int TouchCount
    {
        get
        {
            var input = _world.Input;
            int count = 0;
            for (int i = 0; i < input.TouchCount; i++)
                if (OwnsFinger(input.GetTouch(i).FingerId)) count++;
            return count;
        }
    }

    /// <summary>The <paramref name="index"/>th of the touches the round owns, in the raw order.</summary>
    public Touch GetTouch(int index)
    {
        var input = _world.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (!OwnsFinger(touch.FingerId)) continue;
            if (index-- == 0) return touch;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>The stick's direction for the round. The stick's own finger is the round's when it went down after
    /// play became live; its keys are read through this view.</summary>
    public Vector2 Stick(Joystick stick)
    {
        if (stick.Keys != this) stick.Keys = this;
        stick.Sensitivity = Options?.Fraction(OptionSettings.StickSensitivity) ?? 1f;
        if (!IsLive) return Vector2.Zero;
        if (stick.IsDragging && (Device is { OwnsPointer: false } || !Fresh(_world.Input.FingerPressFrame(stick.FingerId)))) return Vector2.Zero;
        return stick.Direction;
    }

    /// <summary>A key bound to the action read as <paramref name="action"/> is held (or went down), or a pad button
    /// bound to it is, on a pad that acts as keys.</summary>
    private bool Bound(Key action, bool down)
    {
        var input = _world.Input;
        var bindings = (_bindings ??= KeyBindings.Of(_world))?.Round ?? BindingSet.Unbound;
        var keys = bindings.KeysOf(action);
        for (int i = 0; i < keys.Count; i++)
            if ((down ? input.GetKeyDown(keys[i]) : input.GetKey(keys[i])) && Owns(keys[i])) return true;
        var buttons = bindings.PadButtonsOf(action);
        for (int p = 0; p < InputFrame.MaxPads; p++)
        {
            if ((input.PadsAsKeys & (1 << p)) == 0) continue;
            for (int i = 0; i < buttons.Count; i++)
            {
                var button = buttons[i];
                if ((down ? input.GetPadButtonDown(p, button) : input.GetPadButton(p, button)) && Fresh(input.PadPressFrame(p, button))) return true;
            }
        }
        return false;
    }

    private bool Owns(Key key) => !_world.Input.IsConsumed(key) && Fresh(_world.Input.KeyPressFrame(key));

    /// <summary>A seat's keys are the round's from their own press frames; the key they stand for may still have been
    /// taken by the interface.</summary>
    private bool OwnsDeviceKey(IPlayKeys device, Key key) => !_world.Input.IsConsumed(key) && Fresh(device.KeyPressFrame(key));

    private bool OwnsFinger(int fingerId)
        => IsLive && Device is not { OwnsPointer: false } && !_world.Input.IsFingerConsumed(fingerId) && Fresh(_world.Input.FingerPressFrame(fingerId));

    /// <summary>A press is the round's when it began after the round last became live and after the clock last ran
    /// again.</summary>
    private bool Fresh(long pressFrame)
    {
        long since = Math.Max(GameMaster.I?.LiveSinceFrame ?? long.MaxValue, _world.Clock.LastReleasedFrame);
        return pressFrame > since;
    }
}
