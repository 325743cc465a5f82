using System.Globalization;

namespace Game.UI;

/// <summary>The texts of whole numbers as the HUD cards show them (counts, scores, whole seconds), made once for the
/// numbers a round can reach, so a counter in play allocates nothing.</summary>
public static class NumberTexts
{
    /// <summary>Numbers from 0 up to this one are kept.</summary>
    public const int Kept = 999;

    private static readonly string[] s_texts = Build();

    /// <summary>The text of <paramref name="number"/>, made on the spot only outside 0 to <see cref="Kept"/>.</summary>
    public static string Of(int number)
        => (uint)number <= Kept ? s_texts[number] : number.ToString(CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var texts = new string[Kept + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
