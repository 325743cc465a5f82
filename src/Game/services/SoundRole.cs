namespace MyLib;

/// <summary>What a clip is for; each role has its loudness window in <see cref="SoundLoudness"/>.</summary>
public enum SoundRole
{
    /// <summary>Button clicks and other interface ticks.</summary>
    Ui,
    /// <summary>Game effects: shots, hits, jumps, breaks, the scream, pickups.</summary>
    Effect,
    /// <summary>Short tunes that mark a moment: win and loss stings, fanfares, the doll's song.</summary>
    Jingle,
    /// <summary>Looping background music, well under the effects.</summary>
    Music,
}
