namespace Game.Core;

/// <summary>One choice of the OPTIONS screen: its preference key, its caption, the values it may hold (stored as they
/// are, so the store reads plainly) with what each shows, and its default.</summary>
public sealed class OptionSetting(string key, string caption, int[] values, string[] labels, int defaultValue)
{
    public string Key { get; } = key;
    public string Caption { get; } = caption;
    public IReadOnlyList<int> Values { get; } = values;
    public IReadOnlyList<string> Labels { get; } = labels;
    public int DefaultValue { get; } = defaultValue;
    /// <summary>Its place in <see cref="OptionSettings.All"/>, or -1 for a choice that is not one of the options.</summary>
    internal int Index { get; set; } = -1;

    public bool Allows(int value) => Array.IndexOf(values, value) >= 0;

    public int IndexOf(int value) => Math.Max(0, Array.IndexOf(values, value));

    public string LabelOf(int value) => labels[IndexOf(value)];

    /// <summary>Volumes and the like, where each step is one notch, read from 0 to 100.</summary>
    public static OptionSetting Percent(string key, string caption, int step, int defaultValue)
    {
        int count = 100 / step + 1;
        var values = new int[count];
        var labels = new string[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = i * step;
            labels[i] = (i * step).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
        return new OptionSetting(key, caption, values, labels, defaultValue);
    }
}
