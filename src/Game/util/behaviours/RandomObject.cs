using Engine;

/// <summary>Shows one of its variants, chosen at random at its start, and hides the others.</summary>
public sealed class RandomObject : Behaviour
{
    internal SceneObject[] _allObjects = [];

    protected override void OnStart()
    {
        if (_allObjects.Length == 0) return;
        for (int i = 0; i < _allObjects.Length; i++) _allObjects[i].SetActive(false);
        _allObjects[Random.Range(0, _allObjects.Length)].SetActive(true);
    }
}
