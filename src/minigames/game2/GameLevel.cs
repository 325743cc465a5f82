namespace Game2;

/// <summary>One bridge layout: its steps in hierarchy order, where the far platform stands and the time limit.</summary>
public sealed class GameLevel : Behaviour
{
    internal Step[] _allSteps = [];
    internal SceneObject? _posEndArea;
    internal int _totalTime = 30;

    public IReadOnlyList<Step> AllSteps => _allSteps;
    public SceneObject? PosEndArea => _posEndArea;
    public int TotalTime => _totalTime;
    /// <summary>Panes of the first step.</summary>
    public int NumberLane => _allSteps.Length > 0 ? _allSteps[0].NumberLane : 0;

    protected override void OnCreate() => _allSteps = GetComponentsInChildren<Step>(includeInactive: true);
}
