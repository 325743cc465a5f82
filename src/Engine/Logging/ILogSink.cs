namespace Engine.Logging;

/// <summary>Receives finished log lines (timestamp, level tag and text, no line break).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
