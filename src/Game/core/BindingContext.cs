namespace Game.Core;

/// <summary>The actions of one screen that are bound together: the menus, or one mini-game. No key or pad button
/// drives two actions of one context.</summary>
public sealed class BindingContext(string id, string title, IReadOnlyList<BindableAction> actions)
{
    /// <summary>"menus", or the mini-game's key.</summary>
    public string Id { get; } = id;
    public string Title { get; } = title;
    public IReadOnlyList<BindableAction> Actions { get; } = actions;
}
