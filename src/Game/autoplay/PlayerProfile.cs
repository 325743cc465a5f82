namespace Game.Autoplay;

/// <summary>Who the built-in players stand in for.</summary>
public enum PlayerProfile
{
    /// <summary>A decent player who knows the game: wins most rounds, slips now and then.</summary>
    Skilled,
    /// <summary>A first-time player: human reaction time and aim, and only what it has seen (see <see cref="NewcomerModel"/>).</summary>
    Newcomer,
}
