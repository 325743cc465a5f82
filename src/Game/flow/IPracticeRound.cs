/// <summary>A round played beside the day (practice, a party turn): the flow offers it no revive and, when it is over,
/// hands it its own result instead of loading the day's result scene.</summary>
public interface IPracticeRound
{
    void ShowResult();
}
