namespace Engine.Logging;

/// <summary>Keeps every line in memory so tests can look for what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Write(LogLevel level, string line) => _lines.Add(line);

    /// <summary>True when some line contains <paramref name="text"/> (ordinal).</summary>
    public bool Contains(string text) => Count(text) > 0;

    /// <summary>Number of lines containing <paramref name="text"/> (ordinal).</summary>
    public int Count(string text)
    {
        var count = 0;
        foreach (var line in _lines)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                count++;
            }
        }

        return count;
    }

    public void Clear() => _lines.Clear();
}
