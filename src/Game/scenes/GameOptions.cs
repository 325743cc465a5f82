using Engine;
using Game.Autoplay;

namespace Game.Scenes;

/// <summary>How a run of the game is wired to this machine.</summary>
public sealed record GameOptions
{
    /// <summary>Where analytics.jsonl and a remote-settings.json may live; null keeps analytics in memory only.</summary>
    public string? DataFolder { get; init; }
    /// <summary>The remote settings file named on the command line, if any.</summary>
    public string? RemoteSettingsPath { get; init; }
    /// <summary>Where the copy of remote-settings.json shipped with the application lies.</summary>
    public string? ApplicationFolder { get; init; } = AppContext.BaseDirectory;
    /// <summary>The built-in player drives the menus and the mini-games; adverts complete at once.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Whom the built-in players stand in for.</summary>
    public PlayerProfile AutoplayProfile { get; init; }
    /// <summary>Adverts complete at once even without autoplay.</summary>
    public bool InstantAdverts { get; init; }
    /// <summary>Shown along the bottom of the screen while the preference store saves nothing (see <see cref="Game.UI.SavingOffNote"/>).</summary>
    public string? SavingOffNotice { get; init; }
    /// <summary>The network check; the operating system's when null.</summary>
    public IReachability? Reachability { get; init; }
}
