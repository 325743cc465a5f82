using System.Text;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Options;

/// <summary>The bindings part of the CONTROLS page: one sheet at a time of the menus' or a mini-game's actions, each
/// with its keys and pad buttons. Pressing a key or pad button of a line waits for the new one (Esc, or the pad's
/// Start, cancels; F1 and F11, Back and Start stay fixed). A key another action of the same screen holds moves over,
/// and that action takes the keys this one had: the note says which.</summary>
public sealed class BindingsPanel : Behaviour
{
    public const int LinesPerSheet = 6;

    private readonly StringBuilder _text = new();
    private readonly List<(int Set, int First)> _sheets = new();

    internal BindingLine[] _lines = [];
    internal Label _sheetTitle = null!;
    internal Label _note = null!;

    private KeyBindings? _bindings;
    private int _sheet;
    private int _shownVersion = -1;
    private BindingLine? _waiting;
    private bool _waitingForPad;
    private long _waitSince;

    public bool IsWaiting => _waiting is not null;
    public IReadOnlyList<BindingLine> Lines => _lines;
    public string SheetTitle => _sheetTitle.Text;
    public BindingSet? Set => _bindings is null || _sheets.Count == 0 ? null : _bindings.Sets[_sheets[_sheet].Set];

    /// <summary>Shows the first sheet of the context <paramref name="contextId"/>.</summary>
    public void ShowContext(string contextId)
    {
        Prepare();
        if (_bindings is null) return;
        for (int i = 0; i < _sheets.Count; i++)
        {
            if (_bindings.Sets[_sheets[i].Set].Context.Id != contextId) continue;
            ShowSheet(i);
            return;
        }
    }

    /// <summary>The next time the page shows, it starts at the sheet of the mini-game in play (or last played).</summary>
    public void ShowRoundFirst()
    {
        Prepare();
        if (_bindings is null) return;
        for (int i = 0; i < _sheets.Count; i++)
        {
            if (_bindings.Sets[_sheets[i].Set] != _bindings.Round) continue;
            _sheet = i;
            return;
        }
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        Prepare();
        ShowSheet(_sheet);
    }

    public void Hide()
    {
        StopWaiting();
        SceneObject.SetActive(false);
    }

    /// <summary>The previous (-1) or next (+1) sheet, round the end.</summary>
    public void Step(int direction)
    {
        if (_sheets.Count == 0) return;
        ShowSheet((_sheet + direction + _sheets.Count) % _sheets.Count);
        Game.Services.ClickSound.Play();
    }

    public void ResetAll()
    {
        StopWaiting();
        _bindings?.ResetAll();
        _note.Text = "EVERY KEY AND BUTTON IS BACK TO ITS DEFAULT";
        Game.Services.ClickSound.Play();
    }

    /// <summary>Waits for the new key (or pad button) of <paramref name="line"/>.</summary>
    public void Wait(BindingLine line, bool forPad)
    {
        if (line.Binding is null) return;
        StopWaiting();
        _waiting = line;
        _waitingForPad = forPad;
        _waitSince = World.Clock.FrameCount;
        World.UI.KeysCaptured = true;
        line.Refresh(!forPad, forPad);
        _note.Text = forPad
            ? "PRESS THE PAD BUTTON FOR " + line.Binding.Action.Caption.ToUpperInvariant() + "  -  ESC OR START CANCELS"
            : "PRESS THE KEY FOR " + line.Binding.Action.Caption.ToUpperInvariant() + "  -  ESC CANCELS";
        Game.Services.ClickSound.Play();
    }

    protected override void OnDisable() => StopWaiting();

