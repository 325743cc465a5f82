using System.Globalization;

namespace Game5;

/// <summary>The clock's texts, "seconds:hundredths" with the hundredths always in two digits (3.0625 s left reads
/// "3:06", never "3:6"), made once for the whole round so showing the time each frame allocates nothing.</summary>
public sealed class ClockTexts
{
    /// <summary>Shown in the frame the time runs out.</summary>
    public const string TimeUp = "00:00";

    private readonly string[] _texts;

    public ClockTexts(float totalSeconds)
    {
        int seconds = Math.Max(0, (int)MathF.Ceiling(totalSeconds));
        _texts = new string[(seconds + 1) * 100];
        for (int i = 0; i < _texts.Length; i++) _texts[i] = Format(i / 100, i % 100);
    }

    /// <summary>The text for <paramref name="remaining"/> seconds: whole seconds and hundredths, both rounded down.</summary>
    public string Text(float remaining)
    {
        var (seconds, hundredths) = Split(remaining);
        int index = seconds * 100 + hundredths;
        return index < _texts.Length ? _texts[index] : Format(seconds, hundredths);
    }

    internal static (int Seconds, int Hundredths) Split(float remaining)
    {
        if (!(remaining > 0f)) return (0, 0);
        int seconds = (int)MathF.Floor(remaining);
        int hundredths = Math.Clamp((int)MathF.Floor((remaining - seconds) * 100f), 0, 99);
        return (seconds, hundredths);
    }

    private static string Format(int seconds, int hundredths)
        => seconds.ToString(CultureInfo.InvariantCulture) + ":" + hundredths.ToString("00", CultureInfo.InvariantCulture);
}
