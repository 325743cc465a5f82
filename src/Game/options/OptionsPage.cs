namespace Game.Options;

/// <summary>A page of the OPTIONS screen: its tab caption, its rows and a note under them; the CONTROLS page shows
/// the bindings under its rows.</summary>
public sealed class OptionsPage(string title, OptionItem[] items, string note, bool showsBindings = false)
{
    public bool ShowsBindings { get; } = showsBindings;
    public string Title { get; } = title;
    public IReadOnlyList<OptionItem> Items { get; } = items;
    public string Note { get; } = note;
}
