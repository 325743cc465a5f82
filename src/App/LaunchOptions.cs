using Game.Autoplay;

namespace App;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public long? Frames { get; init; }
    public bool Autoplay { get; init; }
    public PlayerProfile AutoplayProfile { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? RemoteSettings { get; init; }
    public string? Screenshot { get; init; }
    public long? AtFrame { get; init; }
    public bool Stats { get; init; }
    /// <summary>A screen to open once the game is up (see <see cref="ScreenShowcase"/>), for screenshots.</summary>
    public string? Show { get; init; }
    /// <summary>The key of the one mini-game every round plays, or null for the shipped day.</summary>
    public string? Game { get; init; }
    /// <summary>The key of a mini-game to practise from the start, or null.</summary>
    public string? Practice { get; init; }
    /// <summary>Players of a party to open from the start (2 to 4), or null.</summary>
    public int? Party { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>Where to write the game's icon as a PNG instead of playing (for the publish scripts).</summary>
    public string? WriteIcon { get; init; }
}
