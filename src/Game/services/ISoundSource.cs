namespace MyLib;

/// <summary>Something that brings clips of its own sound categories and music: the kit itself, or a mini-game.</summary>
public interface ISoundSource
{
    /// <summary>Puts the clips of its own sound categories and music into the table.</summary>
    void AddSounds(CategoryClips clips);
}
