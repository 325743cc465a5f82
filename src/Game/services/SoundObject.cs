using Engine.Audio;

namespace MyLib;

/// <summary>One row of the sound table: the clip played for a category.</summary>
public sealed class SoundObject
{
    /// <summary>A display label only; validation overwrites it with the category's name.</summary>
    public string name = "";
    public CategorySound type;
    public AudioClip? audioClip;
}
