namespace Game2;

/// <summary>A step of the bridge: its panes side by side, exactly one of which holds.</summary>
public sealed class Step : Behaviour
{
    internal StepObject[] _stepObjects = [];
    internal bool _isCanJump;

    public bool IsCanJump => _isCanJump;
    public int NumberLane => _stepObjects.Length;
    public IReadOnlyList<StepObject> StepObjects => _stepObjects;

    /// <summary>Draws the holding pane afresh and lights it up.</summary>
    public void ShowTrueMove()
    {
        int holding = Random.Range(0, _stepObjects.Length);
        for (int i = 0; i < _stepObjects.Length; i++) _stepObjects[i].Init(i == holding);
    }

    public void HideTrueMove()
    {
        for (int i = 0; i < _stepObjects.Length; i++) _stepObjects[i].HideTrueMove();
    }

    public void EnableJump(bool isSetActive)
    {
        _isCanJump = true;
        for (int i = 0; i < _stepObjects.Length; i++) _stepObjects[i].EnableJump(isSetActive);
    }

    public void DisableJump()
    {
        _isCanJump = false;
        for (int i = 0; i < _stepObjects.Length; i++) _stepObjects[i].DisableJump();
    }

    /// <summary>Shatters every pane still standing, silently.</summary>
    public void BreakAll()
    {
        for (int i = 0; i < _stepObjects.Length; i++) _stepObjects[i].Break(false, true);
    }

    /// <summary>Brings back the panes a time-out broke, in the resting look; which one holds is unchanged.</summary>
    public void Restore()
    {
        for (int i = 0; i < _stepObjects.Length; i++) _stepObjects[i].Restore();
    }
}
