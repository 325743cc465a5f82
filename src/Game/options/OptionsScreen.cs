using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Options;

/// <summary>The OPTIONS screen, over everything (the pause menu included): a tab per page, the page's rows, a note
/// and BACK (Esc, Backspace, the pad's B). Every change is stored and applied at once.</summary>
public sealed class OptionsScreen : Behaviour
{
    public const int CanvasSortOrder = 30500;

    internal OptionsPage[] _pages = [];
    internal Button[] _tabs = [];
    internal Image[] _tabFaces = [];
    internal OptionRow[] _rows = [];
    internal Label _note = null!;
    internal SceneObject _panel = null!;
    internal BindingsPanel? _bindings;

    private bool _shownFullscreen;

    public bool IsShown => _panel.ActiveSelf;
    public int PageIndex { get; private set; }
    public OptionsPage Page => _pages[PageIndex];
    public IReadOnlyList<OptionsPage> Pages => _pages;
    public IReadOnlyList<Button> Tabs => _tabs;
    public IReadOnlyList<OptionRow> Rows => _rows;
    public BindingsPanel? Bindings => _bindings;

    /// <summary>The screen in the persistent scene of <paramref name="world"/>, or null when the game has none.</summary>
    public static OptionsScreen? Of(World world) => world.Services.Get<OptionsScreen>();

    protected override void OnCreate() => World.Services.Register(this);

    /// <summary>The row showing <paramref name="setting"/> on the current page, or null.</summary>
    public OptionRow? RowOf(OptionSetting setting)
    {
        for (int i = 0; i < _rows.Length; i++)
            if (_rows[i].Item?.Setting == setting) return _rows[i];
        return null;
    }

    public void Open(int page = 0)
    {
        _panel.SetActive(true);
        _bindings?.ShowRoundFirst();
        ShowPage(page);
        World.Log.Info("OPTIONS open");
    }

    public void Close()
    {
        if (!IsShown) return;
        _bindings?.Hide();
        _panel.SetActive(false);
        Game.Services.ClickSound.Play();
    }

    public void ShowPage(int index)
    {
        PageIndex = Math.Clamp(index, 0, _pages.Length - 1);
        var page = _pages[PageIndex];
        for (int i = 0; i < _tabs.Length; i++)
        {
            _tabFaces[i].Color = i == PageIndex ? Palette.Teal : Palette.Grey;
            _tabs[i].DefaultFocus = i == PageIndex;
        }
        for (int i = 0; i < _rows.Length; i++) _rows[i].Bind(i < page.Items.Count ? page.Items[i] : null);
        _note.Text = page.Note;
        if (page.ShowsBindings) _bindings?.Show();
        else _bindings?.Hide();
        _shownFullscreen = World.Screen.IsFullscreen;
    }

    /// <summary>F11 can switch the window while the screen shows.</summary>
    protected override void OnFrame()
    {
        if (!IsShown || World.Screen.IsFullscreen == _shownFullscreen) return;
        _shownFullscreen = World.Screen.IsFullscreen;
        for (int i = 0; i < _rows.Length; i++) _rows[i].Refresh();
    }
}
