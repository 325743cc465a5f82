namespace Game4;

/// <summary>One dot per marble of the round; a dot's filled mark (its first child) goes out when its marble is thrown.</summary>
public sealed class UIProgressCountBall : Behaviour
{
    internal Transform[] _allDots = [];

    /// <summary>Switches on the first <paramref name="total"/> dots.</summary>
    public void Show(int total)
    {
        if (total > _allDots.Length) Log.Warning($"The marble dots show {_allDots.Length} of {total} marbles");
        for (int i = 0; i < _allDots.Length; i++) _allDots[i].SceneObject.SetActive(i < total);
    }

    /// <summary>Clears the mark of dot <paramref name="count"/>: that marble has been thrown.</summary>
    public void UpdateUI(int count)
    {
        if ((uint)count >= (uint)_allDots.Length || _allDots[count].ChildCount == 0) return;
        _allDots[count].GetChild(0).SceneObject.SetActive(false);
    }
}
