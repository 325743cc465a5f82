/// <summary>The state of the current round; stored and compared as these numbers.</summary>
public enum TypeStateGame
{
    None = 0,
    Lobby = 1,
    Playing = 2,
    GameOver = 3,
    GameWin = 4,
    Pause = 5,
}
