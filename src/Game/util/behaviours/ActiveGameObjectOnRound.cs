using Engine;

/// <summary>Keeps its object only in one round of the day (or in every round but that one).</summary>
public sealed class ActiveGameObjectOnRound : Behaviour
{
    /// <summary>A round index, counted from 0.</summary>
    internal int _roundCompare;
    /// <summary>Set: present only in that round; clear: present in every other round.</summary>
    internal bool _isEqual;

    protected override void OnStart()
    {
        bool isThatRound = Static.CurrentRound == _roundCompare;
        if (isThatRound != _isEqual) SceneObject.SetActive(false);
    }
}
