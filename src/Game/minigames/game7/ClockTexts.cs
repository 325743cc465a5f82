using System.Globalization;

namespace Game7;

/// <summary>The clock's texts, "seconds:hundredths" with two digits of hundredths (3.0625 s shows "3:06"), made once
/// for the level's time so the clock allocates nothing while it runs.</summary>
public sealed class ClockTexts
{
    private readonly string[] _texts;

    public ClockTexts(float maxSeconds)
    {
        int count = (int)MathF.Ceiling(MathF.Max(0f, maxSeconds) * 100f) + 1;
        _texts = new string[count];
        for (int i = 0; i < count; i++) _texts[i] = Format(i / 100, i % 100);
    }

    /// <summary>The text for <paramref name="remaining"/> seconds: whole seconds and hundredths, both rounded down.</summary>
    public string For(float remaining)
    {
        if (!(remaining > 0f)) return _texts[0];
        int whole = (int)MathF.Floor(remaining);
        int hundredths = Math.Clamp((int)MathF.Floor((remaining - whole) * 100f), 0, 99);
        int index = whole * 100 + hundredths;
        return (uint)index < (uint)_texts.Length ? _texts[index] : Format(whole, hundredths);
    }

    private static string Format(int whole, int hundredths)
        => whole.ToString(CultureInfo.InvariantCulture) + ":" + hundredths.ToString("00", CultureInfo.InvariantCulture);
}
