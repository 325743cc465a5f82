namespace MyLib;

/// <summary>The sound table, edited by the scene author.</summary>
public sealed class SoundData
{
    internal List<SoundObject> _soundObjects = new();

    public List<SoundObject> SoundObjects => _soundObjects;

    /// <summary>Authoring step after an edit: every row is labelled with its category's name.</summary>
    public void OnValidate()
    {
        foreach (var row in _soundObjects) row.name = row.type.ToString();
    }
}
