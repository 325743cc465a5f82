namespace Game.MiniGames;

/// <summary>A mini-game whose round a few players can play at once on one screen, each on their own device. Its
/// descriptor implements this beside <see cref="IMiniGame"/>; the round learns it is played together from the
/// <see cref="HeadToHeadRound"/> in the world's services.</summary>
public interface IHeadToHeadGame
{
    /// <summary>Whether <paramref name="players"/> players can play the round together.</summary>
    bool Fits(int players);
}
