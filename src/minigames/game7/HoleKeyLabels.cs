using Game.UI;

namespace Game7;

/// <summary>Each hole's key, written over the hole while the round's last press was a key, so a keyboard player reads
/// the layout off the board instead of guessing it; a key the player bound elsewhere shows as bound.</summary>
public sealed class HoleKeyLabels : Behaviour
{
    internal Canvas? _canvas;
    internal Camera? _camera;
    internal Hole[] _holes = [];
    internal PlayerControl? _player;
    /// <summary>One label per hole, in the same order.</summary>
    internal Label[] _labels = [];
    /// <summary>How far above a hole's centre its key is written.</summary>
    internal float _lift = 1.2f;

    private bool _shown = true;
    private int _namedVersion = -1;
    private KeyBindings? _bindings;

    protected override void OnLateFrame()
    {
        NameKeys();
        bool show = _player is { KeysInUse: true } && _canvas is not null && _camera is not null;
        if (show != _shown)
        {
            _shown = show;
            for (int i = 0; i < _labels.Length; i++) _labels[i].SceneObject.SetActive(show);
        }
        if (!show) return;
        for (int i = 0; i < _labels.Length && i < _holes.Length; i++)
        {
            var screen = _camera!.WorldToScreenPoint(_holes[i].Transform.Position + new Vector3(0f, _lift, 0f));
            if (_labels[i].Transform is RectTransform rect) rect.AnchoredPosition = _canvas!.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        }
    }

    private void NameKeys()
    {
        var bindings = _bindings ??= KeyBindings.Of(World);
        int version = bindings?.Version ?? 0;
        if (version == _namedVersion) return;
        _namedVersion = version;
        var set = bindings?.Round ?? BindingSet.Unbound;
        for (int i = 0; i < _labels.Length && i < PlayerControl.HoleCount; i++) _labels[i].Text = KeyNames.Of(KeyHint.Shown(set, PlayerControl.HoleKey(i)));
    }
}
