using System.Text;
using Engine;
using Game.Core;

/// <summary>Helpers of the game's utility set: pronounceable random names and the touch-on-interface test.</summary>
public static class UtilGame
{
    private static readonly string[] s_consonants =
        ["b", "c", "d", "f", "g", "h", "j", "k", "l", "m", "l", "n", "p", "q", "r", "s", "sh", "zh", "t", "v", "w", "x"];
    private static readonly string[] s_vowels = ["a", "e", "i", "o", "u", "ae", "y"];
    private static readonly StringBuilder s_builder = new(16);

    // One generator for the run, seeded from the game's seed: names differ call to call and a seeded run repeats them,
    // and drawing names never shifts the gameplay's own draws.
    private static RandomSource s_names = new();

    static UtilGame() => GameStatics.OnReset(static () => s_names = new RandomSource());

    /// <summary>Seeds the name generator once for the run (the bootstrap passes the game's seed).</summary>
    public static void SeedNames(int seed) => s_names = new RandomSource(seed);

    /// <summary>A new name of max(1, ⌈len/2⌉) consonant–vowel pairs, the first consonant in capitals ("SH" whole).</summary>
    public static string GenerateName(int len)
    {
        var random = s_names;
        var name = s_builder.Clear();
        name.Append(s_consonants[random.Range(0, s_consonants.Length)].ToUpperInvariant());
        name.Append(s_vowels[random.Range(0, s_vowels.Length)]);
        int b = 2;
        while (b < len)
        {
            name.Append(s_consonants[random.Range(0, s_consonants.Length)]);
            b++;
            name.Append(s_vowels[random.Range(0, s_vowels.Length)]);
            b++;
        }
        return name.ToString();
    }

    /// <summary>True when any current touch lies over an element of the screen-space interface that takes touches.</summary>
    public static bool CheckTouchUI(World world)
    {
        var input = world.Input;
        for (int i = 0; i < input.TouchCount; i++)
            if (world.UI.IsTouchOverUI(input.GetTouch(i).FingerId)) return true;
        return false;
    }
}
