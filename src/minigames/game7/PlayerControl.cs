using Game.Flow;

namespace Game7;

/// <summary>Turns taps into hits: a ray from the main camera through the pointer finds the hole under it; the keys
/// 1 to 9 hit the holes laid out as on a numeric keypad (7 8 9 on the top row); the arrows (the gamepad's d-pad) move
/// a cursor over the board and Space or Enter (the gamepad's A) hits the hole under it.</summary>
public sealed class PlayerControl : RoundBehaviour
{
    private const float RayLength = 100f;
    private static readonly Key[] s_keys =
    [
        Key.Digit7, Key.Digit8, Key.Digit9,
        Key.Digit4, Key.Digit5, Key.Digit6,
        Key.Digit1, Key.Digit2, Key.Digit3,
    ];

    public static int HoleCount => s_keys.Length;

    /// <summary>The key the round reads for hole <paramref name="index"/> (keypad order).</summary>
    public static Key HoleKey(int index) => s_keys[index];

    /// <summary>What the key of hole <paramref name="index"/> (keypad order) is called on the keyboard.</summary>
    public static string KeyName(int index) => ((int)s_keys[index] - (int)Key.Digit0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Where the hammer stands relative to a hole.</summary>
    internal Vector3 _hammerOffset;
    internal HammerControl? _hammerControl;
    internal int _layerSelect;
    /// <summary>The board in keypad order: the far row first, left to right.</summary>
    internal Hole[] _holes = [];
    /// <summary>Marks the hole the arrows point at; shown once they are used.</summary>
    internal Transform? _cursorMark;
    internal Vector3 _cursorOffset;

    private const int Columns = 3;
    private int _cursor = 4;

    private bool _isActive;
    private Camera? _camera;

    public bool IsActive => _isActive;

    protected override void OnStart() => _camera = World.Rendering.MainCamera;

    public void Active() => _isActive = true;

    public void DeActive() => _isActive = false;

    /// <summary>Whether the round's last press was a key rather than the pointer; only the round's own presses count,
    /// so the press that started the round changes nothing.</summary>
    public bool KeysInUse { get; private set; }

    protected override void OnFrame()
    {
        // Paused or decided, nothing hits: asked once here rather than by every read below.
        if (!_isActive || !RoundInput.IsLive) return;
        for (int i = 0; i < s_keys.Length && i < _holes.Length; i++)
            if (RoundInput.GetKeyDown(s_keys[i]))
            {
                KeysInUse = true;
                TryHit(_holes[i]);
            }
        if (RoundInput.PointerPressed)
        {
            KeysInUse = false;
            if (HoleUnderPointer() is { } hole) TryHit(hole);
        }
        MoveCursor();
        if ((RoundInput.GetKeyDown(Key.Space) || RoundInput.GetKeyDown(Key.Enter)) && _cursor < _holes.Length)
        {
            KeysInUse = true;
            TryHit(_holes[_cursor]);
        }
    }

    /// <summary>The hole the arrows point at, in keypad order.</summary>
    public int Cursor => _cursor;

    private void MoveCursor()
    {
        int dx = (RoundInput.GetKeyDown(Key.Right) ? 1 : 0) - (RoundInput.GetKeyDown(Key.Left) ? 1 : 0);
        int dy = (RoundInput.GetKeyDown(Key.Down) ? 1 : 0) - (RoundInput.GetKeyDown(Key.Up) ? 1 : 0);
        if (dx == 0 && dy == 0) return;
        KeysInUse = true;
        int rows = (_holes.Length + Columns - 1) / Columns;
        int column = Math.Clamp(_cursor % Columns + dx, 0, Columns - 1);
        int row = Math.Clamp(_cursor / Columns + dy, 0, rows - 1);
        _cursor = Math.Min(row * Columns + column, _holes.Length - 1);
        if (_cursorMark is null || _cursor < 0) return;
        _cursorMark.SceneObject.SetActive(true);
        _cursorMark.Position = _holes[_cursor].Transform.Position + _cursorOffset;
    }

    private Hole? HoleUnderPointer()
    {
        _camera ??= World.Rendering.MainCamera;
        if (_camera is null) return null;
        var ray = _camera.ScreenPointToRay(RoundInput.PointerPosition);
        if (!World.Physics.Raycast(ray.Origin, ray.Direction, out var hit, RayLength, _layerSelect)) return null;
        return hit.Collider.GetComponent<Hole>();
    }

    /// <summary>Nothing happens unless the hole is open.</summary>
    private void TryHit(Hole hole)
    {
        if (!hole.IsOpen) return;
        if (_hammerControl is not null)
        {
            _hammerControl.Transform.Position = hole.Transform.Position + _hammerOffset;
            _hammerControl.Hit();
        }
        hole.Hit();
        Game7Control.I?.HitOne();
        HapticManager.I?.PlayHaptic(HapticTypes.LightImpact);
    }
}
