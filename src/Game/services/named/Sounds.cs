using Engine.Audio;

/// <summary>One row of a mini-game's named clip table: a name to play it by, its clip, volume and initial pitch.</summary>
public sealed class Sounds
{
    /// <summary>Compared exactly, case included.</summary>
    public string name = "";
    /// <summary>0 to 1.</summary>
    public float volume = 1f;
    public AudioClip? clip;
    /// <summary>1 is normal.</summary>
    public float pitch = 1f;
    /// <summary>The row's source loops its clip (the lobby tune).</summary>
    public bool Loop;
    /// <summary>Made for the row when the manager is created.</summary>
    public AudioSource? audio;
}
