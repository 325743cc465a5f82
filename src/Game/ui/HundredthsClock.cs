using System.Globalization;

namespace Game.UI;

/// <summary>A round's clock as "seconds:hundredths", the hundredths always in two digits (3.0625 s left reads "3:06",
/// never "3:6"). Every text up to the round's length is made once, so the running clock allocates nothing.</summary>
public sealed class HundredthsClock
{
    /// <summary>Shown in the frame the time runs out.</summary>
    public const string TimeUp = "00:00";

    private readonly string[] _texts;

    public HundredthsClock(float maxSeconds)
    {
        _texts = new string[Math.Max(1, (int)MathF.Ceiling(MathF.Max(0f, maxSeconds) * 100f) + 1)];
        for (int i = 0; i < _texts.Length; i++) _texts[i] = Format(i);
    }

    /// <summary>The text for <paramref name="remaining"/> seconds, whole seconds and hundredths both rounded down.</summary>
    public string Text(float remaining)
    {
        int hundredths = Hundredths(remaining);
        return hundredths < _texts.Length ? _texts[hundredths] : Format(hundredths);
    }

    /// <summary>The same text, made on the spot (for a time the table does not hold).</summary>
    public static string Format(float remaining) => Format(Hundredths(remaining));

    // A hair of slack so 3.06 s, stored as 3.0599999, still reads 3:06.
    private static int Hundredths(float remaining) => remaining > 0f ? (int)MathF.Floor(remaining * 100f + 1e-3f) : 0;

    private static string Format(int hundredths)
        => (hundredths / 100).ToString(CultureInfo.InvariantCulture) + ":" + (hundredths % 100).ToString("00", CultureInfo.InvariantCulture);
}
