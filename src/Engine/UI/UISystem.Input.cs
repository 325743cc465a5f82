using System.Numerics;

namespace Engine.UI;

public sealed partial class UISystem
{
    private const int MaxFingers = 16;

    private readonly Selectable?[] _captured = new Selectable?[MaxFingers];
    private readonly Vector2[] _pressPositions = new Vector2[MaxFingers];
    private readonly bool[] _fingerOver = new bool[MaxFingers];

    /// <summary>True when the mouse (or finger 0) is over an element that takes touches, this frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True when the given finger is down this frame over an element that takes touches.</summary>
    public bool IsTouchOverUI(int fingerId) => (uint)fingerId < MaxFingers && _fingerOver[fingerId];

    /// <summary>The element holding a finger since it pressed on it, or null.</summary>
    public Selectable? CapturedBy(int fingerId) => (uint)fingerId < MaxFingers ? _captured[fingerId] : null;

    /// <summary>Routes this frame's touches: a press goes to the selectable at or above the topmost touch target under
    /// the finger, which keeps the finger for its drags and its release.</summary>
    internal void ProcessInput()
    {
        Refresh();
        var input = _world.Input;
        IsPointerOverUI = Raycast(input.PointerPosition) is not null;
        Array.Clear(_fingerOver);
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            int id = touch.FingerId;
            if ((uint)id >= MaxFingers) continue;
            var hit = Raycast(touch.Position);
            _fingerOver[id] = hit is not null;
            var under = hit is null ? null : SelectableAt((RectTransform)hit.Transform);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(id, under, touch.Position);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (_captured[id] is { } dragged) Deliver(dragged, Phase.Drag, new PointerEvent(id, touch.Position, _pressPositions[id], under == dragged));
                    break;
                case TouchPhase.Canceled:
                    // Nothing clicks on a touch the platform took away.
                    Lift(id, touch.Position, null);
                    break;
                default:
                    Lift(id, touch.Position, under);
                    break;
            }
        }
        ProcessNavigation();
    }

    /// <summary>Forgets the fingers an element holds (it was disabled); it gets no release.</summary>
    internal void ReleaseCaptures(Selectable selectable)
    {
        for (int i = 0; i < MaxFingers; i++)
            if (_captured[i] == selectable) _captured[i] = null;
    }

    private void Press(int id, Selectable? under, Vector2 position)
    {
        if (_captured[id] is not null) Lift(id, position, null);
        if (under is null || !under.IsInteractable) return;
        _captured[id] = under;
        _pressPositions[id] = position;
        // The element owns this finger until it lifts: play never sees a press that went to a button.
        _world.Input.ConsumeFinger(id);
        under.BeginPress();
        Deliver(under, Phase.Down, new PointerEvent(id, position, position, true));
    }

    private void Lift(int id, Vector2 position, Selectable? under)
    {
        if (_captured[id] is not { } target) return;
        _captured[id] = null;
        if (!HoldsAnyFinger(target)) target.EndPress();
        Deliver(target, Phase.Up, new PointerEvent(id, position, _pressPositions[id], under == target));
    }

    private bool HoldsAnyFinger(Selectable selectable)
    {
        for (int i = 0; i < MaxFingers; i++)
            if (_captured[i] == selectable) return true;
        return false;
    }

    private static Selectable? SelectableAt(RectTransform? rect)
    {
        for (; rect is not null; rect = rect.Parent as RectTransform)
            if (rect.Selectable is { IsActiveAndEnabled: true } selectable) return selectable;
        return null;
    }

    private enum Phase { Down, Drag, Up }

    private void Deliver(Selectable target, Phase phase, in PointerEvent e)
    {
        try
        {
            switch (phase)
            {
                case Phase.Down: target.OnPointerDown(e); break;
                case Phase.Drag: target.OnPointerDrag(e); break;
                default: target.OnPointerUp(e); break;
            }
        }
        catch (Exception ex)
        {
            _world.Log.Error($"{target.GetType().Name} on '{target.Name}' failed handling a touch: {ex}");
        }
    }
}
