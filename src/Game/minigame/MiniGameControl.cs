using Game.Core;

namespace Game.MiniGames;

/// <summary>One action of a mini-game and the input that performs it on each device by default, with the actions
/// the player can rebind for it (the keys its round reads).</summary>
public sealed record MiniGameControl(string Action, string Mouse, string Keys, string Gamepad)
{
    public IReadOnlyList<BindableAction> Actions { get; init; } = [];
}
