using Engine;

/// <summary>Generic helpers over lists and enumerations.</summary>
public static class Extension
{
    /// <summary>The forward swap shuffle: each place from the first to the one before last swaps with a place drawn
    /// uniformly from itself to the end.</summary>
    public static void Shuffle<T>(this IList<T> list, RandomSource random)
    {
        int n = list.Count;
        for (int i = 0; i < n - 1; i++)
        {
            int j = random.RangeInclusive(i, n - 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The member of <typeparamref name="T"/> named exactly <paramref name="valueToParse"/> (case-sensitive; numbers
    /// and lists of names are refused). <paramref name="theEnum"/> only picks the enumeration.</summary>
    public static bool TryParse<T>(T theEnum, string? valueToParse, out T returnValue) where T : struct, Enum
    {
        returnValue = default;
        if (valueToParse is null) return false;
        var names = Enum.GetNames<T>();
        for (int i = 0; i < names.Length; i++)
        {
            if (!string.Equals(names[i], valueToParse, StringComparison.Ordinal)) continue;
            returnValue = Enum.Parse<T>(valueToParse, ignoreCase: false);
            return true;
        }
        return false;
    }
}