    protected override void OnFrame()
    {
        if (_bindings is not null && _bindings.Version != _shownVersion) ShowSheet(_sheet);
        if (_waiting is null || World.Clock.FrameCount <= _waitSince) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            StopWaiting();
            _note.Text = "NOTHING CHANGED";
            return;
        }
        if (_waitingForPad) TakePadButton();
        else TakeKey();
    }

    private void TakeKey()
    {
        for (int i = 1; i < InputFrame.KeyCount; i++)
        {
            var key = (Key)i;
            if (!Input.GetKeyDown(key)) continue;
            var binding = _waiting!.Binding!;
            if (KeyBindings.IsFixed(key)) Refuse(KeyNames.Of(key), "KEY");
            else Took(binding, KeyNames.Of(key), _bindings!.Rebind(Set!, binding, key), pad: false);
            return;
        }
    }

    private void TakePadButton()
    {
        for (int p = 0; p < InputFrame.MaxPads; p++)
        {
            for (int b = 0; b < PadFrame.ButtonCount; b++)
            {
                var button = (PadButton)b;
                if (!Input.GetPadButtonDown(p, button)) continue;
                var binding = _waiting!.Binding!;
                if (KeyBindings.IsFixed(button)) Refuse(KeyNames.Of(button), "BUTTON");
                else Took(binding, KeyNames.Of(button), _bindings!.Rebind(Set!, binding, button), pad: true);
                return;
            }
        }
    }

    /// <summary>A key or button that stays as it is: the wait goes on.</summary>
    private void Refuse(string input, string kind) => _note.Text = input.ToUpperInvariant() + " STAYS AS IT IS  -  PRESS ANOTHER " + kind + ", OR ESC";

    /// <summary>What changed, and the warning when the key was another action's; the wait is over.</summary>
    private void Took(ActionBinding binding, string input, ActionBinding? other, bool pad)
    {
        string caption = binding.Action.Caption.ToUpperInvariant();
        if (other is null) _note.Text = caption + ": " + input.ToUpperInvariant();
        else
        {
            string otherNow = (pad ? KeyNames.Append(_text.Clear(), other.Pads) : KeyNames.Append(_text.Clear(), other.Keys)).ToString();
            _note.Text = input.ToUpperInvariant() + " WAS " + other.Action.Caption.ToUpperInvariant() + "'S: IT IS NOW " + caption + "'S, AND "
                         + other.Action.Caption.ToUpperInvariant() + " TAKES " + otherNow.ToUpperInvariant();
        }
        Game.Services.ClickSound.Play();
        StopWaiting();
    }

    private void StopWaiting()
    {
        if (_waiting is null) return;
        var line = _waiting;
        _waiting = null;
        if (World is not null) World.UI.KeysCaptured = false;
        line.Refresh(waitingForKey: false, waitingForPad: false);
    }

    private void Prepare()
    {
        if (_bindings is not null) return;
        _bindings = KeyBindings.Of(World);
        if (_bindings is null) return;
        for (int s = 0; s < _bindings.Sets.Count; s++)
            for (int first = 0; first < _bindings.Sets[s].Bindings.Count; first += LinesPerSheet) _sheets.Add((s, first));
    }

    private void ShowSheet(int index)
    {
        if (_bindings is null || _sheets.Count == 0)
        {
            _sheetTitle.Text = "NO CONTROLS";
            foreach (var line in _lines) line.Bind(null);
            return;
        }
        if (index != _sheet) StopWaiting();
        _sheet = Math.Clamp(index, 0, _sheets.Count - 1);
        _shownVersion = _bindings.Version;
        var (setIndex, first) = _sheets[_sheet];
        var set = _bindings.Sets[setIndex];
        int count = set.Bindings.Count;
        int sheets = (count + LinesPerSheet - 1) / LinesPerSheet;
        _text.Clear().Append(set.Context.Title);
        if (sheets > 1) _text.Append("  ").Append(first / LinesPerSheet + 1).Append('/').Append(sheets);
        _sheetTitle.Text = _text.ToString();
        for (int i = 0; i < _lines.Length; i++)
        {
            int at = first + i;
            _lines[i].Bind(at < count ? set.Bindings[at] : null);
        }
        if (_waiting is not null) _waiting.Refresh(!_waitingForPad, _waitingForPad);
    }
}
