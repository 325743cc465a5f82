using System.Text;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>A label whose text names the round's keys as the player bound them. The template marks each key by the
/// name the round reads it as: <c>{Space}</c> is the key bound to that action (its own name while it is still bound
/// to it), <c>{Digit1..Digit5}</c> a run of them ("1-5" while all are their own), <c>{arrows}</c> the four arrows.
/// The text is made again only after the bindings change.</summary>
public sealed class KeyHint : Behaviour
{
    private static readonly Key[] s_arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly StringBuilder _text = new();
    private Label _label = null!;
    private string _template = "";
    private int _version = -1;
    private OptionSetting? _option;
    private int _optionValue;
    private string _optionTemplate = "";
    private PlayerOptions? _options;
    private KeyBindings? _bindings;
    private Action<OptionSetting>? _optionChanged;

    /// <summary>Makes <paramref name="label"/> show <paramref name="template"/> with the player's keys.</summary>
    public static KeyHint Attach(Label label, string template)
    {
        var hint = label.SceneObject.GetComponent<KeyHint>() ?? label.SceneObject.AddComponent(new KeyHint());
        hint._label = label;
        hint.Template = template;
        return hint;
    }

    public string Template
    {
        get => _template;
        set
        {
            _template = value;
            Refresh();
        }
    }

    /// <summary>Shows <paramref name="template"/> instead while the player's <paramref name="option"/> is
    /// <paramref name="value"/> (a hint that says "hold" reads otherwise with holds made toggles).</summary>
    public KeyHint WhenOption(OptionSetting option, int value, string template)
    {
        _option = option;
        _optionValue = value;
        _optionTemplate = template;
        if (IsActiveAndEnabled) Follow();
        Refresh();
        return this;
    }

    protected override void OnEnable()
    {
        Follow();
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_options is not null && _optionChanged is not null) _options.Changed -= _optionChanged;
    }

    /// <summary>Listens for changes of the option while the hint is enabled.</summary>
    private void Follow()
    {
        if (_option is null) return;
        _options ??= World.Services.Get<PlayerOptions>();
        _optionChanged ??= OnOptionChanged;
        if (_options is null) return;
        _options.Changed -= _optionChanged;
        _options.Changed += _optionChanged;
    }

    private void OnOptionChanged(OptionSetting setting)
    {
        if (setting == _option) Refresh();
    }

    private KeyBindings? Bindings => _bindings ??= KeyBindings.Of(World);

    protected override void OnStart() => Refresh();

    protected override void OnFrame()
    {
        if ((Bindings?.Version ?? 0) != _version) Refresh();
    }

    private void Refresh()
    {
        if (_label is null) return;
        var bindings = IsInWorld ? Bindings : null;
        _version = IsInWorld ? bindings?.Version ?? 0 : -1;
        _label.Text = Fill(_text.Clear(), ShownTemplate(), bindings?.Round ?? BindingSet.Unbound).ToString();
    }

    private string ShownTemplate()
    {
        if (_option is null || !IsInWorld) return _template;
        var options = _options ??= World.Services.Get<PlayerOptions>();
        return options is not null && options.Get(_option) == _optionValue ? _optionTemplate : _template;
    }

    /// <summary>Writes <paramref name="template"/> into <paramref name="text"/> with its keys named; a template in
    /// capitals names them in capitals.</summary>
    public static StringBuilder Fill(StringBuilder text, string template, BindingSet set)
    {
        bool capitals = InCapitals(template);
        int at = 0;
        while (at < template.Length)
        {
            int open = template.IndexOf('{', at);
            int close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                text.Append(template, at, template.Length - at);
                break;
            }
            text.Append(template, at, open - at);
            int start = text.Length;
            AppendToken(text, template.AsSpan(open + 1, close - open - 1), set);
            if (capitals)
                for (int i = start; i < text.Length; i++) text[i] = char.ToUpperInvariant(text[i]);
            at = close + 1;
        }
        return text;
    }

    /// <summary>No small letter outside the marks.</summary>
    private static bool InCapitals(string template)
    {
        int depth = 0;
        foreach (char c in template)
        {
            if (c == '{') depth++;
            else if (c == '}') depth--;
            else if (depth == 0 && char.IsLower(c)) return false;
        }
        return true;
    }

    private static void AppendToken(StringBuilder text, ReadOnlySpan<char> token, BindingSet set)
    {
        if (token.SequenceEqual("arrows"))
        {
            if (AllOwn(set, s_arrows)) text.Append("arrows");
            else Each(text, set, s_arrows);
            return;
        }
        int range = token.IndexOf("..");
        if (range >= 0 && Enum.TryParse(token[..range], out Key first) && Enum.TryParse(token[(range + 2)..], out Key last) && first <= last)
        {
            var keys = new Key[last - first + 1];
            for (int i = 0; i < keys.Length; i++) keys[i] = first + i;
            if (AllOwn(set, keys)) text.Append(KeyNames.Of(first)).Append('-').Append(KeyNames.Of(last));
            else Each(text, set, keys);
            return;
        }
        if (Enum.TryParse(token, out Key key)) One(text, set, key);
        else text.Append(token);
    }

    /// <summary>The key a label names for the action read as <paramref name="read"/>: itself while it still drives
    /// it, else the first key that does.</summary>
    public static Key Shown(BindingSet set, Key read)
    {
        var keys = set.KeysOf(read);
        return Contains(keys, read) || keys.Count == 0 ? read : keys[0];
    }

    /// <summary>The key itself while it still drives its action, else the keys that do.</summary>
    private static void One(StringBuilder text, BindingSet set, Key key)
    {
        var keys = set.KeysOf(key);
        if (Contains(keys, key)) text.Append(KeyNames.Of(key));
        else KeyNames.Append(text, keys, "/");
    }

    private static void Each(StringBuilder text, BindingSet set, Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0) text.Append(" / ");
            One(text, set, keys[i]);
        }
    }

    private static bool AllOwn(BindingSet set, Key[] keys)
    {
        foreach (var key in keys)
            if (!Contains(set.KeysOf(key), key)) return false;
        return true;
    }

    private static bool Contains(IReadOnlyList<Key> keys, Key key)
    {
        for (int i = 0; i < keys.Count; i++)
            if (keys[i] == key) return true;
        return false;
    }
}
