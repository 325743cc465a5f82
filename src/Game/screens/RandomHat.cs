using Engine;

/// <summary>A set of hats of which one, picked at random, is shown.</summary>
public sealed class RandomHat : Behaviour
{
    internal SceneObject[] _allHats = [];

    public IReadOnlyList<SceneObject> AllHats => _allHats;

    public void StartRandom()
    {
        HideAll();
        if (_allHats.Length > 0) _allHats[Random.Range(0, _allHats.Length)].SetActive(true);
    }

    internal void HideAll()
    {
        for (int i = 0; i < _allHats.Length; i++) _allHats[i].SetActive(false);
    }
}
