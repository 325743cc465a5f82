namespace Game.MiniGames;

/// <summary>One action of a mini-game and the input that performs it on each device.</summary>
public sealed record MiniGameControl(string Action, string Mouse, string Keys, string Gamepad);
