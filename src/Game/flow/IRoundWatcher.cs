/// <summary>Told of every round of the flow as it starts and as it is decided (the records keep one).</summary>
public interface IRoundWatcher
{
    void RoundStarted(GamePlayControl round);
    void RoundEnded(GamePlayControl round, bool won);
}
