using System.Numerics;

namespace Engine.UI;

/// <summary>Keyboard and gamepad navigation: the buttons a finger could press right now (active, interactable and on
/// top at their centre) take a focus that arrows and Tab move in visual order; Enter, or Space while the focus shows,
/// presses it; Esc or Backspace (the gamepad's B) presses the screen's cancel button. A pointer press hides the focus.</summary>
public sealed partial class UISystem
{
    private const float RowTolerance = 24f;

    private static readonly Comparison<Button> s_visualOrder = VisualOrder;

    private readonly List<Button> _reachable = new(32);
    private Button? _focused;
    private long _focusCheckedFrame = -1;
    private long _backedOutFrame = -1;

    /// <summary>True in the frame Esc, Backspace or the gamepad's B pressed a cancel button: that key is spent.</summary>
    public bool BackedOut => _backedOutFrame == _world.Clock.FrameCount;

    /// <summary>The focused button, or null when the screen has none a finger could press. When the focused button
    /// can no longer be pressed (a dialog opened over it, its screen went), the focus moves to the main action of
    /// what is on top now.</summary>
    public Button? Focused
    {
        get
        {
            if (_focused is not null && IsReachable(_focused)) return _focused;
            long frame = _world.Clock.FrameCount;
            if (_focusCheckedFrame == frame) return null;
            _focusCheckedFrame = frame;
            CollectReachable();
            _focused = _reachable.Count > 0 ? DefaultButton() : null;
            return _focused;
        }
    }

    /// <summary>Asked every frame: true while a round owns the arrows, Tab, Enter and Space. Then the focus neither
    /// moves nor presses unless the world clock is held (a menu or an advert is over play), so the arrows steer. Esc
    /// and Backspace still back out of what is on top.</summary>
    public Func<bool>? PlayOwnsKeys { get; set; }

    /// <summary>Which keys and pad buttons move and press the focus, by the key each action is read as (the arrows,
    /// Tab, Enter, Space, Backspace). Unset, each action is its own key and the pads reach it through
    /// <see cref="InputState.PadKeys"/>. Esc always backs out.</summary>
    public IKeyBindings? MenuKeys { get; set; }

    /// <summary>While set, a screen reads the keys itself (a key being captured for a binding): the focus neither moves
    /// nor presses, and Esc backs out of that screen alone, so the pause menu stays as it is.</summary>
    public bool KeysCaptured { get; set; }

    /// <summary>Draw the focus: the last input was a key or the gamepad, not the pointer.</summary>
    public bool FocusVisible { get; private set; } = true;

    /// <summary>Shows the focus on <paramref name="button"/> at once, as a menu opened by a key or the gamepad wants.</summary>
    public void ShowFocus(Button button)
    {
        _focused = button;
        FocusVisible = true;
    }

    /// <summary>The draw-list index after which the focus outline goes: the last graphic of the focused button's
    /// canvas, so a canvas above it (a help panel that takes no touches) covers the outline as it covers the button.
    /// -1 when no focus shows.</summary>
    public int FocusDrawAfter()
    {
        if (!FocusVisible || Focused is not { } focused) return -1;
        var canvas = focused.RectTransform.Canvas;
        for (int i = _drawList.Count - 1; i >= 0; i--)
            if (_drawList[i].Transform is RectTransform rect && rect.Canvas == canvas) return i;
        return _drawList.Count - 1;
    }

    /// <summary>Presses the cancel button of the screen on top, if it has one (Esc backs out of a dialog this way
    /// before it opens the pause menu). True when a button was pressed.</summary>
    public bool TryBack()
    {
        CollectReachable();
        for (int i = 0; i < _reachable.Count; i++)
        {
            if (!_reachable[i].IsCancel) continue;
            _reachable[i].Click();
            return true;
        }
        return false;
    }

    /// <summary>The buttons a finger could press now, in visual order (rows from the top, then left to right).</summary>
    public IReadOnlyList<Button> NavigableButtons()
    {
        CollectReachable();
        return _reachable;
    }

