using System.Globalization;

namespace Game9;

/// <summary>The clock's "m:ss" texts for every whole second of a level, made once so the clock allocates nothing.</summary>
public sealed class CountdownTexts
{
    private readonly string[] _texts;

    public CountdownTexts(float maxSeconds)
    {
        _texts = new string[(int)MathF.Ceiling(MathF.Max(0f, maxSeconds)) + 1];
        for (int i = 0; i < _texts.Length; i++)
            _texts[i] = (i / 60).ToString(CultureInfo.InvariantCulture) + ":" + (i % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The text for <paramref name="remaining"/> seconds, rounded up so "0:00" shows only when time is out.</summary>
    public string For(float remaining)
    {
        int whole = remaining > 0f ? (int)MathF.Ceiling(remaining) : 0;
        return _texts[Math.Clamp(whole, 0, _texts.Length - 1)];
    }
}
