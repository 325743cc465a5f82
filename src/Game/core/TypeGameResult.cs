/// <summary>How the last finished round ended; the result scene shows its side.</summary>
public enum TypeGameResult
{
    Win = 0,
    Lose = 1,
    Reward = 2,
    Revive = 3,
}
