using Engine.Audio;

namespace MyLib;

/// <summary>The clip of each sound category, as the kit and the mini-games put them in: every clip is mastered for its
/// role and synthesised only when first built.</summary>
public sealed class CategoryClips
{
    private readonly AudioClip?[] _clips = new AudioClip?[MaxCategory() + 1];

    /// <summary>A one-shot for the category (most clips are game effects).</summary>
    public void Effect(CategorySound category, Func<float[]> build, SoundRole role = SoundRole.Effect)
        => _clips[(int)category] = SoundMastering.Lazy(category.ToString(), build, role);

    /// <summary>A music loop for the category.</summary>
    public void Music(CategorySound category, Func<float[]> build)
        => _clips[(int)category] = SoundMastering.Lazy(category.ToString(), build, SoundRole.Music);

    /// <summary>The clip of a category, or null when nothing put one in.</summary>
    public AudioClip? For(CategorySound category) => _clips[(int)category];

    private static int MaxCategory()
    {
        int max = 0;
        foreach (CategorySound category in Enum.GetValues<CategorySound>()) max = Math.Max(max, (int)category);
        return max;
    }
}