    private void ProcessNavigation()
    {
        var input = _world.Input;
        if (input.PointerPressed) FocusVisible = false;
        if (KeysCaptured)
        {
            if (!input.GetKeyDown(Key.Escape)) return;
            _backedOutFrame = _world.Clock.FrameCount;
            input.Consume(Key.Escape);
            return;
        }
        int dx = (Down(Key.Right) ? 1 : 0) - (Down(Key.Left) ? 1 : 0);
        int dy = (Down(Key.Down) ? 1 : 0) - (Down(Key.Up) ? 1 : 0);
        bool tab = Down(Key.Tab);
        bool press = Down(Key.Enter) || (FocusVisible && Down(Key.Space));
        bool back = Down(Key.Backspace) || input.GetKeyDown(Key.Escape);
        if (dx == 0 && dy == 0 && !tab && !press && !back) return;

        if (back && TryBack())
        {
            _backedOutFrame = _world.Clock.FrameCount;
            ConsumeDown(Key.Backspace);
            if (input.GetKeyDown(Key.Escape)) input.Consume(Key.Escape);
            return;
        }
        if (!_world.Clock.IsHeld && PlayOwnsKeys is { } playOwnsKeys && playOwnsKeys()) return;
        CollectReachable();
        if (_reachable.Count == 0)
        {
            _focused = null;
            return;
        }
        bool wasShown = FocusVisible && _focused is not null && _reachable.Contains(_focused);
        if (!wasShown && (_focused is null || !_reachable.Contains(_focused))) _focused = DefaultButton();
        if (press)
        {
            // Gamepad A arrives as Enter and Space together: both are this one press.
            ConsumeDown(Key.Enter);
            ConsumeDown(Key.Space);
            _focused!.Click();
            return;
        }
        ConsumeDown(Key.Left);
        ConsumeDown(Key.Right);
        ConsumeDown(Key.Up);
        ConsumeDown(Key.Down);
        ConsumeDown(Key.Tab);
        FocusVisible = true;
        // The first key after a pointer only shows where the focus is.
        if (!wasShown) return;
        if (tab)
        {
            int at = _reachable.IndexOf(_focused!);
            int step = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1;
            _focused = _reachable[(at + step + _reachable.Count) % _reachable.Count];
            return;
        }
        _focused = Nearest(_focused!, new Vector2(dx, dy)) ?? _focused;
    }

    /// <summary>A key bound to <paramref name="action"/>, or a pad button bound to it on a pad that acts as keys, went
    /// down this frame.</summary>
    private bool Down(Key action)
    {
        var input = _world.Input;
        if (MenuKeys is not { } bindings) return input.GetKeyDown(action);
        var keys = bindings.KeysOf(action);
        for (int i = 0; i < keys.Count; i++)
            if (input.GetKeyDown(keys[i])) return true;
        var buttons = bindings.PadButtonsOf(action);
        for (int p = 0; p < InputFrame.MaxPads; p++)
        {
            if ((input.PadsAsKeys & (1 << p)) == 0) continue;
            for (int i = 0; i < buttons.Count; i++)
                if (input.GetPadButtonDown(p, buttons[i])) return true;
        }
        return false;
    }

    /// <summary>Marks the presses of the keys bound to <paramref name="action"/> as the interface's.</summary>
    private void ConsumeDown(Key action)
    {
        var input = _world.Input;
        if (MenuKeys is not { } bindings)
        {
            if (input.GetKeyDown(action)) input.Consume(action);
            return;
        }
        var keys = bindings.KeysOf(action);
        for (int i = 0; i < keys.Count; i++)
            if (input.GetKeyDown(keys[i])) input.Consume(keys[i]);
    }

    private Button DefaultButton()
    {
        for (int i = 0; i < _reachable.Count; i++)
            if (_reachable[i].DefaultFocus) return _reachable[i];
        return _reachable[0];
    }

    /// <summary>The closest button whose centre lies in the direction pressed; straying off the axis costs double.
    /// With nothing that way the focus stays.</summary>
    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = from.RectTransform.ScreenRect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _reachable.Count; i++)
        {
            var candidate = _reachable[i];
            if (candidate == from) continue;
            var d = candidate.RectTransform.ScreenRect.Center - origin;
            float along = direction.X != 0f ? d.X * direction.X : d.Y * direction.Y;
            float across = direction.X != 0f ? MathF.Abs(d.Y) : MathF.Abs(d.X);
            // Only what lies that way: within 45 degrees of the direction pressed.
            if (along <= 1f || across > along) continue;
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    private void CollectReachable()
    {
        Refresh();
        _reachable.Clear();
        for (int i = 0; i < _drawList.Count; i++)
        {
            if (_drawList[i].Transform is not RectTransform { Selectable: Button button }) continue;
            if (!_reachable.Contains(button) && IsReachable(button)) _reachable.Add(button);
        }
        _reachable.Sort(s_visualOrder);
    }

    private bool IsReachable(Button button)
    {
        if (!button.Navigable || !button.IsActiveAndEnabled || !button.IsInteractable) return false;
        var centre = button.RectTransform.ScreenRect.Center;
        // Off the window (sliding in or out) is out of reach.
        if (centre.X < 0f || centre.Y < 0f || centre.X > _world.Screen.Width || centre.Y > _world.Screen.Height) return false;
        var hit = Raycast(centre);
        return hit is not null && hit.Transform.IsChildOf(button.Transform);
    }

    private static int VisualOrder(Button a, Button b)
    {
        var pa = a.RectTransform.ScreenRect.Center;
        var pb = b.RectTransform.ScreenRect.Center;
        if (MathF.Abs(pa.Y - pb.Y) > RowTolerance) return pa.Y.CompareTo(pb.Y);
        return pa.X.CompareTo(pb.X);
    }
}
